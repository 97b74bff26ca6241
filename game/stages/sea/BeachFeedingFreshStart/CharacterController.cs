using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast.Feeding;

namespace BeahFeedingNew;

/// <summary>
/// A plainer walker than <see cref="Customer"/>: it walks a figure from a start to a chair in a set time and sits
/// it down there. It knows the start and the chair of both sides of the bar.
/// </summary>
public sealed class CharacterController : Component
{
    public Transform? _leftStartPos;
    public Transform? _leftChairPos;
    public Transform? _rightStartPos;
    public Transform? _rightChairPos;

    public required RigAnimation _skeletonAnimation { get; init; }

    /// <summary>Seconds the walk from the start to the chair takes.</summary>
    public float _speed = 2;

    public string WalkAnimationName { get; init; } = GuestMoves.Walk;
    public string SittingAnimationName { get; init; } = GuestMoves.Sitting;
    public string SadnessAnimationName { get; init; } = GuestMoves.Sad;
    public string SitAnimationName { get; init; } = GuestMoves.SitDown;

    /// <summary>
    /// Puts the figure at the start, walks it straight to the chair in <see cref="_speed"/> seconds, then sits it
    /// down; the seated loop follows the sitting down on the same track, so the figure is seen to sit.
    /// </summary>
    public Tween MoveToChair(Transform start, Transform chair)
    {
        var state = _skeletonAnimation.State;
        state.SetAnimation(0, WalkAnimationName, true);
        Transform.Position = start.Position;
        return Transform.MoveTo(chair.Position, _speed).SetEase(Ease.Linear).OnComplete(() =>
        {
            state.SetAnimation(0, SitAnimationName, false);
            state.AddAnimation(0, SittingAnimationName, true, 0);
        });
    }
}
