using Dromble.Engine;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Airport.S17;

/// <summary>
/// A slat that rides on by itself: it slides, turns (the short way round) and grows or shrinks into the place of the
/// object after it among its siblings in <see cref="speed"/> seconds, and starts again, so a chain of them seems to
/// run round a roller without end. A slat with nothing after it stays put. The belt hums while it runs, once however
/// many slats ride.
/// </summary>
public sealed class MovingStrip : Component
{
    public required float speed { get; init; }

    /// <summary>The place the slat rides into, or none for the last of its chain.</summary>
    public Transform? Target { get; private set; }

    protected override void Start()
    {
        if (Transform.Parent is not { } chain || Transform.SiblingIndex + 1 >= chain.ChildCount) return;
        var target = Target = chain.GetChild(Transform.SiblingIndex + 1);
        if (!AudioController.IsSoundPlaying(MovingStripController.Sound, StreamGroup.FX))
            AudioController.PlaySound(MovingStripController.Sound, StreamGroup.FX, 0.5f, true);
        Transform.MoveTo(target.Position, speed).SetEase(Ease.Linear).SetLoops(-1);
        var turn = ((target.Rotation - Transform.Rotation) % 360 + 540) % 360 - 180;
        Transform.RotateTo(Transform.Rotation + turn, speed).SetEase(Ease.Linear).SetLoops(-1);
        Transform.ScaleTo(target.LocalScale, speed).SetEase(Ease.Linear).SetLoops(-1);
    }
}
