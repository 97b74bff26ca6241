using System.Collections;
using Dromble.Engine;

namespace Vorn;

/// <summary>The network as the device reports it.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

/// <summary>
/// Holds a routine until the network may be used: through Wi-Fi, or mobile data unless Wi-Fi only is set.
/// Meanwhile it shows a notice: a mobile-data warning with a Wi-Fi-only switch, or a waiting message.
/// </summary>
public sealed class WaitAllowInternet : IEnumerator
{
    private const NetworkReachability None = (NetworkReachability)255;

    public Func<bool>? IsStillWaitReachable;
    public Func<bool>? isDisplayDialog;
    public bool dialogVisible;
    public NetworkReachability currentReachability = None;
    public WarningPanel? panel;

    private sealed class Flag
    {
        public bool wifiOnly;
    }

    /// <summary>Mobile data is not accepted.</summary>
    public static bool isUseWiFiOnly
    {
        get => GameEngine.Current.Local(() => new Flag()).wifiOnly;
        set => GameEngine.Current.Local(() => new Flag()).wifiOnly = value;
    }

    public object? Current => null;

    public bool MoveNext()
    {
        var r = NetworkReachabilityHandler.Reachability;
        if (r == NetworkReachability.ReachableViaLocalAreaNetwork || (r == NetworkReachability.ReachableViaCarrierDataNetwork && !isUseWiFiOnly))
            return Stop();
        if (IsStillWaitReachable is not null && !IsStillWaitReachable()) return Stop();
        if (r != currentReachability)
        {
            currentReachability = r;
            HideMessage();
            return true;
        }
        if (isDisplayDialog is not null && !isDisplayDialog())
        {
            HideMessage();
            return true;
        }
        if (dialogVisible) return true;
        panel = r == NetworkReachability.ReachableViaCarrierDataNetwork ? WifiWarning() : Waiting();
        dialogVisible = true;
        return true;
    }

    /// <summary>Waiting cannot be restarted.</summary>
    public void Reset() { }

    public void HideMessage()
    {
        if (!dialogVisible) return;
        if (panel is { IsDestroyed: false }) panel.HideMessage();
        panel = null;
        dialogVisible = false;
    }

    public static void WarningMessageCancel() => isUseWiFiOnly = false;

    public static string LangTextWaitNetworcConnection() =>
        Languages.GetLanguage() == Languages.Language.Russian ? "Ожидание сетевого подключения" : "Waiting for network connection";

    private bool Stop()
    {
        HideMessage();
        return false;
    }

    private WarningPanel WifiWarning()
    {
        var russian = Languages.GetLanguage() == Languages.Language.Russian;
        var shown = WarningPanel.Show(russian ? "Рекомендуется использовать только сеть WiFi" : "Recommended to use WiFi only", true);
        shown.SetToggle(russian ? "Использовать WiFi сеть" : "Using WiFi only", null, true);
        shown.OnAccept(() => isUseWiFiOnly = shown.TryGetToggleValue(out var on) && on);
        shown.OnCancel(WarningMessageCancel);
        return shown;
    }

    private static WarningPanel Waiting() => WarningPanel.Show(LangTextWaitNetworcConnection(), true).SetEndlessProgress();
}

/// <summary>The facade of the network wait, and where the device's network state is read.</summary>
public static class NetworkReachabilityHandler
{
    private sealed class Source
    {
        public Func<NetworkReachability>? read;
    }

    /// <summary>The device's network now: the local network when it reports itself online, else none.</summary>
    public static NetworkReachability Reachability
    {
        get
        {
            var read = GameEngine.Current.Local(() => new Source()).read;
            if (read is not null) return read();
            return GameEngine.Current.Platform.InternetReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
    }

    /// <summary>Replaces where the network state is read (tests switch it).</summary>
    public static void SetSource(Func<NetworkReachability>? read) => GameEngine.Current.Local(() => new Source()).read = read;

    public static bool isUseWiFiOnly
    {
        get => WaitAllowInternet.isUseWiFiOnly;
        set => WaitAllowInternet.isUseWiFiOnly = value;
    }

    public static WaitAllowInternet WaitAllowLoading() => new();

    public static WaitAllowInternet WaitAllowLoading(Func<bool>? IsStillWaitReachable, Func<bool>? isDisplayDialog) =>
        new() { IsStillWaitReachable = IsStillWaitReachable, isDisplayDialog = isDisplayDialog };

    public static string LangTextWaitNetworcConnection() => WaitAllowInternet.LangTextWaitNetworcConnection();
}
