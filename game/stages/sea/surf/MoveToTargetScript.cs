using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// Keeps the near end of the tow line on the transport's rope anchor, its body following every step, and the
/// far end (the boat's tow hook) a rope's length ahead of it.
/// </summary>
public sealed class MoveToTargetScript : Component
{
    public Transform? m_Target { get; private set; }
    public required Transform _ropePointB { get; init; }

    /// <summary>How far ahead of its target the far end is kept.</summary>
    public float RopeReach { get; set; } = 15.96f;

    public float m_MoveSpeed { get; init; }

    private Rigidbody2D Body => GameObject.RequireComponent<Rigidbody2D>();

    public void SetTarget(Transform target)
    {
        m_Target = target;
        Place();
    }

    /// <summary>
    /// Keeps the far end as far ahead of the target as it stands now: the boat stays where the scene puts it, seen
    /// whole at every screen shape, whichever transport it tows.
    /// </summary>
    public void HoldFarEnd(Transform target)
    {
        RopeReach = _ropePointB.Position.X - target.Position.X;
        SetTarget(target);
    }

    protected override void Start()
    {
        m_Target ??= Transform;
        Body.MovePosition(m_Target.Position2);
    }

    protected override void Update() => Place();

    protected override void FixedUpdate()
    {
        if (m_Target is not null) Body.MovePosition(m_Target.Position2);
    }

    private void Place()
    {
        if (m_Target is null) return;
        var b = _ropePointB.Position;
        _ropePointB.Position = new Vector3(m_Target.Position.X + RopeReach, b.Y, b.Z);
    }
}
