using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Airport.S17;

/// <summary>
/// The carousel's key points: where a case comes in at the chute, the height of the belt it lands at, and the end
/// of the belt, where it goes back into the queue.
/// </summary>
public sealed class CasePath : Component
{
    public required Vector2[] _positionTable { get; init; }

    /// <summary>0: the chute; 1: the belt's height; 2: the belt's end.</summary>
    public IReadOnlyList<Vector2> PositionTable => _positionTable;
}
