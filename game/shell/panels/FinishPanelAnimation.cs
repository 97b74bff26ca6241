/*
 * Plays the finish card's entrance each time its object is enabled. The card grows from zero, and
 * only that tween's completion starts the endless pulse of the play button. Disabling kills both,
 * so the next enable begins afresh.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>The finish card's entrance: the card grows from nothing, then its play button keeps pulsing.</summary>
public sealed class FinishPanelAnimation : Component
{
    public const float EntranceScale = 1.02f;
    public const float EntranceSeconds = 0.8f;
    public const float PulseScale = 1.5f;
    public const float PulseSeconds = 0.6f;

    public required Transform _panel;
    public required GameObject _playButton;
    public Sequence? _sequence;
    private Tween? entrance;
    private Vector3 buttonScale = Vector3.One;

    protected override void Awake() => buttonScale = _playButton.Transform.LocalScale;

    protected override void OnEnable()
    {
        _panel.LocalScale = Vector3.Zero;
        // A pulse killed midway leaves the button enlarged, so the scale recorded in Awake is put
        // back first.
        _playButton.Transform.LocalScale = buttonScale;
        entrance = _panel.ScaleTo(EntranceScale, EntranceSeconds).OnComplete(Pulse);
    }

    protected override void OnDisable()
    {
        entrance?.Kill();
        _sequence?.Kill();
        _sequence = null;
    }

    private void Pulse()
    {
        // A button at scale 1 swells to 1.5 in 0.6 s and shrinks back in another 0.6 s.
        _sequence = Tweens.Sequence()
            .Append(_playButton.Transform.ScaleTo(buttonScale * PulseScale, PulseSeconds).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo);
    }
}
