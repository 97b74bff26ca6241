/*
 * Tests three clip players: SoundEffectsController for speech, SFX for effects and named loops,
 * and SoundTrack for a single track. The controller plays one line at a time and answers each
 * request with a ticket that can be asked about later. Clips are silent and last one or two
 * seconds, so a test runs the clock just short of or past an end and then reads the static state.
 */
using Vorn;
using Xunit;

namespace Dromble.Tests.Framework.Audio;

public class ClipPlayerTests
{
    private static SoundFixture Game() => new SoundFixture().Clip("English", "talk", 2).Clip("English", "other", 1).Clip("English", "loop", 1).Start();

    [Fact]
    public void A_spoken_clip_times_its_ticket_and_a_second_one_waits_its_turn()
    {
        using var game = Game();
        var ticket = SoundEffectsController.Play_By_Name("talk");
        var refused = SoundEffectsController.Play_By_Name("other");
        // A refused request still gets a ticket that is not 0, so the number alone does not tell
        // whether the line plays.
        Assert.NotEqual(0, refused);
        // IsThisClipEnded returns true while the ticket's clip is playing, and false once it is
        // over or if it was refused.
        Assert.True(SoundEffectsController.IsThisClipEnded(ticket));
        Assert.False(SoundEffectsController.IsThisClipEnded(refused));
        game.Run(2.2f);
        Assert.False(SoundEffectsController.IsThisClipEnded(ticket));
        // After 2.2 seconds the two-second line is over and nothing plays, so the refused clip was
        // dropped, not queued.
        Assert.False(SoundEffectsController.isPlayingAny);
    }

    [Fact]
    public void With_effects_muted_speech_plays_silently_and_effects_not_at_all()
    {
        using var game = Game();
        AudioController.GetGroup(StreamGroup.FX).Mute(true, false);
        var started = 0;
        SFX.OnSFXStarted += _ => started++;
        SFX.Play("other", 1);
        Assert.Equal(0, started);
        var ticket = SoundEffectsController.Play_By_Name("talk");
        Assert.Equal(0, SoundEffectsController.soundTrackNOW!.volume);
        game.Run(1.5f);
        // The silent line still runs its two seconds, so code waiting on the ticket keeps its
        // timing.
        Assert.True(SoundEffectsController.IsThisClipEnded(ticket));
    }

    [Fact]
    public void A_loop_is_kept_once_by_name_and_its_stop_removes_its_object()
    {
        using var game = Game();
        SFX.PlayLoop("loop", 1);
        SFX.PlayLoop("loop", 1);
        Assert.Single(SFX.list_loops);
        var track = SFX.list_loops[0].track;
        // Three seconds is three times the clip's length, so the track must really be looping to
        // survive.
        game.Run(3);
        Assert.False(track.IsDestroyed);
        SFX.StopLoop("loop");
        Assert.True(track.GameObject.IsDestroyed);
        Assert.Empty(SFX.list_loops);
    }

    [Fact]
    public void Stop_all_ends_the_tracks_at_once_so_a_line_started_straight_after_plays()
    {
        using var game = Game();
        var first = SoundEffectsController.Play_By_Name("talk");
        var track = SoundEffectsController.soundTrackNOW!;
        SoundEffectsController.StopAll();
        Assert.True(track.Ended);
        // No frame passes after StopAll. If the state cleared later, the next line would be
        // refused as one spoken over another.
        Assert.False(SoundEffectsController.isPlayingAny);
        Assert.False(SoundEffectsController.IsThisClipEnded(first));
        var ticket = SoundEffectsController.Play_By_Name("other");
        game.Game.Step();
        game.Game.Step();
        Assert.True(SoundEffectsController.IsThisClipEnded(ticket));
        Assert.False(SoundEffectsController.IsThisClipEnded(first));
    }

    [Fact]
    public void A_delayed_track_starts_in_real_time_while_the_game_is_stopped()
    {
        using var game = Game();
        Dromble.Engine.Time.Scale = 0;
        var started = false;
        var track = SoundTrack.PlaySound(AudioController.GetSound("talk")!, 1, 1, 0, 2);
        // The listener can be added after the call because the last argument, 2, delays the start
        // by two seconds.
        track.start_action += _ => started = true;
        game.Run(1.9f);
        Assert.False(started);
        game.Run(0.2f);
        Assert.True(started);
        Assert.True(track.AudioSrc.IsPlaying);
    }
}
