/*
 * Moves the lent finger along a fixed list of points while one looping clip keeps it pressed. The
 * constructors reduce their input to world positions, CreateTweens places the hand and starts a
 * single path tween, and Complete ends that tween early and reports completion. A FingerTutorial
 * uses that report to start its next gesture, so the tween has to be gone by then.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>Pressed, the finger drawn along a path through the points over the duration.</summary>
public sealed class Drag : TutorialPrimitiveBase
{
    private const int PathResolution = 10;

    private readonly Vector3[] points;
    private readonly PathType pathType;
    private readonly PathMode pathMode;
    private Tween? tween;
    private Transform? parent;

    public Drag(Vector3[] points, float duration, PathType pathType = PathType.Linear, PathMode pathMode = PathMode.Full3D)
    {
        if (points.Length == 0) throw new ArgumentException("A drag needs at least one point.", nameof(points));
        // The copy keeps the path fixed if the caller later changes its array.
        this.points = (Vector3[])points.Clone();
        this.duration = duration;
        this.pathType = pathType;
        this.pathMode = pathMode;
    }

    /// <summary>
    /// Positions are read once here, so a transform that moves afterwards does not bend the path.
    /// </summary>
    public Drag(Transform[] points, float duration, PathType pathType = PathType.Linear, PathMode pathMode = PathMode.Full3D)
        : this(points.Select(p => p.Position).ToArray(), duration, pathType, pathMode) { }

    public Drag(Transform from, Transform to, float duration, PathType pathType = PathType.Linear, PathMode pathMode = PathMode.Full3D)
        : this(new[] { from.Position, to.Position }, duration, pathType, pathMode) { }

    public Drag(Vector3 from, Vector3 to, float duration, PathType pathType = PathType.Linear, PathMode pathMode = PathMode.Full3D)
        : this(new[] { from, to }, duration, pathType, pathMode) { }

    public PathMode Mode => pathMode;

    protected override void DefineAnimation() => TheFinger.SetAnimation(FingerAnimations.Tap_Down_Idle, FingerAnimations.None, true);

    protected override void CreateTweens()
    {
        var hand = TheFinger.Transform;
        // Parenting comes before placing, so the starting position is set with the new parent
        // already in effect.
        if (parent is not null) hand.SetParent(parent);
        hand.Position = points[0];
        Kill();
        tween = WithParams(hand.MovePath(points, duration, pathType, PathResolution));
    }

    public override void Kill() => FingerUtils.KillAndClear(tween);

    public override void Pause() => TheFinger.Pause();

    public override void Complete()
    {
        // The callbacks may start another gesture on the same finger, so this tween must stop
        // pulling the hand before they run.
        Kill();
        StartCallbacks(onCompleteCallbacks);
        tween = null;
    }

    /// <summary>The finger becomes the parent's child.</summary>
    public Drag SetParent(Transform value)
    {
        parent = value;
        // With no finger lent yet this does nothing; the stored parent is then applied in
        // CreateTweens.
        finger?.Transform.SetParent(value);
        return this;
    }

    public Drag SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Drag SetLoops(int cycles, LoopType type = LoopType.Restart)
    {
        loops = cycles;
        loopType = type;
        return this;
    }
}
