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
}
