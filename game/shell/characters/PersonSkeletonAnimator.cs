using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// Plays the rig animation named after an <see cref="AnimatorState"/> and reports its end. End and key callbacks
/// run on real time and are not cancelled by a later switch: each fires after its own animation's length.
/// </summary>
public sealed class PersonSkeletonAnimator : Component
{
    /// <summary>A random start point within this many seconds, so that figures side by side do not move in step.</summary>
    private const float RandomTrackSpan = 3;

    private AnimatorState animatorState;
    private RigAnimation? _skeletonAnimation;

    public RigAnimation GetSkeletonAnimation() => _skeletonAnimation ??= GameObject.RequireComponent<RigAnimation>();

    public RigRenderer _skeletonRenderer => GetSkeletonAnimation().Renderer;

    /// <summary>The skin the figure wears, as it was when the component was made.</summary>
    public RigSkin? _skin { get; private set; }

    public AnimatorState GetState() => animatorState;

    protected override void Awake() => _skin = GetSkeletonAnimation().Data.DefaultSkin;

    /// <summary>
    /// Plays the state's animation. A figure that lacks it keeps what it plays and schedules nothing, so a stage
    /// that asks a guest for a family member's motion goes on.
    /// </summary>
    public void SwitchAnimation(AnimatorState animState, bool loop = true, Action? OnAnimationEnd = null, List<AnimationKeySimulator>? animKeys = null)
    {
        animatorState = animState;
        if (!Play(animState, loop)) return;
        var duration = GetSpecificAnimationDuration(animState);
        if (OnAnimationEnd is not null) StartEndedController(duration, OnAnimationEnd);
        if (animKeys is not null) StartActionsByKeys(duration, animKeys);
    }

    /// <summary>Loops the state's animation and calls back after <paramref name="countRepeat"/> play-throughs.</summary>
    public void PlayRepeatAnimation(AnimatorState animState, int countRepeat, Action? OnRepeatingAnimationEnd)
    {
        animatorState = animState;
        if (!Play(animState, true) || OnRepeatingAnimationEnd is null) return;
        StartRepeatEndedController(countRepeat, OnRepeatingAnimationEnd);
    }

    /// <summary>Stops animating: the figure holds its setup pose.</summary>
    public void ResetAnimation() => GetSkeletonAnimation().AnimationName = null;

    public float GetSpecificAnimationDuration(AnimatorState state) => GetAnimationDuration(GetSkeletonAnimation(), state);

    public float GetCurrentAnimationDuration() => GetSpecificAnimationDuration(animatorState);

    public void SetTrackRandomTime()
    {
        if (GetSkeletonAnimation().State.GetCurrent(0) is { } entry)
            entry.TrackTime = (float)Engine.Random.NextDouble() * RandomTrackSpan;
    }

    public static float GetAnimationDuration(RigAnimation skeleton, AnimatorState state) => skeleton.Data.Duration(state.ToString());

    private bool Play(AnimatorState state, bool loop)
    {
        var skeleton = GetSkeletonAnimation();
        var name = state.ToString();
        if (!skeleton.Data.HasAnimation(name))
        {
            Engine.Log.Warning($"Figure \"{skeleton.Data.Name}\" has no animation \"{name}\"; it goes on with what it plays.");
            return false;
        }
        skeleton.Loop = loop;
        skeleton.AnimationName = name;
        return true;
    }

    private static void StartEndedController(float duration, Action callback) => DelayedAction(duration, callback);

    private void StartRepeatEndedController(int countRepeat, Action callback) =>
        DelayedAction(GetSpecificAnimationDuration(animatorState) * countRepeat, callback);

    private static void StartActionsByKeys(float duration, List<AnimationKeySimulator> keys)
    {
        foreach (var key in keys)
            if (key.OnTime is { } onTime) DelayedAction(duration * key.actionTime, onTime);
    }

    private static void DelayedAction(float duration, Action callback) => Tweens.DelayedCall(duration, callback, unscaled: true);
}
