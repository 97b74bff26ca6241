using System.Text.Json;
using Vorn.Services.Platform;

namespace Vorn.AppStore;

/// <summary>The store package's cache files, kept as JSON in the "cache" folder of the device's data folder.</summary>
public static class StoreCache
{
    public const string AppStoreInfoFile = "AppStoreInfo.json";
    public const string LastPageTargetFile = "LastPageAdTargetInfo.json";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static string Folder => Path.Combine(ServicePlatform.DataPath, "cache");

    /// <summary>The object in a cache file, or none when the file is missing; a broken file throws.</summary>
    public static T? Read<T>(string file) where T : class
    {
        var path = Path.Combine(Folder, file);
        if (ServicePlatform.DataPath.Length == 0 || !File.Exists(path)) return null;
        return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json);
    }

    public static void Write<T>(string file, T value)
    {
        if (ServicePlatform.DataPath.Length == 0) throw new IOException("The device has no data folder.");
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, file), JsonSerializer.Serialize(value, Json));
    }
}
