using System.Collections;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// A pilot or the dispatcher: says a line in its own voice, in its talking motion while the line sounds and back
/// in its idle once it has ended, however it ends.
/// </summary>
public sealed class PreflightInspectionPerson : Component
{
    /// <summary>The motion while talking and the one while listening; the pilots keep their seats for both.</summary>
    public required string say { get; init; }
    public required string idle { get; init; }

    private Figure? figure;

    // Read on demand: the dispatcher waits hidden until the radio is called, and a hidden object has not woken.
    private Figure Figure => figure ??= GameObject.RequireComponent<Figure>();

    /// <summary>The person's voice, which the hints speak through too.</summary>
    public PlayerController Voice => FamilyWalker.Speaker(Figure);

    /// <summary>Says the line; the caller waits on it until the line has been spoken.</summary>
    public IEnumerator SayPhraseCoroutine(string audioName)
    {
        if (say != idle) Figure.Play(say);
        try
        {
            var line = StaticParams.Say(Voice, audioName);
            while (line.MoveNext()) yield return line.Current;
        }
        finally
        {
            if (say != idle && !Figure.IsDestroyed) Figure.Play(idle);
        }
    }
}
