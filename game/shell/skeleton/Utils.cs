using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Zarvick;

/// <summary>
/// Starting a figure's animation at a chosen point, and reading lengths and event times out of its rig. A lookup
/// that finds nothing logs which figure lacks what and gives 0, so the caller goes on with a time of 0.
/// </summary>
public static class Utils
{
    public const string MissingAnimation = "The skeleton {0} does not have the required animation: {1}";
    public const string MissingEvent = "The skeleton {0} does not have the required event: {1}";

    /// <summary>Starts the animation somewhere random in it, so figures playing the same one are out of step.</summary>
    public static TrackEntry SetAnimationAtRandomFrame(RigState state, int trackIndex, string animationName, bool loop)
    {
        var entry = state.SetAnimation(trackIndex, animationName, loop);
        entry.TrackTime = (float)GameEngine.Current.Random.NextDouble() * entry.Animation.Duration;
        return entry;
    }

    /// <summary>Starts the animation at a percentage of its length (0 to 100; values outside are clamped).</summary>
    public static TrackEntry SetAnimationWithDuration(RigState state, int trackIndex, string animationName, bool loop, float duration)
    {
        var entry = state.SetAnimation(trackIndex, animationName, loop);
        entry.TrackTime = entry.Animation.Duration * Math.Clamp(duration / 100, 0, 1);
        return entry;
    }

    public static float GetAnimationDuration(Rig skeleton, string animationName)
    {
        if (skeleton.Data.FindAnimation(animationName) is { } clip) return clip.Duration;
        Report(MissingAnimation, skeleton, animationName);
        return 0;
    }

    /// <summary>The time of the first event of that name, in the rig's animations in order.</summary>
    public static float GetAnimationEventTime(Rig skeleton, string eventName)
    {
        if (FirstEvent(skeleton.Data.Animations, eventName) is { } found) return found.Time;
        Report(MissingEvent, skeleton, eventName);
        return 0;
    }

    /// <summary>The time of the first event of that name inside the animations of that name.</summary>
    public static float GetAnimationEventTime(Rig skeleton, string animationName, string eventName)
    {
        var named = skeleton.Data.Animations.Where(a => a.Name == animationName).ToList();
        if (named.Count == 0)
        {
            Report(MissingAnimation, skeleton, animationName);
            return 0;
        }
        if (FirstEvent(named, eventName) is { } found) return found.Time;
        Report(MissingEvent, skeleton, eventName);
        return 0;
    }

    private static RigEvent? FirstEvent(IEnumerable<RigClip> clips, string eventName) =>
        clips.SelectMany(c => c.Events).FirstOrDefault(e => e.Name == eventName);

    /// <summary>The rig is named by its data, or by the skin it wears when its data has no name.</summary>
    private static void Report(string format, Rig skeleton, string what)
    {
        var name = string.IsNullOrEmpty(skeleton.Data.Name) ? (skeleton.Skin ?? skeleton.Data.DefaultSkin).Name : skeleton.Data.Name;
        GameEngine.Current.Log.Error(string.Format(format, name, what));
    }
}
