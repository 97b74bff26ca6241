using Dromble.Engine;

namespace Vorn;

/// <summary>Framework constants, the app's store alias and links, its numeric version and the promo icon cache.</summary>
public static class ConstSettings
{
    public const string version = "7.9.9";
    public const string cacheIconsFolder = "VornPromo";
    public const string vornDataURL = "https://data.dromble.example/";
    public const string vornDataAlternativeURL = "https://data2.dromble.example/";
    public const string vornDataFolderURL = "https://data.dromble.example/files/";
    public const string appleStoreUrl = "https://apps.apple.com/app/id";
    private const string AndroidMarket = "market://details?id=";
    private const string IosLinkDomain = "https://dromble.page.link/";

    public static string GetApplicationAlias() => GetApplicationAlias(Utils.GetTargetPlatform());

    /// <summary>The bundle identifier; on iOS the numeric store id, when the store information matches this app.</summary>
    public static string GetApplicationAlias(PlatformKind platform)
    {
        var bundle = Utils.GetApplicationBundle(platform);
        if (platform != PlatformKind.Ios) return bundle;
        var info = ApplicationInfo.GetCurrent();
        return info is not null && info.bundleId == bundle && !string.IsNullOrEmpty(info.trackId) ? info.trackId : "";
    }

    public static string GetMarketURL(string? app_alias)
    {
        if (app_alias is null || app_alias.Length < 2)
        {
            GameEngine.Current.Log.Error("ConstSettings: GetMarketURL( app_alias ) is empty");
            return "";
        }
        return Utils.GetTargetPlatform() switch
        {
            PlatformKind.Desktop => "",
            PlatformKind.Ios => appleStoreUrl + Encode(app_alias),
            _ => AndroidMarket + Encode(app_alias),
        };
    }

    /// <summary>The market link with referral tags; every value is percent-encoded before it goes into the link.</summary>
    public static string GetUTMLink(string app_alias, string utm_source, string utm_medium, string utm_campaign, string bundleName)
    {
        var market = GetMarketURL(app_alias);
        if (market == "" || string.IsNullOrEmpty(utm_source)) return market;
        switch (Utils.GetTargetPlatform())
        {
            case PlatformKind.Ios:
                var link = new System.Text.StringBuilder(IosLinkDomain + "?link=" + Encode(appleStoreUrl + app_alias));
                if (!string.IsNullOrEmpty(bundleName)) link.Append("&ibi=").Append(Encode(bundleName)).Append("&isi=").Append(Encode(app_alias));
                link.Append("&utm_source=").Append(Encode(utm_source));
                if (!string.IsNullOrEmpty(utm_medium)) link.Append("&utm_medium=").Append(Encode(utm_medium));
                if (!string.IsNullOrEmpty(utm_campaign)) link.Append("&utm_campaign=").Append(Encode(utm_campaign));
                return link.Append("&efr=1").ToString();
            case PlatformKind.Android or PlatformKind.Editor:
                var referrer = new System.Text.StringBuilder(market + "&referrer=utm_source%3D" + Encode(utm_source));
                if (!string.IsNullOrEmpty(utm_medium)) referrer.Append("%26utm_medium%3D").Append(Encode(utm_medium));
                if (!string.IsNullOrEmpty(utm_campaign)) referrer.Append("%26utm_campaign%3D").Append(Encode(utm_campaign));
                return referrer.ToString();
            default:
                return market;
        }
    }

    public static string GetApplicationMarketURL()
    {
        var alias = GetApplicationAlias();
        return GetUTMLink(alias, "OpenSelf", "vorn_referral", "", alias);
    }

    public static uint GetVersionNumber() => GetVersionNumber(GameEngine.Current.Platform.AppVersion);

    /// <summary>All digits of the version text joined (2.10.3 gives 2103); 1 when there are none or too many.</summary>
    public static uint GetVersionNumber(string? version_str)
    {
        var digits = string.Concat((version_str ?? "").Where(char.IsAsciiDigit));
        return uint.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 1;
    }

    /// <summary>
    /// The cache file of a promo icon: the alias's part before its first "/" as a plain file name. Anything that
    /// could step out of the cache folder (separators, "." or "..", invalid characters) gives none.
    /// </summary>
    public static string? GetStorageIconPath(string? alias)
    {
        if (string.IsNullOrEmpty(alias)) return null;
        var name = alias.Split('/')[0];
        if (name is "" or "." or ".." || name.Contains('\\') || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return null;
        var folder = GameEngine.Current.Platform.DataPath + "/" + cacheIconsFolder + "/";
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Utils.LogException(e, "Create storage icon");
            return null;
        }
        return folder + name + ".png";
    }

    private static string Encode(string value) => Uri.EscapeDataString(value);
}
