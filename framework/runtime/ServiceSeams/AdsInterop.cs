using Dromble.Engine;

namespace Vorn.ADS.Core;

/// <summary>
/// The ad state that the scene flow and the audio need without knowing the ad library: the supported and
/// enabled formats, whether ad sounds are muted and whether a fullscreen ad covers the screen, each with its event.
/// </summary>
public static class AdsInterop
{
    public const string TypesKey = "typesadsavailable";
    public const string LegacyDisabledKey = "AdmobDisabled";

    private sealed class State
    {
        public AdTypeFlags supported = AdTypeFlags.Everything;
        public AdTypeFlags enabled;
        public bool fullscreenVisible;
        public bool muted;
        public SafeEvent<Action<bool>>? visibilityChanged;
        public SafeEvent<Action<bool>>? mutedSoundsChange;
        public SafeEvent<Action<AdTypeFlags>>? enabledChanged;
    }

    // The flags are valid from the first use: the state starts from the saved choice with every format supported.
    private static State S => GameEngine.Current.Local(() =>
    {
        var s = new State();
        s.enabled = SavedChoice(s, AdTypeFlags.Everything);
        return s;
    });

    /// <summary>The formats the ad library's configuration allows.</summary>
    public static AdTypeFlags supportedAds
    {
        get => S.supported;
        set => S.supported = value;
    }

    public static AdTypeFlags minimumAds => AdTypeFlags.None;

    /// <summary>The formats the player's saved state enables; a change is masked, saved and announced.</summary>
    public static AdTypeFlags enabledAds
    {
        get => S.enabled;
        set
        {
            var s = S;
            var result = value & s.supported;
            if (result == s.enabled) return;
            Prefs.SetInt(TypesKey, (int)result);
            Prefs.DeleteKey(LegacyDisabledKey);
            NextFrameCall.SavePrefs();
            s.enabled = result;
            s.enabledChanged?.Invoke(result);
        }
    }

    /// <summary>Ads may be shown: some format is enabled and the platform is a mobile one or the editor.</summary>
    public static bool AllowAdditionalAd
    {
        get
        {
            var platform = GameEngine.Current.Platform;
            return enabledAds != AdTypeFlags.None && (platform.IsMobile || platform.IsEditor);
        }
    }

    /// <summary>
    /// Sets the supported formats and works out the enabled ones from the saved state: any non-zero saved value
    /// enables every supported format, zero or the legacy switch none.
    /// </summary>
    public static AdTypeFlags InitAndGetAd(AdTypeFlags supported, AdTypeFlags minimum)
    {
        var s = S;
        var result = SavedChoice(s, supported);
        if (s.enabled != AdTypeFlags.None) enabledAds = result;
        else s.enabled = result;
        return result;
    }

    private static AdTypeFlags SavedChoice(State s, AdTypeFlags supported)
    {
        s.supported = supported;
        var result = s.enabled != AdTypeFlags.None ? s.enabled : supported;
        if (Prefs.HasKey(TypesKey)) return Prefs.GetInt(TypesKey, (int)supported) != 0 ? supported : AdTypeFlags.None;
        return Prefs.GetInt(LegacyDisabledKey, 0) != 0 ? AdTypeFlags.None : result;
    }

    /// <summary>Every write raises the event, also when the value stays the same.</summary>
    public static bool isFullscreenAdVisible
    {
        get => S.fullscreenVisible;
        set
        {
            var s = S;
            s.fullscreenVisible = value;
            s.visibilityChanged?.Invoke(value);
        }
    }

    /// <summary>A write raises <see cref="OnMuteSoundsChanged"/> only when the value changes.</summary>
    public static bool muteSounds
    {
        get => S.muted;
        set
        {
            var s = S;
            if (s.muted == value) return;
            s.muted = value;
            s.mutedSoundsChange?.Invoke(value);
        }
    }

    public static event Action<bool> OnFullscreenAdVisibilityChanged
    {
        add => S.visibilityChanged += value;
        remove => S.visibilityChanged -= value;
    }

    public static event Action<bool> OnMuteSoundsChanged
    {
        add => S.mutedSoundsChange += value;
        remove => S.mutedSoundsChange -= value;
    }

    public static event Action<AdTypeFlags> OnEnabledAdsChanged
    {
        add => S.enabledChanged += value;
        remove => S.enabledChanged -= value;
    }
}
