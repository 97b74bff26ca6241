/*
 * A press reaches UseLever, which acts only while ActivateLever has the collider enabled, and
 * IsLeverUsed then tells callers that the push has begun.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Flight;

/// <summary>The thrust lever: while it glows, one press pushes it forward to full power.</summary>
public sealed class PreflightInspectionTractionLever : Component, IPointerDownHandler
{
    public const string PushSound = "Shtyrval";
    private const float PushSeconds = 0.2f;

    public required Transform lever { get; init; }
    public required Vector2 endPoint { get; init; }
    public required GameObject leverGlow { get; init; }
    public required Collider2D leverCollider { get; init; }

    private bool isLeverUsed;

    public bool IsLeverUsed => isLeverUsed;

    public void ActivateLever(bool enabled)
    {
        leverGlow.SetActive(enabled);
        leverCollider.Enabled = enabled;
    }

    public void OnPointerDown(PointerEvent e) => UseLever();

    public void UseLever()
    {
        // Nothing here clears isLeverUsed, so later presses are ignored even after another
        // ActivateLever(true).
        if (isLeverUsed || !leverCollider.Enabled) return;
        lever.MoveTo(endPoint, PushSeconds);
        AudioController.PlaySound(PushSound, StreamGroup.FX, 1, false);
        // Set without waiting for the slide, so IsLeverUsed turns true about 0.2 seconds before
        // the lever reaches endPoint.
        isLeverUsed = true;
    }
}
