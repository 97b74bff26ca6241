using System.Text.Json;

namespace Utilities;

/// <summary>
/// Reads and writes one JSON record in a text file. A write never leaves a half-written file: the text goes to
/// a file beside it, is flushed, and then takes the old file's place in one step.
/// </summary>
public static class ConfigParserHelper<T> where T : class
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The record in the file; read and parse failures go to the caller.</summary>
    public static T? Read(string path) => Parse(File.ReadAllText(path));

    public static void Write(string path, T container)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = path + ".new";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(ToText(container)));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Empties a file that exists and has content.</summary>
    public static void Clear(string path)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0) return;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
        stream.SetLength(0);
    }

    public static T? Parse(string text) => string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>The record as pretty-printed JSON with a line end.</summary>
    public static string ToText(T container) => JsonSerializer.Serialize(container, Options) + "\n";
}
