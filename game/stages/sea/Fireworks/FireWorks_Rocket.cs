using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>
/// One pooled rocket: it rises from the box to a point of the sky with its nose along its flight, and there
/// either bursts by itself or turns and falls back; a tap on it on the way bursts it.
/// </summary>
public sealed class FireWorks_Rocket : Component, IPointerDownHandler
{
    private const float NoseTurnUp = 2;
    private const float NoseTurnDown = 1;
    private const float FlightVolume = 0.5f;
    private const float BurstVolume = 2;
    private const float Shrunk = 0.01f;
    private const float ShrinkTime = 0.1f;
    private const float BackAfterFall = 2;
    private const float BackAfterBurst = 3;

    public string explAudioFileName { get; init; } = "rocketBurst";
    public string flyAudioFileName { get; init; } = "rocketFly";
    public required ParticleSystem _fire { get; init; }
    public required ParticleSystem _explosion { get; init; }
    public required Transform rocketMesh { get; init; }

    public bool touchActive;
    public bool isExplosion;
    public Vector3 pointDirection;
    private Vector3 meshScale;

    /// <summary>Set while the rocket is out of the pool, from its launch until it is handed back.</summary>
    public bool Flying { get; private set; }

    protected override void Awake() => meshScale = rocketMesh.LocalScale;

    protected override void OnEnable() => touchActive = true;

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Tweens.Kill(rocketMesh);
        StopAllRoutines();
        Flying = false;
    }

    public void Launch(bool randomDirection, Vector3 point, bool touchable, float delay, float speed) =>
        StartRoutine(Flight(randomDirection, point, touchable, delay, speed));

    private IEnumerator<object?> Flight(bool randomDirection, Vector3 point, bool touchable, float delay, float speed)
    {
        Flying = true;
        if (delay > 0) yield return Wait.Seconds(delay);
        touchActive = touchable && FireWorks_PlaygroundController.Instance?.GetOnGameEnd != true;
        var rng = Engine.Random;
        var target = randomDirection ? new Vector3(-6 + rng.NextSingle() * 12, 26 + rng.NextSingle() * 5, 0) : point;
        target.Z = Transform.Position.Z;
        pointDirection = target;
        Transform.LocalPosition = Vector3.Zero;
        var start = Transform.Position;
        var fall = new Vector3(start.X + target.X, start.Y, start.Z);

        Tweens.DelayedCall(speed, () => _fire.Stop(), unscaled: false).SetTarget(Transform);
        Transform.LookAt(new Vector2(target.X, target.Y), NoseTurnUp);
        _fire.Play();
        AudioController.PlaySound(flyAudioFileName, StreamGroup.FX, FlightVolume, false);
        RocketEvents.Current.FliengStart(this);
        yield return Transform.MoveTo(target, speed).SetEase(Ease.OutQuad);

        pointDirection = fall;
        Transform.LookAt(new Vector2(fall.X, fall.Y), NoseTurnDown).SetEase(Ease.InSine);
        RocketEvents.Current.TopPoint(this);
        if (touchActive)
        {
            yield return Transform.MoveTo(fall, speed).SetEase(Ease.InQuad);
            yield return Wait.Seconds(BackAfterFall);
        }
        else
        {
            Burst();
            yield return Wait.Seconds(BackAfterBurst);
        }
        ReleaseFromPool();
    }

    public void OnPointerDown(PointerEvent e)
    {
        FireWorks_PlaygroundController.Instance?.RocketTapped(this);
        if (isExplosion || !touchActive) return;
        if (Burst()) FireWorks_PlaygroundController.Instance?.CountTap();
    }

    /// <summary>
    /// Bursts the rocket once: by a tap, by itself at its top, or as the stage's demonstration. A burst rocket
    /// is marked, so it can never burst again, and flies on unseen.
    /// </summary>
    public bool Burst()
    {
        if (isExplosion) return false;
        isExplosion = true;
        Explosion();
        _fire.Stop();
        return true;
    }

    public void Explosion()
    {
        RocketEvents.Current.Explosion();
        AudioController.PlaySound(explAudioFileName, StreamGroup.FX, BurstVolume, false);
        rocketMesh.ScaleTo(meshScale * Shrunk, ShrinkTime);
        _explosion.Stop(clear: true, withChildren: true);
        _explosion.Play(withChildren: true);
    }

    public void ReleaseFromPool()
    {
        if (ObjectPoolManager.Instance is { } pool) pool.ReleasePoolObject(GameObject, destroy: false);
        else GameObject.SetActive(false);
        Release();
    }

    public void Release()
    {
        RocketEvents.Current.FliengEnd();
        isExplosion = false;
        Tweens.Kill(rocketMesh);
        rocketMesh.LocalScale = meshScale;
        Flying = false;
    }
}
