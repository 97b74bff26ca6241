/*
 * Builds the baggage check room once, at scene load, and wires its parts together. Build spawns
 * the room's pieces, then the hanging panel, belt, shelf, X-ray pictures, figures, bags and stage
 * components, passing every helper the objects made before it. At play time a bag meets the belt,
 * mouth and end triggers laid out in Belt, and their tags drive the bag's steps. The scanner, lamp
 * and panel share one screen renderer, while both idle hints share Dava's speaker. Positions come
 * from named points in the room picture, so moving a point there moves both art and logic.
 */
using Tisko;
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The airport's baggage check: the belt running into the X-ray scanner, its screen hanging above, six bags on
/// the floor, the shelf of things along the bottom, and Dava and Vededu by the scanner.
/// </summary>
public static class BaggageInspectionScene
{
    public const string PlayLayer = "Play";
    public const string HintLayer = "Hint";
    private const float FigureScale = 0.7f;
    /// <summary>
    /// World units per second. A bag on the belt moves itself by the tape's speed, so 4 units take
    /// 2.5 seconds; bags cleared after the last turn ride at BaggageInspection.ClearRideSpeed
    /// instead.
    /// </summary>
    private const float BeltSpeed = 1.6f;
    private const float WrapOverLap = 0.02f;
    private const float MinTouch = 1.2f;

    /// <summary>Height of the belt's touch area above and below the belt surface, world units.</summary>
    private const float BeltTouchHeight = 1.0f;

    /// <summary>
    /// A bag's position in this table becomes its index in the stage's bag list, which the random
    /// draw uses. The order need not follow the enum, since each bag carries its own colour, but a
    /// colour added here also needs a row in Pictures and a phrase in GetBagColorPhrase.
    /// </summary>
    private static readonly (BagColor Color, string Id)[] BagIds =
    {
        (BagColor.Blue, "bagBlue"), (BagColor.LightBlue, "bagLightBlue"), (BagColor.Green, "bagGreen"),
        (BagColor.Black, "bagBlack"), (BagColor.Yellow, "bagYellow"), (BagColor.Red, "bagRed"),
    };

    /// <summary>
    /// Sprites are separate per bag while types repeat: the alarm lies in the light blue, black and
    /// red bags, the camera in the blue and red. Every type used here also has its shelf thing
    /// handed to HelperScaner in Build.
    /// </summary>
    private static readonly (BagColor Color, string Id, (Things Type, string Id)[] Things)[] Pictures =
    {
        (BagColor.Blue, "xrayBlue", new[] { (Things.Camera, "xrayBlueCamera"), (Things.Cap, "xrayBlueCap") }),
        (BagColor.LightBlue, "xrayLightBlue", new[] { (Things.Doll, "xrayLightBlueDoll"), (Things.Alarm, "xrayLightBlueAlarm") }),
        (BagColor.Green, "xrayGreen", new[] { (Things.Teddy, "xrayGreenTeddy") }),
        (BagColor.Black, "xrayBlack", new[] { (Things.Glasses, "xrayBlackGlasses"), (Things.Alarm, "xrayBlackAlarm") }),
        (BagColor.Yellow, "xrayYellow", new[] { (Things.Hat, "xrayYellowHat") }),
        (BagColor.Red, "xrayRed", new[] { (Things.Alarm, "xrayRedAlarm"), (Things.Camera, "xrayRedCamera") }),
    };

    /// <summary>
    /// The order of steps follows what each part needs: the scanner takes the panel's screen, the
    /// shelf takes the scanner, and the pictures take the shelf's list.
    /// </summary>
    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art;
        var room = art.Picture("baggage-room");
        var cameraAt = room.Point("camera");
        // The 16:9 size is just a starting value; BaggageInspection.Start sets the size again for
        // the real screen.
        var scaffold = StageScaffold.Begin(Scenes.s12BaggageInspection, new StageCamera(BaggageCamera.Size(AspectRation.aspect16_9), cameraAt),
            "Room", Family.ShadowLayer, "Characters", PlayLayer, HintLayer);
        var camera = scaffold.Camera;

        Layer(room.Spawn("backdrop"), "Room", 0);
        var segments = Enumerable.Range(0, 3).Select(i => Layer(room.Spawn($"beltSegment{i}"), PlayLayer, 1).Transform).ToArray();
        Layer(room.Spawn("beltFrame"), PlayLayer, 2);
        Layer(room.Spawn("feedTable"), PlayLayer, 3);
        // Order 9 covers a bag riding the belt (7) but stays under one that is jumping (14) or
        // dragged (50).
        Layer(room.Spawn("scanner"), PlayLayer, 9);
        var lamp = Layer(room.Spawn("scannerLampGreen"), PlayLayer, 10).RequireComponent<SpriteRenderer>();

        var panel = new GameObject("Scan panel");
        // The same spot ShowPanel(false) moves the panel to, so it starts out hidden without a
        // slide.
        panel.Transform.LocalPosition = BaggageInspection.PanelHidden;
        var (images, screen) = ScanPanel(room, panel.Transform);
        var (tape, scaner) = Belt(room, segments, images, screen);
        lamp.GameObject.AddComponent(new ScannerLamp { screen = screen });
        var list = BaggageShelf.Build(room, art.Picture("baggage-things"), scaner, out var shelfThings);
        // Set after construction because the two depend on each other: the shelf needs the scanner
        // to be built, and the helper needs the finished shelf things.
        scaner.helperScaner = scaner.GameObject.AddComponent(new HelperScaner
        {
            hat = shelfThings[Things.Hat],
            cap = shelfThings[Things.Cap],
            alarm = shelfThings[Things.Alarm],
            glasses = shelfThings[Things.Glasses],
            cameraThing = shelfThings[Things.Camera],
            tedy = shelfThings[Things.Teddy],
            doll = shelfThings[Things.Doll],
        });
        XrayPictures(art.Picture("baggage-xray"), images, list, scaner);

        var dava = Posed(Family.Dava(room.Point("davaSpot")), FigureScale, facingLeft: true);
        var vededu = Posed(Family.Vededu(room.Point("vededuSpot")), FigureScale, facingLeft: true);

        var bags = Bags(art.Picture("baggage-bags"));
        // One spot per bag: Spawn draws a bag index for each spot, so keep this count in step with
        // BagIds. The three turns need three different bags, as SetNewBag redraws until it finds
        // an unused one.
        var spawnPoints = Enumerable.Range(0, 6).Select(i => Marker($"Bag spot {i}", room.Point($"bagSpot{i}"))).ToList();

        var pool = Enumerable.Range(0, 3).Select(i => Celebration.StarPop($"Found burst {i}", Vector2.Zero, HintLayer)).ToArray();
        var finish = scaffold.FinishPanel;

        var stage = scaffold.Stage("Baggage inspection");
        stage.AddComponent(new ParticlePlay { particles = pool });
        var dialogs = stage.AddComponent(new BaggageInspectionDialogs
        {
            davaAnimator = dava,
            vededuAnimator = vededu,
            _mainCamera = camera,
            _cameraPos = room.Point("finishCamera"),
        });
        var davaSpeaks = FamilyWalker.Speaker(dava);
        // StartBagTip and StopBagTip steer this hint through bagReapetTip. Next builds a new hint
        // each time, so the reminder names the bag wanted at that moment.
        dialogs.bagTip = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = BaggageInspectionDialogs.TipFirstWait,
            Repeat = BaggageInspectionDialogs.TipRepeatWait,
            RepeatAfterHint = true,
            Waiting = () => dialogs.bagReapetTip,
            Next = dialogs.BagTiproutine,
            Speaker = davaSpeaks,
            Layer = HintLayer,
        });
        list.thingHint = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = ScannerImage.HelperDelay,
            Repeat = ItemsScrollList.HintRepeatSeconds,
            Waiting = () => list.helped != Things.none,
            Next = list.Help,
            Speaker = davaSpeaks,
            Layer = HintLayer,
        });
        // The dialogues already exist here, and Start relies on them for the opening talk.
        stage.AddComponent(new BaggageInspection
        {
            _levelMapData = scaffold.Progress,
            _wow = scaffold.Confetti(room.Point("confetti"), HintLayer, size: 0.8f),
            _finishPanel = finish,
            tapeController = tape,
            scaner = scaner,
            vededu = vededu,
            mainCamera = camera,
            panelPosition = panel.Transform,
            shelfPosition = aspect => StandShelf(list.Transform.Parent!, cameraAt, aspect),
            bags = bags,
            spawnPoints = spawnPoints,
            beltStart = room.Point("bagOnBelt"),
            // Halfway between the scanner's mouth and the stop of the scan, a bag is wholly inside the scanner.
            beltEnd = Vector2.Lerp(room.Point("scannerMouth") with { Y = room.Point("bagOnBelt").Y }, room.Point("bagStop"), 0.5f),
        });
    }

    /// <summary>
    /// The hanging screen: its frame, its light and the pictures' parent, all at the screen's middle, placed from
    /// where the panel stands when shown on 4:3, where the room draws the hanging screen.
    /// </summary>
    private static (Transform Images, SpriteRenderer Screen) ScanPanel(Picture room, Transform panel)
    {
        // An offset from the panel rather than a place in the room, so the monitor, its light and
        // the pictures travel with the panel as it slides.
        var monitorAt = new Vector3(room.Point("monitorCentre") - room.Point("scanPanelOn43"), 0);
        Layer(room.Spawn("scanMonitor", panel), PlayLayer, 20).Transform.LocalPosition = monitorAt;
        var screen = Layer(room.Spawn("scanScreen", panel), PlayLayer, 21).RequireComponent<SpriteRenderer>();
        screen.Transform.LocalPosition = monitorAt;
        // Fully transparent at first, so the monitor looks switched off.
        screen.Color = Color.White.WithAlpha(0);
        var images = new GameObject("Scanner images", panel);
        images.Transform.LocalPosition = monitorAt;
        return (images.Transform, screen);
    }

    /// <summary>One X-ray picture per colour, hidden until its bag is scanned, each thing in it a sprite of its own.</summary>
    private static void XrayPictures(Picture xray, Transform images, ItemsScrollList list, Scaner scaner)
    {
        foreach (var (color, id, things) in Pictures)
        {
            var picture = Layer(xray.Spawn(id, images), PlayLayer, 22);
            // Read before the picture is zeroed, because the things are placed in the same
            // coordinates as the picture. With the picture at (2, 1) and a thing at (2.5, 1.4),
            // the thing ends at (0.5, 0.4) inside it.
            var at = picture.Transform.LocalPosition;
            picture.Transform.LocalPosition = Vector3.Zero;
            foreach (var (type, thingId) in things)
            {
                var thing = Layer(xray.Spawn(thingId, picture.Transform), PlayLayer, 23);
                thing.Transform.LocalPosition -= at;
                thing.AddComponent(new BaggageThing { type = type });
            }
            TouchBox(picture, isTrigger: true);
            picture.AddComponent(new ScannerImage { color = color, scroll = list, scaner = scaner });
            picture.SetActive(false);
        }
    }

    private static (TapeController, Scaner) Belt(Picture room, Transform[] segments, Transform images, SpriteRenderer screen)
    {
        var onBelt = room.Point("bagOnBelt");
        var mouth = room.Point("scannerMouth");
        var stop = room.Point("bagStop");
        var segmentWidth = segments[0].GameObject.RequireComponent<SpriteRenderer>().Sprite!.Size.X;
        // The belt's left edge, taking the placement as the segment's middle: at -6 with a width
        // of 4 it is -8.
        var feedEdge = room.File.Piece("beltSegment0").Placement.Position.X - segmentWidth / 2;

        var belt = new GameObject("Belt") { Tag = Bag.TapeTag };
        // The box runs from the feed edge to the stop and from the belt surface up one unit. With
        // edges at -8 and 4 its middle is -2 and its width 12.
        belt.Transform.LocalPosition = new Vector3((feedEdge + stop.X) / 2, onBelt.Y + BeltTouchHeight / 2, 0);
        belt.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(stop.X - feedEdge, BeltTouchHeight) });
        // A tapped bag flies here with its collider off; the collider returns on landing, and the
        // bag can then touch the belt's trigger.
        var bagPosition = Marker("Bag on belt", onBelt);

        var scannerMouth = new GameObject("Scanner mouth") { Tag = Bag.ScannerTag };
        // Half the box's width is added so that its left edge lies exactly at the mouth, where an
        // arriving bag stops.
        scannerMouth.Transform.LocalPosition = new Vector3(mouth.X + 0.5f, onBelt.Y + BeltTouchHeight / 2, 0);
        scannerMouth.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(1, BeltTouchHeight) });
        // Must sit on the object tagged as the scanner, since the bag looks for it on the collider
        // it touched.
        var scaner = scannerMouth.AddComponent(new Scaner { scannerImages = images, screen = screen });

        var end = new GameObject("Belt end") { Tag = Bag.BagStopTag };
        // Starts where the belt's box ends. A bag reacts to it only once scanned, then clears its
        // flags and stops the belt.
        end.Transform.LocalPosition = new Vector3(stop.X + 0.5f, onBelt.Y + BeltTouchHeight / 2, 0);
        end.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(1, BeltTouchHeight) });

        var tape = belt.AddComponent(new TapeController
        {
            speed = BeltSpeed,
            rightOffset = room.Point("beltWrap").X,
            wrapOverLap = WrapOverLap,
            elements = segments,
            bagPosition = bagPosition,
            scannerMouth = mouth.X,
        });
        return (tape, scaner);
    }

    private static List<Bag> Bags(Picture picture)
    {
        var bags = new List<Bag>();
        foreach (var (color, id) in BagIds)
        {
            var o = Layer(picture.Spawn(id), PlayLayer, Bag.PlacedOrder);
            // The box has to be there before the Bag wakes, because Bag.Awake requires both a
            // collider and a sprite renderer.
            TouchBox(o, MinTouch, isTrigger: true);
            bags.Add(o.AddComponent(new Bag { color = color }));
        }
        return bags;
    }

    /// <summary>
    /// The shelf stands on the screen's bottom edge, whatever the screen's shape: it is drawn standing on the
    /// bottom of the 4:3 view.
    /// </summary>
    private static void StandShelf(Transform shelf, Vector2 cameraAt, AspectRation aspect)
    {
        var drawnBottom = cameraAt.Y - BaggageCamera.Size(AspectRation.aspect4_3);
        var bottom = cameraAt.Y - BaggageCamera.Size(aspect);
        // Set outright, so repeated calls don't add up. The camera's height cancels out: 4:3 gives
        // 0, 16:9 lifts the shelf by 5.35 - 5.2 = 0.15, and wider screens by 0.55.
        shelf.LocalPosition = new Vector3(0, bottom - drawnBottom, 0);
    }
}
