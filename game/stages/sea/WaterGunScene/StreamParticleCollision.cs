using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// Hears where a stream's water lands: on a target at a hiding place, on a swimmer or dolphin, or on a balloon
/// in flight, which bursts.
/// </summary>
public sealed class StreamParticleCollision : Component
{
    public required ParticleSystem Stream { get; init; }

    private WaterWeapon? _waterWeapon;

    protected override void Start() => _waterWeapon = GameObject.FindObjectOfType<WaterWeapon>();

    protected override void OnEnable() => Stream.Collided += OnParticleCollision;

    protected override void OnDisable() => Stream.Collided -= OnParticleCollision;

    public void OnParticleCollision(Collider2D other)
    {
        var o = other.GameObject;
        var weapon = _waterWeapon ??= GameObject.FindObjectOfType<WaterWeapon>();
        if (o.GetComponentInParent<IPopUpTarget>() is not null) weapon?.HitEnemy(o);
        if (o.GetComponent<CharacterOnWaterCollider>() is { } swimmer && weapon is not null)
            swimmer.CallCollision(weapon.Damage, () => weapon.HitEnemy(o));
        if (o.GetComponent<Ball>() is { } ball) ball.Delete();
    }
}
