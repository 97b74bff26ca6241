using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf.Rope;

/// <summary>A straight line from its object to a node that moves: the tow line from the boat to the rider's handle.</summary>
public sealed class Rope : Component
{
    public required Transform node { get; init; }

    private LineRenderer? line;

    /// <summary>The last end worked out, in the rope's own units.</summary>
    public Vector2 end { get; private set; }

    public LineRenderer Line => line ??= GetComponent<LineRenderer>() ?? throw new InvalidOperationException($"The rope \"{Name}\" has no line to draw.");

    protected override void Awake()
    {
        Line.UseWorldSpace = false;
        if (Line.PositionCount < 2) Line.PositionCount = 2;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        end = Transform.InverseTransformPoint(node.Position2);
        Line.SetPosition(0, Vector2.Zero);
        Line.SetPosition(1, end);
    }
}
