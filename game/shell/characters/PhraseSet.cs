namespace Dromble.Game.Shell.Characters;

/// <summary>One line of a character's script: the voice clip, then seconds of silence.</summary>
public sealed class PhraseSet
{
    public PhraseSet(string phraseName, float delayAfterPhrase)
    {
        this.phraseName = phraseName;
        this.delayAfterPhrase = delayAfterPhrase;
    }

    public string phraseName { get; }
    public float delayAfterPhrase { get; }
}
