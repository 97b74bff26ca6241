using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// The speedometer of the break: each tap winds the speed up a step, and it falls back once the taps stop. Its
/// ring fills with the speed, its needle swings and its propeller spins; full, it says so once.
/// </summary>
public sealed class SpeedometerMinigame10 : Component
{
    public const float FillTime = 0.2f;
    public const float Full = 0.98f;

    /// <summary>The needle's turn at no speed and at full speed, in degrees (clockwise is negative).</summary>
    public const float NeedleFrom = 90;
    public const float NeedleTo = -90;

    public float maxSpinSpeed { get; init; } = 100;
    public float spinSpeedDelta { get; init; } = 50;
    public float spinSpeed { get; private set; }
    public bool maxSpeedReached { get; private set; }

    public required Spinner screwAnimator { get; init; }
    public required Image speedImage { get; init; }
    public required RectTransform needle { get; init; }

    public event Action? OnReachedMaxSpeed;

    protected override void Update()
    {
        screwAnimator.Speed = spinSpeed / maxSpinSpeed;
        needle.LocalRotation = NeedleFrom + (NeedleTo - NeedleFrom) * speedImage.FillAmount;
        if (speedImage.FillAmount >= Full && !maxSpeedReached)
        {
            maxSpeedReached = true;
            OnReachedMaxSpeed?.Invoke();
        }
    }

    public void SpeedUp()
    {
        if (spinSpeed <= maxSpinSpeed - spinSpeedDelta) spinSpeed += spinSpeedDelta;
    }

    public void SetFillAmount()
    {
        Tweens.Kill(speedImage);
        Tweens.To(() => speedImage.FillAmount, v => speedImage.FillAmount = v, SpeedConverter(spinSpeed), FillTime).SetTarget(speedImage);
    }

    /// <summary>Waits, then lets the speed fall a tenth of a step a frame and drops it to nothing from the last step.</summary>
    public IEnumerator<object?> SpeedDown(float delay)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            if (spinSpeed > spinSpeedDelta)
            {
                spinSpeed -= spinSpeedDelta / 10;
                Tweens.Kill(speedImage);
                speedImage.FillAmount = SpeedConverter(spinSpeed);
                yield return null;
                continue;
            }
            spinSpeed = 0;
            Tweens.Kill(speedImage);
            speedImage.FillAmount = 0;
            yield break;
        }
    }

    public float SpeedConverter(float speed) => speed / maxSpinSpeed;

    protected override void OnDestroy() => Tweens.Kill(speedImage);
}
