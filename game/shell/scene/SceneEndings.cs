/*
 * Runs the opening and closing effects of a scene, which StaticParams passes on to stages.
 * SwitchAtEndOfFrame and Photo both leave through SceneExit and ignore its answer, so if a scene
 * change is already under way they finish without starting another. The overlays are looked up by
 * name, and when one is absent its part is skipped while the rest of the ending goes on.
 */
using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.UI;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Shell;

/// <summary>How stages end or begin: a fade-out overlay, the photo flash that closes a stage, fireworks.</summary>
internal static class SceneEndings
{
    public const string AutoFadeName = "AutoFade";
    public const string FotoName = "Foto";
    public const string FotoState = "Foto";
    public const string ShutterClip = "звук фотоаппарата";
    public const string FireworksClip = "фейерверки";

    /// <summary>Alpha units (0 to 255) the start-of-scene overlay loses each second.</summary>
    public const float AutoFadeRate = 220;

    public const float PhotoSeconds = 1;
    public const float EffectDepth = 10;

    public static IEnumerator SwitchAtEndOfFrame(Scenes scene)
    {
        yield return Wait.EndOfFrame;
        SceneExit.To(scene);
    }

    /// <summary>
    /// Keeps alpha on a 0 to 255 scale and cuts it to a whole number for the image: after a frame
    /// of 0.02 s, 255 becomes 250.6 and is drawn as 250/255. The whole fade takes about 1.16 s (255
    /// / 220).
    /// </summary>
    public static IEnumerator AutoFade()
    {
        var o = Helpers.Find(AutoFadeName);
        var image = o?.GetComponent<Image>();
        if (o is null || image is null) yield break;
        o.SetActive(true);
        var alpha = 255f;
        while (true)
        {
            alpha = Math.Max(0, alpha - AutoFadeRate * Time.DeltaTime);
            image.Color = image.Color with { A = (int)alpha / 255f };
            if (alpha <= 0)
            {
                o.SetActive(false);
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
    }

    public static GameObject CreateFadeCanvas()
    {
        var o = RectTransform.NewObject("CanvasFade");
        o.AddComponent(new Canvas { SortingOrder = 10000 });
        o.AddComponent(new CanvasScaler());
        return o;
    }

    public static IEnumerator Photo()
    {
        ShellSounds.OlderEffect(ShutterClip);
        if (Helpers.Find(FotoName) is { } foto)
        {
            foto.SetActive(true);
            foto.GetComponent<Animator>()?.Play(FotoState);
        }
        // Waits even when no flash object was found, so the shutter sound still gets its second
        // before the map.
        yield return Wait.Seconds(PhotoSeconds);
        SceneExit.To(Scenes.LevelMap);
    }

    public static void PushEffectFireworks()
    {
        ShellSounds.OlderEffect(FireworksClip);
        var engine = GameEngine.Current;
        // Comes before the load by ResourceName; if that load gives null, only the sound is
        // played.
        EffectsFireworks.Register(engine);
        if (engine.Resources.Load<Prefab>(EffectsFireworks.ResourceName) is not { } template) return;
        var copy = template.Instantiate();
        if (Camera.Main is { } camera)
        {
            var centre = camera.ScreenToWorldPoint(new Vector2(engine.Screen.Width / 2f, engine.Screen.Height / 2f));
            // A camera at z -10 puts the effect at z 0.
            copy.Transform.Position = new Vector3(centre, camera.Transform.Position.Z + EffectDepth);
        }
    }
}
