/*
 * Checks that a bake makes just the sounds whose sources changed, whose file is missing or whose
 * last attempt failed, and that broken sources and missing programs are named. The constructor
 * lays out a small source tree in a temporary folder, tests edit it through Write, and Bake runs
 * the real plan and baker over it with a sound maker that only writes text. What one bake
 * remembers for the next lies on disk, in the sounds and the hash file, so the order of edits and
 * bakes within a test matters.
 */
using Dromble.Tools.Bake;
using Xunit;

namespace Dromble.Tests.Tools.Bake;

public sealed class BakerTests : IDisposable
{
    /// <summary>
    /// The test runner builds a new instance for each test and each theory case, so no run sees
    /// another's sources, sounds or hashes.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("bake").FullName;

    private string Sources => Path.Combine(root, "audio-src");
    private string Sounds => Path.Combine(root, "Sounds");

    public BakerTests()
    {
        Write("voice/cast.txt", "Dava English 1.0 200\nDava Russian 1.1 210\n");
        // Two clips in two languages give four voice sounds; with the one effect below, a first
        // bake makes five.
        Write("voice/room.tsv", "clip\tspeaker\tEnglish\tRussian\nlz-1\tDava\tHello!\tПривет!\nlz-2\tDava\tLook!\tСмотри!\n");
        Write("effects/tap.txt", "layer sox synth 0.1 pinknoise\n");
    }

    /// <summary>Writes a file naming its job instead of running any synthesiser.</summary>
    private sealed class StandIn : ISoundMaker
    {
        public List<string> Made { get; } = new();

        public void Make(BakeJob job, string oggFile)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(oggFile)!);
            File.WriteAllText(oggFile, job.Fingerprint);
            // The lock keeps the list whole should the baker call Make from several threads at
            // once.
            lock (Made) Made.Add(job.Output);
        }
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(Sources, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    private List<string> Bake()
    {
        // A new maker for each call, so the list returned holds this bake's sounds and none from
        // earlier ones.
        var maker = new StandIn();
        var report = new Baker(maker, Sounds, Path.Combine(Sources, BakeCommand.HashFileName)).Run(BakePlan.Read(Sources));
        Assert.Empty(report.Failed);
        // Sorted, so that the expected lists do not depend on the order in which the baker makes
        // the sounds.
        return maker.Made.Order(StringComparer.Ordinal).ToList();
    }

    [Fact]
    public void Only_what_changed_is_made_again()
    {
        Assert.Equal(new[]
        {
            "MultiLanguage/English/lz-1.ogg", "MultiLanguage/English/lz-2.ogg",
            "MultiLanguage/Russian/lz-1.ogg", "MultiLanguage/Russian/lz-2.ogg", "NonLanguage/tap.ogg",
        }, Bake());
        Assert.Empty(Bake());

        // Only the English cell of lz-2 differs, so one of the four voice sounds is due and its
        // Russian counterpart is not.
        Write("voice/room.tsv", "clip\tspeaker\tEnglish\tRussian\nlz-1\tDava\tHello!\tПривет!\nlz-2\tDava\tLook here!\tСмотри!\n");
        Assert.Equal(new[] { "MultiLanguage/English/lz-2.ogg" }, Bake());

        // A change to the Russian voice's settings makes both Russian clips due, though their
        // words are the same.
        Write("voice/cast.txt", "Dava English 1.0 200\nDava Russian 1.12 210\n");
        Assert.Equal(new[] { "MultiLanguage/Russian/lz-1.ogg", "MultiLanguage/Russian/lz-2.ogg" }, Bake());

        // The sources and the hash file stay as they were: a missing sound is enough to make it
        // due.
        File.Delete(Path.Combine(Sounds, "NonLanguage", "tap.ogg"));
        Assert.Equal(new[] { "NonLanguage/tap.ogg" }, Bake());
    }

    [Fact]
    public void A_new_line_is_made_alone_and_adds_only_its_own_fingerprints()
    {
        Bake();
        var hashes = Path.Combine(Sources, BakeCommand.HashFileName);
        var before = File.ReadAllLines(hashes);
        var sounds = Directory.GetFiles(Sounds, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.GetLastWriteTimeUtc);

        // The new row starts on its own line only because the constructor's table ends in a line
        // break.
        File.AppendAllText(Path.Combine(Sources, "voice/room.tsv"), "lz-3\tDava\tHop!\tОп!\n");
        Assert.Equal(new[] { "MultiLanguage/English/lz-3.ogg", "MultiLanguage/Russian/lz-3.ogg" }, Bake());
        var after = File.ReadAllLines(hashes);
        // Without the new clip's lines the hash file must equal the old one, order included.
        Assert.Equal(before, after.Where(l => !l.Contains("lz-3.ogg")));
        Assert.Equal(before.Length + 2, after.Length);
        Assert.All(sounds, s => Assert.Equal(s.Value, File.GetLastWriteTimeUtc(s.Key)));
    }

    [Fact]
    public void A_failed_sound_is_reported_and_made_again_next_time()
    {
        var jobs = BakePlan.Read(Sources);
        var hashes = Path.Combine(Sources, BakeCommand.HashFileName);
        var report = new Baker(new Failing(), Sounds, hashes).Run(jobs);
        Assert.Single(report.Failed);
        Assert.Contains("tap.ogg", report.Failed[0]);
        Assert.Contains("effects/tap.txt", report.Failed[0]);
        // The four voice sounds made beside the failure are not made again, so one failed job does
        // not cost the others their fingerprints.
        Assert.Equal(new[] { "NonLanguage/tap.ogg" }, Bake());
    }

    private sealed class Failing : ISoundMaker
    {
        private readonly StandIn inner = new();

        public void Make(BakeJob job, string oggFile)
        {
            if (job.Kind == SoundKind.Effect) throw new BakeException("sox said no");
            inner.Make(job, oggFile);
        }
    }

    /// <summary>
    /// The last case adds a music file, where a lone quarter note fills 1 of the bar's 4 beats; the
    /// others replace a file from the constructor.
    /// </summary>
    [Theory]
    [InlineData("voice/room.tsv", "clip\tspeaker\tEnglish\n", "header")]
    [InlineData("voice/room.tsv", "clip\tspeaker\tEnglish\tRussian\nlz-9\tZazor\tWoof!\tГав!\n", "Zazor has no English voice")]
    [InlineData("effects/tap.txt", "layer\n", "tap.txt:1")]
    [InlineData("music/x.txt", "track a\n| c4/4 |\n", "x.txt:2: a bar holds 1 beats, not 4")]
    public void Broken_sources_are_named_with_their_line(string path, string text, string message)
    {
        Write(path, text);
        var e = Assert.Throws<FormatException>(() => BakePlan.Read(Sources));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_missing_program_is_named_with_its_package()
    {
        // The search path is the temporary folder, which holds no programs, so the result does not
        // depend on what the machine has installed.
        var missing = new ToolBox(searchPath: root).Missing(new[] { SoundKind.Music });
        Assert.Contains("fluidsynth is missing: apt-get install fluidsynth", missing);
        Assert.Contains("oggenc is missing: apt-get install vorbis-tools", missing);
        Assert.DoesNotContain(missing, m => m.Contains("festival"));
    }

    public void Dispose() => Directory.Delete(root, true);
}
