using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>The lit fuse: a spark runs along it to the box, spitting sparks, and when it gets there the box is lit.</summary>
public sealed class FireWorks_Fire : Component
{
    public const float BurnTime = 2.2f;
    private const float HideAfter = 1.5f;

    public required Transform spark { get; init; }
    public required Vector2 from { get; init; }
    public required Vector2 to { get; init; }
    public required ParticleSystem sparks { get; init; }

    protected override void OnEnable() => StartRoutine(Burn());

    private IEnumerator<object?> Burn()
    {
        spark.Position = new Vector3(from, 0);
        sparks.Play();
        spark.PunchScale(new Vector3(0.3f, 0.3f, 0), 0.4f, vibrato: 6).SetLoops(-1);
        yield return spark.MoveTo(to, BurnTime).SetEase(Ease.Linear);
        EndBurning();
    }

    /// <summary>The fuse has burnt down: the first rocket's launch begins and the fire goes out a moment later.</summary>
    public void EndBurning()
    {
        FireWorks_PlaygroundController.Instance?.LaunchFirstRocket();
        sparks.Stop();
        Tweens.DelayedCall(HideAfter, () => GameObject.SetActive(false)).SetTarget(Transform);
    }

    protected override void OnDisable() => Tweens.Kill(spark);
}
