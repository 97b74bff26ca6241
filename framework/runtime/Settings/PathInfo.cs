/*
 * Builds resource and bundle paths from a root, a lower-case language folder and a postfix.
 * GetRoot and GetRootForResource turn the prefix into a root, consulting VornSettings, which loads
 * itself on first use; Path and PathResource append the rest, and IsHttps judges the root alone.
 * Root, language and postfix are joined without separators, so any slash between them must already
 * stand in those texts.
 */
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// Where a family of resources lives: a root (the prefix; "main" stands for the settings' global storage, empty
/// for local storage) and a postfix. Languages are given by their English names; null or "None" is none.
/// </summary>
public sealed class PathInfo : IEquatable<PathInfo>
{
    public const string postfix_bundles = "Bundles";
    public const string osx_standalone_unified = "StandaloneOSX";
    public const string windows_standalone_unified = "StandaloneWindows";
    public const string android_unified = "Android";
    public const string ios_unified = "iOS";
    public const string separator = "/";
    public const string main_project_folder = "main";
    public const uint without_version_folder = uint.MaxValue;
    private const string Https = "https://";

    public string prefix = "";
    public string postfix = "";

    public PathInfo() { }

    public PathInfo(string prefix, string postfix)
    {
        this.prefix = prefix;
        this.postfix = postfix;
    }

    /// <summary>
    /// A lone string lands here as the postfix, not the root: new PathInfo("x") leaves the prefix
    /// empty.
    /// </summary>
    public PathInfo(string postfix, bool unique = true)
    {
        this.postfix = postfix;
        SetUnique(unique);
    }

    public bool IsUnique => prefix != main_project_folder;

    public void SetUnique(bool unique) => prefix = unique ? "" : main_project_folder;

    /// <summary>
    /// Null means the language is listed as stored locally, while an empty result means the prefix
    /// or global path is itself empty; Path treats both as local.
    /// </summary>
    public string? GetRoot(string? lang = null, bool allow_local_lang = true)
    {
        if (allow_local_lang && IsStoredLocally(lang)) return null;
        return prefix == main_project_folder ? VornSettings.settings.global_bundle_storage_path : prefix;
    }

    public string? GetRootForResource(string? lang = null, bool allow_local_lang = true, bool force_local = false)
    {
        var storage = prefix == main_project_folder ? VornSettings.settings.global_bundle_storage_path : prefix == "" ? null : prefix;
        if (!force_local && !(allow_local_lang && IsStoredLocally(lang))) return storage;
        if (storage is null) return null;
        var last = storage.LastIndexOf('/');
        var before = last > 0 ? storage.LastIndexOf('/', last - 1) : -1;
        return last >= 0 && before >= 0 ? storage[(before + 1)..] : storage;
    }

    public string PathResource(string? lang = null, bool allow_local_lang = true, bool force_local = false) =>
        GetRootForResource(lang, allow_local_lang, force_local) + LanguageFolder(lang) + postfix;

    /// <summary>
    /// Ios needs its own arm because its enum name would give "Ios"; Desktop falls through to its
    /// name and gives "DesktopBundles".
    /// </summary>
    public static string GetPlatformFolderName(PlatformKind platform) => platform switch
    {
        PlatformKind.Android => android_unified,
        PlatformKind.Ios => ios_unified,
        _ => platform.ToString(),
    } + postfix_bundles;

    public static string GetPlatformFolderName() => GetPlatformFolderName(GameEngine.Current.Platform.Kind);

    public string Path(string? lang, string local_root, string platform, string version, bool allow_editor_redirect, bool allow_local_lang)
    {
        var path = new System.Text.StringBuilder();
        var root = GetRoot(lang, allow_local_lang);
        if (!string.IsNullOrEmpty(root))
        {
            path.Append(root);
            if (platform != "") path.Append(platform).Append(separator);
            if (version != "") path.Append(version).Append(separator);
        }
        else
        {
            // Local paths drop the version: local_root "res" and platform "iOS" give "res/iOS/"
            // whatever version is passed.
            if (local_root != "") path.Append(local_root).Append(separator);
            if (platform != "") path.Append(platform).Append(separator);
        }
        return path.Append(LanguageFolder(lang)).Append(postfix).ToString();
    }

    /// <summary>
    /// The scheme is matched case-sensitively, and a null or empty root counts as local.
    /// </summary>
    public bool IsHttps(string? lang = null, bool allow_local_lang = true) =>
        GetRoot(lang, allow_local_lang) is { } root && root.StartsWith(Https, StringComparison.Ordinal);

    public bool IsLocal(string? lang = null, bool allow_local_lang = true) => !IsHttps(lang, allow_local_lang);

    public override string ToString() => Path(null, "", "", "", false, true);

    public bool Equals(PathInfo? other) => other is not null && prefix == other.prefix && postfix == other.postfix;

    public override bool Equals(object? obj) => obj is PathInfo p && Equals(p);

    /// <summary>
    /// Both hashed fields can change, so altering one while the object is a dictionary or set key
    /// makes it unfindable.
    /// </summary>
    public override int GetHashCode()
    {
        unchecked
        {
            return postfix.GetHashCode() - 1521134295 * prefix.GetHashCode() + 1637367427;
        }
    }

    /// <summary>
    /// Testing with "is null" matters: "a == null" would call this operator again without end.
    /// </summary>
    public static bool operator ==(PathInfo? a, PathInfo? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(PathInfo? a, PathInfo? b) => !(a == b);

    /// <summary>
    /// Names must match the settings' list exactly, case included; without a language the settings
    /// are not consulted.
    /// </summary>
    private static bool IsStoredLocally(string? lang) =>
        !IsNone(lang) && Array.IndexOf(VornSettings.settings.localized_local_storage, lang) >= 0;

    private static string LanguageFolder(string? lang) => IsNone(lang) ? "" : lang!.ToLowerInvariant();

    private static bool IsNone(string? lang) => string.IsNullOrEmpty(lang) || lang == "None";
}
