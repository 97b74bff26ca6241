/*
 * Builds the juice-catching scene in one pass. Build lays out the room, has Jar make each jar with
 * its juice and drop, then adds the glass, Dava, the counters and the idle hints, and last the
 * Manager, which is handed the parts it works with. Positions come from named points in the "cafe"
 * picture, so moving something usually means changing the art's points and not this code.
 * DropClips supplies the motions that Jar adds to each drop's rig.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Tickets.Cafe;

/// <summary>
/// The seaside cafe: four jars of juice on a shelf over a table, the child's glass on the table, and Dava beside
/// it, who tells what to do and how it went.
/// </summary>
public static class CafeScene
{
    public const string RoomLayer = "Room";
    public const string JarsLayer = "Jars";
    public const string TableLayer = "Table";
    public const string DropsLayer = "Drops";
    public const string GlassLayer = "Glass";
    public const string HintLayer = "Hint";

    public const float CameraSize = 5.6f;
    public const float FigureScale = 0.75f;
    public const string StartLine = "cf-1";

    /// <summary>The counters' canvas lies over the stage and under the pause button.</summary>
    private const int HudOrder = 5;

    /// <summary>
    /// Each name completes art names such as "jarGreen" and "dropGreen", and its index is cast to
    /// ObjectPosition. A renamed or reordered entry has to be matched in the art, in that enum and
    /// in Juices.
    /// </summary>
    public static readonly string[] Colours = { "Green", "Pink", "Blue", "Orange" };

    /// <summary>The jars' juices as they lie in the glass, in the jars' order: the colours of their drops.</summary>
    public static readonly GlassFill.Juice[] Juices =
    {
        new(Color.Hex("#7fcf5a"), Color.Hex("#a8e27f")),
        new(Color.Hex("#f27aa8"), Color.Hex("#f7a8c6")),
        new(Color.Hex("#5f9ff0"), Color.Hex("#93c2f7")),
        new(Color.Hex("#ffa23a"), Color.Hex("#ffc477")),
    };

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.Cafe, new StageCamera(CameraSize, Background: Color.Hex("#fff1dc")),
            RoomLayer, JarsLayer, TableLayer, DropsLayer, GlassLayer, Family.ShadowLayer, CharactersLayer, HintLayer);
        var data = DataScript.Instance ?? new GameObject("Data").AddComponent(new DataScript());
        // A first drop left waiting by an earlier visit went with its scene: this visit's first drop waits afresh.
        data.currentDrop = null;
        var art = scene.Engine.Art.Picture("cafe");
        Layer(art.Spawn("room"), RoomLayer);
        Layer(art.Spawn("table"), TableLayer);

        var bottles = Colours.Select((c, i) => Jar(scene.Engine, art, c, (ObjectPosition)i)).ToArray();

        var glass = Layer(art.Spawn("glass"), GlassLayer, 2);
        glass.Transform.Position = new Vector3(art.Point("glassStart"), 0);
        var fillAt = new GameObject("Juice in the glass", glass.Transform);
        fillAt.Transform.LocalPosition = new Vector3(art.Point("glassInside"), 0);
        // The doubling below treats the inside point as the middle of the glass's floor and the
        // brim point as half the width away: an offset of (0.6, 1.2) gives an inside 1.2 wide and
        // 1.2 high.
        var brim = art.Point("glassBrim") - art.Point("glassInside");
        // Order 1 draws the juice behind the glass, which has order 2 in the same layer.
        var fill = fillAt.AddComponent(new GlassFill
        {
            juices = Juices,
            inside = new Vector2(2 * brim.X, brim.Y),
            SortingLayer = GlassLayer,
            SortingOrder = 1,
        });
        Vector3 Under(string c) => new(art.Point("glass" + c), 0);
        var hand = glass.AddComponent(new Hand
        {
            greenPosition = Under("Green"),
            pinkPosition = Under("Pink"),
            bluePosition = Under("Blue"),
            orangePosition = Under("Orange"),
            handPosition = ObjectPosition.pink,
        });

        var dava = Posed(Family.Dava(art.Point("davaAt")), FigureScale, facingLeft: true);
        var speaker = FamilyWalker.Speaker(dava);
        var (left, mistakes) = Counters(art);

        var stage = scaffold.Stage("Cafe");
        // Declared early because the hints and the manager refer to each other: the callbacks
        // capture this variable and read it when called, so they cope with null until it is
        // assigned below.
        Manager? manager = null;
        // Waiting holds while the manager has a tap to point at, or while it is playing and its
        // Current is not above the glass; a null Current fails the pattern. The finger grows with
        // the view: 5.6 / 5 = 1.12.
        var hints = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = 10,
            Waiting = () => manager is { } m && (m.TapHintAt is not null || m is { Playing: true, Current.aboveGlass: false }),
            Next = () => manager?.NextHint(),
            Speaker = speaker,
            Layer = HintLayer,
            FingerScale = CameraSize / 5,
        });
        manager = stage.AddComponent(new Manager
        {
            rangeTableTransform = Marker("Table height", art.Point("table")),
            interceptionAreaTransform = Marker("Catching height", art.Point("catch")),
            hand = hand,
            bottles = bottles,
            quantityDropsLeft = left,
            mistakes = mistakes,
            m_StartAudio = StartLine,
            m_Speaker = speaker,
            Hints = hints,
            Fill = fill,
        });
    }

    /// <summary>
    /// Makes one jar and everything tied to it. Within the jars' layer the orders 0, 1 and 2 draw
    /// the juice first, its surface over it and the jar in front; the drop has a layer of its own.
    /// </summary>
    private static Bottle Jar(GameEngine engine, Picture art, string colour, ObjectPosition place)
    {
        var jar = Layer(art.Spawn("jar" + colour), JarsLayer, 2);
        jar.Tag = place.ToString();
        TouchBox(jar);
        jar.AddComponent(new SpriteTouchHandler());
        var juice = Layer(art.Spawn("juice" + colour), JarsLayer, 0);
        var oval = Layer(art.Spawn("oval" + colour), JarsLayer, 1);
        var data = engine.Art.Rig("cafe", "drop" + colour);
        foreach (var clip in DropClips(colour)) data.AddAnimation(clip);
        var rig = RigAnimation.Create(data, "Drop " + colour);
        rig.Transform.Position = new Vector3(art.Point("drop" + colour), 0);
        rig.Renderer.SortingLayer = DropsLayer;
        var drop = rig.GameObject.AddComponent(new Drop { dropAnimation = rig, dropPosition = place });
        // Bottle subtracts the local heights of these markers and the oval from one another, so
        // they have to share one parent space.
        return jar.AddComponent(new Bottle
        {
            drink = juice.Transform,
            oval = oval.Transform,
            topPointDrink = Marker("Full " + colour, art.Point("top" + colour)),
            bottomPointDrink = Marker("Empty " + colour, art.Point("bottom" + colour)),
            drop = drop,
        });
    }

    /// <summary>A drop's motions: it swells at the tap, stretches as it falls, splashes, and is gone.</summary>
    public static IEnumerable<RigClip> DropClips(string colour)
    {
        // Keys read time, x, y. Each clip keys both parts, so neither keeps a size left by the
        // clip before; the two names must match the rig's parts.
        var blob = "blob" + colour;
        var splash = "splash" + colour;
        // The blob grows from nothing while sinking 0.25 into place, overshoots to 1.18 tall at
        // 0.75 s and settles at 1 by 1, the size Falling starts from.
        yield return new RigClip(Drop.Forming, 1)
            .Scale(blob, KeyEase.Out, (0, 0, 0), (0.75f, 1, 1.18f), (1, 1, 1))
            .Move(blob, (0, 0, 0.25f), (1, 0, 0))
            .Scale(splash, (0, 0, 0), (1, 0, 0));
        yield return new RigClip(Drop.Falling, 0.3f)
            .Scale(blob, (0, 1, 1), (0.3f, 0.85f, 1.25f))
            .Scale(splash, (0, 0, 0), (0.3f, 0, 0));
        // The blob flattens to 1.5 by 0.4 and is gone in 0.1 s, while the splash bursts to 1.15 at
        // 0.18 s, settles at 1 and shrinks away by 0.6 s.
        yield return new RigClip(Drop.Hit, 0.6f)
            .Scale(blob, KeyEase.Linear, (0, 1.5f, 0.4f), (0.1f, 0, 0), (0.6f, 0, 0))
            .Scale(splash, KeyEase.Out, (0, 0.2f, 0.2f), (0.18f, 1.15f, 1.15f), (0.4f, 1, 1), (0.6f, 0, 0));
        // Keeps both parts at zero size, so a waiting drop is not seen.
        yield return new RigClip(Drop.StartState, 0.1f)
            .Scale(blob, (0, 0, 0), (0.1f, 0, 0))
            .Scale(splash, (0, 0, 0), (0.1f, 0, 0));
    }

    /// <summary>Two counters in the top corner: the drops still to fall and the splashes.</summary>
    private static (Text Left, Text Mistakes) Counters(Picture art)
    {
        var canvas = ShellCanvas.Overlay("Counters", HudOrder);
        // Puts an icon and its number in one row. Both are anchored to the canvas's top right
        // corner, so they stay there at any screen size and their offsets are negative.
        Text Count(string icon, float y)
        {
            ArtImage.Place(art, icon, canvas.Transform, new Vector2(1, 1), new Vector2(-190, y));
            var o = RectTransform.NewObject(icon + " count", canvas.Transform);
            var rect = RectTransform.Of(o.Transform);
            rect.AnchorMin = rect.AnchorMax = new Vector2(1, 1);
            rect.SizeDelta = new Vector2(120, 80);
            rect.AnchoredPosition = new Vector2(-100, y);
            // With RaycastTarget off, the number does not catch taps meant for the stage.
            return o.AddComponent(new Text { FontSize = 56, FontStyle = FontStyle.Bold, Color = Color.Ink, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });
        }
        return (Count("countDrop", -70), Count("countSplash", -160));
    }
}
