/*
 * Turns a ring of transports through fixed slots and reports the one in slot 0 as the choice.
 * Start gives entry i slot i; after that currentPositionIndex is the state SwitchTransport moves,
 * and scale, drawing order and choice follow from it. Swipes, Left and Right all end in
 * SwitchTransport, which passes on the choice at once while the pictures are still sliding. Each
 * slide is targeted at its transform, which is how Turning finds it and how a new turn or
 * OnDestroy kills it.
 */
using System.Numerics;
using Dromble.Engine;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// The carousel of transports round the water: the one in front is the one chosen. A swipe or an arrow turns it
/// a slot; the arrows bounce now and then to show that they turn it.
/// </summary>
public sealed class TransportSelectorSurfingInPool : Component
{
    public const float FrontScale = 0.5f;
    public const float ScaleTime = 0.2f;
    public const float MoveTime = 0.3f;
    public const float ArrowPunch = 0.2f;
    public const float ArrowPunchTime = 0.6f;
    public const float ArrowRest = 4;

    /// <summary>
    /// Slot 0 is the front and list order is the turning order. Start needs a slot for each
    /// transport; with more slots than transports, a turn could leave the front empty and the
    /// choice unchanged.
    /// </summary>
    public required IReadOnlyList<Transform> _positions { get; init; }
    public required IReadOnlyList<SelectionMenuTransportData> _transportData { get; init; }
    public required ParticleSystem _wawesParticleSystem { get; init; }
    public required ImageSwipe _imageSwipe { get; init; }
    public required Transform _leftButton { get; init; }
    public required Transform _rightButton { get; init; }
    public required GameModeSelection _gameModeSelection { get; init; }

    /// <summary>Whether an entry is still sliding to its slot.</summary>
    public bool Turning => _transportData.Any(d => Tweens.IsTweening(d.transportTransform));

    protected override void Start()
    {
        _imageSwipe.OnSwipe += SwitchTransport;
        for (var i = 0; i < _transportData.Count; i++)
        {
            var d = _transportData[i];
            d.transportTransform.Position = _positions[i].Position;
            d.transportTransform.LocalScale = Scale(i == 0 ? FrontScale : d.minScale);
            d.currentPositionIndex = i;
            d.transportTransform.GameObject.SetActive(true);
            Order(d);
        }
        Waves(_transportData[0]);
        // The choice is set to BOARD whatever entry 0 holds, so the list must open with the board
        // for picture and choice to agree.
        _gameModeSelection.SelectTransport(TransportName.BOARD);
        StartRoutine(Arrows());
    }

    public void Left() => SwitchTransport(Direction.Left);

    public void Right() => SwitchTransport(Direction.Right);

    public void SwitchTransport(Direction direction)
    {
        AudioController.PlaySound(GameModeSelection.Click, StreamGroup.FX, 1, false);
        _wawesParticleSystem.Stop();
        foreach (var d in _transportData)
        {
            var slot = d.currentPositionIndex + (direction == Direction.Left ? -1 : 1);
            // The ring closes here: with four slots, Left takes 0 to -1 and so to 3, and Right
            // takes 3 to 4 and so to 0.
            if (slot < 0) slot = _positions.Count - 1;
            if (slot >= _positions.Count) slot = 0;
            d.currentPositionIndex = slot;
            var t = d.transportTransform;
            // A quick second turn drops the unfinished slide and starts from wherever the picture
            // is; the slot has already moved on, so no step is lost.
            Tweens.Kill(t);
            t.ScaleTo(Scale(slot == 0 ? FrontScale : d.minScale), ScaleTime).SetEase(Ease.Linear).SetUpdate(false).SetTarget(t);
            var move = t.MoveTo(_positions[slot].Position, MoveTime).SetEase(Ease.Linear).SetUpdate(false).SetTarget(t);
            if (slot == 0)
            {
                // Waves reads the transport's position, so it has to wait until the slide has
                // ended.
                move.OnComplete(() => Waves(d));
                _gameModeSelection.SelectTransport(d.transportName);
            }
            Order(d);
            t.GameObject.SetActive(true);
        }
        _gameModeSelection.ShowAllPlaceButtons(false);
    }

    /// <summary>The front transport is drawn over the others, the far ones behind the near.</summary>
    private void Order(SelectionMenuTransportData d)
    {
        if (d.transportTransform.GameObject.GetComponentInChildren<SortingGroup>() is not { } group) return;
        // A lower Y gives a higher order: Y 1.5 gives -15, Y -2 gives 20. The front's 100 stays on
        // top while the other slots lie above Y -10.
        group.SortingOrder = d.currentPositionIndex == 0 ? 100 : -(int)(_positions[d.currentPositionIndex].Position.Y * 10);
    }

    private void Waves(SelectionMenuTransportData d)
    {
        var under = d.transportTransform.ChildCount > 0 ? d.transportTransform.GetChild(0) : d.transportTransform;
        _wawesParticleSystem.Transform.Position = under.Position;
        _wawesParticleSystem.Play();
    }

    private static Vector3 Scale(float s) => new(s, s, 1);

    private IEnumerator<object?> Arrows()
    {
        while (true)
        {
            _leftButton.PunchScale(new Vector3(ArrowPunch, ArrowPunch, ArrowPunch), ArrowPunchTime, 10, 1).SetEase(Ease.Linear).SetTarget(_leftButton);
            _rightButton.PunchScale(new Vector3(ArrowPunch, ArrowPunch, ArrowPunch), ArrowPunchTime, 10, 1).SetEase(Ease.Linear).SetTarget(_rightButton);
            // The rest runs from the start of the bounce, so the arrows stand still for about 3.4
            // of the 4 seconds.
            yield return Wait.Seconds(ArrowRest);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var d in _transportData) Tweens.Kill(d.transportTransform);
        Tweens.Kill(_leftButton);
        Tweens.Kill(_rightButton);
    }
}
