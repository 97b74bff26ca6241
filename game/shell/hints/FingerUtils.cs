using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// The measured lengths of the finger's clips, the way hints start its clips, and small list helpers. One
/// length serves every direction of a gesture.
/// </summary>
public static class FingerUtils
{
    /// <summary>Seconds that stand for "without end".</summary>
    public const float INFINITY = 1000;

    private const string NotInitialised = "Finger Manager Is Not Initialised. Call  \"FingerManager.Init()\" in the main thread once";

    private sealed class Lengths
    {
        public float Swipe, Tap, TapDown, TapUp, Shake, Zoom, DoubleTap, Twist, Point, Wipe;
    }

    private static Lengths L => GameEngine.Current.Local(() => new Lengths());

    public static float SWIPE_ANIM_LEENGTH => L.Swipe;
    public static float TAP_ANIM_LENGTH => L.Tap;
    public static float TAP_DOWN_ANIM_LENGTH => L.TapDown;
    public static float TAP_UP_ANIM_LENGTH => L.TapUp;
    public static float SHAKE_ANIM_LENGTH => L.Shake;
    public static float ZOOM_ANIM_LENGTH => L.Zoom;
    public static float DOUBLE_TAP_ANIM_LENGTH => L.DoubleTap;
    public static float TWIST_ANIM_LENGTH => L.Twist;
    public static float POINT_ANIM_LENGTH => L.Point;
    public static float WIPE_ANIM_LENGTH => L.Wipe;

    public static void Init(RigData? skeleton)
    {
        var l = L;
        l.Swipe = GetAnimLength(skeleton, "Swipe_Up");
        l.Tap = GetAnimLength(skeleton, "Tap");
        l.TapDown = GetAnimLength(skeleton, "Tap_Down");
        l.TapUp = GetAnimLength(skeleton, "Tap_Up");
        l.Shake = GetAnimLength(skeleton, "Shake");
        l.Zoom = GetAnimLength(skeleton, "Zoom_In");
        l.DoubleTap = GetAnimLength(skeleton, "Double_Tap");
        l.Twist = GetAnimLength(skeleton, "Twist_ClockWise");
        l.Point = GetAnimLength(skeleton, "Point_Up");
        l.Wipe = GetAnimLength(skeleton, "Wipe");
    }

    /// <summary>Seconds of a clip; a clip the finger lacks is an error naming it.</summary>
    public static float GetAnimLength(RigData? skeleton, string name)
    {
        if (skeleton is not null) return skeleton.Duration(name);
        GameEngine.Current.Log.Error(NotInitialised);
        return 0;
    }

    /// <summary>
    /// Plays <paramref name="clip1"/> on track 0, then <paramref name="clip2"/> after it with the loop flag; the
    /// first loops only when alone. With <paramref name="delay"/> the start waits a random real time.
    /// </summary>
    public static void SetSkeletonAnimation(RigAnimation? anim, string clip1, string clip2, bool delay, float delayFrom, float delayTo, bool loop)
    {
        if (anim is null)
        {
            GameEngine.Current.Log.Debug("SetAnimation: Anim is null");
            return;
        }
        if (delay)
        {
            var wait = delayFrom + (float)anim.Engine.Random.NextDouble() * (delayTo - delayFrom);
            Tweens.DelayedCall(wait, () => SetSkeletonAnimation(anim, clip1, clip2, false, 0, 0, loop), unscaled: true);
            return;
        }
        if (string.IsNullOrEmpty(clip1)) return;
        var second = !string.IsNullOrEmpty(clip2);
        anim.State.SetAnimation(0, clip1, loop && !second);
        if (second) anim.State.AddAnimation(0, clip2, loop, 0);
    }

    /// <summary>Kills a tween (or a sequence) without completing it, when it is still going.</summary>
    public static void KillAndClear(Tween? tween)
    {
        if (tween is { IsActive: true }) tween.Kill();
    }

    /// <summary>Sets a clip on a track at a random point of its length, so that copies do not move in step.</summary>
    public static TrackEntry SetAnimationAtRandomFrame(RigState state, int trackIndex, string animationName, bool loop)
    {
        var entry = state.SetAnimation(trackIndex, animationName, loop);
        entry.TrackTime = (float)GameEngine.Current.Random.NextDouble() * entry.Animation.Duration;
        return entry;
    }

    public static List<T> Copy<T>(List<T> list) => new(list);

    public static T[] Copy<T>(T[] array) => (T[])array.Clone();

    public static List<T> CopyList<T>(List<T> list) => Copy(list);

    public static T[] CopyArray<T>(T[] array) => Copy(array);

    /// <summary>A shuffled copy: from the last place down, each swapped with a place at or below it.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        var copy = Copy(list);
        var random = GameEngine.Current.Random;
        for (var i = copy.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (copy[i], copy[j]) = (copy[j], copy[i]);
        }
        return copy;
    }

    public static T[] Shuffle<T>(T[] array) => Shuffle(array.ToList()).ToArray();
}
