namespace Dromble.Tools.Bake.Voice;

/// <summary>
/// The plain English takes the word check hears, one per clip. They are working files, never committed: a checkout
/// without them (or with takes of another wording or pace) speaks them again before the check, and as the
/// synthesiser is repeatable they come out as they were when the shipped sound was made.
/// </summary>
public static class PlainTakes
{
    public const string Language = "English";

    /// <summary>The take of every clip the check hears plain, from the bake's plan.</summary>
    public static Dictionary<string, VoiceTake> Of(IEnumerable<BakeJob> jobs) =>
        jobs.Select(j => j.Recipe).OfType<VoiceTake>().Where(t => t.Language == Language)
            .ToDictionary(t => t.Line.Clip, StringComparer.Ordinal);

    /// <summary>The takes that are not yet spoken in the folder as they are now written.</summary>
    public static List<VoiceTake> Missing(IEnumerable<VoiceTake> takes, string folder) =>
        takes.Where(t => !File.Exists(VoiceMaker.PlainTake(folder, t))).ToList();
}
