using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The pool of success bursts, each with its happy sound. A burst takes the first idle system; when every
/// system still plays, the one started longest ago is taken again, so a found thing always sparkles.
/// </summary>
public sealed class ParticlePlay : Component
{
    public const string Sound = "Firework_when_select_correct_item";

    public static ParticlePlay? Instance
    {
        get => Published<ParticlePlay>.Current;
        private set => Published<ParticlePlay>.Current = value;
    }

    public required ParticleSystem[] particles { get; init; }

    /// <summary>The systems in the order they were last started, oldest first.</summary>
    private readonly List<ParticleSystem> started = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Bursts at a world point; returns the system used, or null when the pool is empty.</summary>
    public ParticleSystem? Play(Vector3 position)
    {
        if (particles.Length == 0) return null;
        var system = particles.FirstOrDefault(p => !p.IsPlaying) ?? started.FirstOrDefault() ?? particles[0];
        started.Remove(system);
        started.Add(system);
        system.Stop(clear: true);
        system.Transform.Position = position;
        system.Play();
        AudioController.PlaySound(Sound, StreamGroup.FX, 1, false);
        return system;
    }
}
