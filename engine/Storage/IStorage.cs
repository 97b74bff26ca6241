using System.Runtime.InteropServices;

namespace Dromble.Engine.Storage;

/// <summary>Files in the player's data folder, by plain name. Writes replace a file whole or not at all.</summary>
public interface IStorage
{
    /// <summary>Where the files live, for messages; empty for storage in memory.</summary>
    string Location { get; }

    /// <summary>
    /// The file's text, or null when there is none. A file longer than <paramref name="maxBytes"/> is not read:
    /// it throws <see cref="FileTooLargeException"/>.
    /// </summary>
    string? Read(string name, long maxBytes = long.MaxValue);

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

    public string? Read(string name, long maxBytes = long.MaxValue)
    {
        if (!files.TryGetValue(name, out var v)) return null;
        var length = System.Text.Encoding.UTF8.GetByteCount(v);
        return length <= maxBytes ? v : throw new FileTooLargeException(name, length, maxBytes);
    }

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

    public string? Read(string name, long maxBytes = long.MaxValue)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes) throw new FileTooLargeException(name, stream.Length, maxBytes);
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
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
        // The rename lives in the folder's own entries: until they reach the disk, a power cut can bring the old
        // file back, or none.
        SyncFolder(Location);
    }

    /// <summary>Flushes a folder's entries to the disk; false where that cannot be done (or is not needed, on Windows).</summary>
    public static bool SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        var fd = open(folder, OpenReadOnly);
        if (fd < 0) return false;
        try { return fsync(fd) == 0; }
        finally { close(fd); }
    }

    private const int OpenReadOnly = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);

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

/// <summary>A file too long to be what the game wrote; it is left unread.</summary>
public sealed class FileTooLargeException(string name, long length, long limit)
    : IOException($"{name} is {length} bytes long, more than the {limit} bytes it may be")
{
    public string Name { get; } = name;
}
