/*
 * Tests how the voice tables and the joined-sentence file become bake jobs, plain takes and lines
 * for the word check. The constructor writes a small voice folder into a temporary directory: a
 * cast, a table of clips in two languages and two sentence patterns. A test then reads it through
 * BakePlan, VoiceScript, JoinedSentences or VoiceCast, often after rewriting or extending one
 * file. xUnit builds a new instance for each test case, so an edit in one case never reaches
 * another, and Dispose removes the directory afterwards.
 */
using Dromble.Tools.Bake;
using Dromble.Tools.Bake.Voice;
using Xunit;

namespace Dromble.Tests.Tools.Bake;

/// <summary>The voice tables' key words, and sentences joined from clips, as the bake plans and checks them.</summary>
public sealed class VoiceScriptTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("voices").FullName;

    private string Voice => Path.Combine(root, "voice");

    public VoiceScriptTests()
    {
        Directory.CreateDirectory(Voice);
        // A cast row gives speaker, language, formants, pitch and, if present, a pace. Vededu's
        // English voice has 0.9; a row without one reads as 1.
        File.WriteAllText(Path.Combine(Voice, "cast.txt"), "Dava English 1.0 200\nDava Russian 1.1 210\nVededu English 1.0 240 0.9\nVededu Russian 1.1 240\n");
        // Asterisks mark key words in the English column. Join leaves no line break after the last
        // row, so a test that appends a row must begin it with one.
        File.WriteAllText(Path.Combine(Voice, "bags.tsv"), string.Join('\n',
            "clip\tspeaker\tEnglish\tRussian",
            "put\tDava\tNow put the\tТеперь положи",
            "red\tDava\t*red*\tкрасную",
            "blue\tDava\t*dark blue*\tсинюю",
            "belt\tDava\tbag on the belt!\tсумку на ленту!",
            "take\tDava\tNow take the\tТеперь возьми",
            "please\tDava\tbag, please.\tсумку, пожалуйста.",
            "find\tDava\tWhere is the *beach ball*? Tap it!\tГде мяч? Нажми!",
            "RateMeModuleRes/rateme_\tDava\tDo you like it?\tНравится?"));
        // Brackets hold the choices for one slot, so the two patterns unfold into four sentences:
        // put+red+belt, put+blue+belt, take+red+please and take+blue+please.
        File.WriteAllText(Path.Combine(Voice, JoinedSentences.FileName), "put [red blue] belt   # Now put the red bag on the belt!\ntake [red blue] please\n");
    }

    [Fact]
    public void Key_words_are_marked_in_the_English_and_not_spoken()
    {
        var find = VoiceScript.ReadFolder(Voice).Single(l => l.Clip == "find");
        Assert.Equal("Where is the beach ball? Tap it!", find.Words["English"]);
        Assert.Equal(new[] { "beach", "ball" }, find.KeyWords);
        Assert.Equal(new[] { "Where is the beach ball?", "Tap it!" }, find.Sentences("English"));
    }

    [Fact]
    public void Every_piece_is_cut_from_the_first_whole_sentence_it_is_part_of()
    {
        // The first sentence to hold put, red and belt is put+red+belt; for blue it is
        // put+blue+belt, and for take and please take+red+please.
        var takes = BakePlan.Read(root).Where(j => j.Output.StartsWith("MultiLanguage/English/")).ToDictionary(j => j.Clip, j => (VoiceTake)j.Recipe);
        Assert.Equal("Now put the red bag on the belt!", takes["put"].Spoken);
        Assert.Equal("Now put the dark blue bag on the belt!", takes["blue"].Spoken);
        // Pieces count from 0, so blue in put, blue, belt is piece 1.
        Assert.Equal(1, takes["blue"].Piece);
        // The colours serve both sentences: they come from the first, so a colour sounds the same in each.
        Assert.Equal("Now take the red bag, please.", takes["take"].Spoken);
        // No pattern uses find, so it is spoken as a line of its own.
        Assert.Null(takes["find"].Sentence);
    }

    /// <summary>
    /// The check's plain takes are working files, spoken again only when what they are spoken from changes: the
    /// words (of the whole sentence, for a piece) or the pace, never the speaker's formants or pitch.
    /// </summary>
    [Theory]
    [InlineData("cast.txt", "Dava English 1.0 200", "Dava English 0.9 180", "")]
    [InlineData("cast.txt", "Dava English 1.0 200", "Dava English 1.0 200 0.9", "RateMeModuleRes/rateme_ belt blue find please put red take")]
    [InlineData("bags.tsv", "Where is the *beach ball*?", "Where is the *ball*?", "find")]
    [InlineData("bags.tsv", "*dark blue*", "*blue*", "blue")]
    [InlineData("bags.tsv", "*red*", "*bright red*", "belt please put red take")]
    [InlineData("bags.tsv", "Где мяч?", "Где мячик?", "")]
    public void A_plain_take_is_spoken_again_only_when_its_words_or_pace_change(string file, string before, string after, string spokenAgain)
    {
        var folder = Path.Combine(root, "takes");
        foreach (var take in PlainTakes.Of(BakePlan.Read(root)).Values)
        {
            var wav = VoiceMaker.PlainTake(folder, take);
            Directory.CreateDirectory(Path.GetDirectoryName(wav)!);
            // An empty file is enough to make a take count as spoken, since the test is about
            // which takes are missing, not how they sound.
            File.WriteAllText(wav, "");
        }
        var path = Path.Combine(Voice, file);
        var text = File.ReadAllText(path);
        // Without this check a mistyped text would make Replace do nothing, and the cases that
        // expect no new takes would pass without testing anything.
        Assert.Contains(before, text);
        File.WriteAllText(path, text.Replace(before, after));

        // Changing red to bright red alters put+red+belt and take+red+please, the sources of put,
        // red, belt, take and please. Blue is cut from put+blue+belt, so its take stays.
        var missing = PlainTakes.Missing(PlainTakes.Of(BakePlan.Read(root)).Values, folder);
        // Ordinal order puts capitals before small letters, which is why RateMeModuleRes/rateme_
        // leads the expected list.
        Assert.Equal(spokenAgain, string.Join(' ', missing.Select(t => t.Line.Clip).Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void A_new_choice_at_the_end_of_a_sentence_leaves_every_piece_made_before_alone()
    {
        var before = BakePlan.Read(root).ToDictionary(j => j.Output, j => j.Fingerprint);
        File.AppendAllText(Path.Combine(Voice, "bags.tsv"), "\ngreen\tDava\t*green*\tзелёную");
        // The new choice must come last: put+red+belt then stays the first sentence for put and
        // belt. With green in front, put+green+belt would become their source and change their
        // fingerprints.
        File.WriteAllText(Path.Combine(Voice, JoinedSentences.FileName), "put [red blue green] belt\ntake [red blue green] please\n");

        var after = BakePlan.Read(root).ToDictionary(j => j.Output, j => j.Fingerprint);
        Assert.Equal(new[] { "MultiLanguage/English/green.ogg", "MultiLanguage/Russian/green.ogg" }, after.Keys.Except(before.Keys).Order(StringComparer.Ordinal));
        Assert.All(before, b => Assert.Equal(b.Value, after[b.Key]));
    }

    [Fact]
    public void The_check_hears_each_joined_sentence_whole_and_no_piece_alone()
    {
        var lines = SpokenLine.All(VoiceScript.ReadFolder(Voice), JoinedSentences.Read(Path.Combine(Voice, JoinedSentences.FileName)));
        // Lines that no sentence uses come first, in table order, then the unfolded sentences,
        // named by their clips joined with a plus.
        Assert.Equal(new[] { "find", "RateMeModuleRes/rateme_", "put+red+belt", "put+blue+belt", "take+red+please", "take+blue+please" }, lines.Select(l => l.Name));
        var blue = lines.Single(l => l.Name == "take+blue+please");
        Assert.Equal("Now take the dark blue bag, please.", blue.Words("English"));
        Assert.Equal(new[] { "dark", "blue" }, blue.KeyWords);
    }

    [Fact]
    public void A_module_voice_goes_to_its_own_folder_by_language()
    {
        var outputs = BakePlan.Read(root).Select(j => j.Output).ToList();
        Assert.Contains("../RateMeModuleRes/rateme_English.ogg", outputs);
        Assert.Contains("../RateMeModuleRes/rateme_Russian.ogg", outputs);
    }

    [Theory]
    [InlineData("put [red blue belt\n", "closed brackets")]
    [InlineData("put [red [blue]] belt\n", "do not nest")]
    [InlineData("put\n", "two or more clips")]
    [InlineData("put [red green] belt\n", "green has no row")]
    public void A_broken_joined_sentence_is_named(string text, string message)
    {
        // Replaces both good patterns, so the broken one is all the plan has to read.
        File.WriteAllText(Path.Combine(Voice, JoinedSentences.FileName), text);
        var e = Assert.Throws<FormatException>(() => BakePlan.Read(root));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_joined_sentence_has_one_speaker()
    {
        // Vededu has a voice in both languages, so the cast lookup succeeds and the mixed speakers
        // are what stops the plan.
        File.AppendAllText(Path.Combine(Voice, "bags.tsv"), "\nbaby\tVededu\tthe baby's\tмалыша");
        File.WriteAllText(Path.Combine(Voice, JoinedSentences.FileName), "put baby belt\n");
        var e = Assert.Throws<FormatException>(() => BakePlan.Read(root));
        Assert.Contains("a joined sentence has one speaker", e.Message);
    }

    [Fact]
    public void Only_the_English_voice_takes_a_pace()
    {
        var cast = Path.Combine(Voice, "cast.txt");
        Assert.Equal(0.9, VoiceCast.Read(cast)[("Vededu", "English")].Pace);
        Assert.Equal(1, VoiceCast.Read(cast)[("Vededu", "Russian")].Pace);
        // The cast file already ends with a line break, so this row needs none before it.
        File.AppendAllText(cast, "Vedo Russian 1.0 160 0.8\n");
        var e = Assert.Throws<FormatException>(() => VoiceCast.Read(cast));
        Assert.Contains("only the English voice takes a pace", e.Message);
    }

    public void Dispose() => Directory.Delete(root, true);
}
