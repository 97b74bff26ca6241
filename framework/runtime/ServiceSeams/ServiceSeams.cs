using Dromble.Engine;

namespace Vorn;

/// <summary>The ads and analytics back ends that the running game has installed; do-nothing ones by default.</summary>
public static class ServiceSeams
{
    private sealed class State
    {
        public IAdsBridge Ads = new NoAds();
        public Func<string>? CurrentLanguage;
        public Func<string, string, string>? GetString;
        public Action<string>? OpenURL;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static IAdsBridge Ads
    {
        get => S.Ads;
        set => S.Ads = value ?? new NoAds();
    }

    /// <summary>The current language's English name; the localisation installs its own, else the device's language.</summary>
    public static Func<string> CurrentLanguage
    {
        get => S.CurrentLanguage ?? (() => GameEngine.Current.Platform.SystemLanguage);
        set => S.CurrentLanguage = value;
    }

    /// <summary>A localised text by key with a default; the localisation installs its own, else the default is given.</summary>
    public static Func<string, string, string> GetString
    {
        get => S.GetString ?? ((_, fallback) => fallback);
        set => S.GetString = value;
    }

    /// <summary>Opens a web or store page; the platform services install theirs, else the request is only logged.</summary>
    public static Action<string> OpenURL
    {
        get => S.OpenURL ?? (url => GameEngine.Current.Log.Info("Open URL: " + url));
        set => S.OpenURL = value;
    }

    public static bool IsRussian => CurrentLanguage() == "Russian";
}
