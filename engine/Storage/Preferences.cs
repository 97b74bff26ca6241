using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dromble.Engine.Storage;

namespace Dromble.Engine;

/// <summary>
/// Saved key-value preferences: one flat JSON object in "prefs.json". Changes are written at the end of the
/// frame they were made in, and at quit. A file that cannot be read is kept aside and the game starts afresh.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    /// <summary>One set of options for every save, so the serializer's metadata is built once.</summary>
    private static readonly JsonSerializerOptions Written = new() { WriteIndented = true };

    private readonly IStorage storage;
    private readonly Log log;
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private bool reportedWriteFailure;

    /// <summary>
    /// Writes one value of each kind and throws the text away: the serializer builds its metadata the first time,
    /// which takes milliseconds, so a host can have that done on another thread before the first frame.
    /// </summary>
    public static void PrepareWriter() =>
        Serialize(new Dictionary<string, object> { ["int"] = 1, ["float"] = 1f, ["string"] = "" });

    private static string Serialize(IEnumerable<KeyValuePair<string, object>> values)
    {
        var obj = new JsonObject();
        foreach (var (k, v) in values)
            obj[k] = v switch
            {
                int i => JsonValue.Create(i),
                float f => JsonValue.Create(f),
                string s => JsonValue.Create(s),
                _ => null,
            };
        return obj.ToJsonString(Written);
    }

    internal Preferences(IStorage storage, Log log)
    {
        this.storage = storage;
        this.log = log;
        Load();
    }

    public bool IsDirty { get; private set; }

    /// <summary>
    /// The largest file read as preferences. The game's own file is a few kilobytes; anything far longer is
    /// not one it wrote, and reading it whole would take the memory the game plays in.
    /// </summary>
    public const long MaxFileBytes = 1 << 20;

    private void Load()
    {
        string? text;
        try { text = storage.Read(FileName, MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }
        if (text is null) return;
        try { Parse(text); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            values.Clear();
            SetAside(e.Message);
        }
    }

    /// <summary>
    /// One flat object of numbers and strings. A key given twice, or a string that is not text (a lone
    /// surrogate), makes the file unreadable: which of its values was meant cannot be known.
    /// </summary>
    private void Parse(string text)
    {
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
        foreach (var property in doc.RootElement.EnumerateObject())
        {
            var v = property.Value;
            switch (v.ValueKind)
            {
                case JsonValueKind.String:
                    values[property.Name] = v.GetString()!;
                    break;
                case JsonValueKind.Number when v.TryGetInt32(out var i):
                    values[property.Name] = i;
                    break;
                case JsonValueKind.Number:
                    values[property.Name] = (float)v.GetDouble();
                    break;
                case JsonValueKind.True or JsonValueKind.False:
                    values[property.Name] = v.GetBoolean() ? 1 : 0;
                    break;
            }
        }
    }

    private void SetAside(string problem)
    {
        var aside = TryKeepAside();
        log.Warning($"Preferences file {FileName} in {storage.Location} is unreadable ({problem}); kept aside as {aside}. Starting with defaults.");
    }

    private string TryKeepAside()
    {
        try { return storage.KeepAside(FileName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "(could not move it: " + e.Message + ")"; }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) ? v switch
    {
        int i => i,
        float f => (int)f,
        _ => fallback,
    } : fallback;

    public float GetFloat(string key, float fallback = 0) => values.TryGetValue(key, out var v) ? v switch
    {
        float f => f,
        int i => i,
        _ => fallback,
    } : fallback;

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);
    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        IsDirty = true;
    }

    private void Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        IsDirty = true;
    }

    /// <summary>Writes the file if anything changed. A failure is reported once and play goes on.</summary>
    public void Save()
    {
        if (!IsDirty) return;
        try
        {
            storage.Write(FileName, Serialize(values));
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!reportedWriteFailure)
                log.Warning($"Preferences could not be saved in {storage.Location}: {e.Message}. The game goes on without saving.");
            reportedWriteFailure = true;
        }
    }

    public IReadOnlyDictionary<string, object> All => values;

    public override string ToString() => string.Join(", ", values.Select(kv => $"{kv.Key}={Convert.ToString(kv.Value, CultureInfo.InvariantCulture)}"));
}

/// <summary>Static face of the current engine's preferences.</summary>
public static class Prefs
{
    private static Preferences P => GameEngine.Current.Prefs;
    public static bool HasKey(string key) => P.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => P.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0) => P.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => P.GetString(key, fallback);
    public static void SetInt(string key, int value) => P.SetInt(key, value);
    public static void SetFloat(string key, float value) => P.SetFloat(key, value);
    public static void SetString(string key, string value) => P.SetString(key, value);
    public static void DeleteKey(string key) => P.DeleteKey(key);
    public static void DeleteAll() => P.DeleteAll();
    public static void Save() => P.Save();
}
