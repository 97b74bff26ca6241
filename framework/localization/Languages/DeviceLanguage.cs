using Dromble.Engine;

/// <summary>
/// Reads the device's language. The platform names it in English ("English", "ChineseSimplified"); the names
/// the language list does not hold keep the platform's own numbers.
/// </summary>
internal static class DeviceLanguage
{
    public const int ChineseSimplified = 40;
    public const int ChineseTraditional = 41;
    public const int Unknown = 42;

    public static Languages.Language Read(PlatformProfile platform)
    {
        var name = platform.SystemLanguage.Trim();
        if (name.Equals("ChineseSimplified", StringComparison.OrdinalIgnoreCase)) return Languages.FinlterNotSupported(ChineseSimplified);
        if (name.Equals("ChineseTraditional", StringComparison.OrdinalIgnoreCase)) return Languages.FinlterNotSupported(ChineseTraditional);
        if (Enum.TryParse<Languages.Language>(name, ignoreCase: true, out var lang) && Enum.IsDefined(lang) && !int.TryParse(name, out _))
            return Languages.FinlterNotSupported((int)lang);
        // An Android device reports languages by their display name; one the list does not know is read as English.
        return platform.Kind == PlatformKind.Android ? Languages.Language.English : (Languages.Language)Unknown;
    }
}
