using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using LevelMap;
using Vorn;

namespace Dromble.Game.Stages.Home;

/// <summary>Photos of the holiday to come, hung on a line across the wall, slide past one by one.</summary>
public static class StopFramesScene
{
    private static readonly string[] Photos =
        { "photoPlane", "photoBeach", "photoSurf", "photoCastle", "photoCafe", "photoFireworks" };

    /// <summary>The photos hang 10 units apart; each step brings the next one to the middle.</summary>
    private const float Step = -10;
    private const float TimeStep = 1.2f;

    /// <summary>A camera flash in warm white, faintly there between the flashes.</summary>
    private static readonly Color Flash = Color.Hex("#fffaf0");
    private const float FlashRestAlpha = 0.12f;
    private const int FlashOrder = 40;

    public static void Build(Scene scene) => Build(scene, Photos.Length - 1);

    /// <summary>The scene with the strip making <paramref name="steps"/> slides.</summary>
    public static void Build(Scene scene, int steps)
    {
        SortingLayers.Current.Define("Wall", "Photos");
        var art = scene.Engine.Art.Picture("stop-frames");
        Panels.Pause();

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var mainCamera = camera.AddComponent(new Camera { OrthographicSize = 5, Background = Color.Hex("#f9dcb8") });

        Layer(art.Spawn("backdrop"), "Wall");
        var strip = new GameObject("Frames");
        strip.Transform.LocalPosition = new Vector3(art.Point("stripStart"), 0);
        for (var i = 0; i < Photos.Length; i++) Layer(art.Spawn(Photos[i], strip.Transform), "Photos", i);

        var stage = new GameObject("Stop frames");
        stage.AddComponent(new StopFrames
        {
            _levelMapData = stage.AddComponent(new LevelMapSceneData(Journey.SavedLayer(Scenes.s3StopFrames))),
            mainCamera = mainCamera,
            _sceneToLoad = Journey.After(Scenes.s3StopFrames),
            frames = strip.Transform,
            framesFader = Fader(),
            numOfFrames = steps,
            timeStep = TimeStep,
            step = Step,
        });
    }

    /// <summary>The flash: a screen-wide cover that lets every touch through.</summary>
    private static Image Fader()
    {
        var canvas = RectTransform.NewObject("Flash");
        canvas.AddComponent(new Canvas { SortingOrder = FlashOrder });
        var cover = RectTransform.NewObject("Cover", canvas.Transform);
        var rect = RectTransform.Of(cover.Transform);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return cover.AddComponent(new Image { Color = Flash.WithAlpha(FlashRestAlpha), RaycastTarget = false });
    }

    private static GameObject Layer(GameObject o, string layer, int order = 0)
    {
        foreach (var r in o.GetComponents<Renderer2D>())
        {
            r.SortingLayer = layer;
            r.SortingOrder = order;
        }
        return o;
    }
}
