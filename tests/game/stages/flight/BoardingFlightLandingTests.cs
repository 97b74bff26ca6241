/*
 * Covers both visits to the flight scene, which differ by the number saved under
 * FlightSavePoint.Key. At 0 the family boards and the way leads on to the cockpit; at 1 the plane
 * takes off, crosses the map and lands, and the way leads to the level map. A test that wants the
 * flight saves the 1 before it enters the scene. Frame hooks, also added before entering, collect
 * what passes during the run, and the assertions afterwards read those records beside the final
 * state. The later tests look at the skip button, the evenness of the plane's motion and the drawn
 * pixels.
 */
using Dromble.Game.Cast;
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Airport;
using Dromble.Game.Stages.Flight;
using Dromble.Players;
using Dromble.Players.Stages.Flight;
using Dromble.Tests.Game.Shell.Hints;
using Vorn;
using Vorn.Audio;
using Xunit;

namespace Dromble.Tests.Game.Stages.Flight;

public class BoardingFlightLandingTests
{
    /// <summary>
    /// Boarding, landing and skipping must all leave the saved progress at this same layer.
    /// </summary>
    private static readonly int Progress = Journey.SavedLayer(Scenes.s16BoardingFlightLanding);

    [Fact]
    public void The_first_visit_boards_the_family_one_after_another_and_leads_to_the_cockpit_with_the_point_raised()
    {
        using var game = new Headless(DrombleGame.Catalog());
        var started = new List<string>();
        var walkedLeftOrTurned = new List<string>();
        float? asked = null;
        var skipSeen = false;
        var boardingLine = false;
        var begin = 0f;
        game.Engine.AddFrameHook(_ =>
        {
            // Frames before the stage exists, and frames of the flight half, are left out, so
            // everything recorded here belongs to boarding.
            if (OnTheFlight.Instance is not { } s || s.IsFlight) return;
            // Zero means not yet set. The first boarding frame fixes the start, so the time taken
            // later leaves out the loading before it.
            if (begin == 0) begin = Time.Now;
            // The |= keeps a sighting once made, so a button shown for a single frame would still
            // be caught.
            skipSeen |= s._skipButton.ActiveInHierarchy;
            boardingLine |= AudioController.IsSoundPlaying(OnTheFlight.BoardingLine, StreamGroup.VOICE);
            foreach (var (name, walker) in Named(s))
            {
                var figure = walker.Figure.Transform;
                // A walker counts as started on the first frame a tween moves its figure. Each
                // name goes in once, which turns the list into the order of setting off.
                if (!started.Contains(name) && Tweens.IsTweening(figure)) started.Add(name);
                // An unturned figure has a Y angle of 0, so any other value at any moment of the
                // boarding puts the name on the list that must end empty.
                if (figure.LocalEulerAngles.Y != 0 && !walkedLeftOrTurned.Contains(name)) walkedLeftOrTurned.Add(name);
            }
            // Taken once, on the first frame that finds the stage finished. The parts of the wait
            // add up to 0.5 + 5 × 0.4 + 1.5 = 4.0 s at the shortest and 0.5 + 5 × 0.6 + 1.5 = 5.0
            // s at the longest; the range checked below allows 0.05 s more on either side.
            if (asked is null && s.Finished) asked = Time.Now - begin;
        });

        game.Enter(Scenes.s16BoardingFlightLanding.ToString());
        var stage = OnTheFlight.Instance!;
        // The scene is entered before the player runs so that the far plane's starting point can
        // be kept for comparison. Single also requires that there is exactly one such plane.
        var far = Assert.Single(GameObject.FindObjectsOfType<Airplane>());
        var farFrom = far.Transform.Position2;
        var run = game.Play(new BoardingFlightLandingPlayer(skip: false));
        Assert.True(run.Finished, run.Failure);
        game.Step();
        Assert.False(stage.IsFlight);
        // Far off over the field another plane takes off by itself and climbs away while the family boards.
        Assert.True(far.IsFlying);
        Assert.True(far.Transform.Position2.X > farFrom.X + 2 && far.Transform.Position2.Y > farFrom.Y + 0.5f, $"the far plane climbs away: {far.Transform.Position2}");

        Assert.Equal(new[] { "mother", "Revu", "Vededu", "Veraraz", "Dava", "Vedo", "father" }, started);
        Assert.Empty(walkedLeftOrTurned);
        // The mother and Vedo do not walk by WalkBool as the other five do: her walk is the
        // animation on the first track of her skeleton, and his is the Walk flag. WalkBool must
        // stay false for both.
        Assert.Equal("walk", stage._skeletonMama!.State.GetCurrent(0)?.Animation.Name);
        Assert.False(stage.motherAnimator.GetBool(FlagAnimator.WalkBool));
        Assert.True(stage.vedoAnimator.GetBool(FlagAnimator.Walk));
        Assert.False(stage.vedoAnimator.GetBool(FlagAnimator.WalkBool));
        Assert.All(new[] { stage.revuAnimator, stage.vededuAnimator, stage.verarazAnimator, stage.davaAnimator, stage.fatherAnimator },
            a => Assert.True(a.GetBool(FlagAnimator.WalkBool)));
        // Half a second, five gaps of 0.4 to 0.6 s and a second and a half.
        Assert.InRange(asked!.Value, 3.95f, 5.05f);
        Assert.True(boardingLine, "Dava says it is time to board");
        Assert.False(skipSeen, "the boarding has nothing to skip");
        // Boarding moves the point from 0 to 1, which is what makes the next visit to this scene
        // the flight.
        Assert.Equal(1, Prefs.GetInt(FlightSavePoint.Key));
        Assert.Equal(Progress, PlayerLevelMapData.MaxOpenedScenesLayer);
        game.RunUntilScene(Scenes.CockpitPreflightInspection.ToString(), 5);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_second_visit_takes_off_flies_the_route_while_Dava_tells_it_and_lands_then_leads_to_the_map_with_the_point_back_at_0()
    {
        using var game = new Headless(DrombleGame.Catalog());
        // Has to be saved before the scene is entered, since it decides which half the visit
        // plays.
        Prefs.SetInt(FlightSavePoint.Key, 1);
        var shown = new List<string>();
        float mapFrom = 0, mapTo = 0, largest = 0;
        var lines = new List<string>();
        var tune = false;
        game.Engine.AddFrameHook(_ =>
        {
            if (OnTheFlight.Instance is not { } s || !s.IsFlight) return;
            tune |= AudioController.IsSoundPlaying(OnTheFlight.Music, StreamGroup.MUSIC);
            // The boarding group is watched too, although it is not expected: if it were active in
            // any flight frame, its name would enter the list and break the expected order.
            foreach (var (name, group) in new[] { ("boarding", s.boarding), ("take-off", s.airplaneFlying), ("map", s.map), ("landing", s.landing) })
                if (group.ActiveSelf && (shown.Count == 0 || shown[^1] != name)) shown.Add(name);
            if (s.map.ActiveSelf)
            {
                // mapFrom is set once and mapTo on every frame the map is active, so their
                // difference is how long the map stayed up.
                if (mapFrom == 0) mapFrom = Time.Now;
                mapTo = Time.Now;
                largest = MathF.Max(largest, s.airplane.LocalScale.X);
            }
            foreach (var clip in new[] { OnTheFlight.RouteLine, OnTheFlight.LandingLine })
                if (AudioController.IsSoundPlaying(clip, StreamGroup.VOICE) && !lines.Contains(clip)) lines.Add(clip);
        });

        game.Enter(Scenes.s16BoardingFlightLanding.ToString());
        game.Step();
        var stage = OnTheFlight.Instance!;
        Assert.True(stage.IsFlight);
        Assert.True(stage._skipButton.ActiveInHierarchy, "the flight can be skipped");
        var run = game.Play(new BoardingFlightLandingPlayer(skip: false));
        Assert.True(run.Finished, run.Failure);

        Assert.Equal(new[] { "take-off", "map", "landing" }, shown);
        Assert.Equal(new[] { OnTheFlight.RouteLine, OnTheFlight.LandingLine }, lines);
        Assert.True(tune, "the flight has its tune");
        // The route line is timed to the plane's seven seconds on the map; it arrives as she finishes.
        Assert.InRange(mapTo - mapFrom, 6.9f, 8.6f);
        // The plane on the map grows to about full size on the way and ends at half size, so the
        // peak has to be caught by the hook while the end can be read from the stage.
        Assert.InRange(largest, 0.97f, 1.001f);
        Assert.True(Vector2.Distance(stage.finishPoint, stage.airplane.Position2) < 0.05f, "the plane reached the beach");
        Assert.Equal(0.5f, stage.airplane.LocalScale.X, 2);
        Assert.Equal(0, Prefs.GetInt(FlightSavePoint.Key));
        Assert.Equal(Progress, PlayerLevelMapData.MaxOpenedScenesLayer);
        game.RunUntilScene(Scenes.LevelMap.ToString(), 5);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_skip_button_is_big_enough_and_ends_the_flight_at_once_and_only_once()
    {
        using var game = new Headless(DrombleGame.Catalog(), 1024, 768);
        Prefs.SetInt(FlightSavePoint.Key, 1);
        var exits = 0;
        // Arrivals at the level map are counted rather than just awaited, because a second tap
        // that caused a second exit would otherwise go unseen.
        game.Engine.Scenes.ActiveSceneChanged += (_, now) => exits += now.Name == nameof(Scenes.LevelMap) ? 1 : 0;
        game.Enter(Scenes.s16BoardingFlightLanding.ToString());
        game.Run(1);
        var stage = OnTheFlight.Instance!;
        var face = (RectTransform)stage._skipButton.Transform;
        // Corners 0 and 2 lie opposite each other, so their difference gives the button's height
        // and their midpoint its centre. On this 768-pixel screen, 0.11 asks for at least 84.5
        // pixels.
        var corners = face.GetWorldCorners();
        Assert.True((corners[2].Y - corners[0].Y) / game.Engine.Screen.Height >= 0.11f, "a child's finger finds the skip button");
        var at = (corners[0] + corners[2]) / 2;

        game.Tap(at);
        Assert.True(stage.Finished);
        Assert.Equal(0, Prefs.GetInt(FlightSavePoint.Key));
        Assert.Equal(Progress, PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.False(stage._skipButton.ActiveInHierarchy);
        // Taps the same spot again after the button has gone; the flight must not end a second
        // time.
        game.Tap(at);
        game.RunUntilScene(Scenes.LevelMap.ToString(), 5);
        // Two more seconds on the map give a second exit time to show before the count is read.
        game.Run(2);
        Assert.Equal(1, exits);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Frame by frame the plane never jumps and never stops while it moves: its step from one frame to the next
    /// changes by only a little, on the runway, in the air and on the map.
    /// </summary>
    [Fact]
    public void The_plane_moves_smoothly_taking_off_on_the_map_and_landing()
    {
        using var game = new Headless(DrombleGame.Catalog());
        Prefs.SetInt(FlightSavePoint.Key, 1);
        var tracks = new Dictionary<string, List<Vector2>> { ["take-off"] = new(), ["map"] = new(), ["landing"] = new() };
        game.Engine.AddFrameHook(_ =>
        {
            // Frames with the fader even partly up are dropped, so each track holds only positions
            // seen in a clear picture.
            if (OnTheFlight.Instance is not { } s || s.fader.Alpha > 0) return;
            if (s.airplaneFlying.ActiveSelf) tracks["take-off"].Add(s.airplaneAnimator.Transform.Position2);
            if (s.map.ActiveSelf) tracks["map"].Add(s.airplane.Position2);
            // The landing group can be active outside the landing animation, so the state is
            // checked as well; otherwise other positions could mix into the track.
            if (s.landing.ActiveSelf && s.avia.GetCurrentStateInfo(0).IsName(OnTheFlight.Landing)) tracks["landing"].Add(s.avia.Transform.Position2);
        });
        game.Enter(Scenes.s16BoardingFlightLanding.ToString());
        var run = game.Play(new BoardingFlightLandingPlayer(skip: false));
        Assert.True(run.Finished, run.Failure);

        foreach (var (name, track) in tracks)
        {
            // From the frame it sets off, until it rests at the end of its move.
            var steps = track.Zip(track.Skip(1), (a, b) => b - a).SkipWhile(s => s.Length() < 1e-4f).ToList();
            Assert.True(steps.Count > 60, $"{name}: the plane is seen moving for over a second");
            // Counts the steps up to the first one that is practically still. With 200 steps, at
            // least 150 must come before the plane rests, so a halt halfway fails.
            var moving = steps.TakeWhile(s => s.Length() > 1e-4f).Count();
            Assert.True(moving >= steps.Count * 0.75f, $"{name}: the plane stops after {moving} of {steps.Count} frames");
            var largestStep = steps.Max(s => s.Length());
            // Compares each step with the next as vectors, so a sudden turn counts as well as a
            // change of speed. Steps of 0.10 and 0.11 in one direction differ by 0.01, which
            // passes if the largest step is 0.11, since the limit is then 0.0165.
            var jolts = steps.Take(moving).Zip(steps.Skip(1).Take(moving - 1), (a, b) => (b - a).Length()).Max();
            Assert.True(jolts < largestStep * 0.15f, $"{name}: a jolt of {jolts} between frames where the plane steps at most {largestStep}");
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_flight_draws_the_skip_button_in_the_top_right_corner_and_the_screen_is_dark_between_its_pictures()
    {
        // This test reads colours from drawn frames, so the game is started with rasterize on.
        using var game = new Headless(DrombleGame.Catalog(), rasterize: true);
        Prefs.SetInt(FlightSavePoint.Key, 1);
        game.Enter(Scenes.s16BoardingFlightLanding.ToString());
        game.Run(0.5f);
        var stage = OnTheFlight.Instance!;
        var corners = ((RectTransform)stage._skipButton.Transform).GetWorldCorners();
        var middle = (corners[0] + corners[2]) / 2;
        var frame = DrawnFrame.Of(game.Engine);
        // Screen Y grows upwards while the frame's rows count from the top, so Y is turned over:
        // in a frame 720 high, a screen Y of 700 is row 19. The sample lies 45 pixels to the right
        // of the button's centre.
        var green = frame.At((int)middle.X + 45, frame.Height - 1 - (int)middle.Y);
        Assert.True(green.Y > green.X + 0.15f && green.Y > green.Z + 0.15f, $"the skip face is green: {green}");
        Assert.True(middle.X > frame.Width * 0.8f && middle.Y > frame.Height * 0.7f, "in the top-right corner");

        // Waits for the fader to be almost opaque before drawing, as the dark between two pictures
        // is brief.
        game.RunUntil(() => stage.fader.Alpha > 0.99f, 5, "the dark between take-off and map");
        var dark = DrawnFrame.Of(game.Engine).At(frame.Width / 2, frame.Height / 2);
        Assert.True(dark.Length() < 0.05f, $"the middle of the screen is dark: {dark}");

        // On the map the little plane is seen where it is, and where it was the sea shows again.
        game.RunUntil(() => stage.map.ActiveSelf && stage.fader.Alpha < 0.01f, 5, "the route map");
        var first = stage.airplane.Position2;
        Assert.True(IsPlaneWhite(Sample(game, DrawnFrame.Of(game.Engine), first)), "the plane sets off from home");
        // Four seconds take the plane well away from its first position, so that spot can show
        // whether the old drawing has been cleared.
        game.Run(4);
        var later = DrawnFrame.Of(game.Engine);
        Assert.True(IsPlaneWhite(Sample(game, later, stage.airplane.Position2)), "the plane is drawn on its way");
        Assert.False(IsPlaneWhite(Sample(game, later, first)), "and no longer at home");

        // Behind the plane its dotted way is drawn; ahead of it, not yet.
        var plane = stage.airplane.Position2;
        // Searching from the end finds the lit dot nearest the plane along the way, and the next
        // line finds the first unlit one. The 1.5 units of distance keep the plane's own drawing
        // off both samples.
        var behind = stage.routeMap.points.Last(p => p.ActiveSelf && Vector2.Distance(p.Transform.Position2, plane) > 1.5f);
        var ahead = stage.routeMap.points.First(p => !p.ActiveSelf && Vector2.Distance(p.Transform.Position2, plane) > 1.5f);
        Assert.True(IsDotRed(Sample(game, later, behind.Transform.Position2)), "a dot of the way behind the plane");
        Assert.False(IsDotRed(Sample(game, later, ahead.Transform.Position2)), "no dot yet ahead of it");
        game.RunUntil(() => stage.routeMap.points.All(p => p.ActiveSelf), 4, "the whole way");
        Assert.True(stage.map.ActiveSelf, "the way is whole before the map goes");
    }

    /// <summary>
    /// Gives the colour drawn at a world position, with red, green and blue in X, Y and Z. The
    /// frame must be drawn from the moment the position was read, or the two will not match.
    /// </summary>
    private static Vector3 Sample(Headless game, DrawnFrame frame, Vector2 world)
    {
        var p = game.ToScreen(world);
        return frame.At((int)p.X, frame.Height - 1 - (int)p.Y);
    }

    private static bool IsPlaneWhite(Vector3 c) => c.X > 0.9f && c.Y > 0.9f && c.Z > 0.9f;

    /// <summary>
    /// Red alone must be strong: (0.9, 0.3, 0.3) passes, while white fails on its green and blue.
    /// </summary>
    private static bool IsDotRed(Vector3 c) => c.X > 0.8f && c.Y < 0.55f && c.Z < 0.55f;

    /// <summary>
    /// The order matters when two walkers start in the same frame, because the boarding hook then
    /// lists them as they stand here.
    /// </summary>
    private static IEnumerable<(string, FlagAnimator)> Named(OnTheFlight s) => new[]
    {
        ("mother", s.motherAnimator), ("Revu", s.revuAnimator), ("Vededu", s.vededuAnimator), ("Veraraz", s.verarazAnimator),
        ("Dava", s.davaAnimator), ("Vedo", s.vedoAnimator), ("father", s.fatherAnimator),
    };
}
