/*
 * Fetches a single app record from a store address and turns the answer into an ApplicationInfo.
 * LoadAppInfo starts a web request or queues an artificial failure, and both are handled by
 * OnAppPageLoaded, which picks the parser by platform, disposes the request and calls onLoaded.
 * The callback gets null on failure, while info keeps its earlier value unless a parser ran.
 */
using Dromble.Engine;
using Vorn.Services.Platform;

namespace Vorn.AppStore;

/// <summary>Downloads one app's store record and parses it: the Android page or the iOS lookup answer.</summary>
public sealed class ApplicationInfoLoader
{
    /// <summary>The browser the store pages are asked as, so that they answer with their full page.</summary>
    public const string UserAgent = "Mozilla/5.0 (Windows; U; WindowsNT 5.1; en-US; rv1.8.1.6) Gecko/20070725 Firefox/2.0.0.6";

    public static readonly IReadOnlyDictionary<string, string> Headers = new Dictionary<string, string> { ["User-Agent"] = UserAgent };

    public Action<ApplicationInfo?>? onLoaded;
    public WebRequest? operation;
    public readonly PlatformKind platform;
    /// <summary>
    /// On Android the parser fills this record in place, so fields the page does not give, such as
    /// bundleId, keep the caller's values. The iOS parser does not receive it and builds a new
    /// record.
    /// </summary>
    public ApplicationInfo? info;

    public ApplicationInfoLoader(PlatformKind platform, Action<ApplicationInfo?>? onLoaded, ApplicationInfo? info = null)
    {
        this.platform = platform;
        this.onLoaded = onLoaded;
        this.info = info;
    }

    public static string GetAndroidAppInfoURL(string appId, string lang) => StoreLinks.GetAndroidAppInfoURL(appId, lang);
    public static string GetiOSAppInfoURL(string appId, string lang) => StoreLinks.GetiOSAppInfoURL(appId, lang);
    public static string GetiOSAppInfoURLByiTunesId(string iTunesId, string lang) => StoreLinks.GetiOSAppInfoURLByiTunesId(iTunesId, lang);

    public static string GetLanguageISO2(string language, PlatformKind platform) => StoreLinks.GetLanguageISO2(language, platform);

    /// <summary>Starts the download; an empty address (no store host set) fails like a network error.</summary>
    public WebRequest LoadAppInfo(string url)
    {
        operation = url.Length == 0 ? NoAddress() : ServicePlatform.Web.Get(url, Headers, OnAppPageLoaded);
        return operation;
    }

    private WebRequest NoAddress()
    {
        var request = new WebRequest("");
        NextFrameCall.Add(() =>
        {
            // Completing the request with an error sends it down the same path as a failed
            // download, after the caller already holds the returned request.
            request.Complete(null, "no store address is set");
            OnAppPageLoaded(request);
        });
        return request;
    }

    private void OnAppPageLoaded(WebRequest request)
    {
        // The fields are cleared before the callback runs, so the callback can set onLoaded and
        // start another load without having it wiped afterwards.
        var callback = onLoaded;
        onLoaded = null;
        operation = null;
        ApplicationInfo? result = null;
        if (request.Error is { } error) GameEngine.Current.Log.Warning("Load Application Page error:" + error);
        else if (request.Body.Length == 0) GameEngine.Current.Log.Error("Application info loaded empty data");
        else result = info = platform == PlatformKind.Ios ? StorePageParser.ParseiOSPage(request.Body) : StorePageParser.ParseAndroidPage(request.Body, info);
        request.Dispose();
        callback?.Invoke(result);
    }
}
