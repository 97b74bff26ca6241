using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The greyed face a button wears while it cannot be pressed. A press on the locked button wiggles it, so the
/// child sees it is there and simply not ready yet.
/// </summary>
public sealed class LockedLook : Component, IPointerDownHandler
{
    private const float WiggleSeconds = 0.45f;
    private const float WiggleDegrees = 14;
    private const float KnockVolume = 0.5f;

    public required Button Button { get; init; }
    public required GameObject Cover { get; init; }

    public bool Locked => !Button.IsInteractable();

    protected override void LateUpdate()
    {
        if (Cover.ActiveSelf != Locked) Cover.SetActive(Locked);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Locked || Tweens.IsTweening(Transform)) return;
        Transform.ShakeRotation(WiggleSeconds, WiggleDegrees).OnComplete(() => Transform.LocalEulerAngles = default);
        AudioController.PlaySound("Button - Click", StreamGroup.FX, KnockVolume, false);
    }
}
