/*
 * Finds the prompt's text for TextScript and its voice for RateMeModule.PlaySound. Both searches
 * go from the localisation's entry to the prompt's own resources in the current language, then to
 * English. A search that ends with nothing logs an error and gives empty text or no clip, so
 * callers need no exception handling.
 */
using Dromble.Engine;
using Vorn;
using Vorn.Localization;

namespace RateMePlugin;

/// <summary>
/// The prompt's words and voice in the current language: the localisation's entry first, else the prompt's
/// own text table ("Language:text" per line) and clip, else English.
/// </summary>
public static class RateMeResources
{
    public const string TextKey = "vorn_rateme_dialogue";
    public const string TextResource = "RateMeModuleRes/RateMeText";
    public const string ClipPrefix = "RateMeModuleRes/rateme_";
    public const string Fallback = "English";

    public static string GetLocalisedText() => GetLocalisedText(TextKey);

    public static string GetLocalisedText(string localizedTextKey)
    {
        // Handed to the table as the default, so an absent entry can be told from one that is
        // present but empty.
        const string missing = "\u0000";
        if (!string.IsNullOrEmpty(localizedTextKey) && LocalizationManager.localization_text is { } table && table[localizedTextKey, missing] is var found && found != missing)
            return found;
        var text = GameEngine.Current.Resources.LoadText(TextResource);
        if (text is null)
        {
            GameEngine.Current.Log.Error("RateMeText not found in Resources/RateMeModuleRes/ directory.");
            return "";
        }
        var lines = text.Split('\n');
        var language = CurrentLanguage();
        if (LineFor(lines, language) is { } line) return line;
        if (language != Fallback)
        {
            language = Fallback;
            if (LineFor(lines, language) is { } english) return english;
        }
        GameEngine.Current.Log.Error("RateMeText have no text for " + language + " language.");
        return "";
    }

    public static AudioClip? GetLocalisedAudio() => TryGetLocalisedAudio(out var clip) ? clip : null;

    public static bool TryGetLocalisedAudio(out AudioClip? clip)
    {
        clip = null;
        // A store may report success with a null clip; the last test then lets the search go on to
        // the prompt's own clips.
        if (LocalizationManager.storage is { } store && (store.TryGetSoundLang(TextKey, out clip) || store.TryGetSoundNonLang(TextKey, out clip)) && clip is not null)
            return true;
        var language = CurrentLanguage();
        clip = LoadAudioFromResources(language);
        if (clip is not null) return true;
        // Logged even when the English clip then takes over and the method returns true.
        GameEngine.Current.Log.Error("Sound rateme_" + language + " not found in Resources/RateMeModuleRes/ directory.");
        clip = LoadAudioFromResources(Fallback);
        return clip is not null;
    }

    /// <summary>The prompt's own clip for a language, through the engine's loader or straight from its Ogg file.</summary>
    public static AudioClip? LoadAudioFromResources(string language)
    {
        var resources = GameEngine.Current.Resources;
        var path = ClipPrefix + language;
        return resources.Load<AudioClip>(path) ?? (resources.FindFile(path, ".ogg") is { } file ? VoiceClipFile.Load(file) : null);
    }

    private static string CurrentLanguage() => Languages.GetLanguageName();

    /// <summary>
    /// Takes the first line that starts with the language name, matching case, and drops the name
    /// and one separator. For "English:Rate us" the name has 7 letters, so the text starts at index
    /// 8: "Rate us".
    /// </summary>
    private static string? LineFor(string[] lines, string language)
    {
        foreach (var raw in lines)
        {
            // The table is split at line feeds only, so Windows line endings leave a carriage
            // return to remove.
            var line = raw.TrimEnd('\r');
            if (line.Length > language.Length && line.StartsWith(language, StringComparison.Ordinal)) return line[(language.Length + 1)..];
        }
        return null;
    }
}
