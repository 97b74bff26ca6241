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

    /// <summary>The figure's character, which says the lines (<see cref="FamilyWalker.Speaker"/>).</summary>
    public required PlayerController Voice { get; init; }

    /// <summary>The figure says <paramref name="clip"/>, cutting any line of its own still sounding.</summary>
    public void Say(string clip)
    {
        StopRoutine(talking);
        talking = StartRoutine(Saying(clip));
    }

    private IEnumerator<object?> Saying(string clip)
    {
        Figure.Play(Talk);
        yield return StaticParams.Say(Voice, clip);
        Figure.Play(Idle);
    }
}
