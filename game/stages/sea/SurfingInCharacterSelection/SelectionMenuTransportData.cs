using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>One transport on the carousel: where it is shown, its size when it is not in front, and its slot now.</summary>
public sealed class SelectionMenuTransportData
{
    public required Transform transportTransform { get; init; }
    public required TransportName transportName { get; init; }
    public required float minScale { get; init; }
    public int currentPositionIndex { get; set; }
}
