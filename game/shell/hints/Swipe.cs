/*
 * Runs a swipe on a single tween, in one of two modes fixed by the constructor. In place, the hand
 * stays at the start and a timer counts the clip's cycles; across, the tween itself carries the
 * hand to the end in that same time. Play starts the clip through DefineAnimation and then calls
 * CreateTweens, which reads the loop and time settings, so these must be set before Play.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// A swipe: in place, the hand sweeping one way from a point; or across, the finger carried from a start to an
/// end while it shows the stationary swipe of the main way (a tie counts as sideways).
/// </summary>
public sealed class Swipe : TutorialPrimitiveBase
{
    public enum SwipeType
    {
        Position = 0,
        Interval = 1,
    }

    private readonly SwipeType type;
    private readonly Vector3 start;
    private readonly Vector3 end;
    private readonly Directions direction;
    private Tween? tween;

    public Swipe(Vector3 position, Directions direction)
    {
        type = SwipeType.Position;
        start = position;
        end = position;
        this.direction = direction;
    }

    public Swipe(Vector3 start, Vector3 end)
    {
        type = SwipeType.Interval;
        this.start = start;
        this.end = end;
    }

    /// <summary>
    /// Both positions are read once here, so marks that move later do not shift the swipe.
    /// </summary>
    public Swipe(Transform start, Transform end)
        : this(start.Position, end.Position) { }

    /// <summary>The clip the swipe plays.</summary>
    public string Clip
    {
        get
        {
            if (type == SwipeType.Position) return "Swipe_" + direction;
            var way = end - start;
            // From (0,0) to (1,-4) the vertical part is larger and the start is higher, giving
            // Swipe_Down_Stationary; (0,0) to (3,-3) is a tie and gives Swipe_Right_Stationary.
            if (MathF.Abs(way.Y) > MathF.Abs(way.X)) return start.Y > end.Y ? "Swipe_Down_Stationary" : "Swipe_Up_Stationary";
            return start.X > end.X ? "Swipe_Left_Stationary" : "Swipe_Right_Stationary";
        }
    }

    protected override void DefineAnimation() => TheFinger.SetAnimation(Clip, "", true);

    protected override void CreateTweens()
    {
        Kill();
        var hand = TheFinger.Transform;
        hand.Position = start;
        if (type == SwipeType.Position)
        {
            tween = WithParams(Timer(FingerUtils.SWIPE_ANIM_LEENGTH));
            return;
        }
        DefineAnimation();
        tween = WithParams(hand.MoveTo(end, FingerUtils.SWIPE_ANIM_LEENGTH));
    }

    public override void Kill() => FingerUtils.KillAndClear(tween);

    public override void Pause()
    {
        // The tween is held with the clip, or a hand swiping across would slide on in a frozen
        // pose.
        tween?.Pause();
        TheFinger.Pause();
    }

    public override void Complete()
    {
        Kill();
        StartCallbacks(onCompleteCallbacks);
    }

    public Swipe SetUpdate(bool unscaled)
    {
        unscaledTime = unscaled;
        return this;
    }

    public Swipe SetLoops(int cycles)
    {
        loops = cycles;
        loopType = LoopType.Restart;
        return this;
    }
}
