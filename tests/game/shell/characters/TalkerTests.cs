/*
 * Checks that Talker.Line, run as a routine, raises the given flag and moves the mouth while its
 * clip sounds, and lowers both when the clip has ended.
 */
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;
using Dromble.Tests.Framework.Audio;
using Xunit;

namespace Dromble.Tests.Game.Shell.Characters;

public class TalkerTests
{
    [Theory]
    [InlineData(FlagAnimator.TalkBool)]
    [InlineData(FlagAnimator.TalkWithBag)]
    public void A_flag_driven_figure_talks_while_its_line_sounds_and_stands_once_it_has_ended(string flag)
    {
        using var voices = new SoundFixture().Clip("English", "lz-1", 1).Start();
        var dava = new FlagAnimator(Family.Dava(default), "idle", "walk", "talk");
        var host = new GameObject("host").AddComponent(new Probe());
        var line = host.StartRoutine(Talker.Line(dava, "lz-1", flag));
        // Halfway through the 1 s clip; the second run stops at 1.2 s, which leaves 0.2 s after
        // the sound for the figure to return to idle.
        voices.Run(0.5f);
        Assert.True(dava.GetBool(flag));
        Assert.Equal("talk", dava.State);
        Assert.True(dava.Figure.IsSpeaking);
        voices.Run(0.7f);
        Assert.True(line.IsDone);
        Assert.False(dava.GetBool(flag));
        Assert.Equal("idle", dava.State);
        Assert.Empty(voices.Game.Errors);
    }

    private sealed class Probe : Component;
}
