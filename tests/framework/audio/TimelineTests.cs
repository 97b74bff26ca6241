/*
 * Checks the timeline assets that play voice lines: how a recording is stretched to its slot, and
 * how a playable starts, fades and stops its sound. An asset creates its playable first, and the
 * behaviour callbacks are then called by hand in the order a timeline would use.
 */
using Vorn;
using Vorn.Timeline;
using Xunit;
using Lang = Languages.Language;

namespace Dromble.Tests.Framework.Audio;

public class TimelineTests
{
    private sealed class Clip : ITimelineClip
    {
        public object? Asset { get; init; }
        public double ClipIn { get; init; }
        public double TimeScale { get; init; } = 1;
        public string DisplayName { get; set; } = "";
    }

    [Fact]
    public void A_longer_recording_in_another_language_is_played_faster_to_fit()
    {
        using var game = new SoundFixture().Clip("Russian", "lz-1", 2).Clip("English", "lz-1", 2.4f).Start(Lang.Russian);
        var asset = new AudioPlayName { clipName = "lz-1", allow_stretching = true };
        Assert.NotNull(asset.CreatePlayable(false));
        // The first playable is made in Russian, so that 2 s recording sets the standard duration
        // the English one must fit.
        Assert.Equal(2, asset.standard_duration, 3);
        Languages.SetLanguage(Lang.English);
        asset.CreatePlayable(false);
        // Fitting 2.4 s into 2 s would need a pitch of 1.2, but it stops at 1.15, so the line
        // still takes 2.4 / 1.15, about 2.09 s.
        Assert.Equal(1.15f, asset.audio.stream.Pitch(), 3);
        Assert.Equal(2.4 / 1.15, asset.total_duration, 2);
    }

    [Fact]
    public void A_clip_starts_at_its_clip_in_on_entry_and_stops_on_exit()
    {
        using var game = new SoundFixture().Clip("English", "lz-2", 5).Start();
        var asset = new AudioPlayName { clipName = "lz-2" };
        var clip = new Clip { Asset = asset, ClipIn = 2 };
        var track = new AudioPlayTrack { group = 1 };
        track.ResetName();
        Assert.Equal("Play VOICE", track.Name);
        track.RefreshTrack(new[] { clip }, "scene");
        Assert.Equal("Res: lz-2", clip.DisplayName);
        var behaviour = asset.CreatePlayable(false)!;
        // With false the callback starts nothing and leaves playing null; only the call with true
        // creates the sound.
        behaviour.OnBehaviourPlay(false);
        Assert.Null(behaviour.playing);
        behaviour.OnBehaviourPlay(true);
        Assert.Equal(2, behaviour.playing!.Time(), 3);
        behaviour.PrepareFrame(0.5f);
        Assert.Equal(0.5f, behaviour.playing.Volume());
        // Keeps the handle, so the check after the pause does not depend on what the behaviour
        // still holds.
        var sound = behaviour.playing;
        behaviour.OnBehaviourPause();
        Assert.False(sound.IsPlaying);
        Assert.Empty(game.Errors);
    }
}
