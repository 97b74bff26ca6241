using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>The weapon's idle sway: a slow figure of eight about where it stands.</summary>
public sealed class WaterWeaponAnimation : Component
{
    public Vector3 startPos;
    public float speed = 5;
    public float xScale = 0.3f;
    public float yScale = 0.1f;

    /// <summary>Seconds since the scene began, as the weapon is made with it.</summary>
    private float t;

    protected override void Start() => startPos = Transform.LocalPosition;

    protected override void Update()
    {
        t += Time.DeltaTime;
        Transform.LocalPosition = startPos + new Vector3(MathF.Sin(t * 0.5f * speed) * xScale, -MathF.Sin(t * speed) * yScale, 0);
    }
}
