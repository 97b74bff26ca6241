using System.Text.Json;
using Dromble.Engine;

namespace Vorn.Services.Platform;

/// <summary>
/// The simulated device's remote values: a JSON object in "remote-config.json" of the data folder. A member's
/// value is read as text, number or boolean; a member holding an object or array is given as its JSON text.
/// </summary>
public sealed class RemoteValuesFile
{
    public const string FileName = "remote-config.json";

    private Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);

    /// <summary>Raised when a fetch has read the file again.</summary>
    public event Action? Updated;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>Reads the file; a missing or broken file leaves no values, which the callers' defaults cover.</summary>
    public void Fetch(string dataFolder)
    {
        var next = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var path = PathIn(dataFolder);
        try
        {
            if (dataFolder.Length > 0 && File.Exists(path))
            {
                using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                if (document.RootElement.ValueKind == JsonValueKind.Object)
                    foreach (var member in document.RootElement.EnumerateObject()) next[member.Name] = member.Value.Clone();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameEngine.Current.Log.Warning("Remote values could not be read from " + path + ": " + e.Message);
        }
        values = next;
        Updated?.Invoke();
    }

    /// <summary>The value as text; throws <see cref="KeyNotFoundException"/> for a missing key.</summary>
    public string GetString(string key)
    {
        var v = Find(key);
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? "",
            JsonValueKind.Object or JsonValueKind.Array => v.GetRawText(),
            _ => v.ToString(),
        };
    }

    public long GetLong(string key)
    {
        var v = Find(key);
        return v.ValueKind == JsonValueKind.String ? long.Parse(v.GetString() ?? "", System.Globalization.CultureInfo.InvariantCulture) : v.GetInt64();
    }

    public bool GetBool(string key)
    {
        var v = Find(key);
        return v.ValueKind == JsonValueKind.String ? bool.Parse(v.GetString() ?? "") : v.GetBoolean();
    }

    public bool Has(string key) => values.ContainsKey(key);

    private JsonElement Find(string key) =>
        values.TryGetValue(key, out var v) ? v : throw new KeyNotFoundException("Remote value \"" + key + "\" not found.");
}
