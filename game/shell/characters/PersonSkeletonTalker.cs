using System.Collections;
using Dromble.Engine;

namespace Dromble.Game.Shell.Characters;

/// <summary>Makes a skeletal figure speak a phrase set, talking during each line and idle between them.</summary>
public sealed class PersonSkeletonTalker : Component
{
    private PersonSkeletonAnimator? _animator;

    protected override void Awake() => _animator = GetComponent<PersonSkeletonAnimator>();

    /// <summary>
    /// Speaks the lines the controller has not spoken yet and calls <paramref name="OnPhrasesEnd"/> once all are
    /// spoken; with nothing left to say that happens before this call returns.
    /// </summary>
    public void TalkPhrases(PhraseSetController setController, Action? OnPhrasesEnd, bool animation = true)
    {
        if (animation)
        {
            var animator = _animator ??= GameObject.RequireComponent<PersonSkeletonAnimator>();
            setController.OnStartPhrase += animator.SwitchAnimation;
            setController.OnEndPhrase += animator.SwitchAnimation;
        }
        SpokenLines.Follow(GameObject, setController);
        StartRoutine(Talking(this, setController, OnPhrasesEnd));
    }

    /// <summary>The talk of either kind of talker: speak on the talker's own object, then report the end.</summary>
    internal static IEnumerator Talking(Component talker, PhraseSetController lines, Action? end)
    {
        talker.StartRoutine(lines._PlayPhrases());
        while (!lines.IsAllPhrasesPlayed()) yield return null;
        end?.Invoke();
    }
}
