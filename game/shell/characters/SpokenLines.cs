using Dromble.Engine;
using Dromble.Game.Cast;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// Ties a figure's mouth to the phrase sets it speaks: the mouth moves while a line of one of them sounds, and
/// stays still in the pauses and while anyone else speaks.
/// </summary>
internal sealed class SpokenLines : Component
{
    private readonly List<PhraseSetController> speaking = new();

    public static void Follow(GameObject speaker, PhraseSetController lines)
    {
        if (speaker.GetComponent<Figure>() is not { } figure) return;
        if (speaker.GetComponent<SpokenLines>() is not { } spoken)
        {
            spoken = speaker.AddComponent(new SpokenLines());
            // Keep whatever else the stage already said makes the figure speak.
            var before = figure.Speaking;
            figure.Speaking = () => spoken.Sounding() || before?.Invoke() == true;
        }
        if (!spoken.speaking.Contains(lines)) spoken.speaking.Add(lines);
    }

    private bool Sounding()
    {
        speaking.RemoveAll(c => c.IsAllPhrasesPlayed() && !c.IsSounding);
        return speaking.Any(c => c.IsSounding);
    }
}
