using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Cast.Feeding;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using BeahFeedingNew;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea;

/// <summary>
/// The beach bar: the sea and the hut behind, the guests' stools at either end, the sister behind the bar with
/// the drinks on their shelf and the fruit on the counter, the tray in front, and the bar of the day's time.
/// </summary>
public static class BeachFeedingScene
{
    public const string Art = "seaside-bar";
    public const string BackdropLayer = "Backdrop";
    public const string SeatsLayer = "Seats";
    public const string BarLayer = "Bar";
    public const string ThingsLayer = "Things";
    public const string TrayLayer = "Tray";
    public const string CloudsLayer = "Clouds";
    public const string EffectsLayer = "Effects";
    public const string HintLayer = "Hint";

    public const float CameraSize = 5;
    public const float GuestScale = 0.75f;
    public const float BarkeeperScale = 0.65f;

    /// <summary>The trays stand in a space this many times the world's, so a served tray shrinks to a tenth of it.</summary>
    public const float TraySpace = 5;

    /// <summary>How large a wish shows in its cloud, and a thing in a guest's hand.</summary>
    public const float CloudItemScale = 1.05f;
    public const float HeldScale = 0.75f;

    /// <summary>Every thing at the bar takes a finger of at least this size, world units each way.</summary>
    public const float TouchSize = 1.15f;

    /// <summary>The guests, travellers off the family's own flight, on holiday by the same sea.</summary>
    public static readonly CastSheet[] Guests = { CastSheet.Pomi, CastSheet.Tarro, CastSheet.Diradu };

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture(Art);
        var scaffold = StageScaffold.Begin(Scenes.BeachFeedingFreshStart, new StageCamera(CameraSize, art.Point("camera"), Color.Hex("#9fdcf4")),
            BackdropLayer, SeatsLayer, Family.ShadowLayer, CharactersLayer, BarLayer, ThingsLayer, TrayLayer, CloudsLayer, EffectsLayer, HintLayer);
        Layer(art.Spawn("backdrop"), BackdropLayer);
        Layer(art.Spawn("ledge"), BarLayer);
        Layer(art.Spawn("counter"), BarLayer, 1);

        var chars = new GameObject("Chars");
        var chair = Marker(art, "chair");
        Chair(art, chars.Transform, chair.Position2, mirrored: false);
        Chair(art, chars.Transform, chair.Position2 with { X = -chair.Position.X }, mirrored: true);

        var barkeeper = Posed(Family.Dava(art.Point("dava"), chars.Transform), BarkeeperScale);
        var voice = FamilyWalker.Speaker(barkeeper);

        var sources = ItemTypes.All.Select(t => Source(art, t)).ToArray();
        var tutorial = sources.Select(s => new TutorialItem(s.ItemType, Middle(s.GameObject))).ToArray();

        var (trays, items) = Pools(art, chars.Transform);
        var pictures = ItemTypes.All.ToDictionary(t => t.ToString(), t => art.Sprite(t.ToString()));
        var guests = new GameObject("Guests", chars.Transform);
        var customers = Guests.Select((sheet, i) => Guest(art, sheet, i, guests.Transform, chair, pictures)).ToArray();

        var canvas = ShellCanvas.Overlay("Day", 10);
        var track = ArtImage.Place(art, "timerTrack", canvas.Transform, new Vector2(0.5f, 1), new Vector2(0, -64));
        var fill = ArtImage.Place(art, "timerFill", track.Transform);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        ArtImage.Place(art, "timerSun", track.Transform, offset: new Vector2(-300, 0));

        var stage = scaffold.Stage("Beach bar");
        var timer = stage.AddComponent(new TimerUI { _image = fill });
        var controller = stage.AddComponent(new BeachSceneController
        {
            _levelMapData = scaffold.Progress,
            _timerUI = timer,
            _effect = scaffold.Confetti(art.Point("confetti"), EffectsLayer),
            _winCanvas = scaffold.FinishPanel,
            _chars = chars,
            fadePanel = FadePanel.Cover(BeachSceneController.FadeTime),
            _customers = customers,
            _leftStartPosTR = Marker(art, "leftStart"),
            _rightStartPosTR = Marker(art, "rightStart"),
            _foodColliders = sources,
            _trayPool = trays,
            _itemsPool = items,
            _tutorialItems = tutorial,
            Barkeeper = stage.AddComponent(new Talker { Figure = barkeeper }),
        });
        controller.hint = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = BeachSceneController.IdleHintDelay,
            Waiting = () => controller.Waiting,
            Next = controller.NextHint,
            Speaker = voice,
            Layer = HintLayer,
        });
    }

    /// <summary>A guest's stool; the right one is the left one mirrored.</summary>
    private static void Chair(Picture art, Transform parent, Vector2 at, bool mirrored)
    {
        var chair = Layer(art.Spawn("chair", parent), SeatsLayer);
        chair.Transform.Position = new Vector3(at, 0);
        if (mirrored) chair.Transform.LocalScale = new Vector3(-1, 1, 1);
    }

    /// <summary>A thing at the bar, where the art puts it, that takes a child's finger.</summary>
    private static FoodCollider Source(Picture art, ItemType type)
    {
        var o = Layer(art.Spawn(type.ToString()), ThingsLayer);
        o.Transform.Position = new Vector3(art.Point(type.ToString()), 0);
        TouchBox(o, TouchSize);
        return o.AddComponent(new FoodCollider { _itemType = type });
    }

    /// <summary>A point in the middle of a thing's picture, for the finger to tap.</summary>
    private static Transform Middle(GameObject o)
    {
        var sprite = o.RequireComponent<SpriteRenderer>().Sprite!;
        var middle = new GameObject("middle", o.Transform);
        middle.Transform.LocalPosition = new Vector3((sprite.LocalMin + sprite.LocalMax) / 2, 0);
        return middle.Transform;
    }

    /// <summary>The tray and the things put on it, each a template its pool copies when all are in use.</summary>
    private static (TrayPool Trays, ItemsPool Items) Pools(Picture art, Transform chars)
    {
        var space = new GameObject("Trays", chars);
        space.Transform.LocalScale = new Vector3(TraySpace, TraySpace, 1);
        var tray = Layer(art.Spawn("tray", space.Transform), TrayLayer);
        tray.Transform.LocalScale = new Vector3(1 / TraySpace, 1 / TraySpace, 1);
        var sprite = tray.RequireComponent<SpriteRenderer>().Sprite!;
        // The tray takes a tap on what stands on it too.
        tray.AddComponent(new BoxCollider2D { Size = new Vector2(sprite.Size.X, 2.1f), Offset = new Vector2(0, 0.75f) });
        var spot = new GameObject("itemPoint", tray.Transform);
        spot.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        var template = tray.AddComponent(new Tray { _points = new[] { spot.Transform } });

        var item = new GameObject("Item", space.Transform);
        item.Transform.LocalScale = new Vector3(1 / ItemsPool.Growth, 1 / ItemsPool.Growth, 1);
        var pictures = ItemTypes.All.Select(t => new Item(Layer(art.Spawn(t.ToString(), item.Transform), TrayLayer, 1), t)).ToArray();
        var food = item.AddComponent(new FoodItem { _items = pictures });

        var pools = new GameObject("Pools");
        var trays = pools.AddComponent(new TrayPool
        {
            _trayPrefab = template,
            _startTrayPosTR = Marker("trayStart", art.Point("tray")),
            _leftTrayPosTR = Marker(art, "trayLeft"),
            _rightTrayPosTR = Marker(art, "trayRight"),
        });
        return (trays, pools.AddComponent(new ItemsPool { _itemPrefab = food }));
    }

    /// <summary>A guest: its figure, and above its head the cloud with a picture of every thing it may wish for.</summary>
    private static Customer Guest(Picture art, CastSheet sheet, int index, Transform parent, Transform chair, IReadOnlyDictionary<string, Sprite> pictures)
    {
        var root = new GameObject($"Guest {index + 1}", parent);
        root.Transform.Position = new Vector3(art.Point("leftStart"), 0);
        var figure = Posed(Family.Spawn(sheet, Vector2.Zero, root.Transform), GuestScale);

        var cloud = Layer(art.Spawn("cloud", root.Transform), CloudsLayer);
        cloud.Transform.LocalPosition = new Vector3(art.Point("cloud") - art.Point("chair"), 0);
        var wishes = ItemTypes.All.Select(t =>
        {
            var picture = Layer(art.Spawn(t.ToString(), cloud.Transform), CloudsLayer, 1);
            picture.Transform.LocalScale = new Vector3(CloudItemScale, CloudItemScale, 1);
            picture.Transform.LocalPosition = new Vector3(0, -0.7f * CloudItemScale, 0);
            picture.SetActive(false);
            return new Item(picture, t);
        }).ToArray();
        var animator = ThoughtCloud.AddTo(cloud);

        var hands = root.AddComponent(new CustomerAnimation
        {
            _skeletonAnimation = figure.Animation,
            _attachmentDatas = ItemTypes.All.Select(t => new AttachmentData(GuestMoves.Hand, t.ToString(), t)).ToArray(),
            Pictures = id => pictures[id],
            GripScale = HeldScale,
        });
        return root.AddComponent(new Customer
        {
            _customerAnimation = hands,
            _helperCloud = new HelperCloud(cloud, wishes, animator),
            _chairPositionTR = chair,
        });
    }
}
