using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Home;

/// <summary>The sorting room's glow where a held thing should go.</summary>
public static class SortingSparkles
{
    public const string Layer = "Hint";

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
}
