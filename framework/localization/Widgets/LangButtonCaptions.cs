/*
 * Supplies the caption that LangButton shows for a language, from a fixed table with a generic
 * fallback, so a caller gets a text even for a language the table lacks.
 */
namespace Vorn.Localization;

/// <summary>The caption of each language, written in that language.</summary>
internal static class LangButtonCaptions
{
    /// <summary>
    /// These are index assignments, so repeating a language would silently replace its earlier
    /// caption instead of throwing; keep one line per language.
    /// </summary>
    private static readonly Dictionary<Languages.Language, string> Captions = new()
    {
        [Languages.Language.Belarusian] = "Мова: Беларуская",
        [Languages.Language.Catalan] = "Idioma: català",
        [Languages.Language.Chinese] = "语言中文",
        [Languages.Language.Czech] = "Jazyk: čeština",
        [Languages.Language.Danish] = "Sprog: dansk",
        [Languages.Language.Dutch] = "Taal: Nederlands",
        [Languages.Language.Finnish] = "Suomalainen",
        [Languages.Language.French] = "Langue: Française",
        [Languages.Language.German] = "Sprache: Deutsche",
        [Languages.Language.Greek] = "ελληνική γλώσσα",
        [Languages.Language.Indonesian] = "Bahasa: Indonesia",
        [Languages.Language.Italian] = "lingua italiana",
        [Languages.Language.Japanese] = "日本語",
        [Languages.Language.Korean] = "언어 한국어",
        [Languages.Language.Norwegian] = "Norsk språk",
        [Languages.Language.Polish] = "Język: Polski",
        [Languages.Language.Portuguese] = "Idioma: Portugues",
        [Languages.Language.Romanian] = "limba română",
        [Languages.Language.Russian] = "Язык: Русский",
        [Languages.Language.Spanish] = "Lengua: Española",
        [Languages.Language.Turkish] = "Dil Türkçe",
        [Languages.Language.Ukrainian] = "Мова: Українська",
        [Languages.Language.Vietnamese] = "Tiếng việt",
        [Languages.Language.Hindi] = "भाषा हिंदी",
    };

    /// <summary>
    /// The fallback uses the enum name: Language.None, which has no entry, gives "Language: None".
    /// A newly added language therefore shows that form until it gets a caption above.
    /// </summary>
    public static string For(Languages.Language lang) => Captions.TryGetValue(lang, out var caption) ? caption : "Language: " + lang;
}
