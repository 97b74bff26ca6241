namespace Dromble.Tools.Bake;

/// <summary>
/// One sound to make: where it goes (relative to the sounds folder), what it is made from, and a fingerprint of
/// everything that shapes it, so that it is made again only when that changes.
/// </summary>
public sealed record BakeJob(SoundKind Kind, string Output, string Source, string Fingerprint, object Recipe)
{
    /// <summary>The clip's name, as the game loads it.</summary>
    public string Clip => Path.GetFileNameWithoutExtension(Output);
}
