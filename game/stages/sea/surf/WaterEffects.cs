using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>The white water the surfing scenes throw: foam under a hull, spray at its nose, a splash when it hits.</summary>
public static class WaterEffects
{
    /// <summary>Flecks of foam that bob out round a point and fade, for as long as it plays.</summary>
    public static ParticleSystem Foam(string name, Sprite foam, string layer, int order, float width, Transform? parent = null) =>
        Make(name, parent, new ParticleSystem
        {
            Sprite = foam,
            EmissionRate = 14,
            EmitRadius = width / 2,
            Lifetime = new FloatRange(0.6f, 1.1f),
            Speed = new FloatRange(0.2f, 0.6f),
            Direction = 90,
            Spread = 70,
            StartSize = new FloatRange(0.8f, 1.3f),
            EndSizeScale = 0.4f,
            EndColor = Color.White.WithAlpha(0),
            Space = ParticleSpace.World,
            SortingLayer = layer,
            SortingOrder = order,
        });

    /// <summary>Spray thrown up and back from a nose or a tail as the hull cuts the water.</summary>
    public static ParticleSystem Spray(string name, Sprite foam, string layer, int order, float direction, Transform? parent = null) =>
        Make(name, parent, new ParticleSystem
        {
            Sprite = foam,
            EmissionRate = 26,
            EmitRadius = 0.12f,
            Lifetime = new FloatRange(0.35f, 0.6f),
            Speed = new FloatRange(2.5f, 4f),
            Direction = direction,
            Spread = 25,
            Gravity = new Vector2(-6, -9),
            StartSize = new FloatRange(0.5f, 0.9f),
            EndSizeScale = 0.3f,
            EndColor = Color.White.WithAlpha(0),
            Space = ParticleSpace.World,
            SortingLayer = layer,
            SortingOrder = order,
        });

    /// <summary>A burst of water, once, when something is hit.</summary>
    public static ParticleSystem Splash(string name, Sprite foam, string layer, int order) =>
        Make(name, null, new ParticleSystem
        {
            Sprite = foam,
            Loop = false,
            Duration = 0.2f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, 24) },
            EmitRadius = 0.3f,
            Lifetime = new FloatRange(0.5f, 0.8f),
            Speed = new FloatRange(3, 6),
            Direction = 90,
            Spread = 60,
            Gravity = new Vector2(0, -12),
            StartSize = new FloatRange(0.6f, 1.1f),
            EndColor = Color.White.WithAlpha(0),
            Space = ParticleSpace.World,
            SortingLayer = layer,
            SortingOrder = order,
        });

    private static ParticleSystem Make(string name, Transform? parent, ParticleSystem system) =>
        new GameObject(name, parent).AddComponent(system);
}
