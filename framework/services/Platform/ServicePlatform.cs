using Dromble.Engine;

namespace Vorn.Services.Platform;

/// <summary>
/// Which local stand-ins serve the services: the desktop build has none (no ads, prompts or sending), while the
/// android, ios and editor platforms are a simulated device that reports itself online.
/// </summary>
public static class ServicePlatform
{
    private sealed class Installed
    {
        public IWebRequests? Web;
        public IUrlOpener? Opener;
    }

    private static Installed I => GameEngine.Current.Local(() => new Installed());

    /// <summary>Android, iOS or the editor: test ads, prompts and local files stand in for the real services.</summary>
    public static bool IsSimulatedDevice => GameEngine.Current.Platform.Kind is not PlatformKind.Desktop;

    public static bool IsMobile => GameEngine.Current.Platform.IsMobile;

    public static bool IsEditor => GameEngine.Current.Platform.IsEditor;

    public static bool IsIos => GameEngine.Current.Platform.Kind == PlatformKind.Ios;

    public static bool IsAndroid => GameEngine.Current.Platform.Kind == PlatformKind.Android;

    /// <summary>The writable data folder of the device; empty when there is none.</summary>
    public static string DataPath => GameEngine.Current.Platform.DataPath;

    /// <summary>Web requests as the host provides them; without a host every request fails on the next frame.</summary>
    public static IWebRequests Web
    {
        get => I.Web ?? NoWebRequests.Instance;
        set => I.Web = value;
    }

    /// <summary>Opens checked links for the player; without a host a link is only logged.</summary>
    public static IUrlOpener Opener
    {
        get => I.Opener ?? LoggedUrlOpener.Instance;
        set => I.Opener = value;
    }
}
