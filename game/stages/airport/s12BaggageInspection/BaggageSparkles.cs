/*
 * Builds a one-shot star burst on a new GameObject with no parent, drawn on the hint layer;
 * placing it is left to the caller.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;

namespace Dromble.Game.Stages.Airport;

/// <summary>The baggage check's sparkles: a pop of stars where a thing is found, and confetti at the end.</summary>
public static class BaggageSparkles
{
    private static readonly IReadOnlyList<Color> Party = Celebration.Palette;

    /// <summary>
    /// With an emission rate of 0, stars come only from the single burst of 18 at time 0. They live
    /// 0.6 to 0.9 seconds, so they outlast the 0.2 second duration, fading to clear white as they
    /// fall.
    /// </summary>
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

}
