/*
 * Tests sequences of clips, pauses and loops started through AudioController. Clips a and b last
 * one second each, so expected times can be added up by hand. Each test runs the clock to just
 * before or after a boundary and reads the current clip, the length or the loops left.
 */
using Vorn;
using Vorn.Audio;
using Xunit;

namespace Dromble.Tests.Framework.Audio;

public class SequenceTests
{
    private static SoundFixture Game() => new SoundFixture()
        .Clip("English", "a", 1).Clip("English", "b", 1)
        .Start();

    [Fact]
    public void Pause_items_place_pauses_before_clips_and_after_the_last()
    {
        using var game = Game();
        // Items that begin with two bars are pauses in seconds and the unknown clip is skipped.
        // The timeline is a pause to 2, a to 3, a pause to 3.5, b to 4.5 and a last pause to 5.5,
        // when OnComplete fires.
        var request = AudioController.Play("||2", "a", "||0.5", "missing", "b", "||1");
        Assert.Equal(new[] { 2f, 0.5f, 1f }, request.intervals);
        var ended = false;
        var sound = request.OnComplete(() => ended = true).Start();
        Assert.True(sound.IsSequence);
        game.Run(1.9f);
        Assert.Null(sound.Clip());
        game.Run(0.3f);
        Assert.Equal("a", sound.Clip()?.Name);
        game.Run(1.4f);
        Assert.Equal("b", sound.Clip()?.Name);
        game.Run(1.2f);
        Assert.False(ended);
        game.Run(1);
        Assert.True(ended);
    }

    [Fact]
    public void A_sequence_reports_its_full_length_all_along()
    {
        using var game = Game();
        var sound = AudioController.PlaySound(new[] { "a", "b" }, StreamGroup.FX, 0.5f);
        var length = sound.TimeLeft();
        Assert.InRange(length, 3.1f, 3.2f);
        game.Run(2);
        // Unlike for a single clip, TimeLeft on a sequence does not shrink as it plays.
        Assert.Equal(length, sound.TimeLeft());
    }

    [Fact]
    public void Counted_loops_count_down_and_an_endless_sequence_keeps_saying_it_loops()
    {
        using var game = Game();
        var counted = AudioController.Play("a").Loops(5).Start();
        var endless = AudioController.Play("b").Loops(-1).Start();
        // Loops turns even a single clip into a sequence. Loop is true only for the endless form,
        // while Loops drops by one after each pass, from 5 to 4 here.
        Assert.True(counted.IsSequence);
        Assert.False(counted.Loop());
        Assert.Equal(5, counted.Loops());
        Assert.True(endless.Loop());
        game.Run(1.2f);
        Assert.Equal(4, counted.Loops());
        game.Run(3);
        Assert.True(endless.Loop());
        Assert.Equal(-1, endless.Loops());
        Assert.True(endless.IsPlaying);
    }

    [Fact]
    public void A_clip_missing_from_a_sequence_takes_one_frame()
    {
        using var game = Game();
        var clips = new[] { Clip("a"), null, Clip("b") };
        var ended = -1.0;
        AudioController.Play(clips).OnComplete(() => ended = game.Engine.Clock.Time).Start();
        game.Run(2.5f);
        // Two one-second clips end at about 2, so the null entry may cost a frame but no clip's
        // length. The starting -1 fails the range if the end never comes.
        Assert.InRange(ended, 2, 2.15);
    }

    /// <summary>
    /// Looks the clip up in the installed store, so the fixture must be started first.
    /// </summary>
    private static Dromble.Engine.AudioClip Clip(string name) => AudioController.GetSound(name)!;
}
