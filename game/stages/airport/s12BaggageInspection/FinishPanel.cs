using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>The finish card's play button: one press goes on along the journey, with a click and a bounce.</summary>
public sealed class FinishPanel : Component, IPointerClickHandler
{
    public const string Sound = "Button - Click";
    private const float PulseScale = 1.08f;
    private const float PulseSeconds = 0.6f;

    public required Scenes next { get; init; }

    private bool pressed;

    protected override void OnEnable() =>
        Transform.ScaleTo(Transform.LocalScale * PulseScale, PulseSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

    public void OnPointerClick(PointerEvent e)
    {
        if (pressed) return;
        pressed = true;
        AudioController.PlaySound(Sound, StreamGroup.FX, 1, false);
        SceneLoader.SwitchToScene(next, -1);
    }
}
