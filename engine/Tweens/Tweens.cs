using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// Makes and controls the tweens of the current engine. The shortcuts on transforms, renderers and cameras
/// (<see cref="TransformTweens"/>, <see cref="RendererTweens"/>, <see cref="CameraTweens"/>) make most of them;
/// <see cref="To(Func{float}, Action{float}, float, float)"/> tweens anything with a getter and a setter.
/// </summary>
public static class Tweens
{
    public const Ease DefaultEase = Ease.OutQuad;

    private static GameEngine Engine => GameEngine.Current;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, TweenMath.ForFloat);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, TweenMath.ForVector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, TweenMath.ForVector3);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(getter, setter, end, duration, TweenMath.ForColor);

    /// <summary>Tweens a value of any kind that <paramref name="math"/> can blend.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math) where T : struct =>
        new(Engine, getter, setter, end, duration, math, null);

    /// <summary>A number running from one value to another, handed to <paramref name="onValue"/> each frame.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        var value = from;
        return To(() => value, v =>
        {
            value = v;
            onValue(v);
        }, to, duration);
    }

    /// <summary>An empty timeline to fill with Append, Join, Insert and the rest.</summary>
    public static Sequence Sequence() => new(Engine);

    /// <summary>Calls <paramref name="call"/> after a wait, in real seconds unless <paramref name="unscaled"/> is false.</summary>
    public static Tween DelayedCall(float seconds, Action call, bool unscaled = true) =>
        Sequence().AppendInterval(seconds).AppendCallback(call).SetUpdate(unscaled);

    /// <summary>Kills the tweens whose target or id this is (and the sequences holding one); returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => ForEach(targetOrId, t => t.Kill(complete));

    public static int Pause(object targetOrId) => ForEach(targetOrId, t => t.Pause());

    public static int Play(object targetOrId) => ForEach(targetOrId, t => t.Play());

    public static int Complete(object targetOrId) => ForEach(targetOrId, t => t.Complete());

    public static void KillAll(bool complete = false)
    {
        foreach (var t in Runner.Live.ToArray()) t.Kill(complete);
    }

    /// <summary>Pauses every tween that plays on its own; returns how many it paused.</summary>
    public static int PauseAll()
    {
        var playing = Runner.Live.Where(t => t.IsPlaying).ToArray();
        foreach (var t in playing) t.Pause();
        return playing.Length;
    }

    /// <summary>The tweens, playing on their own, that are paused now.</summary>
    public static List<Tween> PausedTweens() => Runner.Live.Where(t => t.IsPaused).ToList();

    public static bool IsTweening(object targetOrId) => Runner.Live.Any(t => t.Animates(targetOrId));

    /// <summary>Tweens that play on their own and have not ended (those inside sequences are not counted).</summary>
    public static int Count => Runner.Live.Count();

    private static TweenRunner Runner => TweenRunner.Of(Engine);

    private static int ForEach(object targetOrId, Action<Tween> action)
    {
        var found = Runner.Live.Where(t => t.Animates(targetOrId)).ToArray();
        foreach (var t in found) action(t);
        return found.Length;
    }
}
