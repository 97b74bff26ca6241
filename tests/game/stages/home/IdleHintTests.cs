using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Stages.Home;
using Dromble.Game.Stages.Home.Corridor;
using Dromble.Players;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>
/// Every home stage that waits for the child helps a child who does nothing: the stage is opened, played up to
/// the moment it asks for a move, and then left alone until its hint comes. The cut-scenes ask for nothing.
/// </summary>
public class IdleHintTests
{
    /// <summary>A stage's hint: when it starts waiting for the child, how long it may take, and what shows it.</summary>
    private sealed record Hint(Func<bool> Asking, Func<float> Within, Func<bool> Given);

    private static readonly Dictionary<string, Hint> Hints = new()
    {
        // The ticket's first side: the finger shows the rub and the father says what to do.
        ["s2LivingRoom"] = new(
            () => Cleaning.Instance?.cleaningStarted == true && NewLivingRoomController.Instance?.erasedNum == 0,
            () => 10 + 1,
            () => NewLivingRoomController.Instance!._finger.GameObject.ActiveInHierarchy && Voice("p-7")),
        // Dava asks the child to choose while the finger taps on the next game.
        ["s4ChoosingScreen"] = new(
            () => ChoosingScreen.Instance is not null,
            () => 15,
            () => ChoosingScreen.Instance!.Finger is { GameObject.ActiveInHierarchy: true } && AudioController.IsSoundPlaying("lz-14", StreamGroup.VOICE)),
        // Once the list is read, the finger shows the button that puts it away and the mother says so.
        ["s5FindThings"] = new(
            () => FindThings.instance?.isStarted == true,
            () => FindThings.instance!.nextThingInterval + 1,
            () => FindThings.instance!._finger.GameObject.ActiveInHierarchy && Voice(FindThings.NoteHintLine)),
        // The finger carries a thing to its case and Revu names the case.
        ["s6ThingsSorting"] = new(
            () => ThingsSorting.Instance?.isTouchAllow == true,
            () => SortingHint.HintDelay + 1,
            () => GameObject.FindObjectOfType<SortingHint>() is { HintsGiven: > 0 } hint && hint._finger.GameObject.ActiveInHierarchy
                && hint._things.Any(t => Voice(t.hintPhrase))),
        // On the choice screen Dava asks the child to pick a runner.
        ["s7CorridorUpdate"] = new(() => CoridorController.Instance is not null, () => 2.5f, () => Voice("lz-14")),
    };

    public static TheoryData<string> Stages => new(Hints.Keys);

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_child_who_waits_gets_the_stage_s_hint(string scene)
    {
        var hint = Hints[scene];
        using var game = new Headless(DrombleGame.Catalog());
        // Left untouched until the stage asks for the child's move.
        game.Play(Arrive.At(scene).Then(hand => [hand.Until(hint.Asking, "the stage to ask for a move", timeout: 120)]));

        var asked = game.Engine.Clock.Time;
        var within = hint.Within();
        game.RunUntil(hint.Given, within, $"the hint of {scene}");

        Assert.InRange(game.Engine.Clock.Time - asked, 0, within);
        Assert.Empty(game.Errors);
    }

    private static bool Voice(string clip) => AudioController.IsSoundPlaying(clip, StreamGroup.VOICE);
}
