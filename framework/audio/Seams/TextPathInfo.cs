using Vorn.Localization;

namespace Vorn.Audio.Seams;

/// <summary>
/// Seam for the runtime's path descriptor, as far as text tables use it: a prefix (the root, "main" standing
/// for the global storage) and a postfix around the language's lower-case name.
/// </summary>
public sealed class TextPathInfo
{
    public const string main_project_folder = "main";

    public TextPathInfo(string prefix, string postfix)
    {
        this.prefix = prefix;
        this.postfix = postfix;
    }

    public string prefix { get; }
    public string postfix { get; }

    /// <summary>The storage; for a language kept locally (or when forced) only its last folder remains.</summary>
    public string GetRootForResource(Languages.Language lang, bool allow_local_lang = true, bool force_local = false)
    {
        var storage = prefix == main_project_folder ? FrameworkSettings.Current.global_bundle_storage_path : prefix;
        if (!force_local && !(allow_local_lang && Languages.IsLocalStorage(lang))) return storage;
        var last = storage.LastIndexOf('/');
        var before = last > 0 ? storage.LastIndexOf('/', last - 1) : -1;
        return last >= 0 && before >= 0 ? storage[(before + 1)..] : storage;
    }

    /// <summary>The root, the lower-case language name (nothing for None) and the postfix.</summary>
    public string PathResource(Languages.Language lang, bool allow_local_lang = true, bool force_local = false)
    {
        var name = lang == Languages.Language.None ? "" : lang.ToString().ToLowerInvariant();
        return GetRootForResource(lang, allow_local_lang, force_local) + name + postfix;
    }
}
