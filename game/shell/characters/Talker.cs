using Dromble.Engine;
using Dromble.Game.Cast;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// A figure that says one line at a time and plays its own talk while it does: a new line cuts the one before,
/// and when a line ends the figure stands idle again. For a figure that keeps to its place and has no state
/// machine of its own, as the sister behind the bar or the stall.
/// </summary>
public sealed class Talker : Component
{
    public const string Talk = "talk";
    public const string Idle = "idle";

    private Routine? talking;

    public required Figure Figure { get; init; }

    /// <summary>The figure says <paramref name="clip"/>, cutting any line of its own still sounding.</summary>
    public void Say(string clip)
    {
        StopRoutine(talking);
        talking = StartRoutine(Line(Figure, clip));
    }

    /// <summary>
    /// The routine of one line: the figure plays <paramref name="talk"/>, its character (<see cref="FamilyWalker.Speaker"/>)
    /// says the line, and the figure plays <paramref name="idle"/> once the line has ended. A routine stopped
    /// before that leaves the figure as it was.
    /// </summary>
    public static IEnumerator<object?> Line(Figure figure, string clip, string talk = Talk, string idle = Idle)
    {
        figure.Play(talk);
        yield return StaticParams.Say(FamilyWalker.Speaker(figure), clip);
        figure.Play(idle);
    }

    /// <summary>
    /// The routine of one line of a flag-driven figure: the figure's talk flag is set while its character says
    /// the line and cleared once the line has ended. A routine stopped before that leaves the flag set.
    /// </summary>
    public static IEnumerator<object?> Line(FlagAnimator figure, string clip, string flag = FlagAnimator.TalkBool)
    {
        figure.SetBool(flag, true);
        yield return StaticParams.Say(FamilyWalker.Speaker(figure.Figure), clip);
        figure.SetBool(flag, false);
    }
}
