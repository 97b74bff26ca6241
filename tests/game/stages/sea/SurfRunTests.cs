/*
 * Plays the surfing ride itself in a headless game and checks its water speed, progress, jumps,
 * ramps, coins, framing and length. Each test calls SurfSea.Enter, which stores transport, crew,
 * progress and break flag before the scene loads, and then Run, which steps two frames and returns
 * the scene's instance. From there a test either calls the ride's own methods, such as HitObstacle
 * and TriggerJump, or lets SurfRunPlayer press for it, and reads the result after a known stretch
 * of game time. Progress and the break flag live in stores outside the scene, so they outlast a
 * change of scene, and the tests for the break rely on that.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Sea.Surf;
using Dromble.Game.Stages.Sea.Surf.Parallax;
using Dromble.Players;
using Dromble.Players.Stages.Sea;
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class SurfRunTests
{
    /// <summary>
    /// Needs the surfing scene to be active already. It moves the game on by two frames at each
    /// call, so a test takes its starting values after it, not before.
    /// </summary>
    private static Scene16minigame9 Run(Headless game)
    {
        game.Steps(2);
        return Scene16minigame9.Instance!;
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_water_runs_at_ride_speed_from_the_start_and_what_drifts_off_is_gone_before_the_screen_edge(int width, int height)
    {
        using var game = SurfSea.Enter("SurfingInPool", width: width, height: height);
        var run = Run(game);
        // Ride speed is negative, since the water moves to the left. Comparisons of speed
        // elsewhere in this class depend on that sign.
        Assert.Equal(Scene16minigame9.RideSpeed, run.parallax.Speed);
        var view = run._camera.ViewBounds;
        // Things are removed at x = -12: the widest of them is wholly off the screen by then, and the scenery's
        // re-placing wants the camera at x >= 0.
        var widest = run.obstacleTemplates.Append(run.dolphinTemplate).Max(t => t.RequireComponent<SpriteRenderer>().Sprite!.Size.X);
        // Positions are sprite centres, so half the widest sprite is added to the removal point. A
        // sprite 4 wide removed at -12 still reaches to -10, and the screen's left edge must lie
        // to the right of that.
        Assert.True(view.Min.X > Obstacle.destroyPointX + widest / 2, $"the left edge {view.Min.X} is right of where things go");
        Assert.True(run._camera.Transform.Position.X >= 0);
        // The same half width counts at the other end: even the widest thing must have its left
        // side beyond the right edge in every lane when it appears.
        Assert.True(run.obstacleSpawnPoint.All(l => l.Position.X - widest / 2 > view.Max.X), "things come in from beyond the right edge");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Framing.Screens), MemberType = typeof(Framing))]
    public void Every_transport_its_crew_and_the_boat_are_seen_whole_at_every_screen_shape(int width, int height)
    {
        foreach (var transport in SurfCrew.Carousel)
        {
            // Takes, for each seat, the first rider listed there who is allowed on this transport,
            // so the boat is tested with its seats full. First throws if a seat has no rider who
            // fits.
            using var game = SurfSea.Enter("SurfingInPool", transport, width, height, crew: SurfCrew.Seats(transport).Select(s => s.Riders.First(r => SurfCrew.CanRide(r, transport))).ToArray());
            var run = Run(game);
            var boat = GameObject.Find("Boat")!;
            // The hull and what is drawn over its riders; the white water trailing behind it may run off the edge.
            Framing.AssertInView(run._camera, $"{transport} at {width}x{height}", 0.05f, run.CurrentTransport.Pictures.Take(2).Select(p => p.GameObject).Append(boat)
                .Concat(run._activeActors.Select(a => a.GameObject)).ToArray());
            // One actor per seat must have come out. Otherwise the framing check above could pass
            // merely because somebody was absent.
            Assert.Equal(SurfCrew.Seats(transport).Count, run._activeActors.Count);
            Assert.Empty(game.Errors);
        }
    }

    /// <summary>The boat rocks and tugs as the ride jumps; on the narrowest screen its bow stays on it throughout.</summary>
    [Fact]
    public void The_boat_stays_whole_on_a_four_by_three_screen_while_the_ride_jumps()
    {
        using var game = SurfSea.Enter("SurfingInPool", width: 1024, height: 768);
        var run = Run(game);
        var boat = GameObject.Find("Boat")!;
        // Starts at the largest float so that the first frame replaces it. After that it holds the
        // smallest gap seen between the bow and the right edge, and a negative value would mean
        // that the bow was cut off.
        var worst = float.MaxValue;
        game.Engine.AddFrameHook(_ => worst = Math.Min(worst, run._camera.ViewBounds.Max.X - Framing.Of(boat).Max.X));
        var player = new PlayerRun(new SurfRunPlayer(), game.Engine);
        // Unscaled time keeps counting even if the game slows or stops its own clock, so the drive
        // is sure to end after 12 seconds.
        var start = game.Engine.Clock.UnscaledTime;
        game.Drive(player, () => game.Engine.Clock.UnscaledTime - start > 12);
        Assert.True(worst > 0.05f, $"the bow came within {worst} of the right edge");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Counted from the hit, the checks fall at about 0.9 s (progress held), 1.2 s (progress
    /// moving, water still slow) and 3.1 s (water at full speed). Each lies a little to one side of
    /// the limits of one and three seconds, so a frame more or less does not matter.
    /// </summary>
    [Fact]
    public void A_hit_holds_the_progress_for_a_second_and_the_water_is_back_at_ride_speed_three_seconds_after()
    {
        using var game = SurfSea.Enter("SurfingInPool");
        var run = Run(game);
        game.Run(1);
        run.HitObstacle();
        game.Step();
        var held = run.slider.Value;
        Assert.Equal(0, run.parallax.Speed);
        game.Run(0.9f);
        Assert.Equal(held, run.slider.Value, 5);
        game.Run(0.3f);
        Assert.True(run.slider.Value > held, "the progress goes on after a second");
        // Between zero and the negative ride speed means moving the right way but not yet at full
        // pace.
        Assert.True(run.parallax.Speed is < 0 and > Scene16minigame9.RideSpeed, $"the water picks up speed: {run.parallax.Speed}");
        game.Run(1.9f);
        Assert.Equal(Scene16minigame9.RideSpeed, run.parallax.Speed, 3);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_clock_lengthens_the_ride_at_once_so_the_progress_drops_back()
    {
        using var game = SurfSea.Enter("SurfingInPool");
        var run = Run(game);
        // Twelve seconds build up enough progress for the drop to be larger than the two decimals
        // compared.
        game.Run(12);
        var (before, duration) = (run.slider.Value, run._currentLevelDuration);
        run.IncreaseLevelDuration();
        game.Step();
        // Progress is the time ridden divided by the duration, and the time ridden does not
        // change. For example, 0.4 of 30 s is 12 s, and with 10 s added it becomes 12 / 40 = 0.3.
        Assert.Equal(before * duration / (duration + run.timePerTimeBonus), run.slider.Value, 2);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The break flag chooses where the ride leads: unset, it ends at the break scene; set, with
    /// progress past the break, it runs through to the finish.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "SurfingInPoolBreak")]
    [InlineData(0.55f, true, "SurfingInPoolFinish")]
    public void A_run_has_its_break_halfway_once_and_after_it_goes_on_from_where_it_was_to_the_finish(float progress, bool breakTaken, string next)
    {
        using var game = SurfSea.Enter("SurfingInPool", progress: progress, breakTaken: breakTaken);
        var run = Run(game);
        Assert.Equal(progress, run.slider.Value, 2);
        // Clocks picked up on the way lengthen the ride, up to its longest.
        game.RunUntilScene(next, 4 * (run.maxLevelDuration + run.timePerTimeBonus));
        // Holds in both cases, but for different reasons: the first ride sets the flag as it hands
        // over, the second was entered with it set.
        Assert.True(CharacterEnabler.Instance!.BreakTaken);
        if (next == "SurfingInPoolBreak") Assert.InRange(SurfStores.Progress, Scene16minigame9.BreakAt, Scene16minigame9.BreakAt + 0.1f);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A child who leaves through the pause card while the boat signals the break has not had it: the run,
    /// brought back, still leads to the break.
    /// </summary>
    [Fact]
    public void Leaving_during_the_break_signal_keeps_the_break_to_come()
    {
        using var game = SurfSea.Enter("SurfingInPool", progress: Scene16minigame9.BreakAt - 0.01f);
        var run = Run(game);
        // Reaching the break's progress only starts the signal. The scene is still the ride and
        // the flag still unset, and this is the gap in which the child leaves.
        game.RunUntil(() => run.slider.Value >= Scene16minigame9.BreakAt, 10, "the progress to reach the break");
        game.Steps(2);
        Assert.Equal("SurfingInPool", game.Engine.Scenes.ActiveScene.Name);
        Assert.False(CharacterEnabler.Instance!.BreakTaken);

        game.PressBack();
        // The card needs its pop time before its button lies where it can be tapped, and the extra
        // 0.1 s covers frame rounding.
        game.Run(GamePausePanel.PopSeconds + 0.1f);
        game.Tap(Middle(Helpers.Find("pauseMap")!));
        game.WaitFor("LevelMap");
        SceneLoaderBase.SwitchToScene("SurfingInPool");
        game.WaitFor("SurfingInPool");
        // The limit is generous because clocks lengthen the ride and hits hold it back.
        // RunUntilScene returns as soon as the break scene arrives.
        game.RunUntilScene("SurfingInPoolBreak", 4 * (Run(game).maxLevelDuration + Run(game).timePerTimeBonus));
        Assert.True(CharacterEnabler.Instance!.BreakTaken);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite each other, so their mean is the centre: (2, 1) and
    /// (6, 3) give (4, 2). The cast throws for an object without a RectTransform.
    /// </summary>
    private static Vector2 Middle(GameObject o)
    {
        var corners = ((RectTransform)o.Transform).GetWorldCorners();
        return (corners[0] + corners[2]) / 2;
    }

    [Fact]
    public void A_coin_the_board_and_its_rider_touch_together_is_one_coin()
    {
        using var game = SurfSea.Enter("SurfingInPool", TransportName.BOARD);
        var run = Run(game);
        var before = SurfStores.Coins;
        var rider = run._activeActors.Single();
        // With the rider's collider off only the board would touch the coin, and the test would
        // prove nothing about counting twice.
        Assert.True(rider.Collider.Enabled, "a rider on the board takes what it touches");
        var coin = GameObject.Instantiate(run.coinTemplate);
        var board = run.CurrentTransport.Collider!.Bounds;
        var riderBox = rider.Collider.Bounds;
        // Where the two boxes overlap.
        coin.Transform.Position = new Vector3((MathF.Max(board.Min.X, riderBox.Min.X) + MathF.Min(board.Max.X, riderBox.Max.X)) / 2, (board.Max.Y + riderBox.Min.Y) / 2, 0);
        // Switched on only after it has been placed, so that the first step already finds it
        // touching both boxes.
        coin.SetActive(true);
        game.Steps(3);
        Assert.Equal(before + 1, SurfStores.Coins);
        Assert.Equal((before + 1).ToString(), run._scoreText.Value);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_jump_lifts_the_transport_and_its_crew_clear_of_the_water_and_a_fallen_rider_does_not_jump()
    {
        using var game = SurfSea.Enter("SurfingInPool", TransportName.BANANA, crew: new[] { CharacterName.DAVA, CharacterName.REVU });
        var run = Run(game);
        var dava = run._activeActors[0];
        var revu = run._activeActors[1];
        // Marks Revu as fallen before the jump, since TriggerJump looks at the riders at the
        // moment it is called.
        revu.stopped = true;
        var ground = dava.Transform.Position.Y;
        run.TriggerJump();
        // The collider goes off at once, before a frame has passed. That is what lets things slip
        // by under a jump, and it must be on again once the second is over.
        Assert.False(run.CurrentTransport.Collider!.Enabled);
        Assert.Equal("jump", dava.skeletonAnimation.State.GetCurrent(0)?.Animation.Name);
        Assert.NotEqual("jump", revu.skeletonAnimation.State.GetCurrent(0)?.Animation.Name);
        var highest = ground;
        for (var t = 0f; t < 1f; t += Headless.FrameTime)
        {
            game.Step();
            highest = MathF.Max(highest, dava.Transform.Position.Y);
        }
        Assert.True(highest - ground > 1, $"the crew went up with the banana: {highest - ground}");
        Assert.True(run.CurrentTransport.Collider.Enabled);
        Assert.Equal("sit", dava.skeletonAnimation.State.GetCurrent(0)?.Animation.Name);
        Assert.True(MathF.Abs(ground - dava.Transform.Position.Y) < 0.05f, $"the crew is back on the water: {dava.Transform.Position.Y} against {ground}");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(CharacterName.DAVA)]
    [InlineData(CharacterName.BABYBOY)]
    [InlineData(CharacterName.FATHER)]
    public void A_rider_flipping_on_the_board_never_dips_below_where_it_stands(CharacterName who)
    {
        using var game = SurfSea.Enter("SurfingInPool", TransportName.BOARD, crew: new[] { who });
        var run = Run(game);
        var rider = run._activeActors.Single();
        var seat = rider.Transform.Parent!;
        // Measured against the seat, not the world, so the board's own rocking on the water
        // cancels out.
        float Lowest() => rider.skeletonAnimation.Renderer.WorldBounds!.Value.Min.Y - seat.Position.Y;
        var standing = Lowest();
        rider.skeletonAnimation.State.SetAnimation(0, "flip", false);
        // Starting from the standing value means that only frames below it are recorded, and the
        // message can tell when the deepest dip came.
        var lowest = standing;
        var when = 0f;
        for (var t = 0f; t < 1; t += Headless.FrameTime)
        {
            game.Step();
            if (Lowest() < lowest) (lowest, when) = (Lowest(), t);
        }
        Assert.True(lowest > standing - 0.1f, $"{who} dipped {standing - lowest} below the board in the turn, {when:0.00} s in");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Only_a_thing_that_fits_the_banana_comes_on_it()
    {
        using var game = SurfSea.Enter("SurfingInPool", TransportName.BANANA);
        var run = Run(game);
        // The last template is the one too big for the banana. The order of the templates matters
        // to this test.
        var last = run.obstacleTemplates[^1].Name;
        var seen = new HashSet<string>();
        // Things come and go during the ride, so their names are gathered in every frame instead
        // of once at the end.
        game.Engine.AddFrameHook(_ =>
        {
            foreach (var o in GameObject.FindObjectsOfType<Obstacle>()) seen.Add(o.Name);
        });
        // Hits hold the progress, so the ride lasts long enough for many waves.
        game.Run(40);
        Assert.DoesNotContain(last, seen);
        // Shows that copies keep their template's name and that waves did come. Without it the
        // check before could pass on an empty set.
        Assert.Contains(run.obstacleTemplates[0].Name, seen);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_ramp_met_on_the_water_sends_the_ride_up_with_a_coin_to_follow_and_a_jump_passes_over_it(bool jumping, bool leaps)
    {
        using var game = SurfSea.Enter("SurfingInPool", TransportName.BANANA, crew: new[] { CharacterName.DAVA, CharacterName.REVU });
        var run = Run(game);
        var ramp = run.obstacleTemplates.Single(t => t.Tag == Scene16minigame9.RampTag);
        var coins = Coins();
        // The jump begins before the ramp is put down, so the transport's collider is already off
        // when the ramp arrives.
        if (jumping) run.TriggerJump();
        var copy = GameObject.Instantiate(ramp);
        var box = run.CurrentTransport.Collider!.Bounds;
        // The ramp starts 0.3 in front of the transport, and the moving water carries it into the
        // hull within the 0.9 s watched.
        copy.Transform.Position = new Vector3(box.Max.X + 0.3f, run.obstacleSpawnPoint[1].Position.Y, 0);
        copy.SetActive(true);
        var hull = run.CurrentTransport._parentTransport;
        var crew = run.CurrentTransport._parentCharacters;
        var highest = 0f;
        for (var t = 0f; t < 0.9f; t += Headless.FrameTime)
        {
            game.Step();
            // Takes the lower of hull and crew, so the peak counts only if both rose together. A
            // hull leaping without its riders would stay at zero.
            highest = MathF.Max(highest, MathF.Min(hull.LocalPosition.Y, crew.LocalPosition.Y));
        }
        // The height 1.2 separates the two cases: a ramp's leap goes above it, an ordinary jump
        // does not.
        Assert.Equal(leaps, highest > 1.2f);
        Assert.Equal(leaps ? coins + 1 : coins, Coins());
        // About 1.4 s after the start the leap has to be over, with the hull back at its resting
        // height and the crew level again.
        game.Run(0.5f);
        Assert.False(run.CurrentTransport.RampJumping);
        Assert.Equal(0, hull.LocalPosition.Y, 3);
        Assert.Equal(0, crew.LocalRotation, 1);
        Assert.Empty(game.Errors);

        static int Coins() => GameObject.FindObjectsOfType<Obstacle>().Count(o => o._itemType == ItemType.Coin);
    }

    /// <summary>
    /// The whole ride, both its parts, with a child who jumps what comes and with a child who never presses: about
    /// a minute, and never past two.
    /// </summary>
    [Theory]
    [InlineData(TransportName.BANANA, true, 40, 80)]
    [InlineData(TransportName.BOARD, true, 40, 80)]
    [InlineData(TransportName.BANANA, false, 60, 120)]
    public void A_ride_lasts_about_a_minute(TransportName transport, bool jumps, float shortest, float longest)
    {
        var seconds = 0.0;
        // The second part starts at the break's progress with the break taken, as a child
        // returning from the break would find it.
        foreach (var (from, taken, next) in new[] { (0f, false, "SurfingInPoolBreak"), (Scene16minigame9.BreakAt, true, "SurfingInPoolFinish") })
        {
            using var game = SurfSea.Enter("SurfingInPool", transport, progress: from, breakTaken: taken);
            Run(game);
            var start = game.Engine.Clock.Time;
            if (jumps) Assert.True(game.Play(new SurfRunPlayer()).Finished);
            // Here the longest time only stops a ride that never ends. The real limit applies to
            // the sum: two parts of 70 s would each pass 120 and still fail at 140.
            game.RunUntilScene(next, longest);
            seconds += game.Engine.Clock.Time - start;
        }
        Assert.InRange(seconds, shortest, longest);
    }
}
