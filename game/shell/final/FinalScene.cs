using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// The final scene: the whole family on the beach at night under fireworks, the photo of them all, and the way
/// back to the level map (after the photo by itself, or at once by the map face).
/// </summary>
public static class FinalScene
{
    public const string Art = "final";
    public const float FlashSeconds = 0.7f;

    /// <summary>The family stands close together on the sand; a little smaller, each face shows.</summary>
    public const float FigureScale = 0.86f;

    /// <summary>The open window of the photo's frame, round the frame's origin, in world units.</summary>
    private static readonly Vector2 PhotoWindow = new(5.6f, 3.8f);

    private static readonly Vector2 DogOffset = new(0, -0.3f);

    private static readonly string[] Beach = { "backdrop", "moon", "palmLeft", "palmRight", "lanterns", "sandcastle", "bucket" };

    private static readonly Func<Vector2, Transform?, Figure>[] Figures =
        { Family.Veraraz, Family.Father, Family.Revu, Family.Dava, Family.Vededu, Family.Mother, Family.Vedo };

    /// <summary>The family over the beach and its fireworks, and the photo's frame and flash over them all.</summary>
    private const string FamilyLayer = "Characters";
    private const string PhotoLayer = "Photo";

    public static void Build(Scene scene)
    {
        SortingLayers.Current.Define(SortingLayers.DefaultLayer, Family.ShadowLayer, FamilyLayer, PhotoLayer);
        var art = scene.Engine.Art.Picture(Art);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { OrthographicSize = 5 });
        foreach (var id in Beach) art.Spawn(id);

        var bursts = new List<ParticleSystem>();
        for (var i = 1; art.Has("burst" + i); i++)
        {
            var sparks = FireworksBurst.Make("sparks" + i, art.Point("burstSpot" + i), seed: i);
            var picture = art.Spawn("burst" + i).RequireComponent<SpriteRenderer>();
            sparks.GameObject.AddComponent(new PictureBloom { sparks = sparks, picture = picture });
            bursts.Add(sparks);
        }

        var spots = Enumerable.Range(1, Figures.Length).Select(i => art.Point("familySpot" + i)).ToArray();
        var family = new GameObject("Family").Transform;
        for (var i = 0; i < Figures.Length; i++)
        {
            var figure = Figures[i](spots[i], family);
            figure.Transform.LocalScale *= new Vector3(FigureScale, FigureScale, 1);
            figure.Animation.Renderer.SortingLayer = FamilyLayer;
            figure.Play("joy");
        }
        // The dog sits in the front row, low enough to hide only feet.
        var dog = Family.Zazor(Vector2.Lerp(spots[2], spots[3], 0.5f) + DogOffset, family);
        dog.Transform.LocalScale *= new Vector3(FigureScale, FigureScale, 1);
        dog.Animation.Renderer.SortingLayer = FamilyLayer;

        Foto(art, family);
        var canvas = ShellCanvas.InWorld("Final", art.File.ViewSize).Transform;
        TapFace.Place(art, "mapButton", canvas, () => { }).GameObject.AddComponent(new LoadScene { scene = Scenes.LevelMap });
        new GameObject("Final").AddComponent(new FinalSceneController { _camera = camera, _explosions = bursts });
    }

    /// <summary>
    /// The photo: a flash of white light, and the frame of a photo round the whole family, as if the picture had
    /// just been taken. It waits switched off until the end of the scene.
    /// </summary>
    private static void Foto(Picture art, Transform family)
    {
        var foto = new GameObject(SceneEndings.FotoName);
        var frame = art.Spawn("photoFrame", foto.Transform);
        frame.SetActive(true);
        var sprite = frame.RequireComponent<SpriteRenderer>();
        sprite.SortingLayer = PhotoLayer;
        sprite.SortingOrder = 900;
        // The frame's pivot is the middle of its window.
        frame.AddComponent(new PhotoFit
        {
            family = family,
            window = PhotoWindow,
            above = sprite.Sprite!.TopLeft.Y,
            below = sprite.Sprite.Size.Y - sprite.Sprite.TopLeft.Y,
        });

        var light = new GameObject("flash", foto.Transform);
        light.AddComponent(new SpriteRenderer(Sprite.Solid(art.File.ViewSize / 100)) { SortingLayer = PhotoLayer, SortingOrder = 1000, Color = Color.White.WithAlpha(0) });
        var flare = new KeyedMotion(SceneEndings.FotoState, FlashSeconds)
            .Key("flash", KeyedProperty.Alpha, Dromble.Engine.Rigs.KeyEase.Smooth, (0, 0), (0.06f, 0.95f), (FlashSeconds, 0));
        var controller = new AnimatorController("foto");
        controller.AddState("Idle", new KeyedMotion("Idle", 1, loop: true));
        controller.AddState(SceneEndings.FotoState, flare);
        foto.AddComponent(new Animator { Controller = controller });
        foto.SetActive(false);
    }
}
