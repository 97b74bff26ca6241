using Dromble.Tools.Bake;
using Dromble.Tools.Bake.Voice;
using Xunit;

namespace Dromble.Tests.Tools.Bake;

/// <summary>The rules every voice line must meet, judged on measures made up to sit just inside or outside them.</summary>
public class VoiceRulesTests
{
    private static VoiceLine Line(string clip, string english, string russian, params string[] keys) =>
        new(clip, "Dava", new Dictionary<string, string> { ["English"] = english, ["Russian"] = russian }, "test.tsv") { KeyWords = keys };

    private static readonly SpokenLine Hint = new("lz-1", "Dava", new[] { Line("lz-1", "Find the red ball. Tap it!", "Найди красный мяч. Нажми!", "ball") });
    private static readonly SpokenLine Praise = new("lz-2", "Dava", new[] { Line("lz-2", "Well done, you found it!", "Молодец, ты нашла!") });

    /// <summary>Six and five English words heard whole, slowly, with the hint's pause, both at the voice level.</summary>
    private static List<LineMeasure> Passing() => new()
    {
        new(Hint, "English", 3.0, 1, Leveller.VoiceRms) { Plain = Heard(Hint, 0), Shipped = Heard(Hint, 0) },
        new(Praise, "English", 2.5, 0, Leveller.VoiceRms) { Plain = Heard(Praise, 0), Shipped = Heard(Praise, 0) },
        new(Hint, "Russian", 3.2, 1, Leveller.VoiceRms),
        new(Praise, "Russian", 2.4, 0, Leveller.VoiceRms),
    };

    private static Hearing Heard(SpokenLine line, int errors, params string[] lost) =>
        new("...", errors, WordCheck.Words(line.Words("English")).Length, lost);

    [Fact]
    public void Measures_inside_every_limit_break_no_rule() => Assert.Empty(VoiceRules.Broken(Passing()));

    public static TheoryData<string, Func<LineMeasure, LineMeasure>, string> Faults() => new()
    {
        // 2 of 11 words misheard in the plain takes is 18%; in the voices 3 of 11 is 27%.
        { "English lz-1", m => m with { Plain = Heard(Hint, 2) }, "of the words of the plain takes are misheard" },
        { "English lz-1", m => m with { Shipped = Heard(Hint, 3) }, "of the words of the voices are misheard" },
        { "English lz-2", m => m with { Shipped = Heard(Praise, 1, "found") }, "lz-2: the key word \"found\" is lost in the voice" },
        { "English lz-1", m => m with { Seconds = 1.0 }, "Dava speaks English at" },
        { "Russian lz-2", m => m with { Seconds = 0.5 }, "Dava speaks Russian at" },
        { "Russian lz-1", m => m with { Pauses = 0 }, "lz-1 (Russian): 2 sentences with 0 pauses" },
        { "English lz-2", m => m with { Rms = Leveller.VoiceRms + 4.8 }, "lz-2 (English): -15.2 dB" },
        { "Russian lz-1", m => m with { Seconds = 6.0 }, "lz-1: the Russian lasts 2.00 times the English" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_limit_broken_is_named(string which, Func<LineMeasure, LineMeasure> change, string message)
    {
        var measures = Passing();
        var at = measures.FindIndex(m => $"{m.Language} {m.Line.Name}" == which);
        measures[at] = change(measures[at]);
        var broken = VoiceRules.Broken(measures);
        Assert.Contains(broken, b => b.Contains(message));
    }

    [Fact]
    public void Pauses_are_quiet_stretches_between_sounds_not_at_the_ends()
    {
        const int rate = 8000;
        short[] Tone(double s) => Enumerable.Range(0, (int)(s * rate)).Select(i => (short)(8000 * Math.Sin(i * 0.3))).ToArray();
        short[] Quiet(double s) => new short[(int)(s * rate)];
        var take = Quiet(0.5).Concat(Tone(0.4)).Concat(Quiet(0.3)).Concat(Tone(0.4)).Concat(Quiet(0.1)).Concat(Tone(0.4)).Concat(Quiet(0.5)).ToArray();
        // Only the 0.3 s gap counts: the 0.1 s one is a breath between words, and the silent ends are no pauses.
        Assert.Equal(1, VoiceCheck.Pauses(take, rate));
    }
}
