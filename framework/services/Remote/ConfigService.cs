using System.Collections;
using System.Text.Json;
using Dromble.Engine;
using Vorn.Services.Platform;

namespace Vorn.Services;

/// <summary>
/// The remote-configuration service of the simulated device: it activates the values of the last run at once,
/// then fetches the file again on a later frame and is done after that one attempt, whatever its outcome.
/// </summary>
public sealed class ConfigService : RemoteConfig.IService, IEnumerator
{
    private readonly GameEngine engine;
    private Action? updated;

    internal ConfigService(GameEngine engine)
    {
        this.engine = engine;
        remote = Remote(engine);
        LaterFrames.Of(engine).NextFrame(Fetched);
    }

    /// <summary>The service's one instance of the running game.</summary>
    public readonly RemoteValuesFile remote;

    public string identifier => "Remote Config update";
    public bool isDone { get; private set; }
    public float progress => isDone ? 1 : 0;

    public event Action OnUpdated
    {
        add => updated += value;
        remove => updated -= value;
    }

    /// <summary>The values file of the running game, shared with the engine's remote settings.</summary>
    public static RemoteValuesFile Remote(GameEngine engine) => engine.Local(() =>
    {
        var file = new RemoteValuesFile();
        file.Fetch(engine.Platform.DataPath);
        return file;
    });

    public string GetString(string key) => remote.GetString(key);

    public bool GetBool(string key) => remote.GetBool(key);

    public int GetInt(string key) => checked((int)remote.GetLong(key));

    /// <summary>The text value as a JSON object; text that is not JSON gives none, JSON that is no object throws.</summary>
    public Dictionary<string, object>? GetDictionary(string key)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(remote.GetString(key)); }
        catch (JsonException) { return null; }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidOperationException("Remote value \"" + key + "\" is not a JSON object.");
            var result = new Dictionary<string, object>();
            foreach (var member in document.RootElement.EnumerateObject()) result[member.Name] = Boxed(member.Value);
            return result;
        }
    }

    public string? GetProgressBytesString() => "";

    public IEnumerator GetEnumerator() => this;

    public object? Current => null;

    public bool MoveNext() => !isDone;

    public void Reset() { }

    public void Dispose() { }

    private void Fetched()
    {
        remote.Fetch(engine.Platform.DataPath);
        isDone = true;
        var due = updated;
        updated = null;
        if (due is not null) NextFrameCall.Add(engine, due);
    }

    private static object Boxed(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt64(out var l) => l,
        JsonValueKind.Number => value.GetDouble(),
        JsonValueKind.String => value.GetString() ?? "",
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => value.GetRawText(),
    };
}
