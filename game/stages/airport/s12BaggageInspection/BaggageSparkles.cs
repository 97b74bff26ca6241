using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Airport;

/// <summary>The baggage check's sparkles: a pop of stars where a thing is found, and confetti at the end.</summary>
public static class BaggageSparkles
{
    private static readonly Color[] Party =
        { Color.Hex("#ef5b5b"), Color.Hex("#ffd25e"), Color.Hex("#5fae78"), Color.Hex("#4aa9ee"), Color.Hex("#8f6bd8") };

    public static ParticleSystem Burst(string name)
    {
        var o = new GameObject(name);
        return o.AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Star,
            Loop = false,
            Duration = 0.2f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, 18) },
            MaxParticles = 40,
            EmitRadius = 0.15f,
            Lifetime = new FloatRange(0.6f, 0.9f),
            Speed = new FloatRange(1.5f, 3f),
            Spread = 180,
            Gravity = new Vector2(0, -3),
            StartSize = new FloatRange(0.16f, 0.28f),
            RotationSpeed = new FloatRange(-360, 360),
            EndColor = Color.White.WithAlpha(0),
            Palette = Party,
            SortingLayer = BaggageInspectionScene.HintLayer,
        });
    }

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
            EmitRadius = 0.5f,
            Lifetime = new FloatRange(2.0f, 3.0f),
            Speed = new FloatRange(4f, 7f),
            Spread = 50,
            Gravity = new Vector2(0, -6),
            StartSize = new FloatRange(0.14f, 0.24f),
            StartRotation = new FloatRange(0, 360),
            RotationSpeed = new FloatRange(-540, 540),
            EndColor = Color.White.WithAlpha(0),
            Palette = Party,
            SortingLayer = BaggageInspectionScene.HintLayer,
        });
    }
}
