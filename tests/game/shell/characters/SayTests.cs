/*
 * Checks the routine StaticParams.Say, which speaks one clip in the voice group and finishes when
 * the sound does, whether the clip plays out or is cut short. Each test builds a Scene, which
 * starts the sound fixture and makes two figures and a host for the routines, then moves the clock
 * on and compares the routine, the figure's mouth and the audio controller. The three must agree,
 * because a script waits on the routine before it says its next line.
 */
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Tests.Framework.Audio;
using Vorn;
using Vorn.Audio;
using Xunit;

namespace Dromble.Tests.Game.Shell.Characters;

public class SayTests
{
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// Field initialisers run from top to bottom, so the fixture has started before the figures and
    /// the host are made; keep Voices first.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly SoundFixture Voices = new SoundFixture().Clip("English", "p-1", 2).Clip("English", "p-2", 1).Start();
        public readonly Figure Father = Family.Father(default);
        public readonly Figure Mother = Family.Mother(new(2, 0));
        public readonly Host Host = new GameObject("host").AddComponent(new Host());

        /// <summary>
        /// Asked for again at each use, so Speaker has to cope with a figure it was given before.
        /// </summary>
        public PlayerController Papa => FamilyWalker.Speaker(Father);
        public PlayerController Mama => FamilyWalker.Speaker(Mother);

        public Routine Say(PlayerController who, string clip) => Host.StartRoutine(StaticParams.Say(who, clip));

        public void Dispose() => Voices.Dispose();
    }

    /// <summary>
    /// These names are matched by the switch in the test below. A name without a case there would
    /// cut nothing short, and the test would fail on a line still running.
    /// </summary>
    public static TheoryData<string> Endings => new() { "stopped", "released", "stopped by name", "replaced", "scene left" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_line_ends_the_frame_its_sound_ends_however_it_ends(string ending)
    {
        using var scene = new Scene();
        var line = scene.Say(scene.Papa, "p-1");
        scene.Voices.Run(0.5f);
        Assert.True(line.IsRunning);
        Assert.True(scene.Father.IsSpeaking);
        Assert.True(AudioController.IsSoundPlaying("p-1", StreamGroup.VOICE));

        Routine? next = null;
        switch (ending)
        {
            case "stopped": scene.Papa.StopTalking(); break;
            case "released": AudioController.Release(StreamGroup.VOICE); break;
            case "stopped by name": AudioController.StopSound("p-1", StreamGroup.VOICE); break;
            // Mother's line takes the voice group over from Father's, so his must end although
            // nobody stopped it.
            case "replaced": next = scene.Say(scene.Mama, "p-2"); break;
            case "scene left": SoundEffectsController.soundTrackNOW!.GameObject.Destroy(); break;
        }
        // A single frame is all the line gets to notice that its sound is gone; the clip itself
        // would have gone on to 2 s.
        scene.Voices.Game.Step();

        Assert.False(line.IsRunning);
        Assert.False(scene.Father.IsSpeaking);
        Assert.False(AudioController.IsSoundPlaying("p-1", StreamGroup.VOICE));
        if (next is null) return;
        Assert.True(next.IsRunning);
        Assert.True(scene.Mother.IsSpeaking);
        Assert.True(AudioController.IsSoundPlaying("p-2", StreamGroup.VOICE));
    }

    [Fact]
    public void A_line_plays_to_its_end_in_the_voice_group_and_a_script_says_line_after_line()
    {
        using var scene = new Scene();
        var said = new List<string>();
        IEnumerator<object?> Script()
        {
            yield return StaticParams.Say(scene.Papa, "p-1");
            said.Add("p-1 " + scene.Voices.Engine.Clock.Time.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
            // The same speaker again, straight after: the second line is not refused.
            yield return StaticParams.Say(scene.Papa, "p-2");
            said.Add("p-2");
            yield return StaticParams.Say(scene.Papa, "no such line");
            said.Add("missing");
        }
        var script = scene.Host.StartRoutine(Script());
        // The stops fall around the ends of the clips: 1.9 s is just short of the first, 2.1 s is
        // just inside the second, and 3.2 s is past the second's end at 3.0. The missing line must
        // add no noticeable wait.
        scene.Voices.Run(1.9f);
        Assert.Empty(said);
        Assert.True(scene.Father.IsSpeaking);
        Assert.False(scene.Mother.IsSpeaking);
        scene.Voices.Run(0.2f);
        Assert.Equal("p-1 2.0", Assert.Single(said));
        Assert.True(AudioController.IsSoundPlaying("p-2", StreamGroup.VOICE));
        scene.Voices.Run(1.1f);
        Assert.Equal(new[] { "p-2", "missing" }, said.Skip(1));
        Assert.False(script.IsRunning);
        Assert.False(scene.Father.IsSpeaking);
    }

    [Fact]
    public void A_line_holds_while_the_game_is_paused_and_goes_on_after()
    {
        using var scene = new Scene();
        var line = scene.Say(scene.Papa, "p-2");
        scene.Voices.Run(0.5f);
        AudioControllerBase.Pause(true);
        scene.Voices.Run(3);
        Assert.True(line.IsRunning);
        AudioControllerBase.Pause(false);
        // Paused time does not count: 0.5 + 0.4 s leaves the 1 s clip just unfinished, and another
        // 0.2 s takes it past its end.
        scene.Voices.Run(0.4f);
        Assert.True(line.IsRunning);
        scene.Voices.Run(0.2f);
        Assert.False(line.IsRunning);
    }

    [Fact]
    public void A_line_follows_the_voice_volume_and_mute_and_a_random_pick_is_one_of_the_lines()
    {
        using var scene = new Scene();
        // Muted before the line starts, so the new track has to take the mute from its group.
        AudioController.GetGroup(StreamGroup.VOICE).Mute(true, false);
        scene.Host.StartRoutine(StaticParams.Say(scene.Papa, new[] { "p-1", "p-2" }, false));
        // No frame has run yet, so starting the routine must by itself have brought it as far as
        // the playing sound.
        var track = SoundEffectsController.soundTrackNOW!;
        Assert.True(track.AudioSrc.Mute);
        Assert.Contains(track.AudioSrc.Clip!.Name, new[] { "p-1", "p-2" });
        Assert.True(scene.Father.IsSpeaking);
    }
}
