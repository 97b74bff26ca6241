/*
 * Chooses the content of the app-return ad through two chained downloads. Init takes the cached
 * content when it is recent or the device is offline; otherwise it gives the default and asks for
 * the first app of this app's account. OnMostImportantAppLoaded turns that id into a record
 * download, and OnApplicationInfoLoaded builds the content, gives it to the ads manager and caches
 * it. A failure in either callback tries the cache again, whatever its age.
 */
using System.Text.Json;
using Dromble.Engine;
using Vorn.AppStore;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn.ADS;

/// <summary>
/// Fills the app-return ad with the maker's most important other app: this app's record gives the account,
/// its developer page the first app, that app's record the content. The result is kept for two days; every
/// failure falls back to the cached content, or the default stays.
/// </summary>
public static class LastPageAd
{
    public const string UpdateTimeKey = "LastPageAdTaregetUpdaeTime";
    public const int RefreshDays = 2;

    private sealed class State
    {
        public LastPageContent? given;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    /// <summary>The content last given to the ad library.</summary>
    public static LastPageContent? content => S.given;

    public static void Init()
    {
        // Offline, even an outdated cache is accepted. A recent time alone is not enough: if the
        // cache has no usable entry, the code goes on to the default and the download.
        if ((!Utils.HasTimePassed(UpdateTimeKey, RefreshDays) || !GameEngine.Current.Platform.InternetReachable) && TryInitFromCache()) return;
        // Given before any request starts, so the ad has content while the downloads run and keeps
        // it if they fail without a usable cache.
        Give(LastPageContent.Default());
        var info = ApplicationInfo.GetCurrent();
        if (info is null)
        {
            VornDebugExtensions.Warning(VornDebug.ADS, "Last Page Ad init failed: AppStore info of current Application not found");
            return;
        }
        if (string.IsNullOrEmpty(info.artistId))
        {
            VornDebugExtensions.Warning(VornDebug.ADS, "Last Page Ad init failed: Acount ID for current Application not found");
            return;
        }
        // The parsers store artistId as a number on iOS and as a path starting with
        // "store/apps/dev" on Android, which are the forms the matching account address builders
        // accept.
        new AccountInfo(GameEngine.Current.Platform.Kind, OnMostImportantAppLoaded).LoadMostImportantApp(info.artistId);
    }

    public static bool TryInitFromCache()
    {
        try
        {
            var cached = StoreCache.Read<LastPageContent>(StoreCache.LastPageTargetFile);
            // An entry saved with an empty destination, which StoreLinks returns when no store
            // page is set, counts as no cache.
            if (cached is null || string.IsNullOrEmpty(cached.destinationURL)) return false;
            Give(cached);
            VornDebugExtensions.Log(VornDebug.ADS, "Last Page Ad init from cache");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Utils.LogException(e, "Read Last Page Ad Content from Cache");
            return false;
        }
    }

    public static void OnMostImportantAppLoaded(string? appId)
    {
        if (string.IsNullOrEmpty(appId))
        {
            VornDebugExtensions.Warning(VornDebug.ADS, "Last Page Ad init failed: Target Application ID not found");
            TryInitFromCache();
            return;
        }
        var platform = GameEngine.Current.Platform.Kind;
        var ios = platform == PlatformKind.Ios;
        // The id is preset because the Android parser leaves bundleId alone and the destination is
        // later built from it; on iOS the lookup answer supplies the ids.
        var record = ios ? new ApplicationInfo { trackId = appId } : new ApplicationInfo { bundleId = appId };
        var lang = StoreLinks.GetLanguageISO2(GameEngine.Current.Platform.SystemLanguage, platform);
        var url = ios ? StoreLinks.GetiOSAppInfoURLByiTunesId(appId, lang) : StoreLinks.GetAndroidAppInfoURL(appId, lang);
        new ApplicationInfoLoader(platform, OnApplicationInfoLoaded, record).LoadAppInfo(url);
    }

    public static void OnApplicationInfoLoaded(ApplicationInfo? info)
    {
        if (info is null)
        {
            Fail("Target Application Info not loaded");
            return;
        }
        string destination;
        if (ServicePlatform.IsIos)
        {
            if (string.IsNullOrEmpty(info.trackId))
            {
                Fail("Target Application iTunes ID is empty");
                return;
            }
            // This app's own track id names the campaign; when it is missing or not numeric, the
            // campaign stays empty.
            destination = StoreLinks.IosDestination(info.trackId, info.bundleId, ApplicationInfo.GetCurrent()?.trackId);
        }
        else
        {
            if (string.IsNullOrEmpty(info.bundleId))
            {
                Fail("Target Application bundle ID is empty");
                return;
            }
            destination = StoreLinks.AndroidDestination(info.bundleId);
        }
        // Needed for iOS, where the lookup description arrives at full length. An Android
        // description was already cut to at most 100 characters, so it passes unchanged.
        info.description = StorePageParser.Shorten(info.description);
        var found = new LastPageContent
        {
            headline = info.trackName,
            text = info.description,
            destinationURL = destination,
            imageURL = info.imageURL,
            iconURL = info.artworkUrl100,
        };
        try
        {
            Utils.SetCurrentTimeToPref(UpdateTimeKey);
            // Given before the file is written, so the ad gets the new content even when saving
            // fails. Failures earlier in the chain leave the stored time untouched, so an outdated
            // time still lets a later Init try the downloads again.
            Give(found);
            StoreCache.Write(StoreCache.LastPageTargetFile, found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Utils.LogException(e, "Save Last Page Ad Content to cache"); }
    }

    /// <summary>
    /// Cached content replaces the default that Init gave; without a usable entry, whatever was
    /// given last stays.
    /// </summary>
    private static void Fail(string step)
    {
        VornDebugExtensions.Warning(VornDebug.ADS, "Last Page Ad init failed: " + step);
        TryInitFromCache();
    }

    private static void Give(LastPageContent given)
    {
        S.given = given;
        // Without a current ads manager the content is only remembered and can be read through the
        // content property.
        AdsManager.current?.SetAppReturnContent(given);
    }
}
