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
/// The cockpit: the windscreen onto the airfield, the dashboard's four panels, the thrust lever between the seats,
/// the two pilots in their seats and the dispatcher, who comes up in the radio's window when it is called.
/// </summary>
public static class CockpitScene
{
    public const string RoomLayer = "Cockpit";
    public const string GlowLayer = "Glow";
    public const string ScreenLayer = "Screen";
    public const string PanelsLayer = "Panels";
    public const string HintLayer = "Hint";

    public const float CameraSize = 5;
    public const float CloseUpSize = 1.6f;
    private const float PilotScale = 0.75f;
    private const float DispatcherScale = 0.3f;

    /// <summary>The pilots' sitting motion, which they keep while they talk.</summary>
    public const string Seated = "sit";

    /// <summary>The finger's size on a panel seen close up, and on the lever and the radio seen from the seats.</summary>
    private const float CloseUpFinger = 0.45f;
    private const float WideFinger = 1;

    /// <summary>The finger comes this soon after a panel lights, and again this long after each hint.</summary>
    public const float FingerDelay = 1.5f;
    public const float HintRepeat = 10;

    private const float FuelKnobTurn = -90;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.CockpitPreflightInspection, new StageCamera(CameraSize, Background: Color.Hex("#6f7ca0")),
            RoomLayer, GlowLayer, ScreenLayer, PanelsLayer, Family.ShadowLayer, CharactersLayer, HintLayer);
        var art = scene.Engine.Art.Picture("cockpit");
        Layer(art.Spawn("cockpit"), RoomLayer);

        var pilot1 = Posed(Family.Pilot1(art.Point("pilot1Seat")), PilotScale);
        var pilot2 = Posed(Family.Pilot2(art.Point("pilot2Seat")), PilotScale, facingLeft: true);
        foreach (var pilot in new[] { pilot1, pilot2 }) pilot.Play(Seated);

        var green = art.Sprite("lampGreen");
        var power = SwitchPanel(art, "panelPower", "power", green, out var powerSwitches);
        var middle = SwitchPanel(art, "panelMiddle", "middle", green, out var middleSwitches);
        var fuel = SwitchPanel(art, "panelFuel", "fuel", green, out var fuelKnobs);
        var stage = scaffold.Stage("Cockpit");

        var controller = new GameCockpitPreflightInspectionController
        {
            _levelMapData = scaffold.Progress,
            pilot1 = Person(pilot1),
            pilot2 = Person(pilot2),
            leftPanel = power.AddComponent(new PreflightInspectionMovingLeverPanel
            {
                lightsSpriteRenderers = Lamps(art, "power"),
                greenLight = green,
                levers = powerSwitches,
                endPoints = Points(art, "powerEnd"),
                panelGlow = Glow(art, power),
                panelCollider = power.RequireComponent<Collider2D>(),
            }),
            centerPanel = middle.AddComponent(new PreflightInspectionMovingLeverPanel
            {
                lightsSpriteRenderers = Lamps(art, "middle"),
                greenLight = green,
                levers = middleSwitches,
                endPoints = Points(art, "middleEnd"),
                panelGlow = Glow(art, middle),
                panelCollider = middle.RequireComponent<Collider2D>(),
            }),
            rightPanel = fuel.AddComponent(new PreflightInspectionRotatingLeverPanel
            {
                lightsSpriteRenderers = Lamps(art, "fuel"),
                greenLight = green,
                levers = fuelKnobs,
                leverRotationDegree = FuelKnobTurn,
                panelGlow = Glow(art, fuel),
                panelCollider = fuel.RequireComponent<Collider2D>(),
            }),
            dispatcherPanel = Radio(art),
            tractionLever = Lever(art),
            dromble = new GameObject("Father at the door").AddComponent(new Shell.Characters.PlayerController()),
            _leaverPoint = art.Point("leverHint"),
            cameraSmallOrthoSize = CloseUpSize,
        };

        CockpitFingerTutorial.Make(new[] { (CloseUpFinger, true), (WideFinger, false) }.Select(size => new IdleHint
        {
            Delay = FingerDelay,
            Repeat = HintRepeat,
            RepeatAfterHint = true,
            Waiting = () => controller.HintTarget is not null && IsCloseUp(scaffold.Camera) == size.Item2,
            Next = () => controller.HintTarget is { } at ? Tap(at, controller.HintsThisWait++ > 0 ? controller.AskedBy : null) : null,
            Speaker = controller.pilot1.Voice,
            Layer = HintLayer,
            FingerScale = size.Item1,
        }));
        stage.AddComponent(controller);
    }

    private static bool IsCloseUp(Camera camera) => camera.OrthographicSize < (CameraSize + CloseUpSize) / 2;

    /// <summary>The finger on the target; each time after the first, the captain asks again.</summary>
    private static Hint Tap(Vector2 at, string? askedBy)
    {
        var hint = Hint.Show(HintGesture.Tap(at));
        return askedBy is null ? hint : hint.AndSay(askedBy);
    }

    private static PreflightInspectionPerson Person(Figure figure) =>
        figure.GameObject.AddComponent(new PreflightInspectionPerson { say = Seated, idle = Seated });

    /// <summary>A panel, its touch box over the whole of it, and its switches (or knobs) standing where they start.</summary>
    private static GameObject SwitchPanel(Picture art, string id, string name, Sprite green, out Transform[] switches)
    {
        var panel = Layer(art.Spawn(id), PanelsLayer);
        // No press reaches a panel before the pilots light it.
        TouchBox(panel).Enabled = false;
        var knobs = name == "fuel";
        switches = Points(art, name).Select((at, i) =>
        {
            var o = Layer(art.Spawn(knobs ? "knob" : "slideSwitch", name: $"{name} switch {i}"), PanelsLayer, 2);
            o.Transform.Position = new Vector3(at, 0);
            return o.Transform;
        }).ToArray();
        return panel;
    }

    private static SpriteRenderer[] Lamps(Picture art, string name) =>
        Points(art, name + "Lamp").Select((at, i) =>
        {
            var lamp = Layer(art.Spawn("lampRed", name: $"{name} lamp {i}"), PanelsLayer, 2);
            lamp.Transform.Position = new Vector3(at, 0);
            return lamp.RequireComponent<SpriteRenderer>();
        }).ToArray();

    /// <summary>The numbered points of a kind, from 0 up to the first number the drawing lacks.</summary>
    private static Vector2[] Points(Picture art, string name)
    {
        var points = new List<Vector2>();
        while (art.File.HasPoint(name + points.Count)) points.Add(art.Point(name + points.Count));
        return points.ToArray();
    }

    private static GameObject Glow(Picture art, GameObject around)
    {
        var glow = Layer(art.Spawn("panelGlow", name: around.Name + " glow"), GlowLayer);
        glow.Transform.Position = around.Transform.Position;
        glow.AddComponent(new GlowPulse());
        glow.SetActive(false);
        return glow;
    }

    /// <summary>The radio: its dark screen, the tower's room and the dispatcher behind its frame, hidden until it is called.</summary>
    private static PreflightInspectionDispatcherPanel Radio(Picture art)
    {
        Layer(art.Spawn("radioScreen"), ScreenLayer);
        var room = Layer(art.Spawn("towerRoom"), ScreenLayer, 1);
        room.SetActive(false);
        var dispatcher = Family.Dispatcher(art.Point("dispatcher"));
        dispatcher.Transform.LocalScale = new Vector3(DispatcherScale, DispatcherScale, 1);
        Layer(dispatcher.GameObject, ScreenLayer, 2);
        // Seen through the window from the chest up; its feet stand behind the frame, with nothing to cast a shadow on.
        dispatcher.Transform.Find("Shadow")?.GameObject.SetActive(false);
        var person = dispatcher.GameObject.AddComponent(new PreflightInspectionPerson { say = "talk", idle = "idle" });
        dispatcher.GameObject.SetActive(false);

        var radio = Layer(art.Spawn("radio"), PanelsLayer);
        var panel = radio.AddComponent(new PreflightInspectionDispatcherPanel
        {
            dispatcher = person,
            dispatcherBackground = room,
            panelGlow = Glow(art, radio),
            panelCollider = TouchBox(radio),
        });
        panel.panelCollider.Enabled = false;
        return panel;
    }

    private static PreflightInspectionTractionLever Lever(Picture art)
    {
        var glow = Layer(art.Spawn("leverGlow"), GlowLayer);
        glow.AddComponent(new GlowPulse());
        glow.SetActive(false);
        var lever = Layer(art.Spawn("lever"), PanelsLayer, 3);
        lever.Transform.Position = new Vector3(art.Point("leverStart"), 0);
        var box = TouchBox(lever, minSize: 1.3f);
        box.Enabled = false;
        return lever.AddComponent(new PreflightInspectionTractionLever
        {
            lever = lever.Transform,
            endPoint = art.Point("leverEnd"),
            leverGlow = glow,
            leverCollider = box,
        });
    }
}
