using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// A fan that a tap switches on: its blades whirl at full speed for a while, then run down and stop. A tap on a
/// fan that is still turning does nothing; once it stands still it can be started again.
/// </summary>
public sealed class Fan : Component, IPointerDownHandler
{
    public const string Sound = "Fan_spin";

    /// <summary>Real seconds at full speed before the blades start to run down.</summary>
    public const float FullSpeedSeconds = 5;
    public const float RunDownSeconds = 2;

    /// <summary>The speed the run-down ends at, in degrees a second, when the blades are let go.</summary>
    public const float StopSpeed = 2;

    public float rotatingSpeed = 720;
    public Transform aerofoil = null!;
    public bool canRotate;
    public float rotatingSpeedTemp;

    private Tween? runDown;

    public void OnPointerDown(PointerEvent e)
    {
        if (canRotate) return;
        canRotate = true;
        rotatingSpeedTemp = rotatingSpeed;
        AudioController.PlaySound(Sound, StreamGroup.FX, 1, false);
        runDown = Tweens.DelayedCall(FullSpeedSeconds, RunDown).SetTarget(this);
    }

    private void RunDown() =>
        runDown = Tweens.To(() => rotatingSpeedTemp, FLO, StopSpeed, RunDownSeconds).SetTarget(this).OnComplete(() => canRotate = false);

    public void FLO(float speed) => rotatingSpeedTemp = speed;

    protected override void Update()
    {
        if (canRotate) aerofoil.LocalRotation -= rotatingSpeedTemp * Time.DeltaTime;
    }

    protected override void OnDestroy() => runDown.CheckedKill();
}
