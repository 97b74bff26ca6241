using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>A body that follows a target every physics step, to its x and y; it stays where it is until then.</summary>
public sealed class MoveToTarget : Component
{
    public Transform? m_Target { get; set; }

    private Rigidbody2D Body => GameObject.RequireComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (m_Target is { IsDestroyed: false } target) Body.MovePosition(target.Position2);
    }
}
