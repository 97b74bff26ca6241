using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The greyed face a button wears while it cannot be pressed. A press on the locked button shakes it from side to
/// side with the sound of a thing turned back, so the child sees it is there and simply not ready yet, and tells
/// <see cref="Pressed"/>.
/// </summary>
public sealed class LockedLook : Component, IPointerDownHandler
{
    public const string Sound = "Thing_back";
    // Slow enough to be seen: each swing takes a sixth of a second, and the first goes all the way.
    private const float WiggleSeconds = 0.7f;
    public const float WiggleDegrees = 16;
    private const int WiggleSwings = 3;

    public required Button Button { get; init; }
    public required GameObject Cover { get; init; }

    /// <summary>Runs on each press while the button is locked.</summary>
    public Action? Pressed { get; init; }

    public bool Locked => !Button.IsInteractable();

    protected override void LateUpdate()
    {
        if (Cover.ActiveSelf != Locked) Cover.SetActive(Locked);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Locked) return;
        Pressed?.Invoke();
        if (Tweens.IsTweening(Transform)) return;
        Transform.PunchRotation(WiggleDegrees, WiggleSeconds, WiggleSwings).SetEase(Ease.Linear).OnComplete(() => Transform.LocalEulerAngles = default);
        AudioController.PlaySound(Sound, StreamGroup.FX, 1, false);
    }
}
