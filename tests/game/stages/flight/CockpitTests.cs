/*
 * Covers the cockpit, which has two parts chosen by the number saved under SecondSceneKey: 0 plays
 * the first, 1 the second, and leaving the scene flips it. Most tests go through FlightRooms,
 * which holds the headless game and the list of lines heard, and either let CockpitPlayer play or
 * press the panels themselves. A HintTarget that is not null is the sign that the cockpit is
 * waiting for a press, so tests wait for it before they tap or time a hint. The rest check how the
 * pilots are framed, how a wrongly built panel is refused and how long the finger hint lives.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Flight;
using Dromble.Players;
using Dromble.Players.Stages.Flight;
using Dromble.Tests.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Flight;

public class CockpitTests
{
    /// <summary>
    /// Compared with the whole of Heard, so a missing, extra or swapped line fails the first part.
    /// </summary>
    private static readonly string[] PartOne =
        { "xq-14", "p1-1", "p2-1", "p1-2", "p2-2", "dsp-2", "p2-3", "p1-3", "p2-4", "p1-4", "p2-5" };

    private static readonly string[] PartTwo = { "p1-9", "p2-13", "dsp-3", "p2-14", "p1-10", "p2-15" };

    /// <summary>
    /// Looks up the live controller on each use, so after a new visit it gives the new one. It may
    /// only be used once the cockpit is up, because before that there is no instance.
    /// </summary>
    private static GameCockpitPreflightInspectionController Stage => GameCockpitPreflightInspectionController.Instance!;

    /// <summary>
    /// Only the three panels with levers and lamps; the dispatcher's panel is kept apart and added
    /// where a test needs it.
    /// </summary>
    private static PreflightInspectionLeverPanel[] Panels(GameCockpitPreflightInspectionController s) => new PreflightInspectionLeverPanel[] { s.leftPanel, s.centerPanel, s.rightPanel };

    /// <summary>
    /// At every shape the two pilots sit whole in the picture, a third of the screen high, their caps clear of
    /// the panels above them, so the child sees both who asks and what to tap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Framing.Screens), MemberType = typeof(Framing))]
    public void The_pilots_sit_whole_and_large_below_the_panels_at_every_shape(int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height);
        game.Enter(nameof(Scenes.CockpitPreflightInspection));
        // Stage needs a live controller, so the test waits for one before reading the pilots and
        // panels.
        game.RunUntil(() => GameCockpitPreflightInspectionController.Instance is not null, 5, "the cockpit");
        game.Run(0.5f);
        var camera = Camera.Main!;
        var where = $"{width}x{height}";
        var pilots = new[] { Stage.pilot1.GameObject, Stage.pilot2.GameObject };
        Framing.AssertInView(camera, where, 0, pilots);
        var panels = Panels(Stage).Select(p => p.GameObject).Append(Stage.dispatcherPanel.GameObject).ToArray();
        foreach (var pilot in pilots)
        {
            var drawn = Framing.Of(pilot);
            // The bound is 0.3 of the visible height: in a view 10 units high a pilot must be
            // drawn at least 3 units tall.
            Assert.True(drawn.Size.Y >= 0.3f * camera.ViewBounds.Size.Y, $"{where}: {pilot.Name} stands {drawn.Size.Y / camera.ViewBounds.Size.Y:P0} of the screen high.");
            foreach (var panel in panels)
                Assert.False(drawn.Intersects(Framing.Of(panel)), $"{where}: {pilot.Name} at {drawn.Min}..{drawn.Max} covers {panel.Name} at {Framing.Of(panel).Min}..{Framing.Of(panel).Max}.");
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_first_part_checks_each_panel_close_up_and_calls_the_tower_then_sends_everyone_out_to_the_plane()
    {
        using var rooms = new FlightRooms();
        var closeUps = new List<(string What, float Size)>();
        var small = new List<string>();
        rooms.Game.Engine.AddFrameHook(_ =>
        {
            // Only frames in which the cockpit waits for a press pass this pattern, so the boxes
            // recorded are those the child is being asked to touch.
            if (GameCockpitPreflightInspectionController.Instance is not { HintTarget: { } } s || Camera.Main is not { } camera) return;
            // A touch box joins the physics world at the step after it is switched on.
            foreach (var box in GameObject.FindObjectsOfType<Collider2D>().Where(c => c.Enabled && c.Bounds.Size.X > 0))
            {
                var what = box.GameObject.Name;
                // A box stays enabled for many frames, so it is noted only when its name differs
                // from the last. The camera size stored with it is that of the first such frame,
                // which must already be the close-up.
                if (closeUps.Count == 0 || closeUps[^1].What != what) closeUps.Add((what, camera.OrthographicSize));
                // What a child must hit is a tenth of the screen's height at least, and wholly on the screen.
                var b = box.Bounds;
                var view = camera.ViewBounds;
                // OrthographicSize is half the visible height, hence the 2: at a size of 5 the
                // view is 10 units high and a box needs 1.1. Only the left and right edges are
                // compared with the view.
                if (b.Size.Y < 0.11f * 2 * camera.OrthographicSize || b.Min.X < view.Min.X || b.Max.X > view.Max.X) small.Add(what);
            }
        });

        var run = rooms.Play(new CockpitPlayer());

        Assert.True(run.Finished, run.Failure);
        Assert.Equal(PartOne, rooms.Heard);
        Assert.Equal(new[] { "panelPower", "radio", "panelMiddle", "panelFuel" }, closeUps.Select(c => c.What));
        Assert.All(closeUps, c => Assert.Equal(CockpitScene.CloseUpSize, c.Size, 2));
        Assert.Empty(small);
        Assert.All(Panels(Stage), p => Assert.True(p.IsAllLeversUsed));
        Assert.Equal(Journey.SavedLayer(Scenes.s16BoardingFlightLanding), PlayerLevelMapData.MaxOpenedScenesLayer);

        rooms.Game.RunUntilScene(nameof(Scenes.PlanePreflightInspection), 10);
        // The part is now 1, so the next visit to the cockpit plays the second part, while the
        // flight point stays at 1.
        Assert.Equal(1, Prefs.GetInt(GameCockpitPreflightInspectionController.SecondSceneKey));
        Assert.Equal(1, Prefs.GetInt(FlightRooms.PointKey));
        Assert.Empty(rooms.Game.Errors);
    }

    [Fact]
    public void The_second_part_starts_with_every_switch_at_its_end_calls_the_tower_from_the_seats_and_leaves_for_the_flight()
    {
        using var rooms = new FlightRooms(secondPart: true, rasterize: true);
        rooms.Enter(Scenes.CockpitPreflightInspection);
        var stage = Stage;
        Assert.True(stage.isPreflightInspectionSecondScene);
        // The second part begins after the panels were checked, so each lamp must already carry
        // the green sprite before anything is pressed.
        Assert.All(Panels(stage), p => Assert.All(p.lightsSpriteRenderers, lamp => Assert.Same(p.greenLight, lamp.Sprite)));
        // In C# the remainder keeps the sign, so 360 is added and the remainder taken again. A
        // knob at 270 with a rotation of -90 gives 360, which comes to 0, the same direction.
        Assert.All(stage.rightPanel.levers, knob => Assert.Equal(0, ((knob.LocalEulerAngles.Z - stage.rightPanel.leverRotationDegree) % 360 + 360) % 360, 1));
        // The left panel's switches slide instead of turning, so being at the end means that each
        // stands on its own end point, in the same order.
        Assert.Equal(stage.leftPanel.endPoints, stage.leftPanel.levers.Select(l => l.Position2));

        // The lamps are lit on the screen too, not only in the panel's list.
        var frame = DrawnFrame.Of(rooms.Game.Engine);
        foreach (var lamp in Panels(stage).SelectMany(p => p.lightsSpriteRenderers))
        {
            var at = rooms.Game.ToScreen(lamp.Transform.Position2);
            var colour = frame.At((int)at.X, frame.Height - 1 - (int)at.Y);
            Assert.True(colour.Y > colour.X + 0.2f && colour.Y > colour.Z + 0.2f, $"{lamp.GameObject.Name} shows green: {colour}");
        }

        var sizes = new HashSet<float>();
        // Sizes are rounded to two decimals so that tiny float differences do not add entries. A
        // set holding only CameraSize proves that the camera never moved in for a close-up.
        rooms.Game.Engine.AddFrameHook(_ => { if (Camera.Main is { } c) sizes.Add(MathF.Round(c.OrthographicSize, 2)); });
        var run = rooms.Play(new CockpitPlayer());

        Assert.True(run.Finished, run.Failure);
        Assert.Equal(PartTwo, rooms.Heard);
        Assert.Equal(new[] { CockpitScene.CameraSize }, sizes);
        Assert.True(stage.tractionLever.IsLeverUsed);
        rooms.Game.RunUntilScene(nameof(Scenes.s16BoardingFlightLanding), 10);
        // The part goes back to 0 for a later round, while the point left at 1 makes the scene
        // that follows play the flight and not the boarding.
        Assert.Equal(0, Prefs.GetInt(GameCockpitPreflightInspectionController.SecondSceneKey));
        Assert.Equal(1, Prefs.GetInt(FlightRooms.PointKey));
        Assert.Empty(rooms.Game.Errors);
    }

    [Fact]
    public void A_panel_takes_presses_only_while_it_glows_and_a_done_panel_ignores_the_presses_after_its_last_switch()
    {
        using var rooms = new FlightRooms(rasterize: true);
        rooms.Enter(Scenes.CockpitPreflightInspection);
        var panel = Stage.leftPanel;
        var red = panel.lightsSpriteRenderers[0].Sprite;

        // Called directly before the panel has lit up: the press must neither advance the lever
        // index nor change the lamp.
        panel.UseLever();
        Assert.Equal(0, panel.indexOfCurrentLever);
        Assert.Same(red, panel.lightsSpriteRenderers[0].Sprite);

        rooms.Game.RunUntil(() => Camera.Main!.OrthographicSize < CockpitScene.CloseUpSize + 0.01f, 20, "the close-up on the power panel");
        // Taken at the close-up but before the glow, so the camera stands the same in both
        // pictures and the difference between them is the light.
        var dark = DrawnFrame.Of(rooms.Game.Engine);
        rooms.Game.RunUntil(() => Stage.HintTarget is not null, 20, "the power panel to light");
        rooms.Game.Run(0.6f);
        // The light shows on the dashboard just above the panel.
        var lit = DrawnFrame.Of(rooms.Game.Engine);
        var box = panel.panelCollider.Bounds;
        // The strip compared runs from 0.05 to 0.25 units above the panel's touch box and is as
        // wide as the box.
        var topLeft = rooms.Game.ToScreen(new Vector2(box.Min.X, box.Max.Y + 0.25f));
        var bottomRight = rooms.Game.ToScreen(new Vector2(box.Max.X, box.Max.Y + 0.05f));
        // Turned into frame pixels, with Y counted from the top. More than a quarter of the strip
        // has to change: for 200 by 20 pixels that is over 1000.
        var (left, top) = ((int)topLeft.X, lit.Height - 1 - (int)topLeft.Y);
        var (width, height) = ((int)(bottomRight.X - topLeft.X), (int)(topLeft.Y - bottomRight.Y));
        Assert.True(lit.Changed(dark, left, top, width, height) > width * height / 4, "the power panel glows");
        // Two taps more than there are lamps: with three lamps that makes five taps, and the index
        // must still stop at 3.
        for (var press = 0; press < panel.lightsSpriteRenderers.Length + 2; press++) rooms.Game.TapWorld(panel.Transform.Position2);
        Assert.True(panel.IsAllLeversUsed);
        Assert.Equal(panel.lightsSpriteRenderers.Length, panel.indexOfCurrentLever);
        Assert.All(panel.lightsSpriteRenderers, lamp => Assert.Same(panel.greenLight, lamp.Sprite));
        Assert.Empty(rooms.Game.Errors);
    }

    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(3, 3, 2)]
    [InlineData(2, 3, 3)]
    public void A_sliding_panel_whose_lamps_switches_and_ends_differ_in_number_is_refused(int lamps, int switches, int ends)
    {
        // No catalog is needed, because the panel is put together by hand. Each row of data makes
        // one of the three counts differ from the other two.
        using var game = new Headless();
        GameObject Thing(string name) => new(name);
        var box = Thing("panel").AddComponent(new BoxCollider2D { Size = Vector2.One });
        var panel = box.GameObject.AddComponent(new PreflightInspectionMovingLeverPanel
        {
            lightsSpriteRenderers = Enumerable.Range(0, lamps).Select(i => Thing($"lamp {i}").AddComponent(new SpriteRenderer(Sprite.Solid(Vector2.One)))).ToArray(),
            greenLight = Sprite.Solid(Vector2.One),
            levers = Enumerable.Range(0, switches).Select(i => Thing($"switch {i}").Transform).ToArray(),
            endPoints = new Vector2[ends],
            panelGlow = Thing("glow"),
            panelCollider = box,
        });
        // Init has to refuse uneven counts with an exception, and the message must give all three
        // numbers, such as "3 lamps, 2 switches and 3 ends".
        var e = Assert.Throws<InvalidOperationException>(() => panel.Init(false));
        Assert.Contains($"{lamps} lamps, {switches} switches and {ends} ends", e.Message);
    }

    [Fact]
    public void Leaving_the_first_part_early_still_flips_the_part_so_the_next_visit_plays_the_second()
    {
        using var rooms = new FlightRooms();
        rooms.Enter(Scenes.CockpitPreflightInspection);
        Assert.False(Stage.isPreflightInspectionSecondScene);
        rooms.Game.Run(2);
        // Leaves after two seconds without a single press, which shows that the flip comes with
        // leaving and not with finishing the checks.
        SceneExit.To(Scenes.LevelMap);
        rooms.Game.RunUntilScene(nameof(Scenes.LevelMap), 10);
        Assert.Equal(1, Prefs.GetInt(GameCockpitPreflightInspectionController.SecondSceneKey));

        rooms.Enter(Scenes.CockpitPreflightInspection);
        Assert.True(Stage.isPreflightInspectionSecondScene);
        Assert.Empty(rooms.Game.Errors);
    }

    [Fact]
    public void Waiting_brings_the_finger_to_the_glowing_panel_and_later_the_captain_asks_again_and_no_finger_outlives_its_visit()
    {
        using var rooms = new FlightRooms();
        rooms.Enter(Scenes.CockpitPreflightInspection);
        rooms.Game.RunUntil(() => Stage.HintTarget is not null, 20, "the power panel to light");
        // The count is kept because the finger must come silently: it is compared once after the
        // finger appears and again after the captain repeats himself.
        var heardBefore = rooms.Heard.Count;

        // The extra 0.3 s lets the finger appear after its delay has run out.
        rooms.Game.Run(CockpitScene.FingerDelay + 0.3f);
        var finger = Assert.Single(GameObject.FindObjectsOfType<Dromble.Game.Shell.Hints.Finger>());
        Assert.True(finger.GameObject.ActiveInHierarchy);
        Assert.True(Vector2.Distance(Stage.leftPanel.Transform.Position2, finger.Transform.Position2) < 1, "the finger is on the power panel");
        Assert.Equal(heardBefore, rooms.Heard.Count);

        rooms.Game.Run(CockpitScene.HintRepeat + 1);
        // The line asked for this panel is heard again and goes onto the list a second time,
        // exactly once within this wait.
        Assert.Equal("p1-1", rooms.Heard[^1]);
        Assert.Equal(heardBefore + 1, rooms.Heard.Count);

        var first = CockpitFingerTutorial.Instance;
        Assert.NotNull(first);
        // A second finger made in the same visit removes itself; the visit's own stays.
        var second = CockpitFingerTutorial.Make(Array.Empty<Dromble.Game.Shell.Hints.IdleHint>());
        // The removal is checked after one more frame has run.
        rooms.Game.Steps(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, CockpitFingerTutorial.Instance);

        // Each departure flips the part, so the first of these visits plays the second part and
        // the next one the first again. Instance must be null after each exit, or the following
        // visit's finger would find one already there and remove itself.
        for (var visit = 0; visit < 2; visit++)
        {
            SceneExit.To(Scenes.LevelMap);
            rooms.Game.RunUntilScene(nameof(Scenes.LevelMap), 10);
            Assert.Null(CockpitFingerTutorial.Instance);
            rooms.Enter(Scenes.CockpitPreflightInspection);
            rooms.Game.RunUntil(() => Stage.HintTarget is not null, 30, "the cockpit to wait for a press");
            rooms.Game.Run(CockpitScene.FingerDelay + 0.3f);
        }
        // Inactive objects are counted too, so a finger left hidden from an earlier visit would
        // also make this fail.
        Assert.Single(GameObject.FindObjectsOfType<Dromble.Game.Shell.Hints.Finger>(includeInactive: true));
        Assert.Single(GameObject.FindObjectsOfType<CockpitFingerTutorial>(includeInactive: true));
        Assert.NotSame(first, CockpitFingerTutorial.Instance);
        Assert.Empty(rooms.Game.Errors);
    }
}
