using System.Collections;
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// Walks a figure to a point or along points at a steady ground speed, playing a moving animation on the way
/// and another when it arrives. For the family the speed is the figure's own walking speed, so feet do not slide.
/// </summary>
public sealed class PersonMovement : Component
{
    /// <summary>Within this planar distance the per-frame walk counts as arrived.</summary>
    private const float ArriveDistance = 0.1f;

    public MovementState state { get; private set; }

    /// <summary>World units per second.</summary>
    public float _speed { get; set; }

    /// <summary>Scale change per world unit of height on a path: lower points come nearer.</summary>
    public float _scalePerUnit { get; set; }

    private Vector3 _startPosition;
    private PersonSkeletonAnimator? _personAnimator;

    protected override void Awake()
    {
        state = MovementState.Initialized;
        _startPosition = Transform.Position;
        _personAnimator = GetComponent<PersonSkeletonAnimator>();
    }

    public Vector3 GetStartPosition() => _startPosition;

    public void MoveTo(Vector3 target, Action? OnComplete, AnimatorState moveAnimation, AnimatorState stateAfterMove, Action? OnMoveUpdate = null)
    {
        CheckDirection(target);
        var animator = Animator();
        var move = Transform.MoveTo(target, _speed).SetSpeedBased().SetEase(Ease.Linear);
        if (OnMoveUpdate is not null) move.OnUpdate(OnMoveUpdate);
        animator.SwitchAnimation(moveAnimation, true);
        move.OnComplete(() =>
        {
            animator.SwitchAnimation(stateAfterMove, true);
            OnComplete?.Invoke();
        });
    }

    public void MoveTo(Vector2 target, Action? OnComplete, AnimatorState moveAnimation, AnimatorState stateAfterMove, Action? OnMoveUpdate = null) =>
        MoveTo(new Vector3(target, Transform.Position.Z), OnComplete, moveAnimation, stateAfterMove, OnMoveUpdate);

    /// <summary>
    /// Walks leg by leg, each at the same speed, growing or shrinking so that the scale at each point depends
    /// only on that point's height against where the walk began.
    /// </summary>
    public void MovePath(IReadOnlyList<Vector3> path, Action? OnComplete, AnimatorState moveAnimation, AnimatorState stateAfterMove, Action? OnMoveUpdate = null)
    {
        var animator = Animator();
        animator.SwitchAnimation(moveAnimation, true);
        var startScale = Transform.LocalScale;
        var startHeight = Transform.Position.Y;
        var sequence = Tweens.Sequence();
        var from = Transform.Position;
        foreach (var point in path)
        {
            var seconds = Vector2.Distance(Flat(from), Flat(point)) / _speed;
            var grow = (startHeight - point.Y) * _scalePerUnit;
            var leg = Transform.MoveTo(point, seconds).SetEase(Ease.Linear).OnStart(() => CheckDirection(point));
            sequence.Append(leg).Join(Transform.ScaleTo(startScale + new Vector3(grow), seconds).SetEase(Ease.Linear));
            from = point;
        }
        if (OnMoveUpdate is not null) sequence.OnUpdate(OnMoveUpdate);
        sequence.SetTarget(Transform).OnComplete(() =>
        {
            animator.SwitchAnimation(stateAfterMove, true);
            OnComplete?.Invoke();
        });
    }

    /// <summary>Stops every move of the figure where it is; no completion runs.</summary>
    public void Stop() => Tweens.Kill(Transform);

    /// <summary>The per-frame walk: steady steps toward the target, on the ground plane (z 0).</summary>
    public IEnumerator _Move(Vector2 target, Action? OnComplete, bool run, AnimatorState stateAfterMove)
    {
        var animator = Animator();
        animator.SwitchAnimation(run ? AnimatorState.run : AnimatorState.walk, true);
        while (Vector2.Distance(Transform.Position2, target) > ArriveDistance)
        {
            var step = Vector2.Normalize(target - Transform.Position2) * _speed * Time.DeltaTime;
            if (step.Length() > Vector2.Distance(Transform.Position2, target)) step = target - Transform.Position2;
            Transform.Position = new Vector3(Transform.Position2 + step, 0);
            yield return null;
        }
        animator.SwitchAnimation(stateAfterMove, true);
        OnComplete?.Invoke();
    }

    /// <summary>Faces right (0 degrees about the vertical) only for a target strictly to the right.</summary>
    private void CheckDirection(Vector3 target)
    {
        var angles = Transform.EulerAngles;
        Transform.EulerAngles = angles with { Y = target.X > Transform.Position.X ? 0 : 180 };
    }

    private PersonSkeletonAnimator Animator() => _personAnimator ??= GameObject.RequireComponent<PersonSkeletonAnimator>();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
