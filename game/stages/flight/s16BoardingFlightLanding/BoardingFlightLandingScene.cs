/*
 * Builds the scene in code: Build makes the pictures, figures and animators and hands them to one
 * OnTheFlight, which then runs the visit. Each picture hangs under its own root object, so
 * OnTheFlight changes the view by switching roots on and off; only the boarding root is left
 * active here. When it starts, OnTheFlight reads the number held by FlightSavePoint and plays
 * either the walk on board or the take-off, map and landing.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Airport;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The gate with the plane at its stairs, the runway it takes off from, the route map and the runway by the sea,
/// four pictures of which one shows at a time; the skip button in the top-right corner.
/// </summary>
public static class BoardingFlightLandingScene
{
    public const string Art = "flight";
    public const string FieldLayer = "Field";
    public const string PlaneLayer = "Plane";
    public const string StairsLayer = "Stairs";
    public const string FrontLayer = "Front";

    public const float CameraSize = 5;

    /// <summary>The family at the gate: small enough to go in at the plane's door.</summary>
    public const float FigureScale = 0.3f;

    /// <summary>Dava beside the route map, nearer, telling the flight.</summary>
    public const float MapFigureScale = 0.65f;

    /// <summary>The plane on the map starts small, grows as it climbs and shrinks as it comes down.</summary>
    public const float MapPlaneScale = 0.5f;

    /// <summary>Another plane climbing away far off over the field while the family boards.</summary>
    public const float FarPlaneScale = 0.22f;

    /// <summary>The skip button sits on the screen above the fades, like the pause button.</summary>
    public const int SkipOrder = Panels.PauseOrder;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.s16BoardingFlightLanding, new StageCamera(CameraSize, Background: Color.Hex("#86cff3")),
            FieldLayer, PlaneLayer, StairsLayer, Family.ShadowLayer, CharactersLayer, FrontLayer);
        var art = scene.Engine.Art.Picture(Art);
        var stage = scaffold.Stage("Boarding and flight");
        // OnTheFlight.Start throws if no FlightSavePoint has been published, so the stage carries
        // one.
        stage.AddComponent(new FlightSavePoint());

        var boarding = new GameObject("Boarding");
        Layer(art.Spawn("gateField", boarding.Transform), FieldLayer);
        var farPlane = Layer(art.Spawn("takeoffPlane", boarding.Transform), FieldLayer, 1);
        farPlane.Transform.LocalScale = new Vector3(FarPlaneScale, FarPlaneScale, 1);
        farPlane.AddComponent(new Animator { Controller = PlaneMotions.FarClimb(art.Point("farPlaneStart"), Airplane.TakeoffFlag) });
        // Airplane looks up the Animator on its own object in Awake, so the Animator is added
        // first. Both use Airplane.TakeoffFlag, the flag that starts the climb.
        farPlane.AddComponent(new Airplane());
        Layer(art.Spawn("gatePlane", boarding.Transform), PlaneLayer);
        Layer(art.Spawn("gateStairs", boarding.Transform), StairsLayer);
        Layer(art.Spawn("gateJamb", boarding.Transform), FrontLayer);
        // Stands one walker at the point "queue" plus its place, under the boarding root, so the
        // whole queue disappears with the gate. Places 0 to 6 follow the order in which
        // OnTheFlight sends them off, mother first and father last.
        Figure Queued(Func<Vector2, Transform?, Figure> make, int place)
        {
            var figure = Posed(make(art.Point($"queue{place}"), boarding.Transform), FigureScale);
            figure.GameObject.AddComponent(new PathPace { Figure = figure });
            return figure;
        }
        var mother = Queued(Family.Mother, 0);
        var revu = Queued(Family.Revu, 1);
        var vededu = Queued(Family.Vededu, 2);
        var veraraz = Queued(Family.Veraraz, 3);
        var dava = Queued(Family.Dava, 4);
        var vedo = Queued(Family.Vedo, 5);
        var father = Queued(Family.Father, 6);

        var flying = new GameObject("Take-off");
        Layer(art.Spawn("takeoffField", flying.Transform), FieldLayer);
        var takeoffPlane = Layer(art.Spawn("takeoffPlane", flying.Transform), PlaneLayer);
        // The name given here is the trigger StartSecondHalf sets, so both sides share one
        // constant.
        var takeoff = takeoffPlane.AddComponent(new Animator { Controller = PlaneMotions.Takeoff(art.Point("takeoffStart"), OnTheFlight.Takeoff) });
        // Stays hidden until StartSecondHalf switches the boarding root off and this one on.
        flying.SetActive(false);

        var route = new GameObject("Route map");
        Layer(art.Spawn("routeMap", route.Transform), FieldLayer);
        var marker = Layer(art.Spawn("mapPlane", route.Transform), PlaneLayer);
        var from = art.Point("mapStart");
        var to = art.Point("mapFinish");
        marker.Transform.Position2 = from;
        marker.Transform.LocalScale = new Vector3(MapPlaneScale, MapPlaneScale, 1);
        // Turns the marker along the straight line to the finish, in degrees from the positive X
        // axis: a finish 3 right and 3 up of the start gives 45, and one directly to the left
        // gives 180.
        marker.Transform.LocalRotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
        // A second Dava figure is needed because the one in the queue belongs to the boarding
        // root, which is off during the flight.
        var teller = Posed(Family.Dava(art.Point("davaAtMap"), route.Transform), MapFigureScale);
        var dots = RouteMap.Fractions(OnTheFlight.RouteTime).Select(f =>
        {
            var dot = Layer(art.Spawn("routeDot", route.Transform), FieldLayer, 1);
            // A fraction of 0 falls on the start, 0.5 halfway and 1 on the finish, so the dots lie
            // on the same line the marker flies.
            dot.Transform.Position2 = Vector2.Lerp(from, to, f);
            return dot;
        }).ToArray();
        var routeMap = route.AddComponent(new RouteMap { points = dots });
        route.SetActive(false);

        var landing = new GameObject("Landing");
        Layer(art.Spawn("landingField", landing.Transform), FieldLayer);
        var landingPlane = Layer(art.Spawn("landingPlane", landing.Transform), PlaneLayer);
        // Landing is played by name through avia.Play, not set as a trigger like the take-off.
        var avia = landingPlane.AddComponent(new Animator { Controller = PlaneMotions.Landing(art.Point("landingTouch"), OnTheFlight.Landing) });
        landing.SetActive(false);

        // The button has its own canvas outside the four roots, so switching pictures does not
        // hide it.
        var skipCanvas = ShellCanvas.Overlay("Skip", SkipOrder);
        var corner = new Vector2(-ShellCanvas.ReferenceWidth / 2, -ShellCanvas.ReferenceHeight / 2);
        var skip = ArtImage.Place(art, "skipButton", skipCanvas.Transform, Vector2.One, corner);

        // Some values here depend on each other. FadeTime is 0.5 seconds, as long as the pause
        // OnTheFlight makes before it swaps pictures. finishPoint must be the point the dots and
        // the marker's angle were worked out from. Vedo's extra Walk argument goes with the flag
        // OnTheFlight sets for him, where the other walkers use the default.
        var flight = stage.AddComponent(new OnTheFlight
        {
            _levelMapData = scaffold.Progress,
            _skipButton = skip.GameObject,
            boarding = boarding,
            airplaneFlying = flying,
            map = route,
            routeMap = routeMap,
            landing = landing,
            fader = FadePanel.Cover(OnTheFlight.FadeTime, Ease.OutQuad),
            motherAnimator = new FlagAnimator(mother, "idle", "walk", "talk"),
            revuAnimator = new FlagAnimator(revu, "Revu_idle", "Revu_walk", "Revu_talk"),
            vededuAnimator = new FlagAnimator(vededu, "Baby_idle", "Baby_walk", "Baby_idle_talk_2"),
            verarazAnimator = new FlagAnimator(veraraz, "Idle_sumka_", "Walk_sumka_", "Idle_sumka_"),
            davaAnimator = new FlagAnimator(dava, "idle", "walk", "talk"),
            vedoAnimator = new FlagAnimator(vedo, "idle", "0_welk_book", "0_idle_talk_book", FlagAnimator.Walk),
            fatherAnimator = new FlagAnimator(father, "idle", "walk", "talk"),
            _mama = mother,
            _revu = revu,
            wayPoints = Enumerable.Range(0, 4).Select(i => art.Point($"way{i}")).ToArray(),
            airplaneAnimator = takeoff,
            airplane = marker.Transform,
            finishPoint = to,
            avia = avia,
            davaAtMap = new FlagAnimator(teller, "idle", "walk", "talk"),
        });
        // Wired last because it needs the finished component. OnTheFlight hides the button at its
        // start and shows it only in the flight half.
        TapFace.Make(skip, flight.Skip);
    }
}
