/*
 * Provides the running app's own store record and refreshes it by download. GetCurrent tries
 * memory, the cache file and the bundled resource in that order and keeps what it finds in state
 * held by the current engine. UpdateCurrent answers from there while the stored time is recent;
 * otherwise it starts a loader, and calls made while that runs join its callbacks.
 * OnCurrentInfoUpdated ends the download for all of them, successful or not.
 */
using System.Text.Json;
using Dromble.Engine;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn.AppStore;

/// <summary>
/// This app's store record: kept once read, else the cache file, else the record shipped in the resources
/// for Android or iOS. It is refreshed from the store at most every two days, one update at a time.
/// </summary>
public sealed class ApplicationInfoStore : ApplicationInfo.ISource
{
    public const string UpdateTimeKey = "AppStoreInfoUpdateTime";
    public const int RefreshDays = 2;

    private sealed class State
    {
        public ApplicationInfo? current;
        public ApplicationInfoLoader? loader;
        public Action<ApplicationInfo?>? callbacks;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static ApplicationInfo? current => S.current;

    public ApplicationInfo? GetCurrent()
    {
        var s = S;
        if (s.current is not null) return s.current;
        // An unreadable or malformed cache file is logged and treated as absent, so the bundled
        // resource is still tried.
        try { s.current = StoreCache.Read<ApplicationInfo>(StoreCache.AppStoreInfoFile); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Utils.LogException(e, "Read AppStore Info from Cache");
        }
        if (s.current is not null) return s.current;
        var resource = ServicePlatform.IsAndroid ? "AndroidAppStoreInfo" : ServicePlatform.IsIos ? "iOSAppStoreInfo" : null;
        if (resource is null) return null;
        try
        {
            // The serializer skips public fields unless IncludeFields is set; StoreCache reads and
            // writes with the same option.
            if (GameEngine.Current.Resources.Load<string>(resource) is { } text)
                s.current = JsonSerializer.Deserialize<ApplicationInfo>(text, new JsonSerializerOptions { IncludeFields = true });
        }
        catch (JsonException e) { Utils.LogException(e, "Read AppStore Info from Resources"); }
        return s.current;
    }

    /// <summary>
    /// Gives this app's record to <paramref name="result"/>: at once when it is fresh, else after one download
    /// that every caller in the meantime shares.
    /// </summary>
    public static WebRequest? UpdateCurrent(Action<ApplicationInfo?> result, bool force)
    {
        var s = S;
        // The force flag skips only the age test: a forced call during a running download still
        // joins it. A running loader also rules out the immediate answer, even when the stored
        // time is recent.
        if (!force && s.loader is null && !Utils.HasTimePassed(UpdateTimeKey, RefreshDays))
        {
            result(new ApplicationInfoStore().GetCurrent());
            return null;
        }
        if (s.loader is { } running)
        {
            s.callbacks += result;
            return running.operation;
        }
        var platform = GameEngine.Current.Platform.Kind;
        // The Android page parser never sets bundleId, so it has to be in the record before the
        // download starts.
        var record = new ApplicationInfo { bundleId = GameEngine.Current.Platform.AppIdentifier };
        s.callbacks = result;
        s.loader = new ApplicationInfoLoader(platform, OnCurrentInfoUpdated, record);
        var url = platform == PlatformKind.Ios
            ? StoreLinks.GetiOSAppInfoURL(record.bundleId, "us")
            : StoreLinks.GetAndroidAppInfoURL(record.bundleId, "en");
        return s.loader.LoadAppInfo(url);
    }

    private static void OnCurrentInfoUpdated(ApplicationInfo? info)
    {
        var s = S;
        var callbacks = s.callbacks;
        // Reset before the callbacks run, so that one of them can call UpdateCurrent again and
        // start a new download.
        s.callbacks = null;
        s.loader = null;
        if (info is not null)
        {
            s.current = info;
            if (!ServicePlatform.IsEditor)
            {
                try
                {
                    // Stored only after a successful parse, so a failed download does not count as
                    // a refresh and the next call may try again.
                    Utils.SetCurrentTimeToPref(UpdateTimeKey);
                    StoreCache.Write(StoreCache.AppStoreInfoFile, info);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Utils.LogException(e, "Save Curren Application info to cache"); }
            }
        }
        // After a failure the waiting callers get null, not the older record that GetCurrent could
        // still give.
        callbacks?.Invoke(info);
    }
}
