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

    public void Make(BakeJob job, string oggFile)
    {
        var scratch = Path.Combine(workFolder, "scratch", job.Output.Replace('/', '_'));
        Directory.CreateDirectory(scratch);
        try
        {
            switch (job.Recipe)
            {
                case VoiceTake take: voices.Make(take, scratch, oggFile); break;
                case Score score: MusicMaker.Make(score, scratch, oggFile); break;
                case EffectRecipe effect: EffectMaker.Make(effect, scratch, oggFile); break;
                default: throw new BakeException($"No maker for {job.Output}.");
            }
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }

    /// <summary>Writes the final Ogg Vorbis file.</summary>
    internal static void Encode(string wav, string oggFile)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(oggFile)!);
        Shell.Run("oggenc", "-Q", "-q", "3", "-o", oggFile, wav);
    }
}
