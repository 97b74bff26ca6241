using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// A group of moving edges (the elevators, the ailerons, the rudder): while it glows, one press moves them all
/// and the pilots hear it whirr twice; two seconds later the group counts as checked.
/// </summary>
public sealed class PreflightInspectionFlightControlSurface : Component, IPointerDownHandler
{
    public const string MoveSound = "Krilo";
    private const float CheckSeconds = 2;

    public required GameObject[] glows { get; init; }
    public required Collider2D collider { get; init; }
    public required FlapSwing[] animators { get; init; }
    public required float cameraSmallOrthoSize { get; init; }
    public required Vector2 cameraSmallTransform { get; init; }

    private bool isFlightControlSurfaceChecked;

    public float CameraSmallOrthoSize => cameraSmallOrthoSize;
    public Vector2 CameraSmallTransform => cameraSmallTransform;
    public bool IsFlightControlSurfaceChecked => isFlightControlSurfaceChecked;

    protected override void Awake() => Glow(false);

    public void ActivateFlightControlSurface() => Glow(true);

    public void OnPointerDown(PointerEvent e) => UseFlightControlSurface();

    public void UseFlightControlSurface()
    {
        if (!collider.Enabled) return;
        StartRoutine(Move());
    }

    private IEnumerator<object?> Move()
    {
        // The group takes one press: its light and its touch go at once.
        Glow(false);
        AudioController.PlaySound(MoveSound, StreamGroup.FX, 1, false)
            .OnComplete(() => AudioController.PlaySound(MoveSound, StreamGroup.FX, 1, false));
        foreach (var a in animators) a.SetTrigger(FlapSwing.StartTrigger);
        yield return Wait.Seconds(CheckSeconds);
        isFlightControlSurfaceChecked = true;
    }

    private void Glow(bool on)
    {
        foreach (var g in glows) g.SetActive(on);
        collider.Enabled = on;
    }
}
