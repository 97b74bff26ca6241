using System.Text.Json.Serialization;
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// One app's record in the store, as its JSON members are named by the store's lookup service. The services
/// install the source that knows this app's record; none is known until then.
/// </summary>
public sealed class ApplicationInfo
{
    public string artworkUrl100 = "";
    public string[] ipadScreenshotUrls = Array.Empty<string>();
    public string trackName = "";
    public string description = "";
    public string trackId = "";
    public string artistId = "";
    public string version = "";
    public string bundleId = "";
    public bool updateDisabled;

    [JsonIgnore]
    public string name => trackName;

    [JsonIgnore]
    public string imageURL
    {
        get => ipadScreenshotUrls.Length > 0 ? ipadScreenshotUrls[0] : "";
        set => ipadScreenshotUrls = new[] { value };
    }

    [JsonIgnore]
    public string iconURL => artworkUrl100;

    [JsonIgnore]
    public string accountId => artistId;

    /// <summary>Where this app's record comes from.</summary>
    public interface ISource
    {
        ApplicationInfo? GetCurrent();
    }

    private sealed class Holder
    {
        public ISource? Source;
    }

    public static ISource? Source
    {
        get => GameEngine.Current.Local(() => new Holder()).Source;
        set => GameEngine.Current.Local(() => new Holder()).Source = value;
    }

    /// <summary>This app's store record, or none when no source knows it.</summary>
    public static ApplicationInfo? GetCurrent() => Source?.GetCurrent();
}
