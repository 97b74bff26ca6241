using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.UI;
using LevelMap;
using Vorn;
using Vorn.Localization;

namespace Dromble.Game.Shell;

/// <summary>
/// The main menu: the family's house and garden, the drawn title, the photo show, the pulsing play button, the
/// language tray with its flags, the sound and music switches, the way to the level map and the quit card.
/// </summary>
public static class MainMenuScene
{
    public const string Art = "main-menu";
    public const float CloudSpeed = -0.12f;
    /// <summary>The service menu's corner lies under everything the child can press.</summary>
    public const int ServiceCornerOrder = -100;

    private static readonly Vector2 CanvasSize = new(2600, 1240);
    private static readonly string[] Garden = { "backdrop", "sun", "house", "fence", "tree", "swing", "doghouse", "flowers" };
    private static readonly string[] Photos = { "photoTicket", "photoPacking", "photoPlane", "photoBeach" };
    private static readonly float[] Tilts = { -4, 3, -3, 4 };
    /// <summary>The photo cards are shown smaller than drawn, so that they fit beside the play button.</summary>
    public const float PhotoScale = 0.7f;

    private static readonly float[] FlyOffY = { 250, -200, 300, -250 };

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture(Art);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { OrthographicSize = 5 });
        var world = new GameObject("Garden");
        foreach (var id in Garden) art.Spawn(id, world.Transform);
        Clouds(art, world.Transform);

        var canvas = ShellCanvas.InWorld("Menu", CanvasSize).Transform;
        var menu = canvas.GameObject;
        ArtImage.Place(art, "title", canvas).RaycastTarget = false;
        var play = ArtImage.PlaceAt(art, "playButton", canvas, art.Point("playStart"));
        var main = menu.AddComponent(new MainMenu { playButton = play.Transform });
        TapFace.Make(play, main.LoadGame);
        TapFace.Place(art, "mapButton", canvas, () => { }).GameObject.AddComponent(new LoadScene { scene = Scenes.LevelMap });
        Switches(art, canvas);
        Tray(art, canvas);
        main.animators = PhotoShow(art, canvas);
        Quit(art, canvas);
        // A tester's way in: six quick taps in the top-right corner of the sky, then the PIN.
        HiddenInformation.AddCornerTrigger((RectTransform)ShellCanvas.Overlay("ServiceCorner", ServiceCornerOrder).Transform);
        menu.AddComponent(new MainMenuController { mainCamera = camera, playButton = play.Transform, ForcedLanguage = null });
    }

    private static void Switches(Picture art, Transform canvas)
    {
        canvas.GameObject.AddComponent(new SoundSwitch
        {
            groups = new[] { StreamGroup.FX, StreamGroup.VOICE },
            on = TapFace.Place(art, "soundOn", canvas, () => { }),
            off = TapFace.Place(art, "soundOff", canvas, () => { }),
        });
        canvas.GameObject.AddComponent(new SoundSwitch
        {
            groups = new[] { StreamGroup.MUSIC },
            on = TapFace.Place(art, "musicOn", canvas, () => { }),
            off = TapFace.Place(art, "musicOff", canvas, () => { }),
        });
    }

    private static void Tray(Picture art, Transform canvas)
    {
        var globe = TapFace.Place(art, "languageButton", canvas, () => { });
        var tray = canvas.GameObject.AddComponent(new LanguageTray { tray = ArtImage.Place(art, "languageTray", canvas).GameObject });
        globe.OnClick.AddListener(tray.Toggle);
        tray.AddFlag(Languages.Language.English, TapFace.Place(art, "flagEnglish", canvas, () => { }));
        tray.AddFlag(Languages.Language.Russian, TapFace.Place(art, "flagRussian", canvas, () => { }));
    }

    private static Animator[] PhotoShow(Picture art, Transform canvas)
    {
        // The photos' motion keys positions from the spot, which stands clear of the play button and the title.
        var spot = RectTransform.NewObject("photoSpot", canvas).Transform;
        ((RectTransform)spot).AnchoredPosition = ArtImage.ToCanvas(art.Point("photoSpot"));
        spot.LocalScale = new Vector3(PhotoScale, PhotoScale, 1);
        var animators = new List<Animator>();
        for (var i = 0; i < Photos.Length; i++)
        {
            var holder = RectTransform.NewObject(Photos[i], spot);
            foreach (var id in new[] { "photoFrame", Photos[i] })
            {
                var piece = ArtImage.PlaceAt(art, id, holder.Transform, Vector2.Zero);
                piece.RaycastTarget = false;
                piece.GameObject.SetActive(true);
            }
            holder.Transform.LocalScale = new Vector3(0, 0, 1);
            var hidden = art.Point("photoHidden" + (i + 1));
            holder.AddComponent(new AnimatedPhoto { hidenPosition = new Vector3(hidden, 0) });
            animators.Add(holder.AddComponent(new Animator { Controller = PhotoMotion.Controller(Tilts[i], FlyOffY[i]) }));
        }
        return animators.ToArray();
    }

    private static void Quit(Picture art, Transform canvas)
    {
        var shade = ShellCanvas.Layer("quitShade", canvas);
        shade.GameObject.AddComponent(new Image { Color = Panels.Shade });
        var card = ShellCanvas.Layer("quitCard", canvas);
        ArtImage.Place(art, "quitPanel", card).GameObject.SetActive(true);
        var yes = TapFace.Place(art, "quitYes", card, () => { });
        var no = TapFace.Place(art, "quitNo", card, () => { });
        yes.GameObject.SetActive(true);
        no.GameObject.SetActive(true);
        canvas.GameObject.AddComponent(new QuitCard { card = card.GameObject, shade = shade.GameObject, yes = yes, no = no });
    }

    /// <summary>Each cloud drifts left across the sky and comes back in at its own height beyond the right edge.</summary>
    private static void Clouds(Picture art, Transform world)
    {
        var half = art.File.ViewSize.X / 200;
        foreach (var id in new[] { "cloud1", "cloud2", "cloud3" })
        {
            var cloud = art.Spawn(id, world).Transform;
            var left = new GameObject(id + "Left", world);
            left.Transform.LocalPosition = new Vector3(-half, 0, 0);
            var right = new GameObject(id + "Return", world);
            right.Transform.LocalPosition = new Vector3(half, cloud.LocalPosition.Y, 0);
            cloud.GameObject.AddComponent(new CloudLayer
            {
                _movementSpeed = CloudSpeed,
                _spritesTransform = new[] { cloud },
                _leftPointTr = left.Transform,
                _rightPointTr = right.Transform,
            });
        }
    }
}
