using Dromble.Engine.Animation;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// The state machine of a walking family character, on the figure's own motions: a walk flag walks, runs or
/// carries, "sitIdle" sits, "IdleTalking" talks, and with every flag off the figure stands idle.
/// </summary>
public static class FamilyAnimator
{
    public const string IdleTalking = "IdleTalking";
    public const string SitIdle = "sitIdle";
    public const string RandomOffset = "RandomOffset";

    private const float Fade = 0.2f;

    private static readonly string[] Flags =
        Enum.GetNames<WalkAnimType>().Append(SitIdle).Append(IdleTalking).ToArray();

    /// <summary>Each state and the flag that leads to it, first match first; idle takes every flag off.</summary>
    private static readonly (string State, string Flag)[] Ways =
    {
        ("run", nameof(WalkAnimType.Run)),
        ("run", nameof(WalkAnimType.SpecRun)),
        ("carry", nameof(WalkAnimType.BagWalk)),
        ("walk", nameof(WalkAnimType.Walk)),
        ("sit", SitIdle),
        ("talk", IdleTalking),
    };

    public static AnimatorController Controller(RigData figure)
    {
        var controller = new AnimatorController(figure.Name + " walker");
        foreach (var flag in Flags) controller.Bool(flag);
        controller.Float(RandomOffset);
        foreach (var state in new[] { "idle", "walk", "run", "carry", "sit", "talk" })
            controller.AddState(state, new RigMotion(figure.Animation(state), loop: true));
        // A way is taken only while no flag before it holds, so a character that talks on the move keeps walking.
        for (var i = 0; i < Ways.Length; i++)
        {
            var way = controller.AddTransition(null, Ways[i].State).When(Ways[i].Flag).Fade(Fade);
            foreach (var (_, before) in Ways.Take(i)) way.When(before, ConditionMode.IfNot);
        }
        var idle = controller.AddTransition(null, "idle").Fade(Fade);
        foreach (var flag in Flags) idle.When(flag, ConditionMode.IfNot);
        return controller;
    }
}
