/*
 * Checks how a talker plays a list of spoken lines, each a clip with a pause after it: the order
 * of the talk and idle events, when the mouth moves and when the end callback comes. A test starts
 * the sound fixture, builds a controller with Lines, hands it to TalkPhrases and moves time on
 * with Run. The controller remembers which lines have been said, so a finished one has nothing
 * left to say and two talks can share one list.
 */
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;
using Dromble.Tests.Framework.Audio;
using Xunit;

namespace Dromble.Tests.Game.Shell.Characters;

public class PhraseSetTests
{
    private static SoundFixture Voices() => new SoundFixture().Clip("English", "lz-1", 1).Clip("English", "lz-2", 0.5f).Start();

    private static PhraseSetController Lines(params (string Clip, float Pause)[] lines) =>
        new(lines.Select(l => new PhraseSet(l.Clip, l.Pause)).ToList(), AnimatorState.idle, AnimatorState.talk);

    [Fact]
    public void Talking_alternates_talk_and_idle_the_mouth_moves_only_during_a_line_and_the_end_comes_after_the_last_pause()
    {
        using var voices = Voices();
        var dava = Family.Dava(default);
        var person = Person.Of(dava);
        var lines = Lines(("lz-1", 0.5f), ("lz-2", 0.4f));
        var heard = new List<AnimatorState>();
        lines.OnStartPhrase += (s, _, _, _) => heard.Add(s);
        lines.OnEndPhrase += (s, _, _, _) => heard.Add(s);
        var ended = -1f;
        person.GetPersonTalker()!.TalkPhrases(lines, () => ended = Time.Now);
        Assert.Equal("talk", dava.Animation.AnimationName);
        voices.Run(0.5f);
        Assert.True(dava.IsSpeaking);
        // Now at 1.2 s: the first clip ended at 1.0 and its pause lasts until 1.5, so the mouth
        // rests while a line is still to come.
        voices.Run(0.7f);
        Assert.False(dava.IsSpeaking);
        Assert.Equal("idle", dava.Animation.AnimationName);
        Assert.False(lines.IsAllPhrasesPlayed());
        voices.Run(1.3f);
        Assert.Equal(new[] { AnimatorState.talk, AnimatorState.idle, AnimatorState.talk, AnimatorState.idle }, heard);
        Assert.False(dava.IsSpeaking);
        Assert.True(lines.IsAllPhrasesPlayed());
        // Clip, pause, clip and pause come to 2.4 s, just inside the 2.5 s run so far; the
        // one-decimal tolerance absorbs the frame steps.
        Assert.Equal(1 + 0.5f + 0.5f + 0.4f, ended, 1);
        Assert.Empty(voices.Errors);
    }

    [Fact]
    public void With_nothing_left_to_say_the_end_comes_before_the_call_returns()
    {
        using var voices = Voices();
        var talker = Person.Of(Family.Vedo(default)).GetPersonTalker()!;
        var empty = Lines();
        Assert.True(empty.IsAllPhrasesPlayed());
        var ended = 0;
        talker.TalkPhrases(empty, () => ended++);
        Assert.Equal(1, ended);

        var once = Lines(("lz-2", 0));
        talker.TalkPhrases(once, () => ended++);
        voices.Run(1);
        Assert.Equal(2, ended);
        var starts = 0;
        once.OnStartPhrase += (_, _, _, _) => starts++;
        // A new talk does not rewind a controller that has played to its end: the callback comes
        // at once and no line starts.
        talker.TalkPhrases(once, () => ended++);
        Assert.Equal((3, 0), (ended, starts));
    }

    [Fact]
    public void Two_talks_on_one_controller_share_its_count_and_still_end()
    {
        using var voices = Voices();
        var talker = Person.Of(Family.Revu(default)).GetPersonTalker()!;
        var lines = Lines(("lz-2", 0.2f));
        var ends = 0;
        talker.TalkPhrases(lines, () => ends++);
        // One line has to serve both talks, so neither may wait for a line the other has used up,
        // or its callback would not come.
        talker.TalkPhrases(lines, () => ends++);
        voices.Run(2);
        Assert.True(lines.IsAllPhrasesPlayed());
        Assert.Equal(2, ends);
        Assert.Empty(voices.Errors);
    }

    [Fact]
    public void A_pause_of_zero_still_waits_a_frame_and_a_missing_clip_still_announces_its_line()
    {
        using var voices = Voices();
        var host = new GameObject("host").AddComponent(new PersonSkeletonTalker());
        var lines = Lines(("missing", 0), ("lz-2", 0));
        var frames = new List<long>();
        lines.OnStartPhrase += (_, _, _, _) => frames.Add(Time.FrameCount);
        lines.OnEndPhrase += (_, _, _, _) => frames.Add(Time.FrameCount);
        host.TalkPhrases(lines, null, animation: false);
        voices.Run(1);
        // A start and an end for each of the two lines: index 1 is the end of the missing one,
        // index 2 the start of the next.
        Assert.Equal(4, frames.Count);
        Assert.True(frames[2] > frames[1], "The next line starts a frame after the last ended.");
    }
}
