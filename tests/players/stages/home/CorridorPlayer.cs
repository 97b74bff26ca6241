using Dromble.Players.Shell;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Stages.Home.Corridor;

namespace Dromble.Players.Stages.Home;

/// <summary>
/// Taps a sibling on the choice screen, then, through the whole race out and back, taps the screen to jump
/// whenever a toy comes up just ahead of its runner, and taps on through the finish panel.
/// </summary>
public sealed class CorridorPlayer : IScriptedPlayer
{
    /// <summary>A toy this far ahead of the runner's feet is the moment to jump, world units.</summary>
    private const float JumpFrom = 0.85f;
    private const float JumpUntil = 1.4f;

    public string Scene => "s7CorridorUpdate";

    public float TimeLimit => 420;

    /// <summary>Which sibling the player races as.</summary>
    public bool ChooseDava { get; init; } = true;

    /// <summary>When false the player never jumps, and its runner trips over every toy.</summary>
    public bool Jumps { get; init; } = true;

    /// <summary>
    /// When set, the hand taps as a small child does: once for each toy that comes up, when it judges the toy
    /// near, which it does only roughly, and never sooner than 0.8 to 1.2 s after its last tap. The seed makes
    /// the child's misjudgements repeatable.
    /// </summary>
    public int? ChildSeed { get; init; }

    /// <summary>How far ahead of its runner a child sees a toy as near enough to jump, world units.</summary>
    public const float ChildJudgesFrom = 0.5f;
    public const float ChildJudgesUntil = 4f;

    /// <summary>The child's taps in the race, with the game time of each.</summary>
    public List<double> Taps { get; } = new();

    public IEnumerable<Gesture> Play(Hand hand)
    {
        CoridorController Race() => CoridorController.Instance ?? throw new InvalidOperationException("The corridor has no controller.");
        ChooseCharacter? Chooser() => Race().choosFader.GetComponentsInChildren<ChooseCharacter>().SingleOrDefault(c => c.dava == ChooseDava);
        bool Finished() => Race()._finishPanel.ActiveInHierarchy;

        yield return hand.Until(() => CoridorController.Instance is not null, "the choice screen");
        yield return hand.Wait(1);
        // A child may have picked a sibling already; then the race is on without a choice to make.
        if (Chooser() is { } chooser) yield return hand.TapWorld(chooser.Transform.Position2 + new Vector2(0, 1.4f));

        var child = ChildSeed is { } seed ? new Random(seed) : null;
        Collider2D? tappedFor = null;
        while (!Finished())
        {
            if (child is null) yield return hand.Until(() => Finished() || (Jumps && TimeToJump(Race())), "a toy ahead or the finish", timeout: 400);
            else
            {
                var ready = Taps.LastOrDefault(-10) + 0.8 + 0.4 * child.NextDouble();
                var near = ChildJudgesFrom + (ChildJudgesUntil - ChildJudgesFrom) * (float)child.NextDouble();
                yield return hand.Until(() => Finished() || (hand.Game.Clock.Time >= ready && ToyComing(Race(), near, tappedFor) is not null),
                    "a toy coming or the finish", timeout: 400);
                if (!Finished()) tappedFor = ToyComing(Race(), near, tappedFor);
            }
            if (Finished()) break;
            Taps.Add(hand.Game.Clock.Time);
            yield return hand.Tap(hand.ToScreen(Camera.Main!.Transform.Position2 + new Vector2(0, 2.5f)));
            if (child is null) yield return hand.Until(() => !Race().Chosen.isJump, "the jump to land", timeout: 5);
        }
        foreach (var g in FinishCard.Press(hand, () => Race()._finishPanel)) yield return g;
    }

    /// <summary>A toy not yet tapped for, within <paramref name="near"/> ahead of the child's runner while it races.</summary>
    private static Collider2D? ToyComing(CoridorController race, float near, Collider2D? tappedFor)
    {
        var runner = race.Chosen;
        if (!runner.IsActiveAndEnabled || !runner.isPlayer || !runner.canChangePosition || !race.isRaceMovingAllowed) return null;
        var toy = Physics2D.Raycast(runner._parent.Position2, runner.rayDirection, near)?.Collider;
        return toy == tappedFor ? null : toy;
    }

    private static bool TimeToJump(CoridorController race)
    {
        var runner = race.Chosen;
        if (!runner.IsActiveAndEnabled || !runner.isPlayer || runner.isJump || !runner.canChangePosition) return false;
        return Physics2D.Raycast(runner._parent.Position2, runner.rayDirection, JumpUntil) is { } hit && hit.Distance >= JumpFrom;
    }
}
