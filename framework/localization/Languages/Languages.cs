using Dromble.Engine;
using Vorn;
using Vorn.Utility;

/// <summary>
/// The language service: the languages offered, the one in use, the saved choice and the detection of the
/// language to start with (saved choice, then the device's language with fallbacks).
/// </summary>
public static partial class Languages
{
    public const string CurrentLanguagePref = "CurrentLanguage";

    public static Language GetLanguage() => LocalizationManager.GetLanguage();

    public static string GetLanguageName() => GetLanguage().ToString();

    public static void SetLanguage(Language lang)
    {
        VornDebugExtensions.Log(VornDebug.Localization, "SetLanguage: " + lang);
        LocalizationManager.SetLanguage(lang);
    }

    /// <summary>The first offered language with exactly this name; nothing when none matches.</summary>
    public static void SetLanguageByName(string lname)
    {
        foreach (var lang in available_languages)
        {
            if (lang.ToString() != lname) continue;
            SetLanguage(lang);
            return;
        }
    }

    /// <summary>The offered language after the current one, wrapping round.</summary>
    public static Language GetNextLanguage()
    {
        var offered = available_languages;
        var current = GetLanguage();
        var index = Array.IndexOf(offered, current);
        return index < 0 ? current : offered[(index + 1) % offered.Length];
    }

    public static Language GetMainLanguage()
    {
        var offered = available_languages;
        return offered.Length == 0 || offered.Contains(Language.English) ? Language.English : offered[0];
    }

    public static bool IsAvailable(Language lang) => available_languages.Contains(lang);

    public static Language[] available_languages => Vorn.Localization.LocaleSettings.available_languages;

    public static bool IsLocalStorage(Language lang) => IndexOfLocalStorage(lang) >= 0;

    public static int IndexOfLocalStorage(Language lang) =>
        lang == Language.None ? -1 : Array.IndexOf(Vorn.Localization.LocaleSettings.localized_local_storage, lang);

    public static void SaveSetting(Language lang)
    {
        Prefs.SetInt(CurrentLanguagePref, (int)lang);
        NextFrameCall.SavePrefs();
    }

    /// <summary>The saved choice when it is offered; else the device's language, made to fit the offer when asked.</summary>
    public static Language DetectLanguage(bool checkAvailable)
    {
        var saved = (Language)Prefs.GetInt(CurrentLanguagePref, 0);
        if (saved != Language.None && IsAvailable(saved)) return saved;
        var device = GetSystemLanguage();
        if (!checkAvailable || IsAvailable(device)) return device;
        var near = GetOverrideLanguage(device);
        return IsAvailable(near) ? near : GetMainLanguage();
    }

    public static Language GetSystemLanguage()
    {
        var lang = GetOSLanguage();
        VornDebugExtensions.Log(VornDebug.Localization, "Device language is " + lang);
        return lang;
    }

    /// <summary>The device's language from its English name, with the platform's special names mapped.</summary>
    public static Language GetOSLanguage() => DeviceLanguage.Read(GameEngine.Current.Platform);

    /// <summary>Languages whose speakers are best served by the Russian recordings.</summary>
    public static Language GetOverrideLanguage(Language target) => target switch
    {
        Language.Belarusian or Language.Latvian or Language.Lithuanian or Language.Ukrainian => Language.Russian,
        _ => target,
    };

    public static Language FinlterNotSupported(int value) => value switch
    {
        (int)Language.Catalan => Language.Spanish,
        DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional => Language.Chinese,
        _ => (Language)value,
    };

    public static bool IsMuslim() =>
        GetOSLanguage() is Language.Arabic or Language.Indonesian or Language.Turkish or Language.Kazakh;

    /// <summary>Follows every completed switch of the voice clips.</summary>
    public static event Action<Language> OnLangChange
    {
        add => LocalizationManager.OnLanguageLoaded += value;
        remove => LocalizationManager.OnLanguageLoaded -= value;
    }
}
