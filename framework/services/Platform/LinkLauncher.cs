using Dromble.Engine;

namespace Vorn.Services.Platform;

/// <summary>Opens a checked link for the player.</summary>
public interface IUrlOpener
{
    void Open(Uri link);
}

/// <summary>The opener of a host without a browser: the link is written to the log and kept.</summary>
public sealed class LoggedUrlOpener : IUrlOpener
{
    public static readonly LoggedUrlOpener Instance = new();

    public void Open(Uri link) => GameEngine.Current.Log.Info("Open URL: " + link.AbsoluteUri);
}

/// <summary>
/// The one way a link leaves the game. Only an absolute http or https address passes, and on a simulated device
/// also a store address, which only the simulated store sees; anything else is refused with a warning.
/// </summary>
public static class LinkLauncher
{
    public static readonly string[] StoreSchemes = { "market", "itms-apps" };

    /// <summary>True when the link was handed on.</summary>
    public static bool Open(string? link)
    {
        var uri = Check(link);
        if (uri is null)
        {
            if (!string.IsNullOrWhiteSpace(link)) GameEngine.Current.Log.Warning("Link refused: " + link);
            return false;
        }
        if (IsStore(uri))
        {
            GameEngine.Current.Log.Info("Simulated store page: " + uri.AbsoluteUri);
            return true;
        }
        ServicePlatform.Opener.Open(uri);
        return true;
    }

    /// <summary>The link as an address that may be opened here, or none.</summary>
    public static Uri? Check(string? link)
    {
        if (string.IsNullOrWhiteSpace(link)) return null;
        if (!Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) return string.IsNullOrEmpty(uri.Host) ? null : uri;
        return IsStore(uri) && ServicePlatform.IsSimulatedDevice ? uri : null;
    }

    private static bool IsStore(Uri uri) => Array.IndexOf(StoreSchemes, uri.Scheme) >= 0;
}
