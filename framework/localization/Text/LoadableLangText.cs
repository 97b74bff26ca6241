/*
 * Fetches one language's text table, parses it and hands it to a callback. GetInstruction picks
 * the source: an identifier that is not an absolute https address is read from the game's
 * resources, while an address is looked up in the cache first and downloaded only when no usable
 * copy is there. Whatever the source, the content goes through Parse, which sets result, and the
 * outcome is then reported through onDone. Read and parse problems are logged and end as an
 * unsuccessful load instead of an exception.
 */
using System.Collections;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.Localization;

/// <summary>
/// Loads one language's text table, from the resources or from an https address with a cache file per app
/// version. It is a loadable: queued on the boot scene, the first scene change waits for it.
/// </summary>
public sealed class LoadableLangText : LoadableObject
{
    public const string cacheFolder = "/CachedText/";

    public delegate void LoadResult(LocalizationText? table, bool successfully, Languages.Language lang);

    private readonly TextFormat format;
    private readonly Languages.Language targetLang;
    private readonly LoadResult? onDone;

    public LoadableLangText(PathInfo path, TextFormat format, LoadResult onDone, Languages.Language targetLang)
        : base(path.PathResource(targetLang.ToString(), true, false))
    {
        if (format is TextFormat.none or TextFormat.Obsolete)
        {
            // Returning here leaves the fields at their defaults: format none makes Parse fail,
            // and without a callback the routine ends without reporting an outcome.
            VornDebugExtensions.Error(VornDebug.Localization, "LoadableLangText are not supported text format " + format);
            return;
        }
        this.format = format;
        this.targetLang = targetLang;
        this.onDone = onDone;
    }

    public LocalizationText? result { get; private set; }

    /// <summary>A sweep from 0 to 1 every second: a download reports no size.</summary>
    public override float progress => Time.Now % 1f;

    public static bool IsValidURL(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    public override IEnumerator GetInstruction()
    {
        if (!IsValidURL(identifier))
        {
            if (!LoadFromResources()) onDone?.Invoke(null, false, targetLang);
            yield break;
        }
        // When this returns false, cachedPath still tells where to store the download, or is null
        // if the cache folder could not be made; the table is then fetched but not kept.
        if (LoadFromCache(out var cachedPath)) yield break;
        // The extension belongs to the request only; the cache file name is built from the bare
        // identifier.
        using var request = TextDownloads.Current.Downloader.Get(identifier + LocalizationManager.FileExtension(format));
        while (!request.IsDone) yield return null;
        var body = request.Body;
        var success = request.Error is null && !string.IsNullOrEmpty(body) && Parse(body);
        onDone?.Invoke(result, success, targetLang);
        // The table is delivered first and the file written a frame later, so disk work does not
        // hold up the listeners.
        yield return null;
        if (success && cachedPath is not null) WriteCache(cachedPath, body!);
    }

    /// <summary>
    /// Calls onDone only on success and leaves reporting a failure to GetInstruction, so a load is
    /// not reported twice.
    /// </summary>
    public bool LoadFromResources()
    {
        try
        {
            var text = GameEngine.Current.Resources.Load<string>(identifier);
            if (text is null || !Parse(text)) return false;
            onDone?.Invoke(result, true, targetLang);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VornDebugExtensions.Exception(VornDebug.Localization, "LoadableLangText: could not read resources " + identifier + "\n", e);
            return false;
        }
    }

    /// <summary>A cache file that is empty or does not parse is deleted, so the table is downloaded again.</summary>
    public bool LoadFromCache(out string? cachedPath)
    {
        cachedPath = GetCachePath(identifier);
        if (cachedPath is null || !File.Exists(cachedPath)) return false;
        var text = "";
        // A failed read leaves text empty, so it takes the same route as an empty file: delete,
        // return false, download.
        try { text = File.ReadAllText(cachedPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VornDebugExtensions.Exception(VornDebug.Localization, "LoadableLangText: Read cache error:", e);
        }
        if (text.Length > 0 && Parse(text))
        {
            onDone?.Invoke(result, true, targetLang);
            return true;
        }
        try { File.Delete(cachedPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VornDebugExtensions.Exception(VornDebug.Localization, "LoadableLangText: Delete cache error:", e);
        }
        return false;
    }

    /// <summary>The cache folder + the address's file name + the app version + ".t"; null when the folder cannot be made.</summary>
    public static string? GetCachePath(string url)
    {
        var folder = TextDownloads.Current.CacheFolder + cacheFolder;
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VornDebugExtensions.Exception(VornDebug.Localization, "LoadableLangText", e);
            return null;
        }
        // AbsolutePath drops any query. An address ending in /texts/German with app version 1.2
        // gives German1.2.t, so a new version looks for a new file and does not read the old copy.
        var name = Path.GetFileName(new Uri(url, UriKind.RelativeOrAbsolute).IsAbsoluteUri ? new Uri(url).AbsolutePath : url);
        return folder + name + GameEngine.Current.Platform.AppVersion + ".t";
    }

    private bool Parse(string content)
    {
        var ok = LocalizationText.TryParse(content, format, out var table, targetLang.ToString());
        // Clearing result on failure means the callback gets null along with a false success flag.
        result = ok ? table : null;
        return ok;
    }

    private static void WriteCache(string path, string body)
    {
        // A failed write is only logged, since the table has already been delivered by now.
        try { File.WriteAllText(path, body); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VornDebugExtensions.Exception(VornDebug.Localization, "LoadableLangText: Write cache error:", e);
        }
    }
}
