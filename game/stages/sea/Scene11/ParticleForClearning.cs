using Dromble.Engine;

namespace Dromble.Game.Stages.Sea;

/// <summary>Holds the sand that flies where the finger rubs.</summary>
public sealed class ParticleForClearning : Component
{
    public required ParticleSystem paricle { get; init; }
}
