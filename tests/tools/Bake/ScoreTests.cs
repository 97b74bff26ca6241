/*
 * Checks how score text becomes timed notes, how a score becomes MIDI bytes, and how effect
 * recipes are read. The score tests share one two-bar tune, parsed afresh in each, while the
 * mistake cases carry their own short texts and look for the message a person would need to mend
 * them.
 */
using Dromble.Tools.Bake.Music;
using Xunit;

namespace Dromble.Tests.Tools.Bake;

public class ScoreTests
{
    /// <summary>
    /// Two bars of 4 beats at 120 beats a minute last 8 × 0.5 = 4 seconds.
    /// </summary>
    private const string Tune = """
        clip Test Loop
        tempo 120
        beats 4
        track melody program=73 pan=-50
        | c4/4 d#4/8 eb4/8 g4/2 | bb3/4. r/8 c5/2! |
        track chords program=0 chords octave=4 strum=2
        | C/1 | Am7/1 |
        """;

    [Fact]
    public void Notes_lengths_and_chords_read_as_written()
    {
        var score = ScoreParser.Parse(Tune, "test.txt");
        Assert.Equal("Test Loop", score.Clip);
        Assert.Equal(4.0, score.Seconds, 3);

        var melody = score.Parts[0];
        Assert.Equal(new[] { 60, 63, 63, 67, 58, 72 }, melody.Notes.Select(n => n.Key));
        // A quarter note is 480 ticks and a bar 1920. In the second bar the dotted quarter takes
        // 720 and the rest 240, so c5 starts at 1920 + 960 = 2880.
        Assert.Equal(new[] { 0, 480, 720, 960, 1920, 2880 }, melody.Notes.Select(n => n.Start));
        // The last note carries the "!" mark, which must make it louder than the plain first one.
        Assert.True(melody.Notes[^1].Velocity > melody.Notes[0].Velocity);

        var chords = score.Parts[1].Notes;
        Assert.Equal(new[] { 55, 60, 64 }, chords.Where(n => n.Start == 0).Select(n => n.Key).Order());
        Assert.Equal(new[] { 55, 57, 60, 64 }, chords.Where(n => n.Start == 1920).Select(n => n.Key).Order());
        // Struck once each, the two chords would give two start times; strum=2 brings it to four.
        Assert.Equal(4, chords.Select(n => n.Start).Distinct().Count());
    }

    /// <summary>
    /// No case sets the beats, so a bar holds 4 and c4/1 fills it; the fourth case thus fails on
    /// one bar against two.
    /// </summary>
    [Theory]
    [InlineData("track a\n| c4/4 q4/4 |", "\"q4/4\" is not a note")]
    [InlineData("track a\n| C/1 |", "chord C outside a chords track")]
    [InlineData("track a\n| c4/3 |", "/3 is not a note length")]
    [InlineData("track a\n| c4/1 |\ntrack b\n| c4/1 | c4/1 |", "the tracks differ in length")]
    [InlineData("| c4/1 |", "notes before any track")]
    public void Mistakes_are_named(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => ScoreParser.Parse(text, "bad.txt"));
        Assert.Contains(message, e.Message);
        Assert.StartsWith("bad.txt", e.Message);
    }

    [Fact]
    public void Midi_repeats_the_tune_end_to_end()
    {
        var score = ScoreParser.Parse(Tune, "test.txt");
        var once = MidiWriter.Write(score, 1);
        var thrice = MidiWriter.Write(score, 3);
        Assert.Equal("MThd"u8.ToArray(), once[..4]);
        // Byte 11 is the low byte of the header's track count: one more than the tune's two parts.
        Assert.Equal(3, once[11]);
        var notesOnce = once.Count(b => b == 0x90);
        Assert.True(thrice.Length > once.Length * 2);
        // 0x90 is a note-on for the first channel, but a time or length byte may have that value
        // too, hence at least three times rather than exactly.
        Assert.True(thrice.Count(b => b == 0x90) >= notesOnce * 3);
    }

    [Theory]
    [InlineData("layer sox synth 0.5 sine 440\nafter reverb 30 fade 0 -0 0.3", "put the fade before the reverb")]
    [InlineData("after lowpass 900", "the recipe has no layers")]
    public void Effect_recipe_mistakes_are_named(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => Dromble.Tools.Bake.Effects.EffectRecipe.Parse(text, "bad.txt"));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_fade_before_the_reverb_is_a_good_recipe() =>
        Assert.Equal(new[] { "fade", "0", "-0", "0.3", "reverb", "30" },
            Dromble.Tools.Bake.Effects.EffectRecipe.Parse("layer sox synth 0.5 sine 440\nafter fade 0 -0 0.3 reverb 30", "good.txt").After);
}
