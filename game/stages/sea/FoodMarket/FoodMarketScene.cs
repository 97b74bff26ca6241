/*
 * Assembles the food market stage. Build spawns the stall, makes the slots and dishes for
 * FoodSpawner, the seller and one customer per entry in Customers, and passes them all to
 * FoodTake.SceneController, which runs the game. Slot, Dish and Customer each return the one
 * object the controller or spawner works with, and Sparkle serves both the slots and the cart.
 * Places come from named points in the art, so much of the layout changes with the picture and not
 * with this code.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using BeahFeedingNew;
using TutorialItem = FoodTake.TutorialItem;
using Item = FoodTake.Item;
using HelperCloud = FoodTake.HelperCloud;
using ItemType = FoodTake.ItemType;
using FoodTake;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea;

/// <summary>
/// The food market: the little town behind, the stall with its eleven dishes on two shelves and two crates, the
/// sister beside it, and the customers who wheel their carts up from the right.
/// </summary>
public static class FoodMarketScene
{
    public const string Art = "food-market";
    public const string BackdropLayer = "Backdrop";
    public const string MarketLayer = "Market";
    public const string CloudsLayer = "Clouds";
    public const string EffectsLayer = "Effects";
    public const string HintLayer = "Hint";

    public const float CameraSize = 5;
    public const float CustomerScale = 0.6f;
    public const float SellerScale = 0.5f;

    /// <summary>Orders on the market's layer: the stall at the back, the counter between the shelves and the crates.</summary>
    public const int StallOrder = 0;
    /// <summary>
    /// The large gap above StallOrder leaves room for the dishes between the stall and the counter.
    /// The seller is drawn at 1002, then the customers at 1003 and their carts at 1004, so a cart
    /// covers the one pushing it.
    /// </summary>
    public const int CounterOrder = 1000;
    public const int CustomerOrder = 1003;
    public const int CartOrder = 1004;

    /// <summary>The load on a cart is this size of the world's, so a dish grown to its cart size sits on it.</summary>
    public const float LoadScale = 0.4f;

    /// <summary>
    /// Size of a dish in the thought cloud. Character lowers each picture in proportion to this
    /// scale, so it stays centred when the number changes.
    /// </summary>
    public const float CloudItemScale = 1.1f;
    public const float TouchSize = 1.15f;

    public static readonly CastSheet[] Customers = { CastSheet.Tarro, CastSheet.Pomi, CastSheet.Diradu };

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture(Art);
        // The thought cloud comes from the beach feeding stage's picture; the dishes inside it
        // come from this one.
        var bar = scene.Engine.Art.Picture(BeachFeedingScene.Art);
        var scaffold = StageScaffold.Begin(Scenes.FoodMarket, new StageCamera(CameraSize, art.Point("camera"), Color.Hex("#a8def6")),
            BackdropLayer, Family.ShadowLayer, MarketLayer, CloudsLayer, EffectsLayer, HintLayer);
        Layer(art.Spawn("backdrop"), BackdropLayer);
        Layer(art.Spawn("stall"), MarketLayer, StallOrder);
        Layer(art.Spawn("front"), MarketLayer, CounterOrder);
        Layer(art.Spawn("crates"), MarketLayer, CounterOrder);

        var storage = new GameObject("Storage");
        var slots = Enumerable.Range(0, 11).Select(i => Slot(art, i)).ToArray();
        // One dish for each ItemType value, so a new value needs a picture of the same name here,
        // and Customer will look for it too.
        var dishes = Enum.GetValues<ItemType>().Select(t => Dish(art, t, storage.Transform)).ToArray();
        var spawner = storage.AddComponent(new FoodSpawner
        {
            _storage = storage.Transform,
            _food = dishes.Select(d => d.GameObject).ToArray(),
            _foodPositions = slots,
        });

        var chars = new GameObject("Chars");
        var seller = Family.Dava(art.Point("seller"), chars.Transform);
        Layer(seller.GameObject, MarketLayer, CounterOrder + 2);
        seller.Transform.LocalScale = new Vector3(SellerScale, SellerScale, 1);
        var voice = FamilyWalker.Speaker(seller);

        // Every customer shares these transforms, so moving one of them changes the route of all.
        var target = Marker(art, "target");
        var finish = Marker(art, "finish");
        var start = Marker(art, "start");
        var customers = Customers.Select((sheet, i) => Customer(art, bar, sheet, i, chars.Transform, target, finish)).ToArray();

        var stage = scaffold.Stage("Food market");
        var controller = stage.AddComponent(new FoodTake.SceneController
        {
            _levelMapData = scaffold.Progress,
            _effect = scaffold.Confetti(art.Point("confetti"), EffectsLayer),
            _winCanvas = scaffold.FinishPanel,
            _chars = chars,
            fadePanel = FadePanel.Cover(FoodTake.SceneController.FadeTime),
            _foodSpawner = spawner,
            _customers = customers,
            _characterStartPosTR = start,
            _foodColliders = dishes,
            _tutorialItems = dishes.Select(d => new TutorialItem(d.itemType, d.Transform.Find("middle")!)).ToArray(),
            _particleSystem = Sparkle("On the cart", 16),
            Seller = stage.AddComponent(new Talker { Figure = seller }),
        });
        // Added after the controller because its callbacks are bound to that object. The delay is
        // four more than the controller's own FingerDelay, so this hint comes later than the
        // finger.
        controller.hint = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = FoodTake.SceneController.FingerDelay + 4,
            Waiting = () => controller.Waiting,
            Next = controller.NextHint,
            Speaker = voice,
            Layer = HintLayer,
        });
    }

    /// <summary>A place on the stall, with a little puff of sparkle for when a dish is laid there.</summary>
    private static Transform Slot(Picture art, int index)
    {
        var slot = Marker(art, $"slot{index}");
        // A child of the slot, so it needs no placing of its own beyond the half unit that lifts
        // it off the shelf.
        var puff = Sparkle("puff", 8, slot);
        puff.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        return slot;
    }

    /// <summary>
    /// A dish: the light that blinks behind it and its picture, drawn together at the order of its place on the
    /// stall, with a point on it for the finger and a touch box a child's finger can hit.
    /// </summary>
    private static FoodTake.FoodCollider Dish(Picture art, ItemType type, Transform storage)
    {
        var o = new GameObject(type.ToString(), storage);
        // The group sorts the glow and the picture as one, so nothing slips between them. Order 1
        // puts the dish just over the stall until its place gives it another.
        o.AddComponent(new SortingGroup { SortingLayer = MarketLayer, SortingOrder = 1 });
        var glow = Layer(art.Spawn("glow", o.Transform, "Helper"), MarketLayer);
        FooodHelper.AddAnimator(glow);
        var picture = Layer(art.Spawn(type.ToString(), o.Transform, "picture"), MarketLayer, 1);
        var sprite = picture.RequireComponent<SpriteRenderer>().Sprite!;
        // The sprite's origin need not be its middle: corners at (-0.4, 0) and (0.4, 0.8) give a
        // centre of (0, 0.4), used for both the finger point and the touch box.
        var centre = (sprite.LocalMin + sprite.LocalMax) / 2;
        // Build finds this child by the name "middle" for the tutorial, so the two names have to
        // match.
        var middle = new GameObject("middle", o.Transform);
        middle.Transform.LocalPosition = new Vector3(centre, 0);
        // Each side is raised to at least 1.15 on its own: a sprite of 1.5 by 0.8 gets a box of
        // 1.5 by 1.15. The box has to be there before FoodCollider, which requires a Collider2D
        // when it wakes.
        o.AddComponent(new BoxCollider2D { Size = Vector2.Max(sprite.Size, new Vector2(TouchSize)), Offset = centre });
        o.AddComponent(new FooodHelper());
        return o.AddComponent(new FoodTake.FoodCollider { _itemType = type });
    }

    /// <summary>A customer: its figure facing the stall, the cart in front of it, and the cloud above.</summary>
    private static Character Customer(Picture art, Picture bar, CastSheet sheet, int index, Transform parent, Transform target, Transform finish)
    {
        var root = new GameObject($"Customer {index + 1}", parent);
        root.Transform.Position = new Vector3(art.Point("start"), 0);
        var figure = Family.Spawn(sheet, Vector2.Zero, root.Transform);
        figure.Transform.LocalScale = new Vector3(CustomerScale, CustomerScale, 1);
        // Turns only the figure, towards the stall on the left; the root stays unturned, so the
        // cart's negative x puts it in front.
        figure.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        Layer(figure.GameObject, MarketLayer, CustomerOrder);

        // The art shows the cart and cloud as they look with the customer at the stall, so
        // subtracting the target turns those points into offsets from the root. With the target at
        // (2, -1), a dish place at (0, 0.5) becomes (-2, 1.5).
        var at = art.Point("target");
        var cart = Layer(art.Spawn("cart", root.Transform), MarketLayer, CartOrder);
        cart.Transform.LocalPosition = new Vector3(-2.1f, 0, 0);
        var load = new GameObject("load", root.Transform);
        load.Transform.LocalScale = new Vector3(LoadScale, LoadScale, 1);
        // The dish places hang on the root, not on the scaled load, so their offsets are not
        // shrunk to 0.4.
        var first = Marker("food1", Vector2.Zero, root.Transform);
        first.LocalPosition = new Vector3(art.Point("cartFood1") - at, 0);
        var second = Marker("food2", Vector2.Zero, root.Transform);
        second.LocalPosition = new Vector3(art.Point("cartFood2") - at, 0);

        var cloud = Layer(bar.Spawn("cloud", root.Transform), CloudsLayer);
        cloud.Transform.LocalPosition = new Vector3(art.Point("cloud") - at, 0);
        // Mirrors the cloud, and everything under it has to allow for that: the pictures are
        // mirrored again to look right, and left and right swap sides.
        cloud.Transform.LocalScale = new Vector3(-1, 1, 1);
        var wishes = Enum.GetValues<ItemType>().Select(t =>
        {
            var picture = Layer(art.Spawn(t.ToString(), cloud.Transform), CloudsLayer, 1);
            // Minus 1.1 inside a cloud scaled -1 comes out as +1.1, so the dish faces the same way
            // as on the stall.
            picture.Transform.LocalScale = new Vector3(-CloudItemScale, CloudItemScale, 1);
            // Hidden until Character.GenerateOrder picks the ones ordered.
            picture.SetActive(false);
            return new Item(picture, t);
        }).ToArray();
        var left = Marker("left", new Vector2(-0.6f, 0), cloud.Transform);
        // Positive x inside the mirrored cloud is the left on screen, so the left place is at +0.6
        // and the right one at -0.6. This line replaces the position given to Marker.
        left.LocalPosition = new Vector3(0.6f, 0, 0);
        var right = Marker("right", Vector2.Zero, cloud.Transform);
        right.LocalPosition = new Vector3(-0.6f, 0, 0);
        var animator = ThoughtCloud.AddTo(cloud);

        return root.AddComponent(new Character
        {
            _characterIdleAnimationName = "idle",
            _characterWalkingAnimationName = "carry",
            _characterSkeleton = figure.Animation,
            _helperCloud = new HelperCloud(cloud, wishes, animator, left, right),
            _targetPosition = target,
            _finishPosition = finish,
            _1stFoodPosition = first,
            _2ndFoodPosition = second,
            _podnosParent = load.Transform,
        });
    }

    /// <summary>A little burst of sparkles.</summary>
    private static ParticleSystem Sparkle(string name, int count, Transform? parent = null)
    {
        var o = new GameObject(name, parent);
        // PlayOnAwake is off, so it stays dark until something plays it. The whole count comes out
        // at once and, with lifetimes up to 0.8 seconds, is gone within that time as it fades from
        // yellow to clear.
        return o.AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Star,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, count) },
            Duration = 0.3f,
            Loop = false,
            Lifetime = new FloatRange(0.4f, 0.8f),
            Speed = new FloatRange(1, 2.5f),
            Spread = 360,
            Gravity = new Vector2(0, -2),
            StartSize = new FloatRange(0.12f, 0.24f),
            StartColor = Color.Hex("#ffe45c"),
            EndColor = Color.Hex("#ffffff").WithAlpha(0),
            SortingLayer = EffectsLayer,
            PlayOnAwake = false,
        });
    }
}
