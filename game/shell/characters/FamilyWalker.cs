using Dromble.Game.Cast;
using EngineAnimator = Dromble.Engine.Animation.Animator;

namespace Dromble.Game.Shell.Characters;

/// <summary>Makes a living figure into a walking family character of the early stages.</summary>
public static class FamilyWalker
{
    /// <summary>
    /// Adds the state machine on the figure's own motions and the character, walking at the figure's ground
    /// speed unless the scene sets another one (the stride then keeps pace).
    /// </summary>
    public static PlayerController Of(Figure figure, PlayerType type = PlayerType.bIni)
    {
        var o = figure.GameObject;
        o.AddComponent(new EngineAnimator { Controller = FamilyAnimator.Controller(figure.Animation.Data) });
        var walker = new PlayerController { playerType = type, walkSpeed = figure.WalkSpeed };
        return o.AddComponent(walker);
    }

    /// <summary>
    /// The figure's character, made the first time it is asked for: it speaks and walks as any family
    /// character does, but has no state machine of its own, so the stage keeps playing the figure's
    /// animations. A stage animator on the figure with <paramref name="talkFlag"/> has that flag on while a
    /// line sounds.
    /// </summary>
    public static PlayerController Speaker(Figure figure, string talkFlag = FamilyAnimator.IdleTalking) =>
        figure.GetComponent<PlayerController>() ?? figure.GameObject.AddComponent(new PlayerController { walkSpeed = figure.WalkSpeed, TalkFlag = talkFlag });
}
