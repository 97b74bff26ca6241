using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// Keeps the start of the tow line on the transport as it rides and rocks: every frame, after everything has
/// moved and before the line is drawn, the line's start is put on its target. Without a target (the boat has let
/// go) the line is left to go its own way.
/// </summary>
public sealed class TransportTracker : Component
{
    public required Transform _startChainTransform { get; init; }

    public Transform? Target { get; private set; }

    public void SetTarget(Transform? target)
    {
        Target = target;
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (Target is not { IsDestroyed: false } target) return;
        _startChainTransform.Position = new Vector3(target.Position2, _startChainTransform.Position.Z);
    }
}
