using System.Diagnostics;
using Dromble.Engine;
using Vorn.Services.Platform;

namespace Dromble.Desktop;

/// <summary>
/// What this machine lends the game's services: web requests for the simulated devices (the desktop build sends
/// nothing), and the system browser for checked links, started with the link as its one argument.
/// </summary>
public sealed class DesktopServices : IUrlOpener, IDisposable
{
    public const string Browser = "xdg-open";

    private readonly GameEngine engine;
    private readonly HttpWebRequests? web;

    private DesktopServices(GameEngine engine)
    {
        this.engine = engine;
        if (engine.Platform.Kind == PlatformKind.Desktop) return;
        web = new HttpWebRequests();
        ServicePlatform.Web = web;
    }

    public static DesktopServices Install(GameEngine engine)
    {
        var services = new DesktopServices(engine);
        ServicePlatform.Opener = services;
        return services;
    }

    public void Open(Uri link)
    {
        var start = new ProcessStartInfo(Browser) { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        try { Process.Start(start)?.Dispose(); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            engine.Log.Warning("The browser could not be started for " + link.AbsoluteUri + ": " + e.Message);
        }
    }

    public void Dispose() => web?.Dispose();
}
