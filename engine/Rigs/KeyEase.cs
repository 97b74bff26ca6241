namespace Dromble.Engine.Rigs;

/// <summary>How a keyed value travels from one key to the next.</summary>
public enum KeyEase
{
    /// <summary>Slow out of one key and into the next: the default, and what makes a loop breathe.</summary>
    Smooth,
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Fast start, soft arrival.</summary>
    Out,

    /// <summary>Soft start, fast arrival (a fall that lands).</summary>
    In,
}

internal static class EaseCurves
{
    public static float Apply(KeyEase ease, float t) => ease switch
    {
        KeyEase.Linear => t,
        KeyEase.Stepped => 0,
        KeyEase.Out => 1 - (1 - t) * (1 - t),
        KeyEase.In => t * t,
        _ => t * t * (3 - 2 * t),
    };
}
