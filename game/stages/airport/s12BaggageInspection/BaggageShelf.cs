using System.Numerics;
using Dromble.Engine;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// Builds the shelf along the bottom of the baggage check: the board, the sliding row of things and the two
/// arrows with their grey covers. The shelf is one group, so it can be stood on the screen's bottom edge.
/// </summary>
public static class BaggageShelf
{
    public const int BoardOrder = 12;
    public const int ArrowOrder = 14;
    public const int DimOrder = 15;

    /// <summary>One slide of the row: the things lie this far apart.</summary>
    public const float Step = 1.6f;

    /// <summary>The least a finger must hit each way, world units.</summary>
    private const float MinTouch = 1.2f;

    private static readonly (Things Type, string Id)[] Things =
    {
        (Airport.Things.Camera, "thingCamera"), (Airport.Things.Glasses, "thingGlasses"), (Airport.Things.Cap, "thingCap"),
        (Airport.Things.Doll, "thingDoll"), (Airport.Things.Alarm, "thingAlarm"), (Airport.Things.Hat, "thingHat"),
        (Airport.Things.Book, "thingBook"), (Airport.Things.Razor, "thingRazor"), (Airport.Things.Magazine, "thingMagazine"),
        (Airport.Things.Teddy, "thingTeddy"), (Airport.Things.Wallet, "thingWallet"),
    };

    public static ItemsScrollList Build(Picture room, Picture things, Scaner scaner, out Dictionary<Things, BaggageThingMovable> byType)
    {
        var group = new GameObject("Shelf");
        Layer(room.Spawn("shelf", group.Transform), BaggageInspectionScene.PlayLayer, BoardOrder);
        var row = new GameObject("Shelf list", group.Transform);
        byType = new Dictionary<Things, BaggageThingMovable>();
        var elements = new List<Transform>();
        foreach (var (type, id) in Things)
        {
            var o = Layer(things.Spawn(id, row.Transform), BaggageInspectionScene.PlayLayer, BaggageThingMovable.RestOrder);
            o.Tag = ScannerImage.ThingTag;
            Touchable(o);
            byType[type] = o.AddComponent(new BaggageThingMovable { type = type, scaner = scaner });
            elements.Add(o.Transform);
        }

        var left = Border("Shelf left border", room.Point("leftBorder"), group.Transform);
        var right = Border("Shelf right border", room.Point("rightBorder"), group.Transform);
        var xs = elements.Select(e => e.LocalPosition.X).ToList();
        var arrowLeft = Arrow(room, "arrowLeft", group.Transform);
        var arrowRight = Arrow(room, "arrowRight", group.Transform);
        var list = row.AddComponent(new ItemsScrollList
        {
            leftBorder = left,
            rightBorder = right,
            scrollElements = elements,
            // The row slides right until its first thing is in sight and left until its last one is.
            hz1 = -Steps(xs.Max() - right.LocalPosition.X),
            hz2 = Steps(left.LocalPosition.X - xs.Min()),
            moveStep = Step,
            buttonLeft = arrowLeft,
            buttonRight = arrowRight,
            darkBtnLeft = Layer(room.Spawn("arrowLeftDim", group.Transform), BaggageInspectionScene.PlayLayer, DimOrder),
            darkBtnRight = Layer(room.Spawn("arrowRightDim", group.Transform), BaggageInspectionScene.PlayLayer, DimOrder),
            pictureCentre = () => scaner.scannerImages.Position,
        });
        // The left arrow brings the things on the left into sight: the row slides right.
        arrowLeft.AddComponent(new ItemsScrollButton { list = list, isRight = true });
        arrowRight.AddComponent(new ItemsScrollButton { list = list, isRight = false });
        return list;
    }

    private static float Steps(float distance) => distance <= 0 ? 0 : MathF.Ceiling(distance / Step - 0.01f) * Step;

    private static GameObject Arrow(Picture room, string id, Transform parent)
    {
        var arrow = Layer(room.Spawn(id, parent), BaggageInspectionScene.PlayLayer, ArrowOrder);
        Touchable(arrow);
        return arrow;
    }

    private static Transform Border(string name, Vector2 at, Transform parent)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o.Transform;
    }

    public static BoxCollider2D Touchable(GameObject o) => Dromble.Game.Shell.SceneKit.TouchBox(o, MinTouch, isTrigger: true);
}
