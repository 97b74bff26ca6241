using Dromble.Engine;
using Vorn.Services;

namespace Vorn.AppStore;

/// <summary>
/// The addresses of the two stores, built from the settings' hosts with every value escaped. With a host
/// left empty, as shipped, every address is empty and nothing is requested.
/// </summary>
public static class StoreLinks
{
    public const string DetailsPath = "/store/apps/details";
    public const string CampaignReferrer = "&referrer=utm_source%3DVornTargetAd%26utm_medium%3Dvorn_lastpage%26utm_campaign%3D";

    private static ServiceSettings Settings => ServiceSettings.Current;

    public static string GetAndroidAppInfoURL(string appId, string lang)
    {
        var host = Settings.android_store_host;
        if (host.Length == 0 || !StoreIds.IsPackageName(appId)) return "";
        return host + DetailsPath + "?id=" + StoreIds.Escape(appId) + "&hl=" + StoreIds.Escape(lang);
    }

    public static string GetiOSAppInfoURL(string appId, string lang)
    {
        var host = Settings.ios_lookup_host;
        if (host.Length == 0 || !StoreIds.IsPackageName(appId)) return "";
        return host + "/" + StoreIds.Escape(lang) + "/lookup?bundleId=" + StoreIds.Escape(appId);
    }

    public static string GetiOSAppInfoURLByiTunesId(string iTunesId, string lang)
    {
        var host = Settings.ios_lookup_host;
        if (host.Length == 0 || !StoreIds.IsNumeric(iTunesId)) return "";
        return host + "/" + StoreIds.Escape(lang) + "/lookup?id=" + StoreIds.Escape(iTunesId);
    }

    /// <summary>The Android developer page of an account path checked by <see cref="StoreIds.IsAccountPath"/>.</summary>
    public static string AndroidAccountURL(string accountPath)
    {
        var host = Settings.android_store_host;
        if (host.Length == 0 || !StoreIds.IsAccountPath(accountPath)) return "";
        var id = accountPath[(accountPath.IndexOf("?id=", StringComparison.Ordinal) + 4)..];
        return host + "/" + accountPath[..(accountPath.IndexOf('?') + 4)] + StoreIds.Escape(id) + "&hl=en";
    }

    public static string IosAccountURL(string accountId)
    {
        var host = Settings.ios_store_host;
        return host.Length == 0 || !StoreIds.IsNumeric(accountId) ? "" : host + "/us/developer/id" + accountId;
    }

    /// <summary>The promotion's link to an Android app, with the campaign named after this app.</summary>
    public static string AndroidDestination(string bundleId)
    {
        var page = Settings.android_store_page;
        if (page.Length == 0 || !StoreIds.IsPackageName(bundleId)) return "";
        return page + "?id=" + StoreIds.Escape(bundleId) + CampaignReferrer + StoreIds.Escape(GameEngine.Current.Platform.AppIdentifier);
    }

    public static string IosAppPage(string trackId)
    {
        var host = Settings.ios_store_host;
        return host.Length == 0 || !StoreIds.IsNumeric(trackId) ? "" : host + "/us/app/id" + trackId;
    }

    /// <summary>The promotion's link to an iOS app through the maker's link domain, or its plain store page.</summary>
    public static string IosDestination(string trackId, string bundleId, string? currentTrackId)
    {
        var page = IosAppPage(trackId);
        if (page.Length == 0 || string.IsNullOrEmpty(bundleId)) return page;
        var s = Settings;
        if (s.ios_dynamic_link_prefix.Length == 0 || !StoreIds.IsPackageName(bundleId)) return page;
        var campaign = StoreIds.IsNumeric(currentTrackId) ? currentTrackId! : "";
        return "https://" + s.ios_dynamic_link_prefix + trackId + s.ios_dynamic_link_domain
            + "?link=" + StoreIds.Escape(page) + "&ibi=" + StoreIds.Escape(bundleId) + "&isi=" + trackId
            + "&utm_source=VornTargetAd&utm_medium=vorn_lastpage&utm_campaign=" + campaign + "&efr=1";
    }

    /// <summary>The store's code for a language: a page language on Android, a storefront country on iOS.</summary>
    public static string GetLanguageISO2(string language, PlatformKind platform)
    {
        var ios = platform == PlatformKind.Ios;
        return language switch
        {
            "Arabic" => ios ? "bh" : "ar",
            "Chinese" or "ChineseSimplified" or "ChineseTraditional" => ios ? "hk" : "zh",
            "Czech" => ios ? "cz" : "cs",
            "Danish" => ios ? "dk" : "da",
            "Dutch" => "nl",
            "Finnish" => "fi",
            "French" => "fr",
            "German" => "de",
            "Greek" => ios ? "gr" : "el",
            "Italian" => "it",
            "Japanese" => ios ? "jp" : "ja",
            "Korean" => ios ? "kr" : "ko",
            "Norwegian" => "no",
            "Polish" => "pl",
            "Portuguese" => "pt",
            "Romanian" => "ro",
            "Russian" => "ru",
            "Spanish" => "es",
            "Swedish" => ios ? "se" : "sv",
            "Thai" => "th",
            "Turkish" => "tr",
            _ => ios ? "us" : "en",
        };
    }
}
