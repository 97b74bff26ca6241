using Dromble.Engine;
using Vorn.Utility;
using Vorn.Localization;

namespace Vorn;

/// <summary>
/// The front of localisation: the sound store that owns the clips of the current language and the
/// language-free clips, the current text table, the language switch and the events labels follow.
/// </summary>
public static class LocalizationManager
{
    public const string earlyTryMessage =
        "Resources are still being analyzed. Everything should be ready during the transition from the initialization scene.";

    private sealed class State
    {
        public LocalizationStorage? Storage;
        public LocalizationText? Text;
        public SafeEvent<Action<Languages.Language>>? LanguageLoaded;
        public SafeEvent<Action<Languages.Language>>? TextLoaded;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static LocalizationStorage? storage
    {
        get => S.Storage;
        set => S.Storage = value;
    }

    public static LocalizationText? localization_text
    {
        get => S.Text;
        set => S.Text = value;
    }

    /// <summary>The language of the current text table; None without one.</summary>
    public static Languages.Language loaded_text_lang => S.Text?.loaded_lang ?? Languages.Language.None;

    /// <summary>Raised when a switch of the voice clips is complete, before its text table has arrived.</summary>
    public static event Action<Languages.Language> OnLanguageLoaded
    {
        add => S.LanguageLoaded += value;
        remove => S.LanguageLoaded -= value;
    }

    /// <summary>Raised when a new text table has arrived, so that labels show the language it belongs to.</summary>
    public static event Action<Languages.Language> OnTextLoaded
    {
        add => S.TextLoaded += value;
        remove => S.TextLoaded -= value;
    }

    internal static void RaiseLanguageLoaded(Languages.Language lang) => S.LanguageLoaded?.Invoke(lang);

    public static void Initialize(LocalizationStorage storage_handler, Languages.Language target)
    {
        S.Storage = storage_handler;
        if (target == Languages.Language.None) storage_handler.InitLanguage();
        else storage_handler.InitLanguage(target);
    }

    public static void SetLanguage(Languages.Language lang) => S.Storage?.InitLanguage(lang);

    public static Languages.Language GetLanguage() => S.Storage?.GetLoadedLang() ?? Languages.DetectLanguage(false);

    /// <summary>Requests the text table of a language, unless texts are off or that table is already the current one.</summary>
    public static void InitLanguageText(Languages.Language lang)
    {
        var format = LocaleSettings.locale_text_format;
        if (format == TextFormat.none) return;
        if (S.Text is { } text && text.loaded_lang == lang) return;
        new LoadableLangText(VornSettings.settings.localized_text_path, format, ResultLoadTextHandler, lang).LoadOnZeroScene();
    }

    /// <summary>A delivered table replaces the current one; a missing one falls back to the main language's.</summary>
    public static void ResultLoadTextHandler(LocalizationText? result, bool successfully, Languages.Language lang)
    {
        if (successfully && result is not null)
        {
            result.loaded_lang = lang;
            S.Text = result;
            S.TextLoaded?.Invoke(lang);
            return;
        }
        if (lang != Languages.GetMainLanguage()) InitLanguageText(Languages.GetMainLanguage());
        VornDebugExtensions.Warning(VornDebug.Localization, "Text file for " + lang + " not found !");
    }

    public static string GetString(string key) => GetString(key, LocalizationText.empty);

    public static string GetString(string key, string defValue)
    {
        if (S.Text is { } text) return text[key, defValue];
        if (LocaleSettings.locale_text_format != TextFormat.none)
            VornDebugExtensions.Error(VornDebug.Localization, "You try to get the string [" + key + "] early. " + earlyTryMessage);
        return defValue;
    }

    public static string FileExtension(TextFormat format) => format switch
    {
        TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ".json",
        TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ".xml",
        _ => "",
    };

    public static void AddSound(AudioClip? clip, bool multilanguage)
    {
        if (clip is null)
        {
            VornDebugExtensions.Error(VornDebug.Localization, "You try to add the NULL AudioClip");
            return;
        }
        if (S.Storage is not { } store)
        {
            VornDebugExtensions.Error(VornDebug.Localization, "You try to add the AudioClip [" + clip.Name + "] early. " + earlyTryMessage);
            return;
        }
        store.AddSound(clip, multilanguage);
    }

    /// <summary>The current language's clip of that name, else the language-free one; names ignore case.</summary>
    public static AudioClip? GetSound(string name)
    {
        if (S.Storage is not { } store)
        {
            VornDebugExtensions.Error(VornDebug.Localization, "You try to get the AudioClip [" + name + "] early. " + earlyTryMessage);
            return null;
        }
        if (store.TryGetSoundLang(name, out var clip) || store.TryGetSoundNonLang(name, out clip)) return clip;
        VornDebugExtensions.Error(VornDebug.Localization, "Sound [" + name + "] not found!");
        return null;
    }
}
