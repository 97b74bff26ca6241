using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace Tisko;

/// <summary>
/// A pool of success bursts: each right answer takes a burst that is not playing, with its sound. When every
/// burst is still playing, the one that began longest ago starts again, so no right answer goes unmarked.
/// </summary>
public sealed class ParticlePlay : Component
{
    public const string Clip = "Firework_when_select_correct_item";

    public ParticleSystem[] particles = Array.Empty<ParticleSystem>();

    /// <summary>The bursts in the order they were last started, oldest first.</summary>
    private readonly List<ParticleSystem> byAge = new();

    /// <summary>The pool of the running game's stage, or none; each game has its own.</summary>
    public static ParticlePlay? Instance
    {
        get => Published<ParticlePlay>.Current;
        private set => Published<ParticlePlay>.Current = value;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The burst used, or null for an empty pool.</summary>
    public ParticleSystem? Play(Vector3 position)
    {
        if (particles.Length == 0) return null;
        var burst = particles.FirstOrDefault(p => !p.IsPlaying) ?? byAge.FirstOrDefault() ?? particles[0];
        byAge.Remove(burst);
        byAge.Add(burst);
        burst.Stop(clear: true);
        burst.Transform.Position = position;
        burst.Play();
        ShellSounds.Effect(Clip);
        return burst;
    }
}
