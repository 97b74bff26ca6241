using System.Collections;
using Dromble.Engine;
using Vorn.Audio;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// Speaks a character's lines one after another on the voice group and announces the start and the end of
/// each, with the talking and the idle animation. A line counts as spoken once its pause is over; the count
/// only grows, so a controller speaks its script once.
/// </summary>
public sealed class PhraseSetController
{
    private readonly List<PhraseSet> set;
    private int _countPlayedPrases;
    private PlayingSound line = PlayingSound.Empty;

    public PhraseSetController(List<PhraseSet> set, AnimatorState idleState, AnimatorState talkState)
    {
        this.set = set;
        this.idleState = idleState;
        this.talkState = talkState;
    }

    public AnimatorState idleState { get; }
    public AnimatorState talkState { get; }

    public event SwitchAnimationHandler? OnStartPhrase;
    public event SwitchAnimationHandler? OnEndPhrase;

    public IReadOnlyList<PhraseSet> Lines => set;

    /// <summary>
    /// True once every line has been spoken. "At least": two routines on one controller share the count and
    /// may both step it past the last line.
    /// </summary>
    public bool IsAllPhrasesPlayed() => _countPlayedPrases >= set.Count;

    /// <summary>True while one of this controller's lines sounds: the speaker's mouth moves only then.</summary>
    public bool IsSounding => line.IsPlaying;

    /// <summary>The routine that speaks the lines not yet spoken; start it on a component of your own.</summary>
    public IEnumerator _PlayPhrases()
    {
        while (!IsAllPhrasesPlayed())
        {
            var phrase = set[_countPlayedPrases];
            line = AudioControllerBase.PlayVoice(phrase.phraseName, 1, false);
            OnStartPhrase?.Invoke(talkState, true, null, null);
            yield return new WaitForSeconds(line.TimeLeft());
            OnEndPhrase?.Invoke(idleState, true, null, null);
            yield return new WaitForSeconds(phrase.delayAfterPhrase);
            _countPlayedPrases++;
        }
    }
}
