using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// A free seat on the front transport, shown as a bubble over it. Pressed, it opens (or closes) its choice of who
/// may sit there; when a member is chosen, the seat is taken and its bubble goes until the member gets off.
/// </summary>
public sealed class TransportPlaceButton : Component, IMouseHandler
{
    public const string OpenLine = "n-12";

    public required IReadOnlyList<TransportChartacterButton> _transportChartacterButtons { get; init; }
    public required Transform _parentTr { get; init; }
    public float _scaleSpeed { get; init; } = 0.2f;
    public required TransportName transportName { get; init; }
    public required Figure narrator { get; init; }

    public CharacterName? chName;
    public bool selected;

    private Tween? popup;
    private bool _active;
    private bool _hardDeactivate;

    /// <summary>The seats of the same screen, so that one choice is open at a time.</summary>
    public IReadOnlyList<TransportPlaceButton> Others { get; set; } = Array.Empty<TransportPlaceButton>();

    public bool IsOpen => _active;

    public bool Taken => _hardDeactivate;

    protected override void Start()
    {
        _parentTr.LocalScale = Vector3.Zero;
        foreach (var b in _transportChartacterButtons) b.onClick += Deactivate;
    }

    public void OnMouseDown() => SetActiveInnerButtons(!_active);

    /// <summary>Seats the first member this seat offers who is not seated yet, and gives the name (none when nobody is left).</summary>
    public CharacterName? SetRandomCharacter(IReadOnlyCollection<CharacterName> taken)
    {
        // Only a member the seat offers now: a face put away (the baby on the scooter) is never seated.
        var first = _transportChartacterButtons.FirstOrDefault(b => b.Offered && !taken.Contains(b.characterName));
        if (first is null) return null;
        Deactivate(first.characterName);
        return first.characterName;
    }

    public void Deactivate(CharacterName name)
    {
        _hardDeactivate = true;
        selected = true;
        GameObject.SetActive(false);
        Close();
        chName = name;
    }

    public void SetActive(bool active, bool resetHard)
    {
        var visible = active && _transportChartacterButtons.Any(b => b.GameObject.ActiveInHierarchy);
        if (resetHard)
        {
            chName = null;
            _hardDeactivate = false;
            selected = false;
            visible = active;
        }
        else if (_hardDeactivate) return;
        GameObject.SetActive(visible);
        if (!visible) Close();
    }

    public void SetActiveInnerButtons(bool open)
    {
        if (popup is { IsActive: true }) popup.Kill();
        if (open)
        {
            foreach (var other in Others.Where(o => o != this && o.IsOpen)) other.SetActiveInnerButtons(false);
            AudioController.Release(StreamGroup.FX);
            AudioController.Release(StreamGroup.VOICE);
            SurfSounds.Line(this, narrator, OpenLine);
        }
        _active = open;
        popup = _parentTr.ScaleTo(open ? 1 : 0, _scaleSpeed).SetEase(Ease.Linear).SetTarget(_parentTr);
    }

    private void Close()
    {
        if (!_active && _parentTr.LocalScale.X == 0) return;
        if (popup is { IsActive: true }) popup.Kill();
        _active = false;
        popup = _parentTr.ScaleTo(0, _scaleSpeed).SetEase(Ease.Linear).SetTarget(_parentTr);
    }

    protected override void OnDestroy() => Tweens.Kill(_parentTr);
}
