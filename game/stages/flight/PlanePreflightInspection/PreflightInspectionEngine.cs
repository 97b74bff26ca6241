using Dromble.Engine;
using Dromble.Engine.Physics;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Flight;

/// <summary>An engine's place among the four, as the pilots count them: the near wing's outer one is the first.</summary>
public enum PreflightInspectionEngineOrderNumber
{
    First = 0,
    Second = 1,
    Third = 2,
    Fourth = 3,
}

/// <summary>One engine: while it glows, a press starts it, and it tells whoever listens which engine it is.</summary>
public sealed class PreflightInspectionEngine : Component, IPointerDownHandler
{
    public const string StartSound = "Tyrbinu samoleta";

    public required EngineSpin animator { get; init; }
    public required GameObject glow { get; init; }
    public required Collider2D collider { get; init; }
    public required PreflightInspectionEngineOrderNumber engineOrderNumber { get; init; }

    public PreflightInspectionEngineOrderNumber EngineOrderNumber => engineOrderNumber;

    /// <summary>
    /// Raised with this engine when it starts. Each engine makes its own, empty, with itself, whether or not it has
    /// woken yet, so a listener added when the scene starts is never lost.
    /// </summary>
    public PreflightInspectionEngineEvent onEngineUsed { get; } = new();

    protected override void Awake()
    {
        glow.SetActive(false);
        collider.Enabled = false;
    }

    public void ActivateEngine()
    {
        glow.SetActive(true);
        collider.Enabled = true;
    }

    public void OnPointerDown(PointerEvent e) => UseEngine();

    public void UseEngine()
    {
        if (!collider.Enabled) return;
        glow.SetActive(false);
        collider.Enabled = false;
        animator.SetTrigger(EngineSpin.StartTrigger);
        AudioController.PlaySound(StartSound, StreamGroup.FX, 1, false);
        onEngineUsed.Invoke(this);
    }
}
