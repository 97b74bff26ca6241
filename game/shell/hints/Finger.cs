using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// The hint finger: a small animated hand lent by <see cref="FingerManager"/>. Hints move it, play its clips and
/// give it back with <see cref="Release"/>.
/// </summary>
public sealed class Finger : Component
{
    private Tween? delayTween;
    private RigAnimation? skeleton;
    private bool avaliable = true;

    public RigAnimation Skeleton => skeleton ??= GameObject.RequireComponent<RigAnimation>();

    public bool isAvaliable => avaliable;

    public void SetFingerPosition(Transform pos) => Transform.Position = pos.Position;

    public void Show() => GameObject.SetActive(true);

    /// <summary>Hides the finger and cancels a delayed show, also one made while the finger was already hidden.</summary>
    public void Hide()
    {
        FingerUtils.KillAndClear(delayTween);
        GameObject.SetActive(false);
    }

    public void Pause() => Skeleton.TimeScale = 0;

    public void Resume() => Skeleton.TimeScale = 1;

    public void Release()
    {
        avaliable = true;
        Hide();
    }

    public void Ocupy() => avaliable = false;

    /// <summary>Plays a clip, then a second one after it unless it is <see cref="FingerAnimations.None"/>.</summary>
    public void SetAnimation(FingerAnimations anim, FingerAnimations anim2, bool loop) =>
        SetAnimation(ClipName(anim), ClipName(anim2), loop);

    /// <summary>The same by clip names; "" for no second clip.</summary>
    public void SetAnimation(string anim, string anim2, bool loop) =>
        FingerUtils.SetSkeletonAnimation(Skeleton, anim, anim2, false, 0, 0, loop);

    /// <summary>Shows the finger after real seconds; hiding it first cancels the show.</summary>
    public void DelayedShow(float delay)
    {
        FingerUtils.KillAndClear(delayTween);
        delayTween = Tweens.DelayedCall(delay, Show, unscaled: true);
    }

    protected override void OnDisable() => FingerUtils.KillAndClear(delayTween);

    private static string ClipName(FingerAnimations anim) => anim == FingerAnimations.None ? "" : anim.ToString();
}
