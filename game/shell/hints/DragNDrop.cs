/*
 * Builds each cycle as one sequence of three parts: a timer as long as the press clip, the path
 * tween, and a timer as long as the lift clip. The clips are switched alongside it: PickUp starts
 * the press, the end of the path starts the lift, and each finished cycle calls PickUp again.
 * Looping, pausing and completion belong to the sequence as a whole, while the setters only store
 * values that the next CreateTweens reads.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// Pick up, carry, put down: the finger presses on the first point, is drawn along the path, lifts at the end
/// and pauses before the next cycle. It runs as one sequence of its own, so a delay does not apply to it.
/// </summary>
public sealed class DragNDrop : TutorialPrimitiveBase
{
    private const int PathResolution = 10;

    private readonly Vector3[] points;
    private PathType pathType;
    private PathMode pathMode;
    private Sequence? sequence;

    public DragNDrop(Vector3[] points, float duration, PathType pathType, PathMode pathMode)
    {
        // CreateTweens puts the hand on the first point, so an empty path could not start.
        if (points.Length == 0) throw new ArgumentException("A drag and drop needs at least one point.", nameof(points));
        this.points = (Vector3[])points.Clone();
        this.duration = duration;
        this.pathType = pathType;
        this.pathMode = pathMode;
    }

    public DragNDrop(Transform[] points, float duration, PathType pathType, PathMode pathMode)
        : this(points.Select(p => p.Position).ToArray(), duration, pathType, pathMode) { }

    public DragNDrop(Transform from, Transform to, float duration, PathType pathType, PathMode pathMode)
        : this(new[] { from.Position, to.Position }, duration, pathType, pathMode) { }

    /// <summary>From one point to another along a smooth path.</summary>
    public DragNDrop(Vector3 from, Vector3 to, float duration)
        : this(new[] { from, to }, duration, PathType.CatmullRom, PathMode.Full3D) { }

    public PathMode Mode => pathMode;

    protected override void DefineAnimation() => PickUp();

    protected override void CreateTweens()
    {
        var hand = TheFinger.Transform;
        hand.Position = points[0];
        // An earlier sequence is ended first, otherwise two would move the same hand.
        Kill();
        // The lift clip starts when the hand arrives, not when the cycle ends, so it plays during
        // the closing timer.
        var carry = hand.MovePath(points, duration, pathType, PathResolution)
            .SetSpeedBased(speedBased)
            .SetEase(ease)
            .OnStart(() => StartCallbacks(onStartCallbacks))
            .OnUpdate(() => StartCallbacks(onUpdateCallbacks))
            .OnComplete(() => TheFinger.SetAnimation(FingerAnimations.Tap_Up, FingerAnimations.Idle, false));
        carry.OnWaypointChange(_ => StartCallbacks(onWaypointChangeCallbacks));
        // The hand stays on the first point for the press and on the last for the lift. With a
        // carry of 1 s, not speed based, a cycle lasts TAP_DOWN_ANIM_LENGTH + 1 +
        // TAP_UP_ANIM_LENGTH seconds.
        sequence = Tweens.Sequence()
            .Append(Timer(FingerUtils.TAP_DOWN_ANIM_LENGTH).SetEase(Ease.Linear)
                .OnStart(() => StartCallbacks(onStartCallbacks))
                .OnUpdate(() => StartCallbacks(onUpdateCallbacks)))
            .Append(carry)
            .Append(Timer(FingerUtils.TAP_UP_ANIM_LENGTH).SetEase(Ease.Linear).OnUpdate(() => StartCallbacks(onUpdateCallbacks)));
        // Loops are set on the sequence and not on the carry, so each repeat includes the press
        // and the lift.
        sequence.SetLoops(loops, loopType)
            .SetUpdate(unscaledTime)
            .OnPause(() => StartCallbacks(onPauseCallbacks))
            .OnStepComplete(() =>
            {
                StartCallbacks(onStepCompleteCallbacks);
                // The lift left the hand going to its idle clip, so the press has to be started
                // again for the next cycle.
                PickUp();
            })
            .OnComplete(() => StartCallbacks(onCompleteCallbacks));
    }

    /// <summary>
    /// This can run before any sequence exists, since FingerTutorial kills its active gesture
    /// before playing it for the first time.
    /// </summary>
    public override void Kill() => FingerUtils.KillAndClear(sequence);

    public override void Pause()
    {
        // Movement and clip run separately, so both are stopped; pausing the sequence alone would
        // leave the hand animating in place.
        sequence?.Pause();
        TheFinger.Pause();
    }

    public override void Complete()
    {
        // Ending the sequence first leaves the finger free for whichever gesture the callbacks
        // start.
        Kill();
        StartCallbacks(onCompleteCallbacks);
    }

    /// <summary>Has no effect: the gesture's sequence starts at once.</summary>
    public DragNDrop SetDelay(float seconds) => this;

    /// <summary>
    /// Like the other setters, this does not alter a sequence already running; the value is used
    /// when the tweens are next created.
    /// </summary>
    public DragNDrop SetUpdate(bool unscaled)
    {
        unscaledTime = unscaled;
        return this;
    }

    public DragNDrop SetSpeedBase(bool value)
    {
        speedBased = value;
        return this;
    }

    public DragNDrop SetPathType(PathType value)
    {
        pathType = value;
        return this;
    }

    public DragNDrop SetPathMode(PathMode value)
    {
        // The mode is only stored and reported through Mode; the path tween is built without it.
        pathMode = value;
        return this;
    }

    public DragNDrop SetLoops(int cycles, LoopType type = LoopType.Restart)
    {
        loops = cycles;
        loopType = type;
        return this;
    }

    /// <summary>
    /// Shared by the first cycle and the repeats, so each begins with the same press followed by
    /// the held pose.
    /// </summary>
    private void PickUp() => TheFinger.SetAnimation(FingerAnimations.Tap_Down, FingerAnimations.Tap_Down_Idle, false);
}
