using System.Text.RegularExpressions;

namespace Vorn.AppStore;

/// <summary>
/// The checks an id read from a store page must pass before it goes into an address: a package name (letters,
/// digits, '.' and '_') or a numeric store id. Anything else is refused.
/// </summary>
public static partial class StoreIds
{
    public const int MaxLength = 150;

    [GeneratedRegex("^[A-Za-z0-9._]+$")]
    private static partial Regex PackageName();

    [GeneratedRegex("^[0-9]+$")]
    private static partial Regex Digits();

    [GeneratedRegex(@"^store/apps/dev(eloper)?\?id=([A-Za-z0-9._]+)$")]
    private static partial Regex AccountPath();

    public static bool IsPackageName(string? id) => id is { Length: > 0 and <= MaxLength } && PackageName().IsMatch(id);

    public static bool IsNumeric(string? id) => id is { Length: > 0 and <= MaxLength } && Digits().IsMatch(id);

    public static bool IsPackageOrNumber(string? id) => IsPackageName(id) || IsNumeric(id);

    /// <summary>An Android developer page's path with a checked id, as "store/apps/dev?id=..." or "store/apps/developer?id=...".</summary>
    public static bool IsAccountPath(string? path) => path is { Length: > 0 and <= MaxLength } && AccountPath().IsMatch(path);

    public static string Escape(string value) => Uri.EscapeDataString(value);
}
