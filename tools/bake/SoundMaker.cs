using System.Globalization;
using Dromble.Tools.Bake.Effects;
using Dromble.Tools.Bake.Music;
using Dromble.Tools.Bake.Voice;

namespace Dromble.Tools.Bake;

/// <summary>Sends each job to the maker of its kind, each with its own scratch folder.</summary>
public sealed class SoundMaker(string workFolder) : ISoundMaker
{
    private readonly VoiceMaker voices = new(Path.Combine(workFolder, "takes"));

    /// <summary>The unshifted, trimmed takes, kept for the recogniser check.</summary>
    public string TakesFolder => voices.TakesFolder;

    public void Make(BakeJob job, string oggFile) => InScratch(job.Output, scratch =>
    {
        switch (job.Recipe)
        {
            case VoiceTake take: voices.Make(take, scratch, oggFile); break;
            case Score score: MusicMaker.Make(score, scratch, oggFile); break;
            case EffectRecipe effect: EffectMaker.Make(effect, scratch, oggFile); break;
            default: throw new BakeException($"No maker for {job.Output}.");
        }
    });

    /// <summary>Speaks a line's plain take for the word check, leaving its shipped sound as it is.</summary>
    public void MakePlain(VoiceTake take) =>
        InScratch($"plain_{take.Language}_{take.Line.Clip}", scratch => voices.MakePlain(take, scratch));

    private void InScratch(string name, Action<string> make)
    {
        var scratch = Path.Combine(workFolder, "scratch", name.Replace('/', '_'));
        Directory.CreateDirectory(scratch);
        try { make(scratch); }
        finally { Directory.Delete(scratch, true); }
    }

    /// <summary>
    /// Writes the final Ogg Vorbis file. The stream's serial number, which the encoder would draw at random, comes
    /// from the clip's name, so the same samples make the same bytes.
    /// </summary>
    internal static void Encode(string wav, string oggFile)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(oggFile)!);
        Shell.Run("oggenc", "-Q", "-q", "3", "-s", Serial(Path.GetFileName(oggFile)).ToString(CultureInfo.InvariantCulture), "-o", oggFile, wav);
    }

    /// <summary>A stream serial number of the file's name, the same on every run.</summary>
    private static int Serial(string name) => (int)(Convert.ToUInt32(HashBook.Hash(name)[..8], 16) & int.MaxValue);
}
