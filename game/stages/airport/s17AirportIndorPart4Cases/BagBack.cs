using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Airport.S17;

namespace Tisko;

/// <summary>
/// A case in a snatcher's hands. A tap on it makes the snatcher give one of its cases back: it flies over the belt
/// and drops onto it. Only one case in the whole carousel flies back at a time.
/// </summary>
public sealed class BagBack : Component, IPointerDownHandler
{
    public const string BackSound = "Thing_back";

    /// <summary>The flag all cases share, one per game.</summary>
    private sealed class Flying
    {
        public bool On;
    }

    public float _timeMoving { get; init; } = 0.4f;

    private Vector2 pointMoveBag;
    private StealBags? stealBag;

    /// <summary>True while a case of this game flies back from a snatcher.</summary>
    public static bool IsFlyingBack
    {
        get => Shared.On;
        private set => Shared.On = value;
    }

    public StealBags? Thief => stealBag;

    private static Flying Shared => GameEngine.Current.Local(() => new Flying());

    /// <summary>Starts a carousel afresh: no case of a visit before can hold the way back shut.</summary>
    public static void ResetFlying() => IsFlyingBack = false;

    public void SetPointMoveBag(Vector2 point) => pointMoveBag = point;

    public void SetStealBags(StealBags thief) => stealBag = thief;

    public void OnPointerDown(PointerEvent e)
    {
        if (IsFlyingBack || stealBag is null) return;
        IsFlyingBack = true;
        if (stealBag.GetRandomBag() is not { } bag)
        {
            IsFlyingBack = false;
            return;
        }
        var thief = stealBag;
        var to = pointMoveBag;
        bag.IsAllowCollision = true;
        Vorn.AudioController.PlaySound(BackSound, Vorn.StreamGroup.FX, 1, false);
        bag.Transform.MoveYTo(to.Y, _timeMoving).SetEase(Ease.OutBack);
        var done = false;
        void Land()
        {
            if (done) return;
            done = true;
            // Whatever ended the flight, the way back opens again; a case gone with its scene is left alone.
            if (!bag.IsDestroyed && !thief.IsDestroyed) bag.Enable(thief.SortOrderSetter);
            IsFlyingBack = false;
        }
        bag.Transform.MoveXTo(to.X, _timeMoving).SetEase(Ease.Linear).OnComplete(Land).OnKill(Land);
    }
}
