using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell.Hints;
using Dromble.Game.Stages.Home;
using Dromble.Game.Stages.Home.Corridor;
using Dromble.Players;
using Dromble.Tests.Game.Shell.Hints;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>
/// Every home stage that waits for the child helps a child who does nothing: the stage is opened, played up to
/// the moment it asks for a move, and then left alone until its hint comes: the line said, and the finger on
/// what to touch. The cut-scenes ask for nothing.
/// </summary>
public class IdleHintTests
{
    /// <summary>A stage's hint: when it starts waiting for the child, how long it may take, its line and where the finger goes.</summary>
    private sealed record Expected(Func<bool> Asking, Func<float> Within, Func<string> Line, Func<Vector2> Target);

    private static readonly Dictionary<string, Expected> Hints = new()
    {
        // The ticket's first side: the finger shows the rub and the father says what to do.
        ["s2LivingRoom"] = new(
            () => Cleaning.Instance?.cleaningStarted == true && NewLivingRoomController.Instance?.erasedNum == 0,
            () => NewLivingRoomController.HintDelay + 1,
            () => NewLivingRoomController.HintLine,
            () => NewLivingRoomController.Instance!._fingerPosition),
        // Dava asks the child to choose while the finger taps on the next game.
        ["s4ChoosingScreen"] = new(
            () => ChoosingScreen.Instance is not null,
            () => 15,
            () => ChoosingScreen.Reminder,
            () => ChoosingScreen.Instance!.buttonImages[ChoosingScreen.Instance.NextChoice()].Transform.Position2),
        // Once the list is read, the finger shows the button that puts it away and the mother says so.
        ["s5FindThings"] = new(
            () => FindThings.instance?.isStarted == true,
            () => FindThings.instance!.nextThingInterval + 1,
            () => FindThings.NoteHintLine,
            () => FindThings.instance!.note.ButtonPosition),
        // The finger takes the first thing on the floor to its case and Revu names the case.
        ["s6ThingsSorting"] = new(
            () => ThingsSorting.Instance?.isTouchAllow == true,
            () => CarryHint.HintDelay + 1,
            () => FirstOnTheFloor().hintPhrase,
            () => FirstOnTheFloor().GetComponent<Collider2D>()!.Bounds.Center),
        // On the choice screen Dava asks the child to pick a runner, and the finger taps on her.
        ["s7CorridorUpdate"] = new(
            () => CoridorController.Instance is not null,
            () => CoridorController.ChoiceReminderFirst + 0.5f,
            () => CoridorController.ChoiceReminder,
            () => GameObject.FindObjectsOfType<ChooseCharacter>().Single(c => c.dava).GetComponent<Collider2D>()!.Bounds.Center),
    };

    public static TheoryData<string> Stages => new(Hints.Keys);

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_child_who_waits_gets_the_stage_s_hint(string scene)
    {
        var expected = Hints[scene];
        using var game = new Headless(DrombleGame.Catalog(), rasterize: true);
        // Left untouched until the stage asks for the child's move.
        game.Play(Arrive.At(scene).Then(hand => [hand.Until(expected.Asking, "the stage to ask for a move", timeout: 120)]));

        var asked = game.Engine.Clock.Time;
        var within = expected.Within();
        game.RunUntil(() => Shown() is not null && Voice(expected.Line()), within, $"the hint of {scene}");

        Assert.InRange(game.Engine.Clock.Time - asked, 0, within);
        var finger = Shown()!;
        Assert.InRange(Vector2.Distance(finger.Transform.Position2, expected.Target()), 0, 0.05f);
        // A frame on, once its rig is posed, the finger shows in front of the stage.
        game.Run(0.2f);
        Assert.True(Seen(game, finger), "the finger is not seen");
        Assert.Empty(game.Errors);
    }

    /// <summary>The finger changes what the screen shows about its fingertip: it is drawn in front of the stage.</summary>
    private static bool Seen(Headless game, Finger finger)
    {
        var with = DrawnFrame.Of(game.Engine);
        finger.GameObject.SetActive(false);
        var without = DrawnFrame.Of(game.Engine);
        finger.GameObject.SetActive(true);
        var tip = game.ToScreen(finger.Transform.Position2);
        var box = with.Height / 8;
        return with.Changed(without, (int)tip.X - box / 2, with.Height - (int)tip.Y - box, box, box + box / 2) > box * box / 10;
    }

    private static Finger? Shown() => GameObject.FindObjectsOfType<IdleHint>().Select(h => h.Finger).FirstOrDefault(f => f is not null);

    private static ThingToSort FirstOnTheFloor() => GameObject.FindObjectsOfType<ThingToSort>().First(t => t.GameObject.ActiveSelf);

    private static bool Voice(string clip) => AudioController.IsSoundPlaying(clip, StreamGroup.VOICE);
}
