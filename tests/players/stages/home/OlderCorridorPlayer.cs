using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Home.Corridor.Older;

namespace Dromble.Players.Stages.Home;

/// <summary>
/// Plays the corridor race's older form: taps a sibling, then taps the screen whenever a toy of its runner's
/// lane comes up just ahead of the runner's feet, until the race is over and the hub is on its way.
/// </summary>
public static class OlderCorridorPlayer
{
    /// <summary>The span ahead of the feet, world units, in which a tap carries the runner over a toy.</summary>
    private const float JumpFrom = 0.9f;
    private const float JumpUntil = 1.6f;

    public static IEnumerable<Gesture> Play(Hand hand, bool chooseDava)
    {
        CoridorController Race() => CoridorController.instance ?? throw new InvalidOperationException("The older race has no controller.");
        yield return hand.Until(() => CoridorController.instance is not null, "the choice screen");
        yield return hand.Wait(1);
        var chooser = Race().choosFader.GetComponentsInChildren<ChooseCharacter>().Single(c => c.dava == chooseDava);
        yield return hand.TapWorld(chooser.Transform.Position2 + new Vector2(0, 1.4f));
        while (!Race().Finished)
        {
            yield return hand.Until(() => Race().Finished || TimeToJump(Race()), "a toy ahead or the end", timeout: 300);
            if (Race().Finished) break;
            yield return hand.Tap(hand.ToScreen(Camera.Main!.Transform.Position2 + new Vector2(0, 2.5f)));
            yield return hand.Until(() => Race().Finished || !Race().Chosen.isGrounded || !TimeToJump(Race()), "the jump", timeout: 3);
        }
    }

    /// <summary>Whether a toy the child's runner would trip on is in the span ahead of its feet while it can jump.</summary>
    public static bool TimeToJump(CoridorController race)
    {
        var runner = race.Chosen;
        if (!race.tapController.ActiveInHierarchy || !runner.jumpAllow || !runner.isGrounded || !race.isRaceMovingAllowed) return false;
        var feet = runner._perent.Position.X;
        var way = race.isReverve ? -1 : 1;
        foreach (var toy in race.race.GameObject.GetComponentsInChildren<Obstacle>())
        {
            if (toy.passed || toy.GameObject.Tag != runner.obstaclesTag) continue;
            var box = toy.GetComponent<Collider2D>()!.Bounds;
            var ahead = way > 0 ? box.Min.X - feet : feet - box.Max.X;
            if (ahead is >= JumpFrom and <= JumpUntil) return true;
        }
        return false;
    }
}
