using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>
/// The one who carries the torch: when the torch reaches out to the fuse in the lighting move, the fuse
/// catches, at the very moment the flame touches it.
/// </summary>
public sealed class FireWorks_Torchbearer : Component
{
    /// <summary>The lighting move, and its moment of touching the fuse.</summary>
    public const string LightingMove = "Fakel_idle";
    public const string TouchEvent = "give";

    public required Figure Figure { get; init; }

    protected override void OnEnable() => Figure.Animation.State.Event += Heard;

    protected override void OnDisable() => Figure.Animation.State.Event -= Heard;

    private void Heard(TrackEntry entry, RigEvent e)
    {
        if (e.Name == TouchEvent && entry.Animation.Name == LightingMove) OnIgnition();
    }

    public void OnIgnition() => FireWorks_PlaygroundController.Instance?.Ignition();
}
