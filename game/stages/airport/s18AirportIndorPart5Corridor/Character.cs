using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Dromble.Game.Shell;

namespace Dromble.Game.Stages.Airport.S18;

/// <summary>
/// One of the family in the arrival corridor: idles, runs (starting its loop at a random second, so that the
/// family does not move in step), jumps, and can be frozen in its pose for the photo.
/// </summary>
public sealed class Character : Component
{
    /// <summary>The latest whole second of a loop at which an idle or a run may start.</summary>
    private const int LatestStartSecond = 9;

    public required Figure Figure { get; init; }

    public string idle { get; init; } = "idle";
    public string move { get; init; } = "run";
    public string jump { get; init; } = "jump";
    public string run { get; init; } = "run";

    public RigAnimation skeletonAnimation => Figure.Animation;

    public bool Frozen { get; private set; }

    public void Idle() => Loop(idle);

    public void Moving() => Loop(move);

    /// <summary>Runs (or moves) straight to a point at an even pace, facing it, and idles there.</summary>
    public Tweener<Vector2> Moving(Vector2 target, float duration, bool running)
    {
        Loop(running ? run : move);
        if (target.X != Transform.Position.X) SceneKit.Face(Figure, target);
        return Transform.MoveTo(target, duration).SetEase(Ease.Linear).OnComplete(Idle);
    }

    /// <summary>The jump, at once or queued after the current motion with a delay.</summary>
    public TrackEntry Jump(float delay) =>
        delay > 0 ? skeletonAnimation.State.AddAnimation(0, jump, false, delay) : skeletonAnimation.State.SetAnimation(0, jump, false);

    /// <summary>Holds the figure in the pose it is in (breath, blink and ears too), or lets it move again.</summary>
    public void StopAnimation(bool stop)
    {
        Frozen = stop;
        skeletonAnimation.TimeScale = stop ? 0 : 1;
        skeletonAnimation.Enabled = !stop;
    }

    protected override void OnDisable() => Tweens.Kill(Transform);

    protected override void OnDestroy() => Tweens.Kill(Transform);

    private void Loop(string animation) =>
        skeletonAnimation.State.SetAnimation(0, animation, true).TrackTime = Engine.Random.Next(LatestStartSecond + 1);
}
