/*
 * Extracts app records and ids from raw store answers, using marker searches for HTML pages and
 * JSON for the iOS lookup. The Android app page is read with one cursor that Find, Between and
 * UpTo move forward, so the searches must follow the order of the markers in the page. Find and
 * Between leave the cursor in place on a miss, so the next search starts from the same spot. Ids
 * read from an answer pass a StoreIds check before they are stored or returned.
 */
using System.Text;
using System.Text.Json;
using Dromble.Engine;

namespace Vorn.AppStore;

/// <summary>
/// Reads app records and account pages of the stores by the markers they carry. Each search begins where the
/// previous one ended; a missing marker leaves its field as it was. Ids go into the record only when checked.
/// </summary>
public static class StorePageParser
{
    public const int LargePage = 400000;
    public const int LargePageSkip = 350000;
    public const int DescriptionLimit = 100;
    public const int DescriptionCut = 95;
    public const string DiagnosticFile = "LastPageAdContent.data";

    public static ApplicationInfo? ParseAndroidPage(byte[] data, ApplicationInfo? preset = null)
    {
        // A page over 400,000 bytes is decoded from byte 350,000 on: 500,000 bytes leave the last
        // 150,000, while exactly 400,000 are read whole. A cut inside a multi-byte character only
        // puts replacement characters at the start of the text.
        var text = data.Length > LargePage ? Encoding.UTF8.GetString(data, LargePageSkip, data.Length - LargePageSkip) : Encoding.UTF8.GetString(data);
        var info = preset ?? new ApplicationInfo();
        var at = 0;
        string? icon = null;
        // Goes through the image tags until an address contains "=w240"; the later searches start
        // behind that image.
        while (Between(text, "<img src=\"", "\"", ref at) is { } src)
        {
            if (!src.Contains("=w240", StringComparison.Ordinal)) continue;
            icon = src;
            break;
        }
        // The icon decides whether the page is accepted. The return comes before info is changed,
        // so a preset record stays as it was.
        if (icon is null)
        {
            GameEngine.Current.Log.Warning("Parse wrong Applciation page");
            KeepDiagnosticCopy(text);
            return null;
        }
        info.artworkUrl100 = icon;
        // The marker already includes its own ">", so Between finds the one closing a nested tag:
        // itemprop="name"><span>Foo</span> gives Foo.
        if (Find(text, "itemprop=\"name\">", ref at) && Between(text, ">", "<", ref at) is { } name) info.trackName = WithoutCharacterReferences(name);
        // The marker ends at "dev" to match both path forms. For "/store/apps/developer?id=Foo"
        // Between returns "eloper?id=Foo", and the prefix is put back for the check and the stored
        // value.
        if (Between(text, "href=\"/store/apps/dev", "\"", ref at) is { } account && StoreIds.IsAccountPath("store/apps/dev" + account))
            info.artistId = "store/apps/dev" + account;
        // Stopping at a space or quote takes only the first address of the srcset, without its
        // size: "a.png 2x" gives a.png.
        if (Find(text, "data-screenshot-item-index=", ref at) && Find(text, "srcset=\"", ref at)) info.imageURL = UpTo(text, ref at, ' ', '"');
        if (Find(text, "<meta itemprop=\"description\" ", ref at) && Between(text, "content=\"", "\">", ref at) is { } description)
            info.description = Shorten(description);
        if (Find(text, ">Current Version<", ref at))
        {
            var dot = text.IndexOf('.', at);
            // Without a dot the second search is skipped, since IndexOf throws on a negative
            // start, and version keeps its value. For "1.4.2<" the slice runs from the character
            // before the first dot to the "<", giving 1.4.2.
            var end = dot < 1 ? -1 : text.IndexOf('<', dot);
            if (end > 0)
            {
                info.version = text[(dot - 1)..end];
                at = end;
            }
        }
        return info;
    }

    /// <summary>The first record of a lookup answer, or none.</summary>
    public static ApplicationInfo? ParseiOSPage(byte[] data)
    {
        try
        {
            using var document = JsonDocument.Parse(data);
            if (document.RootElement.TryGetProperty("results", out var results) && results.ValueKind == JsonValueKind.Array && results.GetArrayLength() > 0)
                return FromLookup(results[0]);
        }
        catch (JsonException) { }
        // Reached for malformed JSON, whose exception is dropped above, and for a results array
        // that is missing or empty.
        GameEngine.Current.Log.Error("AppiOSLookup is empty");
        return null;
    }

    /// <summary>The first app listed on an Android developer page, when its id is a package name.</summary>
    public static string? ParseAndroidAccountPage(byte[] data)
    {
        // The link is searched only between the first 190,000 and the last 20,000 bytes; a page of
        // 210,000 bytes or fewer gives null.
        if (Trimmed(data, 190000, 20000) is not { } text) return null;
        var at = text.IndexOf("<a href=\"/store/apps/details?id=", StringComparison.Ordinal);
        if (at <= 0) return null;
        at += "<a href=\"/store/apps/details?id=".Length;
        var id = UpTo(text, ref at, '"');
        return StoreIds.IsPackageName(id) ? id : null;
    }

    /// <summary>The target app's store id on an iOS developer page, when it is a number.</summary>
    public static string? ParseIosAccountPage(byte[] data)
    {
        if (Trimmed(data, 15000, 85000) is not { } text) return null;
        var at = 0;
        // The quotes are matched as &quot; because the value sits in escaped text:
        // &quot;targetId&quot;:&quot;123&quot; gives 123. The search begins after the first
        // "/us/app/" link.
        if (!Find(text, "/us/app/", ref at) || !Find(text, "&quot;targetId&quot;:&quot;", ref at)) return null;
        var end = text.IndexOf("&quot;", at, StringComparison.Ordinal);
        if (end < 0) return null;
        var id = text[at..end];
        return StoreIds.IsNumeric(id) ? id : null;
    }

    /// <summary>
    /// 100 characters stay whole; 101 become 95 plus three dots, 98 in all, so shortening a second
    /// time changes nothing.
    /// </summary>
    public static string Shorten(string description) =>
        description.Length > DescriptionLimit ? description[..DescriptionCut] + "..." : description;

    /// <summary>
    /// Numeric references are dropped, not decoded: "Tom&amp;#39;s" becomes "Toms". Named ones such
    /// as &amp;amp; stay, and so does "&amp;#" with no semicolon after it.
    /// </summary>
    public static string WithoutCharacterReferences(string text)
    {
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var end = string.CompareOrdinal(text, i, "&#", 0, 2) == 0 ? text.IndexOf(';', i) : -1;
            if (end < 0) result.Append(text[i]);
            else i = end;
        }
        return result.ToString();
    }

    private static ApplicationInfo FromLookup(JsonElement e)
    {
        // A missing property becomes an empty string and a non-string value its JSON text, so the
        // number 123 passes the id checks as "123".
        string Text(string name) => e.TryGetProperty(name, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : v.ToString() : "";
        var info = new ApplicationInfo
        {
            artworkUrl100 = Text("artworkUrl100"),
            trackName = Text("trackName"),
            description = Text("description"),
            version = Text("version"),
        };
        if (StoreIds.IsNumeric(Text("trackId"))) info.trackId = Text("trackId");
        if (StoreIds.IsNumeric(Text("artistId"))) info.artistId = Text("artistId");
        if (StoreIds.IsPackageName(Text("bundleId"))) info.bundleId = Text("bundleId");
        if (e.TryGetProperty("ipadScreenshotUrls", out var shots) && shots.ValueKind == JsonValueKind.Array)
            info.ipadScreenshotUrls = shots.EnumerateArray().Select(s => s.GetString() ?? "").ToArray();
        return info;
    }

    private static string? Trimmed(byte[] data, int head, int tail) =>
        data.Length <= head + tail ? null : Encoding.UTF8.GetString(data, head, data.Length - head - tail);

    private static bool Find(string text, string marker, ref int at)
    {
        var found = text.IndexOf(marker, at, StringComparison.Ordinal);
        if (found < 0) return false;
        at = found + marker.Length;
        return true;
    }

    /// <summary>The text after the next <paramref name="start"/> up to the next <paramref name="end"/>.</summary>
    private static string? Between(string text, string start, string end, ref int at)
    {
        // Searches with a copy, so a start marker without an end leaves the caller's cursor alone.
        // On a hit the cursor stands on the end marker, not behind it.
        var from = at;
        if (!Find(text, start, ref from)) return null;
        var stop = text.IndexOf(end, from, StringComparison.Ordinal);
        if (stop < 0) return null;
        at = stop;
        return text[from..stop];
    }

    private static string UpTo(string text, ref int at, params char[] ends)
    {
        // Unlike Between, a missing end character is no failure: the rest of the text is returned.
        var stop = text.IndexOfAny(ends, at);
        if (stop < 0) stop = text.Length;
        var found = text[at..stop];
        at = stop;
        return found;
    }

    private static void KeepDiagnosticCopy(string text)
    {
        // The copy is optional: a missing cache folder raises an IOException, which is swallowed
        // so that the caller still returns null for the page.
        try { File.WriteAllText(Path.Combine(StoreCache.Folder, DiagnosticFile), text); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { }
    }
}
