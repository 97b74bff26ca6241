using Dromble.Engine.Animation;

namespace Dromble.Game.Shell;

/// <summary>Whenever the dog's animator enters its idle states, its choice of idle starts again from the first.</summary>
public sealed class ZazorIdleSMB
{
    public const string IdleIndex = "IdleIndex";

    /// <summary>Puts the behaviour on a state of the dog's animator.</summary>
    public static void AttachTo(AnimatorNode state)
    {
        var before = state.OnEnter;
        state.OnEnter = animator =>
        {
            before?.Invoke(animator);
            new ZazorIdleSMB().OnStateMachineEnter(animator);
        };
    }

    public void OnStateMachineEnter(Animator animator) => animator.SetInteger(IdleIndex, 0);
}
