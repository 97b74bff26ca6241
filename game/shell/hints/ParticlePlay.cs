using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;

namespace Tisko;

/// <summary>
/// A pool of success bursts: each right answer takes a burst that is not playing, with its sound. When every
/// burst is still playing, the one that began longest ago starts again, so no right answer goes unmarked.
/// </summary>
public sealed class ParticlePlay : Component
{
    public const string Clip = "Firework_when_select_correct_item";

    private sealed class Latest
    {
        public ParticlePlay? Pool;
    }

    public ParticleSystem[] particles = Array.Empty<ParticleSystem>();
    private readonly List<ParticleSystem> byAge = new();

    public static ParticlePlay? Instance => GameEngine.Current.Local(() => new Latest()).Pool;

    protected override void Start() => GameEngine.Current.Local(() => new Latest()).Pool = this;

    /// <summary>The burst used, or null for an empty pool.</summary>
    public ParticleSystem? Play(Vector3 position)
    {
        var burst = particles.FirstOrDefault(p => !p.IsPlaying) ?? byAge.FirstOrDefault();
        if (burst is null) return null;
        byAge.Remove(burst);
        byAge.Add(burst);
        burst.Transform.Position = position;
        burst.Stop(clear: true);
        burst.Play();
        ShellSounds.Effect(Clip);
        return burst;
    }
}
