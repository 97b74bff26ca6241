using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf.Rope;

/// <summary>Marks a line that can be let go: <see cref="isCutted"/> is set once it no longer holds what it towed.</summary>
public sealed class SpecialEditionRope : Component
{
    public bool isCutted { get; set; }
}
