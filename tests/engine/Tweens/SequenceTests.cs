/*
 * Plays sequences of tweens in a headless game with small fixed steps and checks positions and
 * callbacks at chosen moments. A sequence is built completely first, as it cannot change once it
 * plays; its parts get their places on the timeline then, and stepping the game moves it along.
 * The tweens that are checked midway are linear, so each expected value can be worked out by hand
 * from the time passed.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class SequenceTests
{
    private const float Step = 0.05f;

    [Fact]
    public void Append_join_insert_intervals_and_callbacks_keep_their_places_on_the_timeline()
    {
        using var game = new Headless();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var calls = new List<string>();
        var clock = 0f;
        // Reads the clock when the callback runs. The clock is moved before the game is stepped,
        // so the note carries the time at the end of that step.
        void Note(string what) => calls.Add($"{what}@{clock:0.00}");

        // Before the last shift, a moves over 0 to 1, b joins it over 0 to 0.5, the gap ends at
        // 1.5 and a moves again until 2.5. The inserted move covers 0.25 to 0.75. The prepended
        // half second moves all of these later, so the whole lasts 3.
        var seq = Tweens.Sequence()
            .AppendCallback(() => Note("begin"))
            .Append(a.MoveXTo(1, 1).SetEase(Ease.Linear))
            .Join(b.MoveXTo(2, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("after-gap"))
            .Append(a.MoveXTo(3, 1).SetEase(Ease.Linear).OnStart(() => Note("second-move")))
            .Insert(0.25f, b.MoveYTo(1, 0.5f).SetEase(Ease.Linear))
            .PrependInterval(0.5f)
            .OnComplete(() => Note("done"));
        Assert.Equal(3f, seq.Duration, 4);

        void RunTo(float seconds)
        {
            // The small margin keeps rounding in the summed clock from causing one step too many.
            while (clock < seconds - 1e-4f)
            {
                clock += Step;
                game.Step(Step);
            }
        }

        RunTo(0.5f);
        Assert.Equal(0f, a.Position.X, 4);
        RunTo(1f);
        // At 1.0 a is halfway through its move from 0.5 to 1.5, and b is halfway through its
        // upward move from 0.75 to 1.25.
        Assert.Equal(0.5f, a.Position.X, 3);
        Assert.Equal(0.5f, b.Position.Y, 3);
        RunTo(1.9f);
        Assert.Equal(1f, a.Position.X);
        Assert.Equal(new Vector2(2, 1), b.Position2);
        RunTo(2.5f);
        Assert.Equal(2f, a.Position.X, 3);
        RunTo(3.1f);
        Assert.Equal(3f, a.Position.X);
        // Both calls at 2.00 fall in one step, and the callback appended first must come first.
        Assert.Equal(new[] { "begin@0.50", "after-gap@2.00", "second-move@2.00", "done@3.00" }, calls);
    }

    [Fact]
    public void An_endless_restarting_there_and_back_sequence_repeats_its_cycle()
    {
        using var game = new Headless();
        var arrow = new GameObject("arrow").Transform;
        arrow.LocalPosition = new Vector3(1, 0, 0);
        var cycles = 0;
        Tweens.Sequence()
            .Append(arrow.LocalMoveXTo(1 + 3 * -1f, 0.6f))
            .Append(arrow.LocalMoveXTo(1, 0.6f))
            .SetLoops(-1)
            .OnStepComplete(() => cycles++);

        var lows = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            game.Run(0.6f, Step);
            lows.Add(arrow.LocalPosition.X);
            game.Run(0.6f, Step);
            Assert.Equal(1f, arrow.LocalPosition.X, 3);
        }
        Assert.All(lows, x => Assert.Equal(-2f, x, 3));
        // One more step makes sure the end of the fifth cycle is counted even if rounding left it
        // just ahead. A sixth would need another 1.2 seconds.
        game.Step(Step);
        Assert.Equal(5, cycles);
    }

    [Fact]
    public void A_looping_sequence_starts_its_tweens_again_each_cycle_and_yoyo_plays_them_back()
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        var starts = 0;
        var ends = 0;
        var atZero = 0;
        Tweens.Sequence()
            .AppendCallback(() => atZero++)
            .Append(thing.MoveXTo(4, 1).SetEase(Ease.Linear).OnStart(() => starts++).OnComplete(() => ends++))
            .SetLoops(3);
        game.Run(3.2f, Step);
        Assert.Equal((3, 3, 3), (starts, ends, atZero));
        Assert.Equal(4f, thing.Position.X);

        var other = new GameObject("other").Transform;
        Tweens.Sequence()
            .Append(other.MoveXTo(1, 0.5f).SetEase(Ease.Linear))
            .Append(other.MoveYTo(1, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // At 1.25 the way back has run for 0.25, so the last move, y, is half undone. At 1.75 y is
        // back at 0 and x is half undone, and by 2.25 both are at 0.
        game.Run(1.25f, Step);
        Assert.Equal(new Vector2(1, 0.5f), other.Position2);
        game.Run(0.5f, Step);
        Assert.Equal(0.5f, other.Position.X, 3);
        game.Run(0.5f, Step);
        Assert.Equal(Vector2.Zero, other.Position2);
    }

    [Fact]
    public void A_sequence_inside_a_sequence_plays_its_loops_in_its_place_and_restart_rewinds_without_callbacks()
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        var calls = 0;
        var inner = Tweens.Sequence()
            .Append(thing.MoveXTo(1, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2);
        var outer = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .Append(thing.MoveYTo(2, 0.5f).SetEase(Ease.Linear));
        // The inner sequence counts with both its loops: 0.5 + 2 · 0.5 + 0.5 = 2.
        Assert.Equal(2f, outer.Duration, 4);

        // At 1.25 the second inner loop is halfway, and only the callback at 1.0 has run. The next
        // one comes at 1.5, before the move in y.
        game.Run(1.25f, Step);
        Assert.Equal(0.5f, thing.Position.X, 3);
        Assert.Equal(1, calls);
        game.Run(0.5f, Step);
        Assert.Equal(new Vector2(1, 1), thing.Position2);
        Assert.Equal(2, calls);

        // Going back puts the start values in place at once, without a step, and leaves the count
        // at 2. Playing again adds two more calls.
        outer.Restart();
        Assert.Equal(Vector2.Zero, thing.Position2);
        Assert.Equal(2, calls);
        game.Run(2.1f, Step);
        Assert.Equal(new Vector2(1, 2), thing.Position2);
        Assert.Equal(4, calls);
    }

    [Fact]
    public void A_speed_based_tween_takes_its_length_when_it_joins_a_sequence()
    {
        using var game = new Headless();
        var finger = new GameObject("finger").Transform;
        var points = new[] { new Vector2(3, 0), new Vector2(3, 4) };
        var seq = Tweens.Sequence()
            .AppendInterval(0.3f)
            .Append(finger.MovePath(points, 2f).SetSpeedBased())
            .AppendInterval(0.2f);
        // With speed set, the 2 is units a second: the path from the origin is 3 + 4 = 7 long and
        // takes 3.5 seconds.
        Assert.Equal(0.3f + 3.5f + 0.2f, seq.Duration, 4);
    }

    [Fact]
    public void A_sequence_cannot_take_a_tween_twice_nor_change_once_playing()
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        var move = thing.MoveXTo(1, 1);
        var seq = Tweens.Sequence().Append(move);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(move));
        // The first step starts the sequence, and from then on its timeline is fixed.
        game.Step();
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1));
    }
}
