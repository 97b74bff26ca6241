using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>An arrow that slides out and back without end, pointing the way; the sign of the reach gives the side.</summary>
public sealed class AnimatedArrow : Component
{
    public const float Reach = 3;
    public const float Seconds = 0.6f;

    public float _mult = 1;
    private Sequence? slide;

    protected override void Start()
    {
        var x0 = Transform.LocalPosition.X;
        slide = Tweens.Sequence()
            .Append(Transform.LocalMoveXTo(x0 + Reach * _mult, Seconds))
            .Append(Transform.LocalMoveXTo(x0, Seconds))
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDestroy() => slide?.Kill();
}
