/*
 * Checks how sounds behave over simulated game time, from the first frame to the moment a waiting
 * routine goes on. Each test starts a fixture with three English clips of known length (a 2 s, b 1
 * s, Loop 5 s), plays through the static AudioController, moves the clock with Run and then reads
 * the handle, the callbacks or the logged errors. The fixture comes first because the controller
 * is static, and it is disposed when the test ends. Expected times follow from clip lengths, with
 * slack for whole frames.
 */
using Dromble.Engine;
using Vorn;
using Vorn.Audio;
using Xunit;

namespace Dromble.Tests.Framework.Audio;

public class StreamTests
{
    private static SoundFixture Game() => new SoundFixture()
        .Clip("English", "a", 2).Clip("English", "b", 1).Clip("English", "Loop", 5)
        .Start();

    [Fact]
    public void A_clip_plays_to_its_end_and_the_stop_listener_runs_before_completion()
    {
        using var game = Game();
        var calls = new List<string>();
        var sound = AudioController.Play("a").OnStop(() => calls.Add("stop")).OnComplete(() => calls.Add("complete")).Start();
        // The handle converts to a float giving its length in seconds, here the 2 s of clip a.
        Assert.Equal(2, (float)sound, 2);
        game.Run(1);
        Assert.True(sound.IsPlaying);
        Assert.Equal(1, sound.TimeLeft(), 1);
        game.Run(1.1f);
        Assert.False(sound.IsPlaying);
        Assert.Equal(new[] { "stop", "complete" }, calls);
        // A finished sound still answers, with exactly 0.1 and not zero or a negative rest; there
        // is no tolerance here.
        Assert.Equal(0.1f, sound.TimeLeft());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_pitched_clip_reports_the_time_it_has_left_at_its_pitch()
    {
        using var game = Game();
        var sound = AudioController.Play("a").Pitch(2).Start();
        // Clip a lasts 2 s, so at pitch 2 both the length and the time left are 2 / 2 = 1 s of
        // game time.
        Assert.Equal(1, sound.TimeLeft(), 2);
        Assert.Equal(1, sound.Length(), 2);
        game.Run(0.5f);
        Assert.InRange(sound.TimeLeft(), 0.45f, 0.55f);
        game.Run(0.6f);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_routine_waiting_on_a_handle_goes_on_when_the_line_ends()
    {
        using var game = Game();
        // Stays at -1 if the routine never gets past its second line, which the range check then
        // rejects.
        var done = -1.0;
        IEnumerator<object?> Say()
        {
            yield return AudioController.PlaySound("a", StreamGroup.VOICE);
            yield return AudioController.PlaySound("b", StreamGroup.VOICE);
            done = game.Engine.Clock.Time;
        }
        game.Engine.Routines.Start(Say());
        game.Run(4);
        // The lines run one after the other, 2 s + 1 s = 3 s; the extra 0.1 covers the frames on
        // which the routine resumes.
        Assert.InRange(done, 3, 3.1);
    }

    [Fact]
    public void A_start_time_beyond_the_clip_wraps_and_a_fade_out_is_cut_to_the_time_left()
    {
        using var game = Game();
        // The clip is 5 s long, so a start at 7 wraps to 7 - 5 = 2.
        var sound = AudioController.Play("loop").StartTime(7).Start();
        Assert.Equal(2, sound.Time(), 3);
        game.Run(2);
        // Playback stands at 4 s with 1 s left, so the 3 s fade is squeezed into 1 s. Half a
        // second later the volume is 0.5; an uncut fade would still be near 0.83.
        sound.Stop(3);
        game.Run(0.5f);
        Assert.Equal(0.5f, sound.Volume(), 1);
        game.Run(0.4f);
        Assert.True(sound.IsPlaying);
        Assert.InRange(sound.Volume(), 0.01f, 0.2f);
        game.Run(0.2f);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void Pausing_holds_the_sound_and_its_waiters_and_a_repeated_pause_changes_nothing()
    {
        using var game = Game();
        var sound = AudioController.Play("b").Start();
        sound.Pause(true).Pause(true);
        // Three seconds is well past the 1 s clip, so only the pause can keep it alive. None of it
        // has been played, hence the full 1.1 s needed after resuming.
        game.Run(3);
        Assert.True(sound.IsPlaying);
        Assert.True(sound.IsPaused);
        sound.Pause(false).Pause(false);
        game.Run(1.1f);
        Assert.False(sound.IsPlaying);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_new_fade_replaces_the_old_and_a_stop_ends_it_before_the_stream_is_reused()
    {
        using var game = Game();
        var first = AudioController.Play("loop").Loop(true).Start();
        first.FadeVolume(0, 1);
        game.Run(0.5f);
        first.FadeVolume(1, 0.5f);
        // At 1.1 s the first fade would have reached 0; a volume of 1 shows that only the second
        // one still drives the sound.
        game.Run(0.6f);
        Assert.Equal(1, first.Volume(), 2);
        // This fade is left running when the sound stops. If it outlived the stop, it would pull
        // the second sound down to about 0.75 within the next half second.
        first.FadeVolume(0, 2);
        first.Stop();
        var second = AudioController.Play("loop").Loop(true).Start();
        game.Run(0.5f);
        Assert.Equal(1, second.Volume());
        // One element in the group means the second sound took over the stopped stream and no new
        // one was added.
        Assert.Single(AudioController.GetGroup(StreamGroup.FX).elements_list);
    }

    [Fact]
    public void Set_loops_of_two_on_a_looping_clip_logs_and_still_ends_so_waiters_go_on()
    {
        using var game = Game();
        var sound = AudioController.Play("b").Loop(true).Start();
        var ended = false;
        game.Engine.Routines.Start(WaitFor(sound, () => ended = true));
        // Two passes of the 1 s clip are over and the third is half done, so an end at the close
        // of that pass, at 3 s, falls inside the next 1.1 s.
        game.Run(2.5f);
        Assert.False(ended);
        sound.Loops(2);
        Assert.Contains(game.Errors, e => e.Contains("Set repetitions not supported for started single play."));
        game.Run(1.1f);
        Assert.True(ended);
        Assert.False(sound.IsPlaying);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_line_takes_the_same_game_time_muted_or_aloud(bool groupMuted, bool masterMuted)
    {
        using var game = Game();
        AudioController.GetGroup(StreamGroup.VOICE).Mute(groupMuted, false);
        AudioController.Mute(masterMuted, false);
        var ended = -1.0;
        AudioController.PlaySound("a", StreamGroup.VOICE).OnComplete(() => ended = game.Engine.Clock.Time);
        game.Run(3);
        // Muting must not shorten or skip the line: completion comes at 2 s in all three cases,
        // and -1 would mean it never came.
        Assert.InRange(ended, 2, 2.05);
    }

    /// <summary>
    /// Nothing in the body runs until the engine starts the routine; the action is called once the
    /// handle lets the routine go on.
    /// </summary>
    private static IEnumerator<object?> WaitFor(PlayingSound sound, Action then)
    {
        yield return sound;
        then();
    }
}
