using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Home;

/// <summary>The sparkles of the sorting room: where a held thing should go, a thing going in, and the end.</summary>
public static class SortingSparkles
{
    public const string Layer = "Hint";

    private static readonly Color[] Party =
        { Color.Hex("#ef5b5b"), Color.Hex("#ffd25e"), Color.Hex("#5fae78"), Color.Hex("#4aa9ee"), Color.Hex("#8f6bd8") };

    /// <summary>Soft twinkles rising around a place, for as long as it plays.</summary>
    public static ParticleSystem Glow(string name, Vector2 at, Vector2 size)
    {
        var o = new GameObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o.AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Sparkle,
            EmissionRate = 14,
            MaxParticles = 60,
            EmitRadius = MathF.Max(size.X, size.Y) * 0.5f,
            Lifetime = new FloatRange(0.7f, 1.2f),
            Speed = new FloatRange(0.2f, 0.6f),
            Spread = 40,
            StartSize = new FloatRange(0.16f, 0.3f),
            EndSizeScale = 0.3f,
            StartColor = Color.Hex("#fff3b0"),
            EndColor = Color.Hex("#ffd25e").WithAlpha(0),
            SortingLayer = Layer,
        });
    }

    /// <summary>A pop of stars, once, when a thing goes into its case.</summary>
    public static ParticleSystem Burst(string name, Vector2 at)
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
            Speed = new FloatRange(2f, 3.5f),
            Spread = 180,
            Gravity = new Vector2(0, -3),
            StartSize = new FloatRange(0.18f, 0.3f),
            RotationSpeed = new FloatRange(-360, 360),
            EndColor = Color.White.WithAlpha(0),
            Palette = Party,
            SortingLayer = Layer,
        });
    }

    /// <summary>Confetti over the whole room when everything is packed.</summary>
    public static ParticleSystem Celebration(Vector2 at)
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
            EmitRadius = 0.6f,
            Lifetime = new FloatRange(2.0f, 3.0f),
            Speed = new FloatRange(5f, 9f),
            Spread = 50,
            Gravity = new Vector2(0, -7),
            StartSize = new FloatRange(0.18f, 0.3f),
            StartRotation = new FloatRange(0, 360),
            RotationSpeed = new FloatRange(-540, 540),
            EndColor = Color.White.WithAlpha(0),
            Palette = Party,
            SortingLayer = Layer,
        });
    }
}
