using System.Collections;
using Dromble.Engine;
using EngineAnimator = Dromble.Engine.Animation.Animator;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// The animator of a figure driven by a state machine: a switch sets the trigger named after the state; the
/// machine's own transitions do the rest.
/// </summary>
public sealed class PersonAnimator : Component
{
    /// <summary>An idle state counts as played through at half its length.</summary>
    private const float IdleEnd = 0.5f;

    private AnimatorState animatorState;
    private EngineAnimator? _animator;

    public AnimatorState GetState() => animatorState;

    protected override void Awake() => _animator = GetComponent<EngineAnimator>();

    protected override void Start()
    {
        if (_animator is null) Engine.Log.Error("There is no animator on object");
    }

    /// <summary>Sets the state's trigger; this kind of figure takes no loop flag, end callback or keys.</summary>
    public void SwitchAnimation(AnimatorState state, bool loop = true, Action? callback = null, List<AnimationKeySimulator>? animKeys = null)
    {
        animatorState = state;
        if (_animator is null) return;
        var name = state.ToString();
        if (_animator.Controller.Parameters.ContainsKey(name)) _animator.SetTrigger(name);
        else Engine.Log.Warning($"Animator \"{_animator.Controller.Name}\" has no trigger \"{name}\".");
    }

    /// <summary>Waits for a state to begin, then for it to play through (an idle: to its half).</summary>
    public IEnumerator _Waiter(string animName, Action? actionWhenStartAnimation, Action? actionWhenAnimationEnd)
    {
        var animator = _animator ?? GameObject.RequireComponent<EngineAnimator>();
        while (!animator.GetCurrentStateInfo().IsName(animName)) yield return null;
        actionWhenStartAnimation?.Invoke();
        var end = animatorState == AnimatorState.Idle ? IdleEnd : 1;
        while (animator.GetCurrentStateInfo() is var info && info.IsName(animName) && info.NormalizedTime < end) yield return null;
        actionWhenAnimationEnd?.Invoke();
    }
}
