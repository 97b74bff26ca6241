/*
 * Runs the corridor race in a headless game and checks it from the choice of runner to the saved
 * result. Two tests let a scripted CorridorPlayer run the whole race; the others build the nested
 * Race, which loads the scene, and then usually choose a runner, wait for the run to start, set up
 * one moment and step the clock. The track scrolls past the runners, so progress is its local X:
 * it falls on the way out and rises to zero at the finish. Live state is read through
 * CoridorController.Instance, and saved results through Prefs, BufferManager and
 * PlayerLevelMapData.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Game;
using Dromble.Game.Shell.Hints;
using Dromble.Game.Stages.Home.Corridor;
using Dromble.Players;
using Dromble.Players.Stages.Home;
using Dromble.Game.Shell;
using Vorn;
using Vorn.Audio;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

public class CorridorTests
{
    private const string Scene = "s7CorridorUpdate";

    /// <summary>How far above a runner's feet its shoes reach, world units: the arrow over the front runner keeps below.</summary>
    private const float ShoeHeight = 0.5f;

    /// <summary>
    /// Columns are width, height, system language, whether Dava is chosen and whether the player
    /// jumps. The two rows differ in every column, so a failure in one does not say by itself which
    /// setting caused it.
    /// </summary>
    public static TheoryData<int, int, string, bool, bool> WholeRaces => new()
    {
        { 1024, 768, "Russian", false, false },
        { 1680, 720, "English", true, true },
    };

    [Theory]
    [MemberData(nameof(WholeRaces))]
    public void A_child_gets_from_an_empty_data_folder_to_the_finish_with_the_flags_and_progress_saved(int width, int height, string language, bool dava, bool jumps)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        // Play starts from the very beginning with nothing saved, so menus and the way to the race
        // are part of what has to work here.
        var run = game.Play(new CorridorPlayer { ChooseDava = dava, Jumps = jumps });

        Assert.True(run.Finished, run.Failure);
        Assert.Empty(game.Errors);
        Assert.Equal(1, Prefs.GetInt("isThirdMinigameCompleted"));
        Assert.True(BufferManager.GetVar(BufferVars.isThirdMinigameCompleted, false));
        Assert.True(BufferManager.GetVar(BufferVars.runnerEnd, false));
        Assert.Equal(Journey.SavedLayer(Scenes.s7CorridorUpdate), PlayerLevelMapData.MaxOpenedScenesLayer);
        var race = CoridorController.Instance!;
        // The flag is compared with the places the runners really ended on. Equal places count for
        // Dava, hence the >=, so the places must still stand when the finish has been shown.
        Assert.Equal(race.dava.positionIndex >= race.vededu.positionIndex, BufferManager.GetVar(BufferVars.isDavaWinner, false));
    }

    public static TheoryData<bool, int> ChildRaces => new() { { true, 1 }, { false, 2 } };

    /// <summary>
    /// A small child's race, from the choice screen to the finish panel: one tap for each toy that comes, when the
    /// child judges it near (anywhere from half a unit to four units ahead), never sooner than 0.8 to 1.2 s after
    /// the last tap.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChildRaces))]
    public void A_small_child_tapping_at_its_own_pace_finishes_in_about_a_minute_and_a_half_and_clears_most_toys(bool dava, int seed)
    {
        // The seed goes to the game here and to the child's own timing below, so a row fixes both
        // sources of chance.
        using var game = new Headless(DrombleGame.Catalog(), seed: seed);
        DrombleGame.Start(game.Engine, Scene);
        game.RunUntil(() => game.Engine.Scenes.ActiveScene is { IsLive: true, Name: Scene } && CoridorController.Instance is not null, what: "the race to load");
        var child = new CorridorPlayer { ChooseDava = dava, ChildSeed = seed };
        // The player is stepped by hand instead of through Play, because the runner's place has to
        // be sampled after every frame.
        var run = new PlayerRun(child, game.Engine);
        var start = game.Engine.Clock.Time;
        double? finished = null;
        // A last place of -1 means there is no earlier sample to compare with.
        var (gained, lost, last) = (0, 0, -1);
        while (run.Next(out var frame))
        {
            game.MoveTo(frame.Position);
            game.Engine.Step(new FrameInput { Pointer = frame.Position, PointerHeld = frame.Held }, Headless.FrameTime);
            var race = CoridorController.Instance!;
            // Only the first frame with the panel up sets the time; the player may go on for some
            // frames after that.
            if (race._finishPanel.ActiveInHierarchy) finished ??= game.Engine.Clock.Time - start;
            var runner = race.Chosen;
            // Places are compared only while the child's runner is racing. Between rooms the
            // runners are put back to the first points, and that reset must not count as places
            // lost.
            var racing = race.isRaceMovingAllowed && runner.isPlayer && runner.canChangePosition;
            // Samples of 2, 3, then a pause, then 0, 1 give two places gained and none lost: the
            // pause sets last to -1, so the drop from 3 to 0 is never compared.
            if (racing && last >= 0)
            {
                gained += Math.Max(0, runner.positionIndex - last);
                lost += Math.Max(0, last - runner.positionIndex);
            }
            last = racing ? runner.positionIndex : -1;
        }

        Assert.True(run.Finished, run.Failure);
        // Game clock seconds, counted from the loaded race, so the choice and the talk before the
        // run are included.
        Assert.InRange(finished!.Value, 80, 100);
        // Integer division rounds the bounds down: 61 taps ask for at least 30 places gained and
        // allow at most 15 lost.
        Assert.True(gained >= child.Taps.Count / 2, $"{gained} places gained for {child.Taps.Count} taps");
        Assert.True(lost <= child.Taps.Count / 4, $"{lost} places lost for {child.Taps.Count} taps");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_child_s_runner_has_an_arrow_over_its_head_that_jumps_with_it_and_follows_it_to_the_other_lane(bool dava)
    {
        using var race = new Race();
        race.Choose(dava);
        race.RunUntilRunning();
        var mine = race.C.Chosen;
        var other = dava ? race.C.vededu : race.C.dava;
        // The scrolling must stop before anything is measured, or a toy of the track could trip a
        // runner and lift its head and arrow.
        race.StillTrack();

        // Standing, the front runner's head stays below the back lane, so the runner there shows whole.
        var inFront = race.C.dava._parent.LocalPosition.Y == RaceLane.Front.Y ? race.C.dava : race.C.vededu;
        // The bounds are those of the drawn figure in world units, so they depend on the pose of
        // this frame.
        var front = inFront._animator.Animation.Renderer.WorldBounds!.Value;
        Assert.True(front.Max.Y < RaceLane.Back.Y + 0.3f, $"the front runner reaches up to {front.Max.Y}, over the back lane at {RaceLane.Back.Y}");
        // Nor does the arrow over it reach past the back runner's shoes, whatever the two lanes' points.
        var arrowTop = race.Pointers(inFront, top: true).Max(p => p.Y);
        Assert.True(arrowTop < RaceLane.Back.Y + ShoeHeight, $"the front runner's arrow reaches up to {arrowTop}, over the back runner's feet at {RaceLane.Back.Y}");

        // Pointer measures from the runner's feet point, which lets the two readings be compared
        // directly: the jump lifts the figure and its arrow away from that point.
        var standing = race.Pointer(mine);
        race.Game.Tap(new Vector2(640, 600));
        race.Game.Run(0.5f);
        // In the air the arrow's height over the head is not checked, only that it is still drawn
        // and above the figure sideways.
        var jumping = race.Pointer(mine, standing: false);
        Assert.True(jumping.Y > standing.Y + 0.5f, $"the arrow stayed {jumping.Y} over the lane while the runner jumped, from {standing.Y}");
        // The runner has to land before the turn is set up, so that the jump is not still moving
        // it when its lane is read.
        race.Game.RunUntil(() => !mine.isJump, 3, "the landing");

        // After the turn Dava runs in the front lane whoever was chosen; the arrow goes where the child's runner goes.
        race.C.stage = CorridorRoom.Fourth;
        // StillTrack switched the scrolling off. It has to be on again for the race to notice that
        // the track, put at -316, is past the end of the fourth room.
        race.C.isRaceMovingAllowed = true;
        race.SetRaceX(-316);
        race.Game.RunUntil(() => race.C.isReverve && race.C.isRaceMovingAllowed, 40, "the way back");
        race.StillTrack();
        Assert.Equal(mine == race.C.dava ? RaceLane.Front.Y : RaceLane.Back.Y, mine._parent.LocalPosition.Y);
        race.Pointer(mine);
        // An empty list means nothing was drawn for the other runner, which is stricter than
        // asking whether its arrow object is active.
        Assert.Empty(race.Pointers(other));
    }

    /// <summary>
    /// The first tap, then the second: Dava then the other, Dava twice, and the other then Dava.
    /// The first value is the one that has to hold.
    /// </summary>
    public static TheoryData<bool, bool> DoubleTaps => new() { { true, false }, { true, true }, { false, true } };

    [Theory]
    [MemberData(nameof(DoubleTaps))]
    public void The_first_choice_locks_both_characters_however_quickly_a_second_tap_follows(bool first, bool second)
    {
        using var race = new Race();
        race.Choose(first);
        // Three frames pass between the taps, too few for the first choice to have played out.
        race.Game.Steps(3);
        race.Choose(second);
        race.Game.Run(0.3f);
        // Choosers includes inactive objects; without that the list would be empty here and the
        // check would pass on nothing.
        Assert.All(race.Choosers, c => Assert.False(c.GameObject.ActiveSelf));

        race.Game.RunUntil(() => race.Voice.Any(c => c == "lz-16"), what: "the first line");
        race.Game.Run(0.2f);
        // A second choice that got through would start the line again, so exactly one copy may be
        // playing shortly after it begins.
        Assert.Single(race.Voice, c => c == "lz-16");
        race.RunUntilRunning();
        Assert.Equal(first, race.C.isDavaChoosen);
        Assert.True(race.C.Chosen.isPlayer);
        Assert.False((first ? race.C.vededu : race.C.dava).isPlayer);
        Assert.True(race.C.Chosen.playerIndicator.ActiveSelf);
        Assert.False((first ? race.C.vededu : race.C.dava).playerIndicator.ActiveSelf);
        Assert.Empty(race.Game.Errors);
    }

    /// <summary>
    /// Width, height and the track X at which the first room ends. The end moves right as the
    /// screen gets narrower numbers apart: the two widest shapes, 2:1 and 21:9, share -61.7.
    /// </summary>
    public static TheoryData<int, int, float> Screens => new()
    {
        { 1024, 768, -65f },
        { 1280, 720, -62.8f },
        { 2160, 1080, -61.7f },
        { 1680, 720, -61.7f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_first_room_ends_where_the_screen_shape_says_and_the_finish_is_at_zero_on_every_screen(int width, int height, float firstEnd)
    {
        using var race = new Race(width, height);
        Assert.Equal(firstEnd, race.C.currentLvlEndPos[0]);
        // Entry 0 is the end of the first room on the way out and entry 7 is the finish, which
        // does not depend on the screen.
        Assert.Equal(0, race.C.currentLvlEndPos[7]);
    }

    [Fact]
    public void Waiting_brings_the_choice_reminder_again_and_again_and_the_tap_hint_once_the_run_begins()
    {
        using var race = new Race();
        // The wait is bracketed: nothing after 1.9 s, the line playing by 2.2 s, both counted from
        // the loaded race.
        race.Game.Run(1.9f);
        Assert.DoesNotContain("lz-14", race.Voice);
        race.Game.Run(0.3f);
        Assert.Contains("lz-14", race.Voice);
        // The finger taps on one runner and, at the next reminder, on the other.
        var choice = race.C.GameObject.GetComponents<IdleHint>().Single(h => h != race.C.finger);
        // The controller carries two idle hints. The tap hint is its finger field, so the one left
        // over is the choice reminder.
        Assert.Equal(race.Spot(dava: true), choice.Finger!.Transform.Position2);
        // The next pause is timed from the end of the spoken line, so the line must be over first;
        // the reminder then returns between 4.8 and 5.2 s later.
        race.Game.RunUntil(() => !race.Voice.Contains("lz-14"), what: "the reminder to end");
        race.Game.Run(4.8f);
        Assert.DoesNotContain("lz-14", race.Voice);
        race.Game.Run(0.4f);
        Assert.Contains("lz-14", race.Voice);
        Assert.Equal(race.Spot(dava: false), choice.Finger!.Transform.Position2);

        race.Choose(dava: false);
        race.RunUntilRunning();
        // The tap hint has its own wait, which starts with the run: no finger at 1.9 s, a finger
        // by 2.1 s, and a single tap takes it away at once.
        race.Game.Run(1.9f);
        Assert.False((race.C.finger.Finger is not null));
        race.Game.Run(0.2f);
        Assert.True((race.C.finger.Finger is not null));
        race.Game.Tap(new Vector2(640, 600));
        Assert.False((race.C.finger.Finger is not null));
    }

    [Fact]
    public void A_runner_s_planted_foot_moves_back_with_the_floor_so_no_foot_slides()
    {
        using var race = new Race();
        race.Choose(dava: true);
        race.RunUntilRunning();
        // This moves the track's toys away but leaves the scrolling on, which StillTrack would
        // stop; the feet are compared with a floor that is moving.
        race.SetRaceX(200);
        race.Game.Run(0.5f);
        foreach (var runner in new[] { race.C.dava, race.C.vededu })
        {
            var soles = new List<float>();
            // A stride at race speed lasts a few frames, so the foot is followed in steps finer than a frame.
            const float Sample = Headless.FrameTime / 8;
            // 90 frames' worth of time, cut into eight samples each, which covers several strides.
            for (var i = 0; i < 90 * 8; i++)
            {
                race.Game.Step(Sample);
                var figure = runner._animator;
                // The point is taken below the foot bone and carried into world space, since the
                // sole is what touches the floor and the figure may be scaled.
                var sole = figure.Animation.Rig.BonePoint("footNear", new Vector2(0, -SoleBelowFoot));
                soles.Add(Vector2.Transform(sole, figure.Transform.LocalToWorld).X);
            }
            // While a foot is down it sweeps back (the runners face +x); it swings forward in the air.
            var planted = soles.Zip(soles.Skip(1), (a, b) => (b - a) / Sample).Where(v => v < 0).Order().ToList();
            // The middle one of the sorted backward speeds is used, so the few samples where the
            // foot lands or lifts do not decide. At a race speed of 10 it must lie between -11 and
            // -9.
            Assert.InRange(planted[planted.Count / 2], -race.C.raceSpeed * 1.1f, -race.C.raceSpeed * 0.9f);
        }
    }

    /// <summary>From a figure's foot bone down to the sole of its shoe, in the figure's own units.</summary>
    private const float SoleBelowFoot = 0.1f;

    /// <summary>
    /// Places before, then after: 3 against 1 becomes 1 and 0, a level 2 and 2 becomes 0 and 0, and
    /// 0 against 4 becomes 0 and 1. The size of the lead is lost; only who leads is kept.
    /// </summary>
    public static TheoryData<int, int, int, int> Places => new()
    {
        { 3, 1, 1, 0 },
        { 2, 2, 0, 0 },
        { 0, 4, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_runner_ahead_starts_the_next_room_ahead_and_level_runners_both_start_at_the_back(int dava, int vededu, int davaAfter, int vededuAfter)
    {
        using var race = new Race();
        race.Choose(dava: true);
        race.RunUntilRunning();
        race.Put(race.C.dava, dava);
        race.Put(race.C.vededu, vededu);
        race.C.SetWinPosition();
        Assert.Equal((davaAfter, vededuAfter), (race.C.dava.positionIndex, race.C.vededu.positionIndex));
        // The index alone is not enough: the runner must also stand at the point that the index
        // names.
        Assert.Equal(race.C.dava.runPointOffset[davaAfter], race.C.dava._parent.LocalPosition);
    }

    [Fact]
    public void A_jump_over_a_toy_gains_a_place_once_and_a_jump_over_nothing_or_from_the_front_gains_none()
    {
        using var race = new Race();
        race.Choose(dava: true);
        race.RunUntilRunning();
        race.StillTrack();
        var dava = race.C.dava;

        // The toy's near edge is 2.5 units away, far enough for the runner to take off before it
        // is tripped.
        var toy = race.Toy(dava, 2.5f);
        race.Game.Tap(new Vector2(640, 600));
        Assert.True(dava.isJump);
        race.Game.Run(0.3f);
        // A tap in mid-air must neither start a second jump nor earn a second place for the same
        // toy.
        race.Game.Tap(new Vector2(640, 600));
        race.Game.RunUntil(() => !dava.isJump, 3, "the landing");
        Assert.Equal(1, dava.positionIndex);
        Assert.Equal(dava.runPointOffset[1], dava._parent.LocalPosition);
        // With the toy gone, the next jump passes over nothing and must leave the place at 1.
        toy.Destroy();

        race.Game.Tap(new Vector2(640, 600));
        Assert.True(dava.isJump);
        race.Game.RunUntil(() => !dava.isJump, 3, "the landing");
        Assert.Equal(1, dava.positionIndex);

        // Point 5 is the one farthest ahead, so even a good jump has nowhere to go.
        race.Put(dava, 5);
        race.Toy(dava, 2.5f);
        race.Game.Tap(new Vector2(640, 600));
        race.Game.RunUntil(() => !dava.isJump, 3, "the landing");
        Assert.Equal(5, dava.positionIndex);
        Assert.Empty(race.Game.Errors);
    }

    [Fact]
    public void No_place_is_gained_while_the_runners_run_out_of_a_room()
    {
        using var race = new Race();
        race.Choose(dava: true);
        race.RunUntilRunning();
        race.StillTrack();
        race.C.MoveForward();
        // The toy goes in after MoveForward, at the same distance that earns a place in an
        // ordinary jump, so only the running out can explain why none is gained.
        race.Toy(race.C.dava, 2.5f);
        race.Game.Tap(new Vector2(640, 600));
        race.Game.RunUntil(() => !race.C.dava.isJump, 3, "the landing");
        Assert.Equal(0, race.C.dava.positionIndex);
    }

    [Fact]
    public void The_child_s_runner_trips_back_a_place_but_not_off_the_lane_and_every_second_trip_brings_the_hint()
    {
        using var race = new Race();
        race.Choose(dava: true);
        race.RunUntilRunning();
        race.StillTrack();
        var dava = race.C.dava;
        // Puts the tap hint away first, so that a finger seen later can only have come from the
        // trips.
        race.C.ShowTapTip(false);

        race.Put(dava, 2);
        race.Toy(dava, 0.5f);
        // isJump is set by a trip as well as by a tapped jump, so it serves here as the sign that
        // the runner stumbled without any tap.
        race.Game.Run(0.2f);
        Assert.True(dava.isJump);
        Assert.Equal(1, dava.positionIndex);
        Assert.False((race.C.finger.Finger is not null));
        // The same toy is still standing there, and must not cost a second place once the trip is
        // over.
        race.Game.Run(1.2f);
        Assert.Equal(1, dava.positionIndex);

        // On the rearmost point a toy that stays in front trips the runner again and again.
        race.Put(dava, 0);
        race.Toy(dava, 0.5f);
        race.Game.RunUntil(() => (race.C.finger.Finger is not null), 4, "the hint");
        // The place stays at 0 however often the runner trips, as there is no point behind it.
        Assert.Equal(0, dava.positionIndex);
        // The count starts again when the hint is shown. The earlier trip was the first of the
        // pair, which is why it brought no finger.
        Assert.Equal(0, dava.countOfStumbled);
    }

    /// <summary>
    /// Distance from the runner's feet to the near edge of the toy, and whether a trip is expected.
    /// </summary>
    public static TheoryData<float, bool> AiDistances => new() { { 0.8f, false }, { 0.4f, true } };

    [Theory]
    [MemberData(nameof(AiDistances))]
    public void The_other_runner_never_jumps_a_toy_less_than_a_unit_ahead_and_trips_on_one_half_a_unit_ahead(float ahead, bool trips)
    {
        using var race = new Race();
        race.Choose(dava: true);
        race.RunUntilRunning();
        race.StillTrack();
        var vededu = race.C.vededu;
        race.Put(vededu, 2);
        race.Toy(vededu, ahead);
        // Both a jump and a trip set isJump, so a false value after all the frames proves that the
        // runner did neither.
        var stumbled = false;
        var lowest = vededu.positionIndex;
        for (var i = 0; i < 120; i++)
        {
            race.Game.Step();
            stumbled |= vededu.isJump;
            // The lowest place is kept because the other runner could win the place back before
            // the loop ends; a trip takes it from 2 to 1.
            lowest = Math.Min(lowest, vededu.positionIndex);
        }
        Assert.Equal(trips, stumbled);
        Assert.Equal(trips ? 1 : 2, lowest);
    }

    [Fact]
    public void At_half_way_a_level_race_lets_Dava_speak_first_and_both_start_back_on_point_one_with_Dava_in_front()
    {
        using var race = new Race();
        // The other runner is the child's here, so Dava speaking first cannot come from having
        // been chosen.
        race.Choose(dava: false);
        race.RunUntilRunning();
        // Long enough for the tap hint to have come once on the way out, since waiting alone
        // brings it about two seconds into the run.
        race.Game.Run(2.2f);
        race.Put(race.C.dava, 3);
        race.Put(race.C.vededu, 3);
        race.C.stage = CorridorRoom.Fourth;
        race.SetRaceX(-316);
        race.Game.RunUntil(() => race.Voice.Any(), 6, "the half-way talk");
        // The whole list is compared, so no other line may be playing over the first one.
        Assert.Equal(new[] { "lz-18" }, race.Voice);

        race.Game.RunUntil(() => race.C.isReverve && race.C.isRaceMovingAllowed, 30, "the way back");
        foreach (var runner in new[] { race.C.dava, race.C.vededu })
        {
            Assert.Equal(1, runner.positionIndex);
            Assert.Equal(runner.runPointOffset[1], runner._parent.LocalPosition);
        }
        Assert.Equal(RaceLane.Front.Y, race.C.dava._parent.LocalPosition.Y);
        Assert.Equal(RaceLane.Back.Y, race.C.vededu._parent.LocalPosition.Y);
        // The way back runs towards smaller X, so the points are mirrored: the rearmost, 0, now
        // lies to the right of the foremost, 5.
        Assert.True(race.C.dava.runPointOffset[0].X > race.C.dava.runPointOffset[5].X);
        // With nothing to trip over (every second trip brings the hint), no hint comes when the run back starts.
        foreach (var toy in race.C.race.GameObject.GetComponentsInChildren<BoxCollider2D>()) toy.Enabled = false;
        // Longer than the two seconds after which the hint came on the way out, so a wait started
        // afresh at the turn would show up here.
        race.Game.Run(2.5f);
        Assert.False((race.C.finger.Finger is not null));
    }

    /// <summary>Each room run by its check: the room it ends, which way, the room after it and where that starts.</summary>
    private static readonly Dictionary<string, (Action<CoridorController> Check, CorridorRoom Room, bool Reverse, CorridorRoom Next, float StartX)> RoomEnds = new()
    {
        ["FirstRoomEndCheck"] = (c => c.FirstRoomEndCheck(), CorridorRoom.First, false, CorridorRoom.Second, -136.17f),
        ["SecondRoomEndCheck"] = (c => c.SecondRoomEndCheck(), CorridorRoom.Second, false, CorridorRoom.Third, -189.2f),
        ["ThirdRoomEndCheck"] = (c => c.ThirdRoomEndCheck(), CorridorRoom.Third, false, CorridorRoom.Fourth, -297.1f),
        ["FourthRoomEndCheckReverse"] = (c => c.FourthRoomEndCheckReverse(), CorridorRoom.End, true, CorridorRoom.Third, -252.6f),
        ["ThirdRoomEndCheckReverse"] = (c => c.ThirdRoomEndCheckReverse(), CorridorRoom.Third, true, CorridorRoom.Second, -154.5f),
        ["SecondRoomEndCheckReverse"] = (c => c.SecondRoomEndCheckReverse(), CorridorRoom.Second, true, CorridorRoom.First, -61.8f),
    };

    /// <summary>
    /// Rows carry only the name of the check, which labels the test; the delegate and the expected
    /// values are looked up in RoomEnds.
    /// </summary>
    public static TheoryData<string> RoomEndChecks => new(RoomEnds.Keys);

    [Theory]
    [MemberData(nameof(RoomEndChecks))]
    public void A_room_check_ends_only_its_own_room_and_its_preparation_starts_the_next_at_its_first_furniture(string name)
    {
        var (check, room, reverse, next, startX) = RoomEnds[name];
        using var race = new Race();
        race.Choose(dava: true);
        race.RunUntilRunning();
        // With the scrolling off, the track stays exactly where the test puts it on either side of
        // the end.
        race.C.isRaceMovingAllowed = false;
        race.C.isReverve = reverse;
        race.C.stage = room;
        // The end is read from the controller instead of being written out, because it varies with
        // the screen shape.
        var end = race.C.currentLvlEndPos[RaceLegs.Of(room, reverse)!.EndEntry];
        // Short of the end the check waits, and the other rooms' checks never act for this one.
        race.SetRaceX(end + (reverse ? -0.5f : 0.5f));
        // On the way out X falls, so short of the end means a larger X. For the first room, ending
        // at -62.8 on this screen, the check must wait at -62.3 and act at -63.3. On the way back
        // the signs swap.
        check(race.C);
        race.SetRaceX(end + (reverse ? 0.5f : -0.5f));
        // Rooms are told apart by direction too: the second room's outward check and its reverse
        // check are different rows, and neither may act for the other.
        foreach (var other in RoomEnds.Values.Where(r => r.Room != room || r.Reverse != reverse)) other.Check(race.C);
        Assert.Equal(room, race.C.stage);

        // A lead of two places for Vededu, which the next room must turn into 0 and 1.
        race.Put(race.C.dava, 1);
        race.Put(race.C.vededu, 3);
        check(race.C);
        Assert.Equal(next, race.C.stage);
        // The runners run out, and once the screen is dark the next room starts with the one ahead in front.
        race.Game.Run(2.4f);
        // The change of rooms is bracketed: the race is still held after 2.4 s and has to move
        // again within the next 0.3 s.
        Assert.False(race.C.isRaceMovingAllowed);
        race.Game.RunUntil(() => race.C.isRaceMovingAllowed, 0.3f, "the next room");
        // The scrolling has just been switched on, so the tolerance leaves room for a frame of
        // movement.
        Assert.Equal(startX, race.C.race.LocalPosition.X, 0.1f);
        Assert.Equal((0, 1), (race.C.dava.positionIndex, race.C.vededu.positionIndex));
        Assert.Empty(race.Game.Errors);
    }

    [Fact]
    public void Starting_a_room_only_switches_the_scrolling_on()
    {
        using var race = new Race();
        foreach (var start in new Action[] { race.C.StartSecondRoom, race.C.StartThirdRoom, race.C.StartFourthRoom })
        {
            race.C.isRaceMovingAllowed = false;
            // Vector3 is a value type, so the tuple keeps the position as it was before the call
            // and is compared by value afterwards.
            var before = (race.C.stage, race.C.race.LocalPosition);
            start();
            Assert.True(race.C.isRaceMovingAllowed);
            Assert.Equal(before, (race.C.stage, race.C.race.LocalPosition));
        }
    }

    /// <summary>
    /// A level finish, a lead for Vededu and a lead for Dava, each with whether Dava should win.
    /// </summary>
    public static TheoryData<int, int, bool> Finishes => new() { { 2, 2, true }, { 1, 3, false }, { 4, 0, true } };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void At_the_finish_the_runner_ahead_wins_a_level_finish_goes_to_Dava_and_the_stage_is_saved(int dava, int vededu, bool davaWins)
    {
        using var race = new Race();
        // Vededu is the child's runner in every row, so a level finish going to Dava does not
        // depend on the choice.
        race.Choose(dava: false);
        race.RunUntilRunning();
        race.Put(race.C.dava, dava);
        race.Put(race.C.vededu, vededu);
        race.C.stage = CorridorRoom.First;
        race.C.isReverve = true;
        // Just past the finish at zero. Stage and direction are set before it, since the first
        // room on the way back is the leg that ends there.
        race.SetRaceX(0.2f);
        race.Game.Run(1.9f);
        // The panel and the saving both wait: neither has happened after 1.9 s, and both have by
        // 2.9 s.
        Assert.False(race.C._finishPanel.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt("isThirdMinigameCompleted"));
        race.Game.Run(1);

        Assert.Equal(CorridorRoom.Finish, race.C.stage);
        Assert.True(race.C._finishPanel.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("isThirdMinigameCompleted"));
        // The fallback is the opposite of the expected value, so a flag that was never written
        // fails instead of passing by default.
        Assert.Equal(davaWins, BufferManager.GetVar(BufferVars.isDavaWinner, !davaWins));
        Assert.True(BufferManager.GetVar(BufferVars.runnerEnd, false));
        Assert.Equal(6, PlayerLevelMapData.MaxOpenedScenesLayer);
        // Clearing drops the finished mark held in the buffer; the fallback of false is what a
        // cleared variable reads as.
        race.C.ClearBuffer();
        Assert.False(BufferManager.GetVar(BufferVars.runnerEnd, false));
    }

    /// <summary>The race loaded on its own, with a hand to choose and a way to set up a moment of the race.</summary>
    private sealed class Race : IDisposable
    {
        /// <summary>
        /// Returns only when the scene is live and its controller exists, because every helper
        /// below reaches the race through C.
        /// </summary>
        public Race(int width = 1280, int height = 720)
        {
            Game = new Headless(DrombleGame.Catalog(), width, height);
            DrombleGame.Start(Game.Engine, Scene);
            Game.RunUntil(() => Game.Engine.Scenes.ActiveScene is { IsLive: true, Name: Scene } && CoridorController.Instance is not null, what: "the race to load");
        }

        public Headless Game { get; }

        public CoridorController C => CoridorController.Instance!;

        /// <summary>
        /// Choosers are switched off once a choice is made, so inactive ones are included for the
        /// tests that look at them or tap there again.
        /// </summary>
        public IEnumerable<ChooseCharacter> Choosers => C.choosFader.GetComponentsInChildren<ChooseCharacter>(includeInactive: true);

        /// <summary>The clips the voice group plays now.</summary>
        public List<string> Voice => AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying()
            .Select(s => s.Clip()?.Name.ToLowerInvariant() ?? "").ToList();

        public Vector2 Spot(bool dava) => Choosers.Single(c => c.dava == dava).GetComponent<Collider2D>()!.Bounds.Center;

        public void Choose(bool dava) => Game.TapWorld(Choosers.Single(c => c.dava == dava).Transform.Position2 + new Vector2(0, 1.4f));

        /// <summary>
        /// Moving alone is not enough: the chosen runner must also have been handed to the player
        /// before taps mean anything.
        /// </summary>
        public void RunUntilRunning() => Game.RunUntil(() => C.isRaceMovingAllowed && C.Chosen.isPlayer, 30, "the run to start");

        /// <summary>Stops the flat scrolling and moves its toys far away, so a test's own toy is the only one.</summary>
        public void StillTrack()
        {
            // The race stays stopped until a test or the controller sets this again.
            C.isRaceMovingAllowed = false;
            SetRaceX(200);
        }

        /// <summary>
        /// Moves the track and not the runners: less X is farther out, and on the way back X climbs
        /// to the finish at zero. The other two coordinates are kept.
        /// </summary>
        public void SetRaceX(float x)
        {
            var p = C.race.LocalPosition;
            C.race.LocalPosition = new Vector3(x, p.Y, p.Z);
        }

        /// <summary>
        /// Places a runner at once. The index and the position are set together because the race
        /// reads both, and the point must be a valid index into runPointOffset.
        /// </summary>
        public void Put(PlayerController runner, int point)
        {
            // A move still under way would pull the runner off the new point on the next frame, so
            // it is stopped first.
            Tweens.Kill(runner._parent);
            runner.positionIndex = point;
            runner._parent.LocalPosition = runner.runPointOffset[point];
        }

        /// <summary>A toy standing still in the runner's lane, its middle this far ahead of the runner's feet.</summary>
        public GameObject Toy(PlayerController runner, float ahead)
        {
            var toy = new GameObject("Test toy");
            // Half the width is added, so the near edge is what lies the given distance away: for
            // 0.5 the middle is at 0.7. The toy is not a child of the track, so it does not
            // scroll, and rayDirection keeps it ahead after the turn as well.
            toy.Transform.Position = new Vector3(runner._parent.Position2 + runner.rayDirection * (ahead + ToyHalfWidth), 0);
            toy.AddComponent(new BoxCollider2D { Size = new Vector2(ToyHalfWidth * 2, 0.6f) });
            return toy;
        }

        /// <summary>The arrows drawn this frame over a runner, as world points at their tips.</summary>
        /// <summary>Where each drawn arrow over the runner points, or with <paramref name="top"/> its upper edge.</summary>
        public List<Vector2> Pointers(PlayerController runner, bool top = false)
        {
            // Reads what is actually drawn. The frame is rendered into a list, and the draw
            // commands that use the texture of one of this runner's pointer sprites are kept; a
            // runner with no such sprite gives an empty list.
            var frame = new DrawList();
            Game.Engine.Render(frame);
            var arrows = runner._animator.GameObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.GameObject.Name == "pointer").Select(r => r.Sprite!.Texture).ToHashSet();
            var camera = Camera.Main!;
            // Each command's transform maps a unit square to the screen with y running down, so
            // (0.5, 1) is the middle of the lower edge, the tip, and (0.5, 0) the middle of the
            // upper one.
            return frame.Commands.Where(c => arrows.Contains(c.Texture))
                .Select(c => camera.ScreenToWorldPoint(ScreenUp(Vector2.Transform(new Vector2(0.5f, top ? 0 : 1), c.Transform), frame.Height)))
                .ToList();
        }

        /// <summary>The one arrow drawn over the runner, measured from its feet; standing, it points just over the head.</summary>
        public Vector2 Pointer(PlayerController runner, bool standing = true)
        {
            // Fails on two arrows as well as on none.
            var tip = Assert.Single(Pointers(runner));
            var head = runner._animator.Animation.Renderer.WorldBounds!.Value;
            Assert.InRange(tip.X, head.Min.X, head.Max.X);
            if (standing) Assert.InRange(tip.Y, head.Max.Y - 0.1f, head.Max.Y + 0.6f);
            // Taking the feet away makes the result independent of lane and place, so only the
            // figure's own rise changes its height.
            return tip - runner._parent.Position2;
        }

        /// <summary>
        /// The camera expects y to run up from the bottom: in a frame 720 high, a drawn y of 200
        /// becomes 520.
        /// </summary>
        private static Vector2 ScreenUp(Vector2 drawn, int height) => new(drawn.X, height - drawn.Y);
        private const float ToyHalfWidth = 0.2f;

        public void Dispose() => Game.Dispose();
    }
}
