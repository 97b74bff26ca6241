using System.Numerics;

namespace Dromble.Engine;

/// <summary>What a tween needs to know about the kind of value it moves.</summary>
public sealed class TweenMath<T>
{
    public TweenMath(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, float> distance)
    {
        Lerp = lerp;
        Add = add;
        Distance = distance;
    }

    /// <summary>a + (b - a) * t, for any t: loops past the end are t above 1, overshooting eases go beyond 0..1.</summary>
    public Func<T, T, float, T> Lerp { get; }
    public Func<T, T, T> Add { get; }
    public Func<T, T, float> Distance { get; }
}

/// <summary>The kinds of value the engine tweens.</summary>
public static class TweenMath
{
    public static readonly TweenMath<float> ForFloat = new(
        (a, b, t) => a + (b - a) * t,
        (a, b) => a + b,
        (a, b) => MathF.Abs(b - a));

    public static readonly TweenMath<Vector2> ForVector2 = new(
        (a, b, t) => a + (b - a) * t,
        (a, b) => a + b,
        Vector2.Distance);

    public static readonly TweenMath<Vector3> ForVector3 = new(
        (a, b, t) => a + (b - a) * t,
        (a, b) => a + b,
        Vector3.Distance);

    /// <summary>Colours stay within 0..1 even when an ease overshoots.</summary>
    public static readonly TweenMath<Color> ForColor = new(
        (a, b, t) => Clamp(Color.LerpUnclamped(a, b, t)),
        (a, b) => Clamp(new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A)),
        (a, b) => MathF.Sqrt(Sq(b.R - a.R) + Sq(b.G - a.G) + Sq(b.B - a.B) + Sq(b.A - a.A)));

    private static Color Clamp(Color c) =>
        new(Math.Clamp(c.R, 0, 1), Math.Clamp(c.G, 0, 1), Math.Clamp(c.B, 0, 1), Math.Clamp(c.A, 0, 1));

    private static float Sq(float v) => v * v;
}
