/*
 * Builds the whole buffet stage in one pass from the named points and sprites of a single picture,
 * then joins the parts through the components' init properties. What must follow the camera hangs
 * under the rig, with positions local to it, and the cart carries the tray and the trash point.
 * Order matters: food sources, places and ticks come first, because Scene8_Podnos reads them when
 * it draws the menu; the tray comes before the Scene8 controller, which takes it as a property;
 * the idle hint comes last, because it calls the controller.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.DressUp;
using Dromble.Game.Shell.Hints;
using Dromble.Game.Stages.Sea.TrayRun;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea;

/// <summary>
/// The seaside buffet: the sky riding with the camera, the promenade with its tables, the family with the cart and
/// its tray, and, riding with the camera too, the menu, the bar of foods to find, the close look at the tray and
/// the choice of easy or hard.
/// </summary>
public static class TrayRunScene
{
    public const string Art = "tray-run";
    public const string SkyLayer = "Sky";
    public const string PromenadeLayer = "Promenade";
    public const string TableLayer = "Default";
    public const string CartLayer = "Cart";
    public const string MenuLayer = "up2";
    public const string CloseUpLayer = "CloseUp";
    public const string HintLayer = "Hint";

    /// <summary>
    /// Half the height of the view, which is therefore 10 units high; a FoodTouch of 1.15 covers
    /// 11.5% of that.
    /// </summary>
    public const float CameraSize = 5;
    public const float FigureScale = 0.6f;
    /// <summary>
    /// Slightly smaller than FigureScale, for the mother and Revu, who walk in the back row.
    /// </summary>
    public const float BackRowScale = 0.55f;

    /// <summary>The foods of the buffet; the last is never on the menu.</summary>
    public static readonly string[] Foods = { "apple", "banana", "watermelon", "cupcake", "donut", "pizza", "sandwich", "orange", "strawberry" };

    /// <summary>The size of a food's box for the finger: more than the 11% of the screen's height a target needs.</summary>
    public const float FoodTouch = 1.15f;

    /// <summary>
    /// Serves both as the wait before the first hint and as the gap between repeats.
    /// </summary>
    public const float HintDelay = 10;

    /// <summary>The close look is drawn smaller than the picture, over the tables and clear of the children's faces.</summary>
    public const float CloseUpScale = 0.75f;

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture(Art);
        // Every sorting layer used below has to be named here, including the tray's own layer,
        // which Scene8_Podnos defines.
        var scaffold = StageScaffold.Begin(Scenes.Scene8, new StageCamera(CameraSize, art.Point("camera"), Color.Hex("#9fdcf4")),
            SkyLayer, PromenadeLayer, TableLayer, Family.ShadowLayer, CharactersLayer, CartLayer, Scene8_Podnos.OnTrayLayer, MenuLayer, CloseUpLayer, HintLayer);
        var rig = scaffold.Stage("Scene8");
        // The rig is placed on the camera's point before the camera becomes its child, so local
        // positions under the rig are offsets from the middle of the view.
        rig.Transform.Position = new Vector3(art.Point("camera"), 0);
        scaffold.Camera.Transform.SetParent(rig.Transform, worldPositionStays: true);
        Layer(art.Spawn("sky", rig.Transform), SkyLayer);

        // The list keeps the order of Foods, and Scene8_Podnos leaves out its last entry: with
        // nine foods the menu draws six of the first eight. ToList makes each source once; a lazy
        // query would spawn them again on each reading.
        var sources = Foods.Select(id => Food(art, id)).ToList();
        var template = Table(art);
        foreach (var id in new[] { "table1", "table2" })
        {
            // The template is inactive, so its copy is named and placed first and only then
            // switched on.
            var table = GameObject.Instantiate(template, template.Transform.Parent);
            table.Name = "Table";
            table.Transform.Position = new Vector3(art.Point(id), 0);
            table.SetActive(true);
        }

        var dava = Child(Family.Dava(art.Point("Binni")), "Binni", PlayerType.bIni);
        var vedo = Child(Family.Vedo(art.Point("Ottel")), "Ottel", PlayerType.ottel);
        var father = Walker(Family.Father(art.Point("Dromble_papa")), "Dromble_papa", FigureScale, PlayerType.pApa);
        var mother = Walker(Family.Mother(art.Point("Dromble_mama")), "Dromble_mama", BackRowScale, PlayerType.mama);
        var walkers = new[]
        {
            father,
            mother,
            Walker(Family.Revu(art.Point("revu")), "Revu", BackRowScale),
            Walker(Family.Vededu(art.Point("ravir")), "Ravir", FigureScale),
            Walker(Family.Zazor(art.Point("zazor")), "Zazor", FigureScale),
        };

        var cart = Layer(art.Spawn("cart"), CharactersLayer);
        cart.Name = "Telega_";
        cart.Transform.Position = new Vector3(art.Point("cart"), 0);
        cart.AddComponent(new DepthSort { SortingLayer = CharactersLayer, Bias = -1 });
        // One wheel 1.1 to each side of the cart's origin; their transforms go to the controller
        // as Telega.
        var wheels = new[] { -1.1f, 1.1f }.Select(x =>
        {
            var wheel = Layer(art.Spawn("wheel", cart.Transform), CharactersLayer, 1);
            wheel.Transform.LocalPosition = new Vector3(x, 0.4f, 0);
            wheel.AddComponent(new DepthSort { SortingLayer = CharactersLayer });
            return wheel.Transform;
        }).ToList();
        var trayObject = Layer(art.Spawn("tray", cart.Transform), Scene8_Podnos.OnTrayLayer);
        // Both points are measured in the picture, so their difference is the tray's offset within
        // the cart. With the cart at (2, 1) and trayOnCart at (2.5, 3), the tray sits at (0.5, 2).
        trayObject.Transform.LocalPosition = new Vector3(art.Point("trayOnCart") - art.Point("cart"), 0);
        var traySprite = art.Sprite("tray");
        // The box is 0.2 wider than the sprite and runs from 0.3 below the tray's origin to 1.2
        // above it (0.45 minus and plus 0.75), so it also takes in the space over the tray.
        trayObject.AddComponent(new BoxCollider2D { Size = new Vector2(traySprite.Size.X + 0.2f, 1.5f), Offset = new Vector2(0, 0.45f) });
        var trayPlaces = Places(art, "FoodPos_", trayObject.Transform, Vector2.Zero, 0.72f);
        var trash = new GameObject("TrashPoint", cart.Transform);
        // This point is already an offset from the cart, unlike trayOnCart, so nothing is
        // subtracted.
        trash.Transform.LocalPosition = new Vector3(art.Point("TrashPoint"), 0);
        // Foods are given a local scale of 1 when they are thrown here, so they end up drawn at
        // 0.6.
        trash.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);

        // What rides with the camera: the bar, the menu, the close look and the choice.
        var bar = Layer(art.Spawn("bar", rig.Transform), MenuLayer);
        bar.Transform.LocalPosition = new Vector3(art.Point("barAt"), 0);
        var barPlaces = Places(art, "WantedFood_FoodPos_", bar.Transform, Vector2.Zero, 0.8f);
        // Ticks follow the order of barPlaces, since Scene8_Podnos pairs tick, bar place and menu
        // place by index. Each is a child of its place and shrinks with it: an offset of 0.35
        // becomes 0.28 on the bar.
        var ticks = barPlaces.Select(p =>
        {
            var tick = Layer(art.Spawn("tick", p), MenuLayer, 10);
            tick.Transform.LocalPosition = new Vector3(0.35f, -0.3f, 0);
            return tick;
        }).ToList();

        var book = Layer(art.Spawn("book", rig.Transform), MenuLayer);
        book.Name = "Food_Menu_book";
        book.Transform.LocalPosition = new Vector3(art.Point("bookAt"), 0);
        var menuPlaces = Places(art, "Food_Menu_food_", book.Transform, Vector2.Zero, 1);
        book.SetActive(false);

        var closeUp = Layer(art.Spawn("closeup", rig.Transform), CloseUpLayer);
        closeUp.Name = "FoodTable";
        closeUp.Transform.LocalPosition = new Vector3(art.Point("closeupAt"), 0);
        // Must be set before the close look first opens, because Scene8_FoodTable.OpenTable then
        // remembers this scale as its resting size: it starts at 0.45 and grows to 0.75.
        closeUp.Transform.LocalScale = new Vector3(CloseUpScale, CloseUpScale, 1);
        // Under the close look's own 0.75, a place scaled 1.5 shows its food at 1.125, against
        // 0.72 on the tray.
        var closePlaces = Places(art, "FoodTablePos_", closeUp.Transform, Vector2.Zero, 1.5f);
        // Order 5 keeps the button above the foods laid out here, which OpenTable draws at orders
        // 2 and 3.
        var close = Layer(art.Spawn("close", closeUp.Transform), CloseUpLayer, 5);
        close.Name = "Close";
        close.Transform.LocalPosition = new Vector3(art.Point("closeButton"), 0);
        close.AddComponent(new BoxCollider2D { Size = new Vector2(1.6f) });

        // The holder stays active while the panel under it is hidden, so the component on it can
        // still watch for input and finish its hiding routine.
        var panelHolder = new GameObject("DifficultyPanel", rig.Transform);
        var panel = Layer(art.Spawn("panel", panelHolder.Transform, "PanelObj"), MenuLayer);
        panel.Transform.LocalPosition = new Vector3(art.Point("panelAt"), 0);
        // The objects take their names from the panel's constants because a press is recognised by
        // the name of the object it hits.
        foreach (var (id, name) in new[] { ("easy", Scene8_DifficultyPanel.EasyButton), ("hard", Scene8_DifficultyPanel.HardButton) })
        {
            var button = Layer(art.Spawn(id, panel.Transform, name), MenuLayer, 2);
            // The id picks both sprite and point: "easy" is placed at "easyAt".
            button.Transform.LocalPosition = new Vector3(art.Point(id + "At"), 0);
            button.AddComponent(new BoxCollider2D { Size = new Vector2(2.6f) });
        }
        var difficulty = panelHolder.AddComponent(new Scene8_DifficultyPanel { panelObj = panel });

        // Declared before the tray because the tray's MenuShown callback needs the controller,
        // while the controller needs the tray. The lambda captures the variable and reads it only
        // when the menu closes, by which time it has been assigned.
        Scene8? controller = null;
        // MenuPlaces, BarPlaces and Ticks must each hold at least as many entries as the foods
        // drawn, here six, because GenerateWantedFood indexes them side by side.
        var tray = trayObject.AddComponent(new Scene8_Podnos
        {
            Sources = sources,
            TrayPlaces = trayPlaces,
            MenuPlaces = menuPlaces,
            BarPlaces = barPlaces,
            Ticks = ticks,
            trashPoint = trash.Transform,
            MenuShown = () => controller?.MenuClosing(),
        });
        // Scene8_FoodTable hides its own object in Awake, so the close look needs no
        // SetActive(false) here as the book does.
        var foodTable = closeUp.AddComponent(new Scene8_FoodTable { Places = closePlaces, podnos = tray });

        // Started from the picture book, the run goes back to it; else on along the journey.
        var fromBook = BookLevels.StartedByBook();
        // CartLead and CameraLead are signed horizontal gaps taken from the picture, so moving a
        // point there changes them as well. With the cart at x 3 and the father at x 1, CartLead
        // is 2.
        controller = rig.AddComponent(new Scene8
        {
            FromBook = fromBook,
            _winPanelGO = fromBook ? Panels.Finish(BookLevels.Back()) : scaffold.FinishPanel,
            _wow = scaffold.Confetti(art.Point("confetti"), HintLayer),
            Binni = FamilyWalker.Speaker(dava),
            Ottel = FamilyWalker.Speaker(vedo),
            BinniFigure = dava,
            OttelFigure = vedo,
            mamaController = mother.person,
            Walkers = walkers,
            podnos = tray,
            foodTable = foodTable,
            difficulty = difficulty,
            Food_Menu_book = book,
            Close = close,
            Cart = cart.Transform,
            Pusher = father,
            CartLead = art.Point("cart").X - art.Point("Dromble_papa").X,
            Telega = wheels,
            CameraLead = art.Point("Ottel").X - art.Point("camera").X,
            list_FoodSource = sources,
            goEelementsSource = template,
        });
        // Added after the controller exists, since Next binds to its method at once, while Waiting
        // asks it again on each call.
        controller.hint = IdleHint.AddTo(rig, new IdleHint
        {
            Delay = HintDelay,
            Repeat = HintDelay,
            RepeatAfterHint = true,
            Waiting = () => controller.WaitsForChild,
            Next = controller.NextHint,
            Layer = HintLayer,
        });
    }

    /// <summary>
    /// The two children are dressed from the wardrobe but get no NewPersonController, so they are
    /// not among the walkers.
    /// </summary>
    private static Figure Child(Figure figure, string name, PlayerType who)
    {
        figure.GameObject.Name = name;
        Posed(figure, FigureScale);
        Wardrobe.Fit(figure, who);
        return figure;
    }

    /// <summary>
    /// Callers that give no player type, as for Revu, Ravir and Zazor, get PlayerType.other.
    /// </summary>
    private static NewPersonController Walker(Figure figure, string name, float scale, PlayerType who = PlayerType.other)
    {
        figure.GameObject.Name = name;
        Posed(figure, scale);
        return figure.GameObject.AddComponent(new NewPersonController { person = figure, playerType = who });
    }

    /// <summary>A food as the buffet has it, waiting to be copied onto the tables: its picture, its glow and its box.</summary>
    private static Scene8_Food Food(Picture art, string id)
    {
        // The first food creates the shared holder and the later ones find it by name.
        var holder = GameObject.Find("Foods") ?? new GameObject("Foods");
        var o = Layer(art.Spawn(id, holder.Transform), TableLayer, 2);
        o.Transform.LocalPosition = Vector3.Zero;
        // Order 1 puts the glow behind the food's own picture at order 2. It starts hidden, and
        // Scene8_Food switches it on when a wanted food should blink.
        var glow = Layer(art.Spawn("foodGlow", o.Transform, "Helper"), TableLayer, 1);
        glow.Transform.LocalPosition = Vector3.Zero;
        glow.SetActive(false);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(FoodTouch) });
        var food = o.AddComponent(new Scene8_Food { Helper = glow });
        // The source itself stays inactive; the tables and the menu switch on the copies they
        // make.
        o.SetActive(false);
        return food;
    }

    /// <summary>The table new ones are copied from: its stretch of promenade and its twelve places.</summary>
    private static GameObject Table(Picture art)
    {
        var table = Layer(art.Spawn("stretch"), PromenadeLayer);
        table.Name = "TableTemplate";
        // The names must match those Scene8_Table searches for. A name it cannot find is dropped,
        // which moves later places forward and changes the groups of four: food_1 to food_4 hold
        // the first kind, food_5 to food_8 the second, food_9 to food_12 the third.
        for (var i = 1; i <= Scene8_Table.Places; i++)
        {
            var place = new GameObject($"food_{i}", table.Transform);
            place.Transform.LocalPosition = new Vector3(art.Point($"food_{i}"), 0);
        }
        // Added once the places exist, because the table looks for them in Awake; if that search
        // finds none, InstantiateFood repeats it.
        table.AddComponent(new Scene8_Table());
        table.SetActive(false);
        return table;
    }

    /// <summary>Places named with a number, 1 to 6, drawn about an origin and shown at a size.</summary>
    private static List<Transform> Places(Picture art, string prefix, Transform parent, Vector2 origin, float scale) =>
        Enumerable.Range(1, Scene8_Podnos.Wanted).Select(i =>
        {
            // The count comes from Scene8_Podnos.Wanted, so the tray and the close look have as
            // many places as the menu has foods, and the picture needs a point for each number,
            // such as FoodPos_1 to FoodPos_6.
            var o = new GameObject(prefix + i, parent);
            o.Transform.LocalPosition = new Vector3(art.Point(prefix + i) - origin, 0);
            // A food put here has a local scale of 1, so the place alone decides how large it
            // looks.
            o.Transform.LocalScale = new Vector3(scale, scale, 1);
            return o.Transform;
        }).ToList();
}
