namespace Dromble.Engine.Storage;

/// <summary>Files in the player's data folder, by plain name. Writes replace a file whole or not at all.</summary>
public interface IStorage
{
    /// <summary>Where the files live, for messages; empty for storage in memory.</summary>
    string Location { get; }

    string? Read(string name);

    /// <summary>Writes beside the old file, flushes and renames over it. Throws <see cref="IOException"/> on failure.</summary>
    void Write(string name, string content);

    bool Exists(string name);

    void Delete(string name);

    /// <summary>Moves a file out of the way under a new name and returns that name.</summary>
    string KeepAside(string name);
}

public sealed class MemoryStorage : IStorage
{
    private readonly Dictionary<string, string> files = new();

    public string Location => "";
    public IReadOnlyDictionary<string, string> Files => files;

    public string? Read(string name) => files.TryGetValue(name, out var v) ? v : null;
    public void Write(string name, string content) => files[name] = content;
    public bool Exists(string name) => files.ContainsKey(name);
    public void Delete(string name) => files.Remove(name);

    public string KeepAside(string name)
    {
        var aside = name + ".unreadable";
        if (files.Remove(name, out var v)) files[aside] = v;
        return aside;
    }
}

public sealed class FileStorage : IStorage
{
    public FileStorage(string folder) => Location = folder;

    public string Location { get; }

    /// <summary>Only a plain file name is a name here: no folder, no way out of the data folder.</summary>
    public static void CheckName(string name)
    {
        if (name.Length == 0 || name != Path.GetFileName(name) || name is "." or "..")
            throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));
    }

    private string PathOf(string name)
    {
        CheckName(name);
        return Path.Combine(Location, name);
    }

    public string? Read(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public void Write(string name, string content)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Location);
        var temp = path + ".new";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(content);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path)) File.Delete(path);
    }

    public string KeepAside(string name)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{name}.unreadable-{stamp}";
        // Never overwrite an earlier copy kept aside: it may be the only record of that player's progress.
        for (var n = 2; File.Exists(PathOf(aside)); n++) aside = $"{name}.unreadable-{stamp}-{n}";
        File.Move(PathOf(name), PathOf(aside));
        return aside;
    }
}
