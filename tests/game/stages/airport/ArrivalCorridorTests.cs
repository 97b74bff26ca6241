using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Airport.S18;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Airport;
using Dromble.Tests.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

public class ArrivalCorridorTests
{
    /// <summary>From the map's corridor stop to the photo and back to the map, in each language and screen shape.</summary>
    [Theory]
    [InlineData("English", 1680, 720)]
    [InlineData("Russian", 1024, 768)]
    [InlineData("English", 1280, 720)]
    public void The_corridor_is_played_from_its_stop_on_the_map_back_to_the_map(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.s18AirportIndorPart5Corridor).LayerId;
        var stop = Scenes.s18AirportIndorPart5Corridor.ToString();
        var map = game.Play(new LevelMapPlayer(stop));
        Assert.True(map.Finished, map.Failure);

        game.RunUntilScene(stop, 15, "the corridor from its stop");
        // In the second corridor the family only comes in from the left: none is left standing where the first run
        // ended, which a wide screen shows.
        var seenAhead = new HashSet<string>();
        game.Engine.AddFrameHook(_ =>
        {
            if (s18AirportIndorPart5Corridor.Instance is not { } s || !s.background2.GameObject.ActiveSelf || s.PhotoTaken || Camera.Main is not { } camera) return;
            // Past the end of the run in, the family can only be where the first run left it.
            if (s.moveCharacter.Position.X <= s18AirportIndorPart5Corridor.RunInX + 0.01f) return;
            var view = camera.ViewBounds;
            foreach (var c in s.character)
            {
                var drawn = Framing.Of(c.GameObject);
                if (drawn.Max.X > view.Min.X && drawn.Min.X < view.Max.X) seenAhead.Add(c.GameObject.Name);
            }
        });
        var run = game.Play(new ArrivalCorridorPlayer());
        Assert.True(run.Finished, run.Failure);
        Assert.True(seenAhead.Count == 0, $"seen ahead in the second corridor: {string.Join(", ", seenAhead)}");
        game.RunUntilScene("LevelMap", 15, "the level map");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// As the scene opens and when the flash catches them, the whole family is in view at every shape, and even
    /// the smallest of them stands a good part of the screen high.
    /// </summary>
    [Theory]
    [MemberData(nameof(Framing.Screens), MemberType = typeof(Framing))]
    public void The_family_is_whole_and_large_as_the_corridor_opens_and_when_the_flash_catches_them(int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height);
        game.Enter(Scenes.s18AirportIndorPart5Corridor.ToString());
        game.RunUntil(() => s18AirportIndorPart5Corridor.Instance is not null, 5, "the corridor");
        game.Run(0.1f);
        AssertWholeAndLarge("as the corridor opens");
        game.RunUntil(() => s18AirportIndorPart5Corridor.Instance!.character.All(c => c.Frozen), 20, "the flash");
        AssertWholeAndLarge("at the flash");

        void AssertWholeAndLarge(string when)
        {
            var camera = Camera.Main!;
            var family = s18AirportIndorPart5Corridor.Instance!.character.Select(c => c.GameObject).ToArray();
            Framing.AssertInView(camera, $"{width}x{height} {when}", 0, family);
            var screen = camera.ViewBounds.Size.Y;
            foreach (var member in family)
                Assert.True(Framing.Of(member).Size.Y >= SmallestShare * screen,
                    $"{width}x{height} {when}: \"{member.Name}\" stands {Framing.Of(member).Size.Y / screen:P0} of the screen high.");
        }
    }

    /// <summary>The least share of the screen's height the smallest of the family stands, the baby.</summary>
    private const float SmallestShare = 0.17f;

    [Fact]
    public void The_two_in_front_run_on_while_the_others_are_caught_at_the_height_of_their_jump_then_all_hold_in_the_tilted_photo()
    {
        using var airport = new AirportGame();
        s18AirportIndorPart5Corridor? stage = null;
        float? frozenAt = null, photoAt = null, leftPhotoAt = null;
        var lifts = new List<float>();
        var runnersAtFlash = new List<string?>();
        airport.Engine.AddFrameHook(_ =>
        {
            if (s18AirportIndorPart5Corridor.Instance is not { } s) return;
            stage = s;
            if (frozenAt is null && s.character.All(c => c.Frozen))
            {
                frozenAt = Time.Now;
                foreach (var c in s.character.Skip(s18AirportIndorPart5Corridor.Runners)) lifts.Add(Lift(c));
                foreach (var c in s.character.Take(s18AirportIndorPart5Corridor.Runners))
                    runnersAtFlash.Add(c.skeletonAnimation.State.GetCurrent(0)?.Animation.Name);
            }
            if (photoAt is null && s.PhotoTaken) photoAt = Time.Now;
            if (photoAt is not null && leftPhotoAt is null && s.moveCharacter.Parent != s.photoFrame.Transform) leftPhotoAt = Time.Now;
        });

        var run = airport.Play(new ArrivalCorridorPlayer());
        Assert.True(run.Finished, run.Failure);
        Assert.Equal(Journey.SavedLayer(Scenes.s18AirportIndorPart5Corridor), PlayerLevelMapData.MaxOpenedScenesLayer);

        Assert.NotNull(frozenAt);
        Assert.All(runnersAtFlash, name => Assert.Equal("run", name));
        // Each jumper is caught within a few percent of the jump's height (half a hip's length up).
        Assert.Equal(5, lifts.Count);
        Assert.All(stage!.character.Skip(2).Zip(lifts), p =>
            Assert.InRange(p.Second, 0.93f * p.First.Figure.Proportions.Hip * 0.5f, 1.01f * p.First.Figure.Proportions.Hip * 0.5f));

        Assert.Null(leftPhotoAt);
        Assert.InRange(Time.Now - photoAt!.Value, s18AirportIndorPart5Corridor.PhotoHeld - 0.05f, s18AirportIndorPart5Corridor.PhotoHeld + 0.1f);
        Assert.Equal(10, stage.photoFrame.Transform.LocalEulerAngles.Z, 3);
        Assert.All(stage.character, c => Assert.True(c.Frozen));
        airport.RunUntilScene(Scenes.LevelMap, 15);
        Assert.Empty(airport.Game.Errors);
    }

    [Fact]
    public void The_flash_whitens_the_screen_and_then_the_photo_shows_its_white_border_around_the_family()
    {
        using var game = new Headless(DrombleGame.Catalog(), rasterize: true);
        game.Enter(Scenes.s18AirportIndorPart5Corridor.ToString());
        game.RunUntil(() => s18AirportIndorPart5Corridor.Instance is { } s && s.spot.LocalScale.X > 11.9f, 20, "the flash");
        var flash = DrawnFrame.Of(game.Engine);
        Assert.True(IsWhite(flash.At(flash.Width / 2, flash.Height / 2)), $"the flash covers the middle of the screen: {flash.At(flash.Width / 2, flash.Height / 2)}");
        Assert.True(IsWhite(flash.At(flash.Width / 10, flash.Height / 10)), "the flash reaches the corners");

        game.RunUntil(() => s18AirportIndorPart5Corridor.Instance!.PhotoTaken, 2, "the photo");
        game.Run(1);
        var stage = s18AirportIndorPart5Corridor.Instance!;
        var photo = DrawnFrame.Of(game.Engine);
        // The border's middle on the left, in the frame's own units, and the sky inside the photo beside it.
        Assert.True(IsWhite(Sample(game, photo, stage.photoFrame.Transform.TransformPoint(new Vector2(-4.2f, 0.4f)))), "the photo's border");
        Assert.False(IsWhite(Sample(game, photo, stage.photoFrame.Transform.TransformPoint(new Vector2(-3.6f, 1.8f)))), "the photo's sky");
        var dava = stage.character[0].Figure.Transform.Position2 + new Vector2(0, 1);
        Assert.True(stage.photoFrame.Transform.InverseTransformPoint(dava).X is > -4 and < 4, "Dava is inside the photo");
    }

    [Fact]
    public void A_runner_sent_to_a_point_faces_it_runs_there_and_idles_on_arrival()
    {
        using var airport = new AirportGame();
        airport.Game.Enter(Scenes.s18AirportIndorPart5Corridor.ToString());
        var stage = s18AirportIndorPart5Corridor.Instance!;
        // The corridor's own sequence is stopped before its first step, so the family group stands still.
        stage.GameObject.SetActive(false);
        var vedo = stage.character[2];
        var left = vedo.Transform.Position2 - new Vector2(3, 0);

        vedo.Moving(left, 0.5f, running: true);
        Assert.Equal(180, vedo.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal("run", vedo.skeletonAnimation.State.GetCurrent(0)?.Animation.Name);
        airport.Game.Run(0.6f);
        Assert.True(Vector2.Distance(left, vedo.Transform.Position2) < 1e-3f);
        Assert.Equal("idle", vedo.skeletonAnimation.State.GetCurrent(0)?.Animation.Name);

        vedo.Moving(left + new Vector2(2, 0), 0.5f, running: false);
        Assert.Equal(0, vedo.Transform.LocalEulerAngles.Y, 3);
        Assert.Empty(airport.Game.Errors);
    }

    /// <summary>How far a figure's root bone is lifted above its feet, in the figure's own units.</summary>
    private static float Lift(Character c)
    {
        var rig = c.skeletonAnimation.Rig;
        return rig.Bone("root").Offset.Y;
    }

    private static Vector3 Sample(Headless game, DrawnFrame frame, Vector2 world)
    {
        var p = game.ToScreen(world);
        return frame.At((int)p.X, frame.Height - 1 - (int)p.Y);
    }

    private static bool IsWhite(Vector3 c) => c.X > 0.93f && c.Y > 0.93f && c.Z > 0.93f;
}
