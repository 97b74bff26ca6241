/*
 * Runs IdleHint components on made-up stages and checks when a hint comes, what takes it away and
 * how its finger is shared. After its quiet spell, or when asked through Give or GiveAfter, a
 * component calls Next for a Hint, which shows a pooled finger and may have a speaker say lines
 * first. Tests advance time and read Finger, HintsGiven and the pool. Most use a HintFixture,
 * while the speech test registers the finger template on a SoundFixture's engine and the drawing
 * test on a rasterizing Headless.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Dromble.Players;
using Dromble.Tests.Framework.Audio;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Shell.Hints;

public class IdleHintComponentTests
{
    /// <summary>
    /// Neither coordinate is zero, so a finger left at the origin is noticed, and -Target can mark
    /// a second hint's finger.
    /// </summary>
    private static readonly Vector2 Target = new(2, 1);

    private static IdleHint Hinting(IdleHint hint, string name = "stage") => IdleHint.AddTo(new GameObject(name), hint);

    /// <summary>
    /// The destroyed check comes first so that GameObject is not read on a dead finger.
    /// ActiveInHierarchy also leaves out a finger whose parent is switched off.
    /// </summary>
    private static Finger[] Showing() => FingerManager.Fingers.Where(f => !f.IsDestroyed && f.GameObject.ActiveInHierarchy).ToArray();

    [Fact]
    public void A_hint_comes_after_its_quiet_spell_on_its_target_and_any_press_takes_it_away()
    {
        using var hints = new HintFixture();
        var hint = Hinting(new IdleHint { Delay = 3, Next = () => Hint.Show(HintGesture.Tap(Target)) });

        // The waits straddle the 3 s delay: nothing at 2.9 s, a finger at 3.1 s. The same pair
        // after the press shows that the count began again from zero.
        hints.Run(2.9f);
        Assert.Null(hint.Finger);
        hints.Run(0.2f);
        var finger = Assert.IsType<Finger>(hint.Finger);
        Assert.Equal(Target, finger.Transform.Position2);
        Assert.Equal("Tap", finger.Skeleton.State.GetCurrent(0)?.Animation.Name);

        // A press anywhere, even one that lands on nothing, starts the quiet spell again.
        hints.Game.Tap(new Vector2(10, 10));
        Assert.Null(hint.Finger);
        Assert.Empty(Showing());
        hints.Run(2.9f);
        Assert.Null(hint.Finger);
        hints.Run(0.2f);
        Assert.NotNull(hint.Finger);
        Assert.Equal(2, hint.HintsGiven);

        // So does a click pressed and let go between two frames.
        var click = new FrameInput { Pointer = new Vector2(10, 10), PointerPressed = true };
        // The press lasts a single frame and the next step carries no pointer input, so a check
        // for a held pointer alone would miss it.
        hints.Game.Engine.Step(click, Headless.FrameTime);
        hints.Game.Step();
        Assert.Null(hint.Finger);
        Assert.Empty(hints.Game.Errors);
    }

    [Fact]
    public void A_hint_given_a_moment_later_outlasts_the_presses_meanwhile_and_a_rest_calls_it_off()
    {
        using var hints = new HintFixture();
        // Without a Delay no hint comes unasked during this test, so HintsGiven counts just the
        // GiveAfter calls that came due.
        var hint = Hinting(new IdleHint { Next = () => Hint.Show(HintGesture.Tap(Target)) });

        // Asked for by the stage's answer to a press: that press and the next leave it coming.
        hint.GiveAfter(0.5f);
        hints.Game.Tap(new Vector2(10, 10));
        hints.Run(0.3f);
        Assert.Null(hint.Finger);
        hints.Run(0.3f);
        Assert.NotNull(hint.Finger);
        Assert.Equal(1, hint.HintsGiven);

        // The stage's own rest takes back one still coming; a second ask replaces the first.
        hint.Rest();
        hint.GiveAfter(0.5f);
        hints.Run(0.2f);
        hint.Rest();
        // The rest came 0.2 s into the wait, so this second runs well past the moment the hint was
        // due.
        hints.Run(1);
        hint.GiveAfter(0.5f);
        hints.Run(0.2f);
        hint.GiveAfter(0.5f);
        // The first ask would have come due at 0.5 s, and this reaches 0.6 s with nothing given.
        // The second, made at 0.2 s, is due at 0.7 s and has come by 0.8 s.
        hints.Run(0.4f);
        Assert.Equal(1, hint.HintsGiven);
        hints.Run(0.2f);
        Assert.Equal(2, hint.HintsGiven);
        Assert.NotNull(hint.Finger);
    }

    [Theory]
    // Counted from each hint's start: at 2, 4 and 6 s.
    [InlineData(false, 3)]
    // Counted from each hint's end, its finger showing 1 s: at 2 and 5 s.
    [InlineData(true, 2)]
    public void Hints_come_again_counted_from_the_start_or_the_end_of_the_last(bool afterHint, int given)
    {
        using var hints = new HintFixture();
        var hint = Hinting(new IdleHint
        {
            Delay = 2,
            RepeatAfterHint = afterHint,
            Next = () => Hint.Show(HintGesture.Tap(Target), seconds: 1),
        });
        // The last 0.1 s lets the hint due at 6 s arrive. Counted from the end, the second finger
        // shows from 5 to 6 s, so a third is not due before 8 s.
        hints.Run(6.1f);
        Assert.Equal(given, hint.HintsGiven);
    }

    [Fact]
    public void While_the_stage_does_not_wait_for_the_child_no_hint_comes_and_one_showing_goes()
    {
        using var hints = new HintFixture();
        var waiting = false;
        var hint = Hinting(new IdleHint { Delay = 1, Waiting = () => waiting, Next = () => Hint.Show(HintGesture.Tap(Target)) });
        hints.Run(5);
        Assert.Equal(0, hint.HintsGiven);

        // The quiet spell starts only now. Had the 5 s before it counted, the hint would come at
        // once instead of after another second.
        waiting = true;
        hints.Run(0.9f);
        Assert.Null(hint.Finger);
        hints.Run(0.2f);
        Assert.NotNull(hint.Finger);

        waiting = false;
        hints.Game.Step();
        Assert.Null(hint.Finger);
        Assert.Empty(Showing());
    }

    [Fact]
    public void Hints_of_one_stage_keep_to_one_finger_however_many_are_given()
    {
        using var hints = new HintFixture();
        var stage = new GameObject("stage");
        var taps = IdleHint.AddTo(stage, new IdleHint { Delay = 0.5f, Next = () => Hint.Show(HintGesture.Tap(Target)) });
        var other = IdleHint.AddTo(stage, new IdleHint { Next = () => Hint.Show(HintGesture.Tap(-Target)) });
        hints.Run(10);
        // Ten seconds hold 20 delays of 0.5 s; asking for 19 leaves room for frame rounding.
        Assert.True(taps.HintsGiven >= 19);

        // The stage's own hint takes the finger over; the first one, resting, leaves it alone.
        other.Give();
        hints.Game.Step();
        taps.Rest();
        var finger = Assert.Single(Showing());
        Assert.Equal(-Target, finger.Transform.Position2);
        // The whole pool, hidden fingers included, still holds one after all those hints, so each
        // new hint reused it.
        Assert.Single(FingerManager.Fingers);
        Assert.Empty(hints.Game.Errors);
    }

    [Fact]
    public void A_carry_gives_its_finger_back_when_done_and_chained_gestures_play_in_turn()
    {
        using var hints = new HintFixture();
        var hint = Hinting(new IdleHint
        {
            Next = () => Hint.Show(HintGesture.Tap(Target, times: 2).Then(HintGesture.Carry(Vector2.Zero, new Vector2(4, 0), 1))),
        });
        hint.Give();
        hints.Game.Step();
        Assert.Equal(Target, hint.Finger!.Transform.Position2);
        // Two taps and the press come first, then half of the 1 s carry from 0 to 4, which puts
        // the finger near x = 2.
        hints.Run(2 * FingerUtils.TAP_ANIM_LENGTH + FingerUtils.TAP_DOWN_ANIM_LENGTH + 0.5f);
        Assert.InRange(hint.Finger!.Transform.Position2.X, 0.5f, 3.5f);
        // Enough time for the rest of the carry and the lift. The finished hint then lets go of
        // its finger, without a press or a rest to end it.
        hints.Run(2);
        Assert.Null(hint.Finger);
        Assert.True(FingerManager.Fingers.Single().isAvaliable);
    }

    [Fact]
    public void Its_speaker_says_the_lines_in_turn_the_finger_follows_them_and_a_press_lets_a_line_finish()
    {
        using var voices = new SoundFixture().Clip("English", "x-1", 1).Clip("English", "x-2", 1).Start();
        FingerTemplate.Register(voices.Engine);
        var father = Family.Father(default);
        var hint = Hinting(new IdleHint
        {
            Delay = 1,
            Repeat = 1,
            RepeatAfterHint = true,
            Speaker = FamilyWalker.Speaker(father),
            Next = () => Hint.Show(HintGesture.Tap(Target)) with { Lines = new[] { "x-1", "x-2" }, FingerAfterLines = true },
        });
        // After the 1 s delay, x-1 runs from about 1 to 2 s and x-2 from 2 to 3 s, so the checks
        // fall at 1.1, 2.1 and 3.1 s. FingerAfterLines keeps the finger back until both are said.
        voices.Run(1.1f);
        Assert.True(Saying("x-1"));
        Assert.True(father.IsSpeaking);
        Assert.Null(hint.Finger);
        voices.Run(1);
        Assert.True(Saying("x-2"));
        Assert.False(Saying("x-1"));
        voices.Run(1);
        Assert.NotNull(hint.Finger);
        Assert.False(father.IsSpeaking);

        // Counted from the end of the lines, the next hint comes a second later.
        voices.Run(0.8f);
        Assert.Equal(1, hint.HintsGiven);
        voices.Run(0.4f);
        Assert.Equal(2, hint.HintsGiven);
        // The press lands early in the second hint's x-1. Half a second later that line is still
        // playing, though no finger has come.
        voices.Game.Tap(new Vector2(10, 10));
        voices.Run(0.5f);
        Assert.True(Saying("x-1"));
        Assert.Null(hint.Finger);
        Assert.Empty(voices.Errors);
    }

    private static bool Saying(string clip) => AudioController.IsSoundPlaying(clip, StreamGroup.VOICE);

    [Fact]
    public void The_finger_is_seen_where_the_hint_points()
    {
        // DrawnFrame skips a quad whose texture hands back no pixels, so this game is made with
        // rasterizing on.
        using var game = new Headless(rasterize: true);
        FingerTemplate.Register(game.Engine);
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { OrthographicSize = 5 });
        var hint = Hinting(new IdleHint { Delay = 1, Next = () => Hint.Show(HintGesture.Tap(Target)) });
        game.Run(0.5f);
        // Taken before the 1 s delay is up, this frame has no finger and serves as the one to
        // compare with.
        var before = DrawnFrame.Of(game.Engine);
        game.Run(1.2f);
        Assert.NotNull(hint.Finger);
        var shown = DrawnFrame.Of(game.Engine);

        // The fingertip is at the target; the hand reaches up and right of it.
        var tip = game.ToScreen(Target);
        var box = (int)(game.Engine.Screen.Height * 0.15f);
        // ToScreen counts y upward and DrawnFrame downward, hence the subtraction from the height.
        // The area is one box wide, centred on the tip, and reaches one box above it and half a
        // box below. On a 600-pixel screen the box is 90, so more than 810 of 12150 pixels must
        // change.
        var changed = shown.Changed(before, (int)tip.X - box / 2, shown.Height - (int)tip.Y - box, box, box + box / 2);
        Assert.True(changed > box * box / 10, $"only {changed} pixels show the finger");
        // The top left corner must stay as it was, which rules out a change of the whole picture
        // passing for a finger.
        Assert.Equal(0, shown.Changed(before, 0, 0, box, box));
    }
}
