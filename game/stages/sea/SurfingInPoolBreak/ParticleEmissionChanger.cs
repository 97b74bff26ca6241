using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>Water whose foam grows with the speed: its emission is a share of the value it is given.</summary>
public sealed class ParticleEmissionChanger : Component
{
    public float multiplier { get; init; } = 1;

    public ParticleSystem System => GameObject.RequireComponent<ParticleSystem>();

    public void SetEmissionRate(float value) => System.EmissionRate = multiplier * value;
}
