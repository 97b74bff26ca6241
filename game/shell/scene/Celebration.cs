using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>The confetti a stage throws when the child has done it, and the pop of stars for each thing done; one look for every stage.</summary>
public static class Celebration
{
    /// <summary>The party colours of every burst and sparkle: the cast's own reds, yellows, greens, blues and purples.</summary>
    public static readonly IReadOnlyList<Color> Palette = new[]
        { Color.Hex("#ef5b5b"), Color.Hex("#ffd25e"), Color.Hex("#5fae78"), Color.Hex("#4aa9ee"), Color.Hex("#8f6bd8") };

    /// <summary>
    /// A burst of confetti at a point, waiting to be played. <paramref name="size"/> scales its reach and pieces
    /// for stages seen from further away.
    /// </summary>
    public static ParticleSystem Confetti(Vector2 at, string sortingLayer, float size = 1)
    {
        var o = new GameObject("Wow");
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o.AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Confetti,
            Loop = false,
            Duration = 0.3f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, 120), new ParticleBurst(0.2f, 60) },
            MaxParticles = 200,
            EmitRadius = 0.6f * size,
            Lifetime = new FloatRange(2.0f, 3.0f),
            Speed = new FloatRange(5f * size, 9f * size),
            Spread = 50,
            Gravity = new Vector2(0, -7),
            StartSize = new FloatRange(0.18f * size, 0.3f * size),
            StartRotation = new FloatRange(0, 360),
            RotationSpeed = new FloatRange(-540, 540),
            EndColor = Color.White.WithAlpha(0),
            Palette = Palette,
            SortingLayer = sortingLayer,
        });
    }

    /// <summary>A pop of stars, once, where a thing has gone to its place, waiting to be played.</summary>
    public static ParticleSystem StarPop(string name, Vector2 at, string sortingLayer)
    {
        var o = new GameObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o.AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Star,
            Loop = false,
            Duration = 0.2f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, 18) },
            MaxParticles = 40,
            EmitRadius = 0.2f,
            Lifetime = new FloatRange(0.6f, 0.9f),
            Speed = new FloatRange(1.5f, 3.5f),
            Spread = 180,
            Gravity = new Vector2(0, -3),
            StartSize = new FloatRange(0.16f, 0.3f),
            RotationSpeed = new FloatRange(-360, 360),
            EndColor = Color.White.WithAlpha(0),
            Palette = Palette,
            SortingLayer = sortingLayer,
        });
    }
}
