using Dromble.Engine.Rigs;

namespace Dromble.Engine.Animation;

/// <summary>
/// A state that plays a figure's rig animation: entering it sets the animation on track 0 of the figure's
/// <see cref="RigAnimation"/>, mixed over the transition's cross-fade, so animators and direct track control
/// share one rig runtime.
/// </summary>
public sealed class RigMotion : Motion
{
    private readonly RigClip clip;

    public RigMotion(RigClip clip, bool loop)
        : base(clip.Name, clip.Duration, loop) => this.clip = clip;

    public override IReadOnlyList<(float Time, string Name)> Events => clip.Events.Select(e => (e.Time, e.Name)).ToArray();

    public override void Begin(GameObject target, float fade)
    {
        var rig = target.RequireComponent<RigAnimation>();
        rig.State.SetAnimation(0, clip.Name, Loop, Math.Max(0, fade));
    }
}
