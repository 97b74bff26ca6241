namespace Vorn.Localization;

/// <summary>
/// The localisation's view of the settings: the settings keep languages and the text format by name, and
/// sound and language code read them here as values. A name that is no language reads as None.
/// </summary>
public static class LocaleSettings
{
    public static Languages.Language[] available_languages => ToLanguages(VornSettings.settings.available_languages);

    public static Languages.Language[] localized_local_storage => ToLanguages(VornSettings.settings.localized_local_storage);

    public static Languages.Language audio_standard_lang => ToLanguage(VornSettings.settings.audio_standard_lang);

    public static TextFormat locale_text_format =>
        Enum.TryParse<TextFormat>(VornSettings.settings.locale_text_format, false, out var format) ? format : TextFormat.none;

    public static Languages.Language ToLanguage(string? name) =>
        Enum.TryParse<Languages.Language>(name, false, out var lang) ? lang : Languages.Language.None;

    /// <summary>The English names of languages, as the settings keep them.</summary>
    public static string[] ToNames(params Languages.Language[] languages) => languages.Select(l => l.ToString()).ToArray();

    private static Languages.Language[] ToLanguages(string[] names) =>
        names.Select(ToLanguage).Where(l => l != Languages.Language.None).ToArray();
}
