using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;

namespace Dromble.Game.Stages.Home;

/// <summary>The sparkles of the sorting room: where a held thing should go, a thing going in, and the end.</summary>
public static class SortingSparkles
{
    public const string Layer = "Hint";

    private static readonly IReadOnlyList<Color> Party = Celebration.Palette;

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

}
