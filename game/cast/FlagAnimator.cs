using Dromble.Engine;

namespace Dromble.Game.Cast;

/// <summary>
/// A figure driven by flags, as the cut-scenes of the airport and the flight think of it: while its walk flag ("WalkBool", or "Walk"
/// for a figure made so) is set it walks, while "TalkBool" or "TalkWithBag" is set it talks, otherwise it stands
/// in its idle. A trigger plays once and falls back to what the flags say.
/// </summary>
public sealed class FlagAnimator
{
    public const string WalkBool = "WalkBool";
    public const string Walk = "Walk";
    public const string TalkBool = "TalkBool";
    public const string TalkWithBag = "TalkWithBag";

    private readonly HashSet<string> flags = new();
    private readonly string walk;
    private readonly string walkFlag;
    private readonly string talk;
    private string idle;
    private string? playing;
    private int triggers;

    /// <param name="figure">The figure moved.</param>
    /// <param name="idle">Its standing animation until a state is played.</param>
    /// <param name="walk">The animation while walking.</param>
    /// <param name="talk">The animation while talking.</param>
    /// <param name="walkFlag">The flag that makes it walk.</param>
    public FlagAnimator(Figure figure, string idle, string walk, string talk, string walkFlag = WalkBool)
    {
        Figure = figure;
        this.idle = idle;
        this.walk = walk;
        this.talk = talk;
        this.walkFlag = walkFlag;
    }

    public Figure Figure { get; }

    /// <summary>What the figure shows now, by the flags.</summary>
    public string State => flags.Contains(walkFlag) ? walk
        : flags.Contains(TalkBool) || flags.Contains(TalkWithBag) ? talk
        : idle;

    public bool GetBool(string flag) => flags.Contains(flag);

    /// <summary>Makes <paramref name="state"/> the standing animation and shows what the flags say.</summary>
    public void Play(string state)
    {
        idle = state;
        Apply();
    }

    public void SetBool(string flag, bool on)
    {
        if (on) flags.Add(flag);
        else flags.Remove(flag);
        Apply();
    }

    /// <summary>Plays a one-off animation, then goes back to the flags' state.</summary>
    public void SetTrigger(string animation)
    {
        var mine = ++triggers;
        playing = animation;
        Figure.Play(animation, false);
        Tweens.DelayedCall(Figure.Duration(animation), () =>
        {
            if (mine != triggers || Figure.IsDestroyed) return;
            playing = null;
            Apply();
        }, unscaled: false).SetTarget(Figure);
    }

    private void Apply()
    {
        var state = State;
        if (state == playing) return;
        triggers++;
        playing = state;
        Figure.Play(state, true);
    }
}
