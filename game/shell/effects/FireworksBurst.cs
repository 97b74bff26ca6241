using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>A firework's bloom: one burst of bright sparks that fly out, slow and fall, in the colours of a party.</summary>
public static class FireworksBurst
{
    public const int Sparks = 70;
    public const float Seconds = 1.6f;

    public static readonly Color[] Palette =
    {
        Color.Hex("#ffd95a"), Color.Hex("#ff7a8a"), Color.Hex("#7fd6ff"), Color.Hex("#b58cff"), Color.Hex("#8ef0a8"),
    };

    /// <summary>A burst that waits to be played, at a world point.</summary>
    public static ParticleSystem Make(string name, Vector2 at, Transform? parent = null, int seed = 0)
    {
        var o = new GameObject(name, parent);
        o.Transform.Position2 = at;
        return o.AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Star,
            Loop = false,
            Duration = Seconds,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, Sparks) },
            MaxParticles = Sparks,
            Lifetime = new FloatRange(0.9f, Seconds),
            Speed = new FloatRange(1.6f, 3.4f),
            Direction = 90,
            Spread = 180,
            Gravity = new Vector2(0, -1.6f),
            StartSize = new FloatRange(0.12f, 0.26f),
            EndSizeScale = 0.2f,
            RotationSpeed = new FloatRange(-180, 180),
            Palette = Palette,
            EndColor = Color.White.WithAlpha(0),
            Space = ParticleSpace.World,
            Seed = seed,
            SortingOrder = 50,
        });
    }
}
