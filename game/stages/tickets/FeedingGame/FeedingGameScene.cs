/*
 * Builds the beach bar out of plain objects, placing them at the named points of one art picture
 * and the clock, wallet and card from a second. Build runs once from top to bottom: the scaffold
 * and its layers come first, then the scenery, guests, host, icebox, foods and tray, then the
 * canvases, and last the stage, whose controllers are handed the objects made before it. Private
 * helpers each assemble one such thing and return the part the caller has to pass on. Much of the
 * wiring goes by child order and by object names, so moving or renaming a child can break a
 * controller that reads it.
 */
using System.Numerics;
using BeachFeeding;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.Physics;
using Dromble.Engine.Rigs;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Cast.Feeding;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Tickets;

/// <summary>
/// The beach bar behind the ticket map: tables by the sea where guests sit and wish for a drink or a fruit, the
/// bar counter where Father fills the tray, the icebox full of foods, the wallet and the clock at the top, dolphins
/// out at sea, and the card of stars at the end.
/// </summary>
public static class FeedingGameScene
{
    /// <summary>
    /// Sorting layer names. The order of the list Build gives the scaffold counts, not the order
    /// here: FoundLayer, for one, comes straight after SeaFrontLayer there. A new layer has to be
    /// added to that list too.
    /// </summary>
    public const string BeachLayer = "Beach";
    public const string DolphinLayer = "Dolphins";
    public const string SeaFrontLayer = "SeaFront";
    public const string GuestLayer = "Guests";
    public const string HostLayer = "Host";
    public const string CounterLayer = "Counter";
    public const string TrayLayer = "Tray";
    public const string CloudLayer = "Clouds";
    public const string FoundLayer = "Found";
    public const string CupidLayer = "Cupid";
    public const string CoinLayer = MoneyController.CoinLayer;
    public const string HintLayer = "Hint";

    public const float CameraSize = 5;
    public const float GuestScale = 0.42f;
    public const float HostScale = 0.5f;
    public const float DolphinScale = 0.5f;
    public const float PictureScale = 0.7f;

    /// <summary>A guest's thought cloud and its wish are drawn this much larger than the art, so a child tells the wish at a glance.</summary>
    public const float ThoughtScale = 1.25f;
    public const float CupidScale = 0.8f;

    /// <summary>How far above a guest's feet its head is, where Vud's heart lands.</summary>
    public const float HeadHeight = 1.5f;

    /// <summary>A hidden thing's look before it is found: faint and sandy, as if half buried.</summary>
    public static readonly Color HiddenTint = new(0.95f, 0.82f, 0.6f, 0.55f);

    public const string FoundSound = "item_found";
    public const string AllFoundSound = "Firework_when_select_correct_item";

    /// <summary>
    /// Picture names in the bar's art. The place in the array picks the point as well: foundShell
    /// lies at found1, foundStar at found2 and foundSpade at found3, so a fourth thing needs a
    /// point found4.
    /// </summary>
    public static readonly string[] FoundThings = { "foundShell", "foundStar", "foundSpade" };

    /// <summary>The least a food, a door or the tray takes a finger over, each way, in world units.</summary>
    public const float MinTouch = 1.15f;

    /// <summary>Orders within the guests' layer: chairs behind the seated guests, the tray on a table above the table.</summary>
    public const int ChairOrder = -10;
    /// <summary>
    /// The foods meant for the tray take TrayOrder + 1, that is 101, to lie on top of it.
    /// </summary>
    public const int TrayOrder = 100;

    /// <summary>
    /// Canvas orders: the card's 45 is above the HUD's 40, so its shade and stars cover the clock
    /// and the wallet.
    /// </summary>
    public const int HudOrder = 40;
    public const int CardOrder = 45;

    /// <summary>The guests of the bar: travellers on their holiday by the sea.</summary>
    private static readonly CastSheet[] GuestSheets = { CastSheet.Pomi, CastSheet.Tarro, CastSheet.Tipto, CastSheet.Grabu };

    /// <summary>
    /// The two pictures Build asks for by name; a name changed in one place must be changed in the
    /// other.
    /// </summary>
    public static readonly string[] Pictures = { "feeding-bar", "feeding-hud" };

    /// <summary>
    /// Fills the scene with the whole bar. The art must hold the points read here by name, among
    /// them table1, table2, host, trayRest and a "cell_" point for each BeachFood.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The layers run from back to front. Family's shadow layer sits between the found things
        // and the guests, so shadows fall over the sand but under the figures; Cupid, coins and
        // the hint come last, over the bar.
        var scaffold = StageScaffold.Begin(Scenes.FeedingGame, new StageCamera(CameraSize, Background: Color.Hex("#d3f1fb")),
            BeachLayer, DolphinLayer, SeaFrontLayer, FoundLayer, Family.ShadowLayer, GuestLayer, HostLayer, CounterLayer, TrayLayer, CloudLayer, CupidLayer, CoinLayer, HintLayer);
        var art = scene.Engine.Art.Picture("feeding-bar");
        var hud = scene.Engine.Art.Picture("feeding-hud");

        Layer(art.Spawn("beach"), BeachLayer);
        var dolphins = new[] { Dolphin(art, "dolphin1"), Dolphin(art, "dolphin2") };
        // The sea front lies over the dolphins' layer, so a dolphin's dip goes behind it.
        // DolphinsController lowers the body by at most 0.2 × 0.55 = 0.11 of the holder's units,
        // which is 0.055 in the world at DolphinScale.
        Layer(art.Spawn("seaFront"), SeaFrontLayer);

        // BeachController gets this one root for its places. The visit points are its first child
        // and the final points its second; the tray and coin markers made further down come after
        // them, which keeps those two places steady.
        var points = new GameObject("Points");
        var visits = new GameObject("Visit points", points.Transform);
        foreach (var side in new[] { "visit_left", "visit_right" }) Marker(art, side, visits.Transform);
        var chairs = new GameObject("Final points", points.Transform);
        // Two tables with two sides give four seats, final_1_left to final_2_right. Each seat
        // needs its own point in the art and another with "_tray" added, such as
        // final_1_left_tray.
        for (var table = 1; table <= 2; table++)
        {
            Layer(art.Spawn("table", name: $"Table {table}"), GuestLayer).Transform.LocalPosition = new Vector3(art.Point($"table{table}"), 0);
            foreach (var side in new[] { "left", "right" })
            {
                var name = $"final_{table}_{side}";
                var chair = Marker(art, name, chairs.Transform);
                var trayPoint = Marker(art, name + "_tray", chair);
                // The marker is made under the art's name, which finds its place, and only then
                // takes the name Customer declares. Each chair point thus has a tray point of the
                // same name below it.
                trayPoint.GameObject.Name = Customer<BeachFood>.TrayPointName;
                var seat = Layer(art.Spawn("chair", name: $"Chair {table} {side}"), GuestLayer, ChairOrder);
                // The chair's picture is not put below the points, so copying the local position
                // fits only while Points and Final points themselves stay unmoved at the origin.
                seat.Transform.LocalPosition = chair.LocalPosition;
                // A chair on a table's right faces the table, to its left.
                if (side == "right") seat.Transform.LocalScale = new Vector3(-1, 1, 1);
            }
        }

        var guests = new GameObject("Customers");
        // The enum's values, in value order, drive both the guests' wish pictures and the icebox
        // below. Each value's name must also be a picture in the art, since it is spawned by that
        // name.
        var foodNames = Enum.GetValues<BeachFood>();
        // All four guests start on the same spot, the left visit point; the index only serves to
        // name them, Guest 1 to Guest 4.
        foreach (var (sheet, i) in GuestSheets.Select((s, i) => (s, i))) Guest(art, sheet, i, guests.Transform, art.Point("visit_left"), foodNames);

        var father = Family.Father(art.Point("host"));
        father.Transform.LocalScale = new Vector3(HostScale, HostScale, 1);
        father.Animation.Renderer.SortingLayer = HostLayer;

        Layer(art.Spawn("counter"), CounterLayer);
        var iceboxObject = Layer(art.Spawn("icebox"), CounterLayer);
        var doorL = Door(art, "doorL");
        var doorR = Door(art, "doorR");
        var icebox = iceboxObject.AddComponent(new BeachIcebox { _doorLTransform = doorL, _doorRTransform = doorR });

        // Each food is made twice at the same cell: a source in the icebox, with a touch box for
        // the finger, and a template in the tray's layer, without one. Both dictionaries get a key
        // for every BeachFood.
        var templates = new Dictionary<BeachFood, GameObject>();
        var sources = new Dictionary<BeachFood, Transform>();
        foreach (var food in foodNames)
        {
            var cell = art.Point("cell_" + food);
            // Order 10 puts the food in front of the icebox but behind the doors, which have 20 in
            // the same layer.
            var source = Layer(art.Spawn(food.ToString()), CounterLayer, 10);
            source.Transform.LocalPosition = new Vector3(cell, 0);
            TouchBox(source, MinTouch);
            sources[food] = source.Transform;
            var template = Layer(art.Spawn(food.ToString()), TrayLayer, TrayOrder + 1);
            template.Transform.LocalPosition = new Vector3(cell, 0);
            templates[food] = template;
        }

        var tray = Layer(art.Spawn("tray", name: "Tray"), TrayLayer, TrayOrder);
        tray.Transform.LocalPosition = new Vector3(art.Point("trayRest"), 0);
        TouchBox(tray, MinTouch);
        // The group carries the name Tray declares for it, and holds a single slot for a food.
        var positions = new GameObject(Tray<BeachFood>.PositionsName, tray.Transform);
        var slot = new GameObject("Slot", positions.Transform);
        // A food on the tray grows fourfold as it lands, back to the size it has in the icebox.
        slot.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        slot.Transform.LocalScale = new Vector3(0.25f, 0.25f, 1);

        var coin = Layer(art.Spawn("coin"), CoinLayer, MoneyController.CoinOrder);
        // Half of MinTouch is the radius, 0.575, so the coin is 1.15 units across to a finger, the
        // same least size as the foods and doors.
        coin.AddComponent(new CircleCollider2D { Radius = MinTouch / 2, IsTrigger = true });

        var canvas = ShellCanvas.Overlay("Feeding HUD", HudOrder);
        var timer = Timer(hud, canvas.Transform);
        var wallet = Wallet(hud, canvas.Transform, coin);
        var popUp = Card(hud, art.Point("confetti"));

        var found = FoundThingsInTheSand(art);
        var cupid = Cupid(art);

        var stage = scaffold.Stage("Beach bar");
        stage.AddComponent(new DolphinsController { _dolphinsOnScene = dolphins });
        _ = timer;
        _ = wallet;
        _ = popUp;
        _ = found;
        // One speaker serves both the controller and the idle hint, so Father is the voice of
        // both.
        var host = FamilyWalker.Speaker(father);
        // The initializer is done before AddComponent runs, so the controller is complete when it
        // joins the stage. The three markers are made along the way, below Points and behind its
        // first two groups.
        var controller = stage.AddComponent(new BeachController
        {
            points = points.Transform,
            customers = guests.Transform,
            trayPrefab = tray,
            _outTrayPos = Marker(art, "trayOut", points.Transform),
            _resetTrayPos = Marker(art, "trayReset", points.Transform),
            tablePosition = Marker(art, "coinsTable", points.Transform),
            Host = host,
            GuestLayer = GuestLayer,
            TrayLayer = TrayLayer,
            CoinLayer = CoinLayer,
            FingerLayer = HintLayer,
            TrayOnTableScale = 0.6f,
            _icebox = icebox,
            FoodTemplates = templates,
            FoodSources = sources,
            _cupidController = cupid,
            CupidArrowLayer = CupidLayer,
        });
        // Set only now because the hint takes two of the controller's own methods, WaitsForFood to
        // tell when it may count down and FoodHint for what to show, and these need the controller
        // to exist.
        controller.Hints = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = BeachController.IdleHintDelay,
            Waiting = controller.WaitsForFood,
            Next = controller.FoodHint,
            Speaker = host,
            Layer = HintLayer,
        });
    }

    /// <summary>
    /// Three things half buried in the sand, each found by a tap: it shows its colours, hops and chimes; when all
    /// three are found the sand sparkles.
    /// </summary>
    private static LookedItemsController FoundThingsInTheSand(Picture art)
    {
        var root = new GameObject("Found things");
        foreach (var (id, i) in FoundThings.Select((id, i) => (id, i + 1)))
        {
            var thing = Layer(art.Spawn(id, root.Transform), FoundLayer);
            var at = art.Point($"found{i}");
            thing.Transform.LocalPosition = new Vector3(at, 0);
            TouchBox(thing, MinTouch);
            thing.AddComponent(new LookedForItem { HiddenColor = HiddenTint });
        }
        // Added after the three items, because GetItems is called on the very next line and has to
        // find them below the root.
        var items = root.AddComponent(new LookedItemsController());
        foreach (var item in items.GetItems())
            item.OnItemCollected += found =>
            {
                AudioController.PlaySound(FoundSound, StreamGroup.FX, 1, false);
                var t = found.Transform;
                t.PunchScale(new Vector3(0.35f, 0.35f, 0), 0.5f).SetTarget(t);
                Celebration.StarPop("Found", t.Position2, FoundLayer).Play();
            };
        // The sound plays once, but each item gets its own burst. These go on the coins' layer, in
        // front of guests and counter, while a single find sparkles down on the sand's layer.
        items.OnAllItemsCollected += () =>
        {
            AudioController.PlaySound(AllFoundSound, StreamGroup.FX, 1, false);
            foreach (var item in items.GetItems()) Celebration.StarPop("All found", item.Transform.Position2, CoinLayer).Play();
        };
        return items;
    }

    /// <summary>Vud with its bow, its arrow and two showers of hearts, all waiting out of sight until called.</summary>
    private static VudCupidController Cupid(Picture art)
    {
        // The root holds Vud and the arrow side by side, so the arrow neither shrinks with Vud's
        // 0.8 scale nor moves along with it. The body is what the controller is given to place,
        // while the Animator sits on the pose below it, so hovering and leaning do not overwrite
        // the body's position. The hand hangs on the pose and follows each lean.
        var root = new GameObject("Cupid");
        var body = new GameObject("Vud", root.Transform);
        body.Transform.LocalScale = new Vector3(CupidScale, CupidScale, 1);
        var pose = Layer(art.Spawn("cupid", body.Transform), CupidLayer);
        pose.Transform.LocalPosition = Vector3.Zero;
        pose.AddComponent(new Animator { Controller = CupidMoves() });
        var hand = new GameObject("Hand", pose.Transform);
        hand.Transform.LocalPosition = new Vector3(art.Point("cupidHand"), 0);
        var arrow = Layer(art.Spawn("loveArrow", root.Transform), CupidLayer, 5);
        arrow.AddComponent(new LookAtTarget());
        return root.AddComponent(new VudCupidController
        {
            _mainCupidTransform = body.Transform,
            _arrow = arrow,
            _arrowInHand = hand.Transform,
            _pinkLoveParticle = Hearts(root.Transform, "Pink hearts", Color.Hex("#ff9ec4"), Color.Hex("#ffc9de")),
            _redLoveParticle = Hearts(root.Transform, "Red hearts", Color.Hex("#ff4f7e"), Color.Hex("#ff8fa8")),
        });
    }

    private static ParticleSystem Hearts(Transform parent, string name, Color main, Color light)
    {
        var hearts = Celebration.StarPop(name, Vector2.Zero, CupidLayer);
        hearts.Palette = new[] { main, light, Color.White };
        // Keeping the local values rather than the world ones puts the shower at the root's own
        // origin, wherever the root may be.
        hearts.Transform.SetParent(parent, worldPositionStays: false);
        hearts.GameObject.SetActive(false);
        return hearts;
    }

    /// <summary>Vud hovers, its wings beating it gently up and down; a shot leans it back to draw and forward to let go.</summary>
    private static AnimatorController CupidMoves()
    {
        var moves = new AnimatorController("cupid").Trigger(VudCupidController.ShotTrigger).Trigger(VudCupidController.TopShotTrigger);
        // Up 0.1 in 0.3 seconds and back to 0 at 0.6; first and last key are equal, so the loop
        // closes without a jump.
        moves.AddState("Hover", new KeyedMotion("hover", 0.6f, loop: true).Key(KeyedProperty.Y, (0, 0), (0.3f, 0.1f), (0.6f, 0)));
        // Both shots share one timing and mirror each other's lean. ShotTrigger turns to -14
        // degrees at 0.3 seconds, swings over to 7 at 0.45 and rests at 0 by 0.9. Both events fall
        // within that swing, ShotEvent at 0.36 before ArrowEvent at 0.4.
        foreach (var (trigger, lean) in new[] { (VudCupidController.ShotTrigger, -14f), (VudCupidController.TopShotTrigger, 14f) })
        {
            moves.AddState(trigger, new KeyedMotion(trigger, 0.9f)
                .Key(KeyedProperty.Rotation, (0, 0), (0.3f, lean), (0.45f, -lean / 2), (0.9f, 0))
                .Event(0.36f, VudCupidController.ShotEvent)
                .Event(0.4f, VudCupidController.ArrowEvent));
            // No source state is named, so a shot is not tied to Hover; the line after brings Vud
            // back to hovering once the motion has ended.
            moves.AddTransition(null, trigger).When(trigger).Fade(0.05f);
            moves.AddTransition(trigger, "Hover").Exit().Fade(0.1f);
        }
        return moves;
    }

    /// <summary>
    /// Place and facing belong to the holder and the picture to its only child, because
    /// DolphinsController moves the holder along X but rewrites the child's whole position and
    /// angles for the leap. The test for the side matches the controller's: below 0 goes left, 0
    /// and above goes right.
    /// </summary>
    private static GameObject Dolphin(Picture art, string at)
    {
        var holder = new GameObject(at);
        holder.Transform.LocalPosition = new Vector3(art.Point(at), 0);
        // A dolphin left of the middle swims off to the left, facing that way.
        var facing = art.Point(at).X < 0 ? -1 : 1;
        holder.Transform.LocalScale = new Vector3(facing * DolphinScale, DolphinScale, 1);
        var body = Layer(art.Spawn("dolphin", holder.Transform), DolphinLayer);
        body.Transform.LocalPosition = Vector3.Zero;
        return holder;
    }

    private static GameObject Door(Picture art, string id)
    {
        var door = Layer(art.Spawn(id), CounterLayer, 20);
        TouchBox(door, MinTouch);
        return door;
    }

    /// <summary>
    /// A guest as the game reads it: its figure first, its hand second, and its thoughts third, the cloud's three
    /// puffs and then a picture of every food it may wish for, in the foods' own order.
    /// </summary>
    private static void Guest(Picture art, CastSheet sheet, int index, Transform parent, Vector2 at, BeachFood[] foods)
    {
        var root = new GameObject($"Guest {index + 1}", parent);
        root.Transform.LocalPosition = new Vector3(at, 0);
        var figure = Family.Spawn(sheet, Vector2.Zero, root.Transform);
        figure.Transform.LocalScale = new Vector3(GuestScale, GuestScale, 1);
        figure.Animation.Renderer.SortingLayer = GuestLayer;
        var hand = new GameObject("Hand", root.Transform);
        hand.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        hand.AddComponent(new BoneFollower { Figure = figure.Animation, Bone = GuestMoves.Hand, Offset = new Vector2(0.12f, 0.05f) });
        var thoughts = new GameObject("Thoughts", root.Transform);
        thoughts.Transform.LocalScale = new Vector3(ThoughtScale, ThoughtScale, 1);
        // The cloud must stay the first child of the thoughts and the order the second, and the
        // puffs keep their order of main, middle and small.
        var cloud = new GameObject("Cloud", thoughts.Transform);
        foreach (var puff in new[] { "cloudMain", "cloudMiddle", "cloudSmall" })
        {
            var part = Layer(art.Spawn(puff, cloud.Transform), CloudLayer);
            part.Transform.LocalPosition = new Vector3(art.Point(puff), 0);
        }
        var order = new GameObject("Order", thoughts.Transform);
        // The wish sits at the main puff's own point, and the pictures below at zero, so whichever
        // food is shown lies on the big puff, one order in front of it.
        order.Transform.LocalPosition = new Vector3(art.Point("cloudMain"), 0);
        var pictures = new GameObject("Pictures", order.Transform);
        foreach (var food in foods)
        {
            var picture = Layer(art.Spawn(food.ToString(), pictures.Transform), CloudLayer, 1);
            picture.Transform.LocalPosition = Vector3.Zero;
            // Together with ThoughtScale this gives 0.7 × 1.25 = 0.875 of the art's size.
            picture.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1);
        }
        // Last of all, after the parts the game reads by place: where a heart from Vud lands.
        var head = new GameObject("head_sprite", new GameObject("Golova", new GameObject("Telo", root.Transform).Transform).Transform);
        // The height counts from the guest's feet, since Telo and Golova stay at the root's origin
        // and GuestScale is set on the figure, not on the root.
        head.Transform.LocalPosition = new Vector3(0, HeadHeight, 0);
        // Shifted up by half its height, the box reaches from the feet to 2 units above them, so
        // it takes in the head at 1.5.
        root.AddComponent(new BoxCollider2D { Size = new Vector2(1, 2), Offset = new Vector2(0, 1), IsTrigger = true });
        root.AddComponent(new CustomerAnimation { _skeletonAnimation = figure.Animation, Pictures = id => art.Sprite(id) });
    }

    private static BeachFeeding.TimeController Timer(Picture hud, Transform canvas)
    {
        var panel = RectTransform.NewObject("Timer", canvas);
        var rt = RectTransform.Of(panel.Transform);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(200, 200);
        ArtImage.Place(hud, "timerFace", panel.Transform);
        // ToList runs the lazy Select at once, so the twelve slices are placed a single time, from
        // slice0 to slice11, and before the arrow and cap that lie over them.
        var slices = Enumerable.Range(0, 12).Select(i => ArtImage.Place(hud, $"slice{i}", panel.Transform)).ToList();
        var arrow = ArtImage.Place(hud, "timerArrow", panel.Transform);
        ArtImage.Place(hud, "timerCap", panel.Transform);
        // Runs after the last image is placed, so that none of the clock takes a touch meant for
        // something behind it.
        foreach (var image in panel.GetComponentsInChildren<Image>()) image.RaycastTarget = false;
        return panel.AddComponent(new BeachFeeding.TimeController { Slices = slices, arrow = arrow.RectTransform, _mainObject = rt });
    }

    private static MoneyController Wallet(Picture hud, Transform canvas, GameObject coin)
    {
        var root = ShellCanvas.Layer("Wallet", canvas).GameObject;
        var panel = RectTransform.NewObject("Money window", root.Transform);
        var rt = RectTransform.Of(panel.Transform);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(240, 92);
        ArtImage.Place(hud, "wallet", panel.Transform);
        var icon = ArtImage.Place(hud, "coinIcon", panel.Transform);
        var count = RectTransform.NewObject("Count", panel.Transform);
        var countRect = RectTransform.Of(count.Transform);
        countRect.SizeDelta = new Vector2(130, 80);
        countRect.AnchoredPosition = new Vector2(36, 0);
        var text = count.AddComponent(new Text { FontSize = 58, FontStyle = FontStyle.Bold, Color = Color.Ink, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });
        // This reaches only the images; the count is a Text and has its own RaycastTarget turned
        // off where it is made.
        foreach (var image in panel.GetComponentsInChildren<Image>()) image.RaycastTarget = false;
        return root.AddComponent(new MoneyController { _coinsCountDisplay = text, _coinPrefab = coin, _coinsRectTransform = icon.RectTransform, _moneyWindow = rt });
    }

    /// <summary>
    /// The confetti's point comes in from the caller because it belongs to the bar's picture, not
    /// to the HUD's. The confetti plays in the world, on the coins' layer, while the card has a
    /// canvas to itself.
    /// </summary>
    private static PopUpController Card(Picture hud, Vector2 confettiAt)
    {
        var canvas = ShellCanvas.Overlay("Stars card", CardOrder);
        var shade = ShellCanvas.Layer("Shade", canvas.Transform).GameObject;
        // Starts wholly clear, with alpha 0, so the shade hides nothing until PopUpController
        // fades it in.
        var fade = shade.AddComponent(new Image { Color = Color.Hex("#1d3b52").WithAlpha(0), RaycastTarget = false });
        var body = RectTransform.NewObject("Card", canvas.Transform);
        var bodyRect = RectTransform.Of(body.Transform);
        bodyRect.SizeDelta = new Vector2(600, 380);
        // Placed before the card so that it shines from behind it.
        var shine = ArtImage.Place(hud, "shine", body.Transform);
        ArtImage.Place(hud, "card", body.Transform);
        var stars = new List<Image>();
        for (var i = 1; i <= 3; i++)
        {
            // Each hole goes in before its star, which then covers it. Only the stars enter the
            // list, from left to right in number order 1 to 3, and the holes stay as they are.
            ArtImage.Place(hud, $"starHole{i}", body.Transform);
            stars.Add(ArtImage.Place(hud, $"star{i}", body.Transform));
        }
        foreach (var image in body.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = false;
        var confetti = Celebration.Confetti(confettiAt, CoinLayer);
        return canvas.GameObject.AddComponent(new PopUpController
        {
            _confetti = confetti,
            _fadeBackground = fade,
            _popUpMenu = bodyRect,
            _shineOutline = shine.RectTransform,
            Stars = stars,
        });
    }
}
