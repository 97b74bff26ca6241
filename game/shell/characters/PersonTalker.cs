/*
 * Speaks a phrase set through the routine it shares with PersonSkeletonTalker, while the
 * controller's start and end events set triggers through PersonAnimator.
 */
using Dromble.Engine;

namespace Dromble.Game.Shell.Characters;

/// <summary>The talker of a figure driven by a state machine: the same calls as <see cref="PersonSkeletonTalker"/>.</summary>
public sealed class PersonTalker : Component
{
    private PersonAnimator? _animator;

    protected override void Awake() => _animator = GetComponent<PersonAnimator>();

    public void TalkPhrases(PhraseSetController setController, Action? OnPhrasesEnd, bool animation = true)
    {
        // Subscribed before the routine starts, so the first line's talking state is not missed;
        // without animation the lines sound and no state is switched.
        if (animation)
        {
            var animator = _animator ??= GameObject.RequireComponent<PersonAnimator>();
            setController.OnStartPhrase += animator.SwitchAnimation;
            setController.OnEndPhrase += animator.SwitchAnimation;
        }
        SpokenLines.Follow(GameObject, setController);
        StartRoutine(PersonSkeletonTalker.Talking(this, setController, OnPhrasesEnd));
    }
}
