using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using static Dromble.Game.Shell.SceneKit;
using Animator = Dromble.Engine.Animation.Animator;

namespace Qv;

/// <summary>
/// The picture book: the photo book open on the table, its first spread with the family and the two cakes, the
/// page that turns to the map of levels with their photos and dotted paths, Dava by the book once it is open,
/// and the round button in the corner that leads back to the ticket map.
/// </summary>
public static class PictureBookScene
{
    public const string Art = "picture-book";
    public const float CameraSize = 5;
    public const float FamilyScale = 0.85f;
    public const float GuideScale = 0.8f;
    public const float HintDelay = 7;

    /// <summary>Sorting orders on the book: the page that turns, the drawings on the pages, then the photos.</summary>
    private const int PageOrder = 1;
    private const int DrawingOrder = 2;
    private const int DotOrder = 3;
    private const int FrameOrder = 4;

    /// <summary>A photo coming back from its level shows this much larger than on the page, a little tilted.</summary>
    private const float ReturningScale = 1.6f;
    private const float ReturningTilt = -6;

    /// <summary>The levels in page order, each the scene it loads.</summary>
    public static readonly string[] Levels = { "Scene1", "Scene8", "Scene11" };

    private static readonly string[] Layers = { "Room", "Book", Family.ShadowLayer, CharactersLayer, "Pages", FingerTemplate.Layer };

    public static void Build(Scene scene)
    {
        SortingLayers.Current.Define(Layers);
        var art = scene.Engine.Art.Picture(Art);
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, StageScaffold.CameraDepth);
        var camera = cameraObject.AddComponent(new Camera { OrthographicSize = CameraSize });
        Layer(art.Spawn("room"), "Room");
        Layer(art.Spawn("book"), "Book");

        var menu = new GameObject("Picture book");
        // The page that turns lies over the right page at first, under everything drawn on the pages.
        var page = Layer(art.Spawn("turnPage"), "Book", PageOrder);
        var firstSpread = new GameObject("List_1", menu.Transform);
        Layer(art.Spawn("firstPageLeft", firstSpread.Transform), "Book", DrawingOrder);
        var rightHalf = Layer(art.Spawn("firstPageRight", page.Transform), "Book", DrawingOrder);
        var mapSpread = new GameObject("List_2", menu.Transform);
        Layer(art.Spawn("mapPage", mapSpread.Transform), "Book", DrawingOrder);
        var levels = Levels.Select(level => Photo(art, level, mapSpread.Transform)).ToArray();
        foreach (var level in Levels) ReturningPhoto(art, level, menu.Transform);
        foreach (var level in Levels) Way(art, level, mapSpread.Transform);

        page.AddComponent(new Animator { Controller = BookMotions.Book() });
        page.AddComponent(new OnAnimatorEvents());
        page.AddComponent(new BookPages { firstPage = firstSpread, firstPageRight = rightHalf, mapPage = mapSpread });

        var cakes = ShellCanvas.InWorld("Cakes", art.File.ViewSize, sortingOrder: 1);
        var age2 = Cake(art, "cake2", cakes.Transform, 1);
        var age4 = Cake(art, "cake4", cakes.Transform, -1);

        var dava = Standing(Family.Dava(art.Point("Way_Bini")), "Bini");
        var vedo = Standing(Family.Vedo(art.Point("Way_Ottel")), "Ottel");
        var mother = Standing(Family.Mother(art.Point("Way_mama")), "Dromble_mama");
        var father = Standing(Family.Father(art.Point("Way_papa")), "Dromble_papa");
        var guide = Posed(Family.Dava(art.Point("davaByTheBook")), GuideScale);
        guide.Play("idle", true);

        var leave = menu.AddComponent(new GoToMenuController());
        var back = Panels.Menu(leave.GoToMap);
        var controller = menu.AddComponent(new MainMenuController
        {
            mas_levelsSequence = levels,
            ButtonAge2 = age2.Button,
            ButtonAge4 = age4.Button,
            _age2Animator = age2.Animator,
            _age4Animator = age4.Animator,
            animBook_Menu = page.GetComponent<Animator>(),
            curCamera = camera,
            biniController = FamilyWalker.Speaker(dava),
            ottelController = FamilyWalker.Speaker(vedo),
            mamaController = FamilyWalker.Speaker(mother),
            papaController = FamilyWalker.Speaker(father),
            btnPause = back.GameObject,
            IsBuilt = level => scene.Engine.Scenes.Catalog.Contains(level),
        });
        var talk = menu.AddComponent(new BookGuide { book = controller, onPage = FamilyWalker.Speaker(dava), byTheBook = FamilyWalker.Speaker(guide) });
        IdleHint.AddTo(menu, new IdleHint { Delay = HintDelay, Waiting = () => talk.Waiting, Next = talk.Hint });
    }

    /// <summary>A level's photo: its frame takes the taps, its picture shows how far the child has come.</summary>
    private static MenuLevelParams Photo(Picture art, string level, Transform parent)
    {
        var name = "Scene_" + level["Scene".Length..];
        var holder = new GameObject(name, parent);
        holder.Transform.LocalPosition = new Vector3(art.Point("level-" + level), 0);
        var frame = Layer(art.Spawn("photoFrame", holder.Transform), "Book", FrameOrder);
        frame.Transform.LocalPosition = Vector3.Zero;
        var photo = Layer(art.Spawn("photo-" + level, holder.Transform, level + "_photoPos"), "Book", FrameOrder + 1);
        photo.Transform.LocalPosition = Vector3.Zero;
        photo.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0);
        var padlock = Layer(art.Spawn("photoLock", holder.Transform), "Book", FrameOrder + 2);
        padlock.Transform.LocalPosition = new Vector3(art.Point("lockOnPhoto"), 0);
        var box = frame.GetComponent<SpriteRenderer>()!.Sprite!;
        holder.AddComponent(new BoxCollider2D { Size = box.Size, Offset = (box.LocalMin + box.LocalMax) / 2 });
        return new MenuLevelParams { goSceneElement = holder, lockMark = padlock };
    }

    /// <summary>
    /// The photo a level sends back to the book: hidden until the child comes back from the level, it shows large over
    /// the open book and then flies onto its place on the page.
    /// </summary>
    private static void ReturningPhoto(Picture art, string level, Transform parent)
    {
        var photo = new GameObject(level + "_isPhoto", parent);
        photo.Transform.LocalScale = new Vector3(ReturningScale, ReturningScale, 1);
        photo.Transform.LocalEulerAngles = new Vector3(0, 0, ReturningTilt);
        Layer(art.Spawn("photoFrame", photo.Transform), "Pages").Transform.LocalPosition = Vector3.Zero;
        Layer(art.Spawn("photo-" + level, photo.Transform), "Pages", 1).Transform.LocalPosition = Vector3.Zero;
        photo.SetActive(false);
    }

    /// <summary>The dots of the path that leads to a level, named by their number along it.</summary>
    private static void Way(Picture art, string level, Transform parent)
    {
        var way = new GameObject("Way" + level, parent);
        for (var i = 1; art.File.HasPoint($"Way{level}-{i}"); i++)
        {
            var dot = Layer(art.Spawn("wayDot", way.Transform, i.ToString(System.Globalization.CultureInfo.InvariantCulture)), "Book", DotOrder);
            dot.Transform.LocalPosition = new Vector3(art.Point($"Way{level}-{i}"), 0);
        }
        way.AddComponent(new MenuWay());
    }

    private static (Button Button, Animator Animator) Cake(Picture art, string id, Transform canvas, float phase)
    {
        var image = ArtImage.Place(art, id, canvas);
        var button = TapFace.Make(image, () => { });
        var animator = image.GameObject.AddComponent(new Animator { Controller = BookMotions.Cake(phase) });
        return (button, animator);
    }

    private static Figure Standing(Figure figure, string name)
    {
        figure.GameObject.Name = name;
        Posed(figure, FamilyScale);
        figure.Play("idle", true);
        return figure;
    }
}
