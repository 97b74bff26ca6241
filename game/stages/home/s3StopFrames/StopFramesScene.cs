using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// Photos of the holiday to come, pegged on a string across a wall at home, slide past one by one behind the
/// room's things while the dog watches.
/// </summary>
public static class StopFramesScene
{
    private static readonly string[] Photos =
        { "photoPlane", "photoBeach", "photoSurf", "photoCastle", "photoCafe", "photoFireworks" };

    /// <summary>What stands on the floor in front of the wall; the photos pass behind it.</summary>
    private static readonly string[] Room = { "plant", "cameraTable", "suitcase", "beachBall", "sandBucket" };

    /// <summary>The photos hang 10 units apart; each step brings the next one to the middle.</summary>
    private const float Step = -10;
    /// <summary>
    /// A brisk slide, so the flash that rides on it is a quick blink and each photo is seen clear for most of
    /// its stay.
    /// </summary>
    private const float TimeStep = 0.9f;

    /// <summary>The dog is drawn a little larger than in the living room, as this wall is seen from further off.</summary>
    private const float DogScale = 1.15f;

    /// <summary>
    /// The flash's light is its picture's (softer over the middle photo) in this colour; faintly there
    /// between the flashes.
    /// </summary>
    private static readonly Color Flash = Color.White;
    private const float FlashRestAlpha = 0.12f;
    private const int FlashOrder = 40;

    /// <summary>The flash's picture is drawn coarse: it is one soft gradient.</summary>
    private const float FlashDensity = 0.1f;

    /// <summary>How far the flash reaches past each screen edge, so the picture's clear rim never shows.</summary>
    private const float FlashOverhang = 0.03f;

    public static void Build(Scene scene) => Build(scene, Photos.Length - 1);

    /// <summary>The scene with the strip making <paramref name="steps"/> slides.</summary>
    public static void Build(Scene scene, int steps)
    {
        var scaffold = StageScaffold.Begin(Scenes.s3StopFrames, new StageCamera(5, Background: Color.Hex("#f9dcb8")),
            "Wall", "Photos", "Room", Family.ShadowLayer, "Characters");
        var art = scene.Engine.Art.Picture("stop-frames");

        Layer(art.Spawn("backdrop"), "Wall");
        var strip = new GameObject("Frames");
        strip.Transform.LocalPosition = new Vector3(art.Point("stripStart"), 0);
        for (var i = 0; i < Photos.Length; i++) Layer(art.Spawn(Photos[i], strip.Transform), "Photos", i);
        foreach (var id in Room) Layer(art.Spawn(id), "Room");
        Dog(art.Point("dog"), art.Point("dogLooksAt"));

        scaffold.Stage("Stop frames").AddComponent(new StopFrames
        {
            _levelMapData = scaffold.Progress,
            mainCamera = scaffold.Camera,
            _sceneToLoad = scaffold.Next,
            frames = strip.Transform,
            framesFader = Fader(art.Sprite("flash", FlashDensity)),
            numOfFrames = steps,
            timeStep = TimeStep,
            step = Step,
        });
    }

    /// <summary>
    /// The dog stands on the floor with its eyes on the middle photo (the middle of the string), breathing and
    /// blinking.
    /// </summary>
    private static void Dog(Vector2 at, Vector2 looksAt)
    {
        var dog = Posed(Family.Zazor(at), DogScale, facingLeft: true);
        if (dog.GetComponent<EyeConstraint>() is { } eyes) eyes.TargetPoint = looksAt;
        dog.Play("idle", true);
    }

    /// <summary>The flash: a screen-wide cover that lets every touch through.</summary>
    private static Image Fader(Sprite light)
    {
        var canvas = RectTransform.NewObject("Flash");
        canvas.AddComponent(new Canvas { SortingOrder = FlashOrder });
        var cover = RectTransform.NewObject("Cover", canvas.Transform);
        var rect = RectTransform.Of(cover.Transform);
        rect.AnchorMin = new Vector2(-FlashOverhang);
        rect.AnchorMax = new Vector2(1 + FlashOverhang);
        rect.SizeDelta = Vector2.Zero;
        return cover.AddComponent(new Image(light) { Color = Flash.WithAlpha(FlashRestAlpha), RaycastTarget = false });
    }
}
