using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The plane on the apron with the two pilots beside its nose: its elevators, ailerons and rudder glow in turn,
/// then its four engines.
/// </summary>
public static class PlaneCheckScene
{
    public const string ApronLayer = "Apron";
    public const string PlaneLayer = "Plane";
    public const string HintLayer = "Hint";

    public const float CameraSize = 6;
    public const float ElevatorsSize = 3;
    public const float AileronsSize = 5;
    public const float RudderSize = 2.4f;

    /// <summary>
    /// The half-widths kept in view on a narrow screen: the whole plane from the fin's tip to the nose and the pilots
    /// beside it, and in the ailerons' view, where the engines start, the pilots who ask for them.
    /// </summary>
    public const float PlaneHalfWidth = 8.4f;
    public const float AileronsHalfWidth = 7.9f;
    private const float PilotScale = 0.5f;

    /// <summary>A moving edge takes a touch at least this big each way, so a small hand finds it in its close-up.</summary>
    private const float EdgeTouch = 0.8f;
    private const float EngineTouch = 1.35f;
    private const float FanSquash = 0.5f;
    private const float FarEngine = 0.9f;

    public const float HintDelay = 1.5f;
    public const float HintRepeat = 10;

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture("plane-check");
        var scaffold = StageScaffold.Begin(Scenes.PlanePreflightInspection, new StageCamera(WidthInView.Size(CameraSize, PlaneHalfWidth), new Vector2(-0.4f, 0), Color.Hex("#b7bdc9")),
            ApronLayer, PlaneLayer, Family.ShadowLayer, CharactersLayer, HintLayer);
        Layer(art.Spawn("apron"), ApronLayer);

        // Back to front: the fin behind the far wing, the far side behind the body, the near side in front.
        var order = 0;
        GameObject Part(string id) => Layer(art.Spawn(id), PlaneLayer, order++);
        Part("fin");
        var rudderEdge = Part("rudder");
        Part("farWing");
        var elevatorFar = Part("elevatorFar");
        var aileronFar = Part("aileronFar");
        var farEngines = new[] { Engine(art, 3, PreflightInspectionEngineOrderNumber.Fourth, order++), Engine(art, 2, PreflightInspectionEngineOrderNumber.Third, order++) };
        Part("fuselage");
        Part("nearWing");
        var elevatorNear = Part("elevatorNear");
        var aileronNear = Part("aileronNear");
        var nearEngines = new[] { Engine(art, 1, PreflightInspectionEngineOrderNumber.Second, order++), Engine(art, 0, PreflightInspectionEngineOrderNumber.First, order++) };

        var pilot1 = Posed(Family.Pilot1(art.Point("pilot1Stands")), PilotScale);
        var pilot2 = Posed(Family.Pilot2(art.Point("pilot2Stands")), PilotScale, facingLeft: true);

        var stage = scaffold.Stage("Plane check");
        var controller = new GamePlanePreflightInspectionController
        {
            elevators = Surface(art, "Elevators", "elevatorsView", ElevatorsSize, (elevatorNear, 1), (elevatorFar, 1)),
            ailerons = Surface(art, "Ailerons", "aileronsView", WidthInView.Size(AileronsSize, AileronsHalfWidth), (aileronNear, 1), (aileronFar, -1)),
            rudder = Surface(art, "Rudder", "rudderView", RudderSize, (rudderEdge, 1)),
            engines = farEngines.Concat(nearEngines).ToArray(),
            pilot1 = Person(pilot1),
            pilot2 = Person(pilot2),
        };
        IdleHint.AddTo(stage, new IdleHint
        {
            Delay = HintDelay,
            Repeat = HintRepeat,
            RepeatAfterHint = true,
            Waiting = () => Target(controller) is not null,
            Next = () => Target(controller) is { } at ? Tap(at, controller.HintsThisWait++ > 0 ? controller.AskedBy : null) : null,
            Speaker = controller.pilot1.Voice,
            Layer = HintLayer,
            FingerScale = 0.6f,
        });
        stage.AddComponent(controller);
    }

    /// <summary>The finger on the part; each time after the first, the captain asks again.</summary>
    private static Hint Tap(Vector2 at, string? askedBy)
    {
        var hint = Hint.Show(HintGesture.Tap(at));
        return askedBy is null ? hint : hint.AndSay(askedBy);
    }

    /// <summary>Where the finger shows now: the glowing group, or an engine still to start.</summary>
    public static Vector2? Target(GamePlanePreflightInspectionController stage)
    {
        if (stage.Waiting is { } surface) return surface.collider.Bounds.Center;
        if (!stage.EnginesWaiting) return null;
        return stage.engines.FirstOrDefault(e => e.collider.Enabled)?.collider.Bounds.Center;
    }

    private static PreflightInspectionPerson Person(Figure figure) =>
        figure.GameObject.AddComponent(new PreflightInspectionPerson { say = "talk", idle = "idle" });

    /// <summary>A group of moving edges under one touch box over all of them, with a glow on each.</summary>
    private static PreflightInspectionFlightControlSurface Surface(Picture art, string name, string view, float size,
        params (GameObject Edge, float Way)[] edges)
    {
        var bounds = edges.Select(e => Drawn(e.Edge)).Aggregate((a, b) => a.Encapsulate(b));
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(bounds.Center, 0);
        var box = o.AddComponent(new BoxCollider2D { Size = Vector2.Max(bounds.Size, new Vector2(EdgeTouch)) });
        var glows = edges.Select(e =>
        {
            var glow = Layer(art.Spawn("glowSpot", name: e.Edge.Name + " glow"), HintLayer, -1);
            glow.Transform.Position = new Vector3(Drawn(e.Edge).Center, 0);
            glow.AddComponent(new GlowPulse());
            return glow;
        }).ToArray();
        return o.AddComponent(new PreflightInspectionFlightControlSurface
        {
            glows = glows,
            collider = box,
            animators = edges.Select(e => e.Edge.AddComponent(new FlapSwing { Degrees = 14 * e.Way })).ToArray(),
            cameraSmallOrthoSize = size,
            cameraSmallTransform = art.Point(view),
        });
    }

    /// <summary>Where a piece standing at the top of the scene, unturned, is drawn; known while the scene is built.</summary>
    private static Bounds Drawn(GameObject o)
    {
        var sprite = o.RequireComponent<SpriteRenderer>().Sprite ?? throw new InvalidOperationException($"\"{o.Name}\" has no picture.");
        var at = o.Transform.Position2;
        var scale = new Vector2(o.Transform.LocalScale.X, o.Transform.LocalScale.Y);
        return Bounds.Around(new[] { at + sprite.LocalMin * scale, at + sprite.LocalMax * scale });
    }

    /// <summary>An engine at its intake's point, its fan turning in the intake, the far ones a little smaller.</summary>
    private static PreflightInspectionEngine Engine(Picture art, int number, PreflightInspectionEngineOrderNumber place, int order)
    {
        var pod = Layer(art.Spawn("enginePod", name: $"Engine {place}"), PlaneLayer, order);
        pod.Transform.Position = new Vector3(art.Point("engine" + number), 0);
        if (number >= 2) pod.Transform.LocalScale = new Vector3(FarEngine, FarEngine, 1);
        var intake = new GameObject("Intake", pod.Transform);
        intake.Transform.LocalScale = new Vector3(FanSquash, 1, 1);
        var fan = Layer(art.Spawn("engineFan", intake.Transform), PlaneLayer, order);
        fan.Transform.LocalPosition = Vector3.Zero;
        fan.RequireComponent<SpriteRenderer>().SortingOrder = order;
        var glow = Layer(art.Spawn("glowSpot", name: $"Engine {place} glow"), HintLayer, -1);
        glow.Transform.Position = pod.Transform.Position + new Vector3(-0.7f, 0, 0);
        glow.AddComponent(new GlowPulse());
        // The touch box is in the pod's own units, so a far engine, drawn smaller, takes as big a finger as a near one.
        var box = TouchBox(pod, EngineTouch / pod.Transform.LocalScale.Y);
        return pod.AddComponent(new PreflightInspectionEngine
        {
            animator = pod.AddComponent(new EngineSpin { fan = fan.Transform }),
            glow = glow,
            collider = box,
            engineOrderNumber = place,
        });
    }
}
