using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>Pressed, the ring growing (in) or shrinking (out) as the hand slides.</summary>
public sealed class Zoom : StationaryPrimitive
{
    private readonly ZoomType type;

    public Zoom(Vector3 position, ZoomType type = ZoomType.In)
        : base(position) => this.type = type;

    public Zoom(Transform at, ZoomType type = ZoomType.In)
        : base(at) => this.type = type;

    protected override float CycleLength => FingerUtils.ZOOM_ANIM_LENGTH;

    protected override void DefineAnimation() => TheFinger.SetAnimation("Zoom_" + type, "", true);

    protected override void CreateTweens()
    {
        // Each new timer brings one more "Step Complete" line with it.
        OnStepComplete(() => TheFinger.Engine.Log.Debug("Step Complete"));
        base.CreateTweens();
    }

    public override void Complete()
    {
        base.Complete();
        tween = null;
    }

    /// <summary>The finger becomes the parent's child.</summary>
    public override StationaryPrimitive SetParent(Transform value)
    {
        Adopt(value);
        return this;
    }
}
