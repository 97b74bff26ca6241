using Dromble.Engine;

namespace Vorn.Localization;

/// <summary>One web request for a text table.</summary>
public interface ITextDownload : IDisposable
{
    bool IsDone { get; }

    /// <summary>The transport error, or null when the request got through.</summary>
    string? Error { get; }

    string? Body { get; }
}

/// <summary>Sends web requests for text tables.</summary>
public interface ITextDownloader
{
    ITextDownload Get(string url);
}

/// <summary>
/// Where text tables come from over the network and where their copies are kept between runs. The desktop
/// build has no network to offer, so requests fail at once unless a downloader is installed.
/// </summary>
public sealed class TextDownloads
{
    private TextDownloads(GameEngine engine) =>
        CacheFolder = Path.Combine(Path.GetTempPath(), engine.Platform.AppIdentifier);

    public static TextDownloads Current
    {
        get
        {
            var engine = GameEngine.Current;
            return engine.Local(() => new TextDownloads(engine));
        }
    }

    public ITextDownloader Downloader { get; set; } = new Offline();

    /// <summary>The temporary cache folder of the application.</summary>
    public string CacheFolder { get; set; }

    private sealed class Offline : ITextDownloader
    {
        public ITextDownload Get(string url) => new Failed();
    }

    private sealed class Failed : ITextDownload
    {
        public bool IsDone => true;
        public string? Error => "no network";
        public string? Body => null;
        public void Dispose() { }
    }
}
