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

    private void Load()
    {
        string? text;
        try { text = storage.Read(FileName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences could not be read from {storage.Location}: {e.Message}. Starting with defaults.");
            return;
        }
        if (text is null) return;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject obj) throw new JsonException("not a JSON object");
            foreach (var (key, node) in obj)
            {
                if (node is not JsonValue v) continue;
                if (v.TryGetValue<string>(out var s)) values[key] = s;
                else if (v.TryGetValue<long>(out var l) && l is >= int.MinValue and <= int.MaxValue) values[key] = (int)l;
                else if (v.TryGetValue<double>(out var d)) values[key] = (float)d;
                else if (v.TryGetValue<bool>(out var b)) values[key] = b ? 1 : 0;
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            var aside = TryKeepAside();
            log.Warning($"Preferences file {FileName} is unreadable ({e.Message}); kept aside as {aside}. Starting with defaults.");
        }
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
