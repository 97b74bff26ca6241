/*
 * Copies the world positions of five anchors to the effects once per call, then hangs its own
 * object under the given parent, so later anchor moves need another call.
 */
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>The water's effects around a transport: put at its anchors and carried along with it.</summary>
public sealed class ParticleTracker : Component
{
    public required Transform _frontParticle { get; init; }
    public required Transform _backParticle { get; init; }
    public required Transform _trackParticle { get; init; }
    public required Transform _sprayParticle { get; init; }
    public required Transform _underParticle { get; init; }

    public void SetParticleTarget(Transform front, Transform back, Transform track, Transform spray, Transform under, Transform parent)
    {
        _frontParticle.Position = front.Position;
        _backParticle.Position = back.Position;
        _trackParticle.Position = track.Position;
        _sprayParticle.Position = spray.Position;
        _underParticle.Position = under.Position;
        // Keeping the world position means a parent with its own offset or scale does not shift
        // this object, or effects beneath it, off the spots just set.
        Transform.SetParent(parent, worldPositionStays: true);
    }
}
