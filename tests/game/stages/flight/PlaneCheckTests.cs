/*
 * Checks the plane's inspection in three ways: played through by the scripted player, pressed too
 * early and twice by hand, and left waiting with no press. The surfaces come first, elevators,
 * ailerons, then rudder, and the engines wait only after them; the tests follow that order through
 * the controller's Waiting and EnginesWaiting. Frame hooks gather what is seen on the way, and the
 * assertions read it once the run is over.
 */
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Flight;
using Dromble.Players;
using Dromble.Players.Stages.Flight;
using Dromble.Tests.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Flight;

public class PlaneCheckTests
{
    /// <summary>
    /// Looked up at each use, so it follows the scene now running; it can be used only after the
    /// plane's scene has started.
    /// </summary>
    private static GamePlanePreflightInspectionController Stage => GamePlanePreflightInspectionController.Instance!;

    [Theory]
    [MemberData(nameof(Devices.ScreenSizes), MemberType = typeof(Devices))]
    public void Each_part_glows_in_its_close_up_all_four_engines_start_in_the_ailerons_view_and_the_family_goes_back_to_the_cockpit(int width, int height)
    {
        using var rooms = new FlightRooms(width: width, height: height, secondPart: true);
        var progress = PlayerLevelMapData.MaxOpenedScenesLayer;
        var seen = new List<(string What, float Size)>();
        var offScreen = new List<string>();
        var cut = new HashSet<string>();
        float? overview = null;
        // Added before the player begins, so it passes over frames that have no controller or
        // camera yet. It only gathers findings, which are judged after the run.
        rooms.Game.Engine.AddFrameHook(_ =>
        {
            if (GamePlanePreflightInspectionController.Instance is not { } s || Camera.Main is not { } camera) return;
            // The whole plane with the pilots beside it at the start, and the pilots, who ask for the engines, in their view.
            overview ??= camera.OrthographicSize;
            // In the ailerons' view with the engines waiting, both pilots must be visible; at the
            // opening size, the pilots, a rudder and every engine. A camera moving between sizes
            // matches neither case and asks for nothing.
            var wanted = camera.OrthographicSize == s.ailerons.CameraSmallOrthoSize && s.EnginesWaiting
                ? new[] { s.pilot1.GameObject, s.pilot2.GameObject }
                : camera.OrthographicSize == overview ? new[] { s.pilot1.GameObject, s.pilot2.GameObject, s.rudder.animators[0].GameObject }.Concat(s.engines.Select(e => e.GameObject)) : [];
            // The boxes are upright, so having both corners inside the view means the whole object
            // is inside. The set keeps one entry for each object and size, however many frames
            // repeat it.
            foreach (var o in wanted)
                if (!camera.ViewBounds.Contains(Framing.Of(o).Min) || !camera.ViewBounds.Contains(Framing.Of(o).Max))
                    cut.Add($"{o.Name} at size {camera.OrthographicSize}");
            // What can be pressed now: the one waiting surface, otherwise all the engines if they
            // wait, otherwise nothing.
            var live = s.Waiting is { } surface ? new[] { surface.collider } : s.EnginesWaiting ? s.engines.Select(e => e.collider).ToArray() : Array.Empty<Collider2D>();
            // A touch box joins the physics world at the step after it is switched on.
            foreach (var box in live.Where(b => b.Bounds.Size.X > 0))
            {
                // Only the first sighting is kept, so the list gives the order in which the parts
                // came alive and the camera's size at that moment.
                if (!seen.Any(v => v.What == box.GameObject.Name)) seen.Add((box.GameObject.Name, camera.OrthographicSize));
                var view = camera.ViewBounds;
                // The view is twice the orthographic size in height, so a box must fill at least
                // 11 percent of it: at size 5 the view is 10 high and the box at least 1.1.
                if (!view.Contains(box.Bounds.Min) || !view.Contains(box.Bounds.Max) || box.Bounds.Size.Y < 0.11f * 2 * camera.OrthographicSize)
                    offScreen.Add($"{box.GameObject.Name} {box.Bounds} in {view}");
            }
        });

        var run = rooms.Play(new PlaneCheckPlayer());

        Assert.True(run.Finished, run.Failure);
        Assert.Equal(new[] { "p1-5", "p2-6", "p1-6", "p2-7", "p1-7", "p2-8", "p1-8" }, rooms.Heard.Take(7));
        // A narrow screen needs a larger view to fit the same half width. The factor is 0.75 at
        // 1024 by 768 and 0.5625 at 1280 by 720, and the fixed size holds wherever it is the
        // larger.
        var ailerons = MathF.Max(PlaneCheckScene.AileronsSize, PlaneCheckScene.AileronsHalfWidth * height / width);
        var closeUps = new[] { ("Elevators", PlaneCheckScene.ElevatorsSize), ("Ailerons", ailerons), ("Rudder", PlaneCheckScene.RudderSize) };
        Assert.Equal(closeUps.Select(c => c.Item1), seen.Take(3).Select(v => v.What));
        // Zip stops at the shorter list, so only the three surfaces are compared here; the
        // engines, seen after them, are held to the ailerons' size next.
        Assert.All(closeUps.Zip(seen), c => Assert.Equal(c.First.Item2, c.Second.Size, 0.01f));
        Assert.All(seen.Skip(3), v => Assert.Equal(ailerons, v.Size, 0.01f));
        Assert.True(cut.Count == 0, $"cut by the screen's edge: {string.Join(", ", cut)}");
        Assert.Equal(4, seen.Count(v => v.What.StartsWith("Engine")));
        Assert.True(offScreen.Count == 0, $"off the screen or too small: {string.Join(", ", offScreen.Distinct())}");
        Assert.Equal(4, Stage.enginesUsed);
        Assert.All(Stage.engines, e => Assert.True(e.animator.IsRunning));

        rooms.Game.RunUntilScene(nameof(Scenes.CockpitPreflightInspection), 10);
        Assert.Equal(progress, PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Empty(rooms.Game.Errors);
    }

    [Fact]
    public void A_part_takes_no_press_before_its_close_up_nor_a_second_one_and_each_engine_calls_its_own_number_cutting_off_the_last_whatever_another_listener_does()
    {
        using var rooms = new FlightRooms();
        rooms.Enter(Scenes.PlanePreflightInspection);
        var stage = Stage;
        // Called directly, past the touch boxes, so it is the methods themselves that must refuse
        // a press made too early.
        stage.rudder.UseFlightControlSurface();
        stage.engines[0].UseEngine();
        // A surface counts as checked about two seconds after its press, as the elevators show
        // below, so 2.5 seconds would reveal a press wrongly taken.
        rooms.Game.Run(2.5f);
        Assert.False(stage.rudder.IsFlightControlSurfaceChecked);
        Assert.Equal(0, stage.enginesUsed);

        rooms.Game.RunUntil(() => stage.Waiting == stage.elevators, 30, "the elevators to glow");
        rooms.Game.TapWorld(stage.elevators.collider.Bounds.Center);
        rooms.Game.TapWorld(stage.elevators.collider.Bounds.Center);
        Assert.All(stage.elevators.animators, a => Assert.True(a.IsMoving));
        Assert.False(stage.elevators.IsFlightControlSurfaceChecked);
        // The two taps are followed by 1.9 seconds without a result and another 0.2 with one,
        // which puts the end of the movement near two seconds.
        rooms.Game.Run(1.9f);
        Assert.False(stage.elevators.IsFlightControlSurfaceChecked);
        rooms.Game.Run(0.2f);
        Assert.True(stage.elevators.IsFlightControlSurfaceChecked);

        foreach (var surface in new[] { stage.ailerons, stage.rudder })
        {
            // Each surface is pressed only once it is the waiting one, since an earlier press
            // would be ignored and the next wait would run out.
            rooms.Game.RunUntil(() => stage.Waiting == surface, 30, $"{surface.GameObject.Name} to glow");
            surface.UseFlightControlSurface();
        }
        rooms.Game.RunUntil(() => stage.EnginesWaiting, 30, "the engines to glow");

        // Found by order number and not by place in the array; Single also fails if two engines
        // share a number.
        var fourth = stage.engines.Single(e => e.EngineOrderNumber == PreflightInspectionEngineOrderNumber.Fourth);
        var first = stage.engines.Single(e => e.EngineOrderNumber == PreflightInspectionEngineOrderNumber.First);
        // A listener that fails is dropped; the check still hears the engine.
        fourth.onEngineUsed.AddListener(_ => throw new InvalidOperationException("a faulty listener"));
        rooms.Game.TapWorld(fourth.collider.Bounds.Center);
        rooms.Game.Run(0.3f);
        Assert.True(AudioController.IsSoundPlaying("p2-12", StreamGroup.VOICE));
        // Of the two listeners the throwing one is gone, and the one left is the check's own,
        // which still counted the engine and started its line.
        Assert.Equal(1, fourth.onEngineUsed.ListenerCount);
        Assert.Contains(rooms.Game.Errors, e => e.Contains("a faulty listener"));
        // Counted after the faulty listener has failed once, so the presses that follow must add
        // no further error.
        var faults = rooms.Game.Errors.Count();
        // The same engine again: the count must stay at 1.
        rooms.Game.TapWorld(fourth.collider.Bounds.Center);
        Assert.Equal(1, stage.enginesUsed);
        // A different engine while the fourth's line still sounds: its own line has to take over,
        // not play along with it.
        rooms.Game.TapWorld(first.collider.Bounds.Center);
        rooms.Game.Run(0.3f);
        Assert.False(AudioController.IsSoundPlaying("p2-12", StreamGroup.VOICE));
        Assert.True(AudioController.IsSoundPlaying("p2-9", StreamGroup.VOICE));
        Assert.Equal(new[] { "p2-12", "p2-9" }, stage.EngineLines);
        Assert.Equal(2, stage.enginesUsed);
        Assert.Equal(faults, rooms.Game.Errors.Count());
    }

    [Fact]
    public void Waiting_brings_the_finger_to_the_glowing_part_and_later_the_captain_asks_again()
    {
        using var rooms = new FlightRooms(rasterize: true);
        rooms.Enter(Scenes.PlanePreflightInspection);
        // The camera is at its close-up but the glow is still awaited, so this frame is the dark
        // picture that the lit one is compared with at the same places.
        rooms.Game.RunUntil(() => Camera.Main!.OrthographicSize < PlaneCheckScene.ElevatorsSize + 0.01f, 30, "the close-up on the elevators");
        var dark = DrawnFrame.Of(rooms.Game.Engine);
        rooms.Game.RunUntil(() => Stage.Waiting is not null, 30, "the elevators to glow");
        rooms.Game.Run(0.6f);
        var lit = DrawnFrame.Of(rooms.Game.Engine);
        foreach (var glow in Stage.elevators.glows)
        {
            var at = rooms.Game.ToScreen(glow.Transform.Position2);
            // Screen points count y upwards and drawn rows downwards: in a frame 720 high, y 100
            // is row 619. The square of 40 by 40 around the glow has 1600 pixels, and more than a
            // quarter must have changed.
            Assert.True(lit.Changed(dark, (int)at.X - 20, lit.Height - 1 - (int)at.Y - 20, 40, 40) > 400, $"{glow.Name} shows");
        }
        Assert.DoesNotContain(GameObject.FindObjectsOfType<Dromble.Game.Shell.Hints.Finger>(), f => f.GameObject.ActiveInHierarchy);
        // The finger was absent 0.6 seconds into the glow, and must be there, exactly one of it,
        // once the hint's delay is over.
        rooms.Game.Run(PlaneCheckScene.HintDelay + 0.3f);
        var finger = Assert.Single(GameObject.FindObjectsOfType<Dromble.Game.Shell.Hints.Finger>(), f => f.GameObject.ActiveInHierarchy);
        Assert.True(Stage.elevators.collider.Bounds.Contains(finger.Transform.Position2), "the finger is on the elevators");
        // The captain's request is still the last line heard, so the finger has come before any
        // repeat; the longer wait below must then add the same line again.
        Assert.Equal("p1-5", rooms.Heard[^1]);

        rooms.Game.Run(PlaneCheckScene.HintRepeat + 1);
        Assert.Equal(new[] { "p1-5", "p1-5" }, rooms.Heard.TakeLast(2));
        Assert.Empty(rooms.Game.Errors);
    }
}
