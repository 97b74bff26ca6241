namespace Dromble.Engine;

/// <summary>A number picked evenly between two bounds for each particle; a single number converts to a range of one.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}

/// <summary>So many particles at once, this many seconds into each round of the system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

public enum ParticleSpace
{
    /// <summary>Particles move with the emitter, as if painted on it.</summary>
    Local,

    /// <summary>Particles stay where they were let go; a moving emitter leaves a trail.</summary>
    World,
}
