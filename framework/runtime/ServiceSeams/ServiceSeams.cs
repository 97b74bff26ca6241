using Dromble.Engine;

namespace Vorn;

/// <summary>The ads back end and the page opener that the running game has installed; do-nothing ones by default.</summary>
public static class ServiceSeams
{
    private sealed class State
    {
        public IAdsBridge Ads = new NoAds();
        public Action<string>? OpenURL;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static IAdsBridge Ads
    {
        get => S.Ads;
        set => S.Ads = value ?? new NoAds();
    }

    /// <summary>Opens a web or store page; the platform services install theirs, else the request is only logged.</summary>
    public static Action<string> OpenURL
    {
        get => S.OpenURL ?? (url => GameEngine.Current.Log.Info("Open URL: " + url));
        set => S.OpenURL = value;
    }
}
