using System.Security.Cryptography;
using System.Text;

namespace Dromble.Tools.Bake;

/// <summary>
/// The fingerprints of the sounds as last baked, kept beside the sources in a plain sorted list
/// (<c>output TAB hash</c>) so that a change shows in review as one line.
/// </summary>
public sealed class HashBook
{
    private readonly SortedDictionary<string, string> hashes = new(StringComparer.Ordinal);

    public static HashBook Read(string file)
    {
        var book = new HashBook();
        if (!File.Exists(file)) return book;
        foreach (var line in File.ReadAllLines(file))
        {
            var cut = line.Split('\t');
            if (cut.Length == 2) book.hashes[cut[0]] = cut[1];
        }
        return book;
    }

    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

    public bool IsCurrent(BakeJob job) => hashes.TryGetValue(job.Output, out var h) && h == Hash(job.Fingerprint);

    public void Record(BakeJob job) => hashes[job.Output] = Hash(job.Fingerprint);

    /// <summary>Forgets outputs no longer made, so a removed line does not linger in the list.</summary>
    public void KeepOnly(IEnumerable<BakeJob> jobs)
    {
        var wanted = jobs.Select(j => j.Output).ToHashSet(StringComparer.Ordinal);
        foreach (var key in hashes.Keys.Where(k => !wanted.Contains(k)).ToArray()) hashes.Remove(key);
    }

    public void Write(string file) => File.WriteAllLines(file, hashes.Select(p => $"{p.Key}\t{p.Value}"));
}
