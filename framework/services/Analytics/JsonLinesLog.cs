using System.Text.Json;
using System.Text.Json.Nodes;
using Dromble.Engine;

namespace Vorn.Services.Platform;

/// <summary>
/// The simulated device's analytics services: each event is one JSON object on its own line of a file in the
/// data folder's "analytics" folder, with the time, the event's name and its parameters.
/// </summary>
public sealed class JsonLinesLog
{
    public const string Folder = "analytics";

    private readonly string path;

    public JsonLinesLog(string dataFolder, string fileName) => path = Path.Combine(dataFolder, Folder, fileName);

    public string FilePath => path;

    /// <summary>Appends one line; throws <see cref="IOException"/> when the data folder cannot be written.</summary>
    public void Write(string eventName, IEnumerable<KeyValuePair<string, object?>> parameters, string? kind = null)
    {
        var line = new JsonObject { ["time"] = DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture) };
        if (kind is not null) line["kind"] = kind;
        line["event"] = eventName;
        var values = new JsonObject();
        foreach (var (name, value) in parameters) values[name] = ToNode(value);
        line["params"] = values;
        if (GameEngine.Current.Platform.DataPath.Length == 0) throw new IOException("The device has no data folder.");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, line.ToJsonString(new JsonSerializerOptions { WriteIndented = false }) + "\n");
    }

    private static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        float f => JsonValue.Create(f),
        double d => JsonValue.Create(d),
        bool b => JsonValue.Create(b),
        _ => JsonValue.Create(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)),
    };
}
