using System.Collections;
using System.Text.Json;
using Dromble.Engine;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn.Services;

/// <summary>
/// Typed values by key from the remote-configuration service, with the caller's default whenever the service
/// is absent, not ready or lacks the key. On mobile platforms the simulated device's values file serves; anywhere
/// else an empty service whose values are always missing.
/// </summary>
public static class RemoteConfig
{
    /// <summary>The service contract: a loadable with typed getters; a missing key throws.</summary>
    public interface IService : ILoadable
    {
        event Action OnUpdated;
        string GetString(string key);
        int GetInt(string key);
        bool GetBool(string key);
        Dictionary<string, object>? GetDictionary(string key);
    }

    private sealed class Holder
    {
        public IService? service;
    }

    private static Holder H => GameEngine.Current.Local(() => new Holder());

    public static IService GetService()
    {
        var h = H;
        if (h.service is not null) return h.service;
        if (GameEngine.Current.Platform.IsMobile)
        {
            try { h.service = new ConfigService(GameEngine.Current); }
            catch (Exception e) when (e is InvalidOperationException or IOException)
            {
                GameEngine.Current.Log.Exception(e, "RemoteConfig");
            }
        }
        return h.service ??= new InvalidService();
    }

    public static bool IsUpdated => H.service is { isDone: true };

    /// <summary>Runs <paramref name="callback"/> now when the service is done, else once it is.</summary>
    public static void Update(Action? callback)
    {
        var service = GetService();
        if (service.isDone) callback?.Invoke();
        else if (callback is not null) service.OnUpdated += callback;
    }

    public static void UpdateWhileSceneLoading() => SceneManagement.SceneLoaderBase.AddLoadable(GetService());

    public static string GetString(string key, string defaultValue = "", bool throwOnNotFound = false) =>
        Get(key, defaultValue, throwOnNotFound, s => s.GetString(key));

    public static int GetInt(string key, int defaultValue = 0, bool throwOnNotFound = false) =>
        Get(key, defaultValue, throwOnNotFound, s => s.GetInt(key));

    public static bool GetBool(string key, bool defaultValue = false, bool throwOnNotFound = false) =>
        Get(key, defaultValue, throwOnNotFound, s => s.GetBool(key));

    public static Dictionary<string, object>? GetDictionary(string key, Dictionary<string, object>? defaultValue = null, bool throwOnNotFound = false) =>
        Get(key, defaultValue, throwOnNotFound, s => s.GetDictionary(key) ?? throw new KeyNotFoundException("Remote value \"" + key + "\" is not a JSON object."));

    private static T Get<T>(string key, T defaultValue, bool throwOnNotFound, Func<IService, T> read)
    {
        try { return read(GetService()); }
        catch (Exception e) when (e is KeyNotFoundException or FormatException or OverflowException or InvalidOperationException or JsonException)
        {
            if (throwOnNotFound) throw;
            return defaultValue;
        }
    }

    /// <summary>The service where there is none: done at once, every value missing.</summary>
    public sealed class InvalidService : IService
    {
        public string identifier => "RemoteConfig update";
        public bool isDone => true;
        public float progress => 1;

        public event Action OnUpdated { add { } remove { } }

        public string GetString(string key) => throw Missing(key);
        public int GetInt(string key) => throw Missing(key);
        public bool GetBool(string key) => throw Missing(key);
        public Dictionary<string, object>? GetDictionary(string key) => throw Missing(key);
        public string? GetProgressBytesString() => "";
        public IEnumerator GetEnumerator() => Array.Empty<object>().GetEnumerator();
        public void Dispose() { }

        private static KeyNotFoundException Missing(string key) => new("Remote value \"" + key + "\" not found.");
    }
}
