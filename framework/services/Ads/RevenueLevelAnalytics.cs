using Dromble.Engine;
using Vorn.Services;
using Vorn.Services.Platform;

namespace Vorn.ADS;

/// <summary>
/// Reports when the install reaches the revenue milestones of the remote configuration: at each impression
/// the highest threshold reached sends its event once per install, and is dropped for the rest of the run.
/// </summary>
public static class RevenueLevelAnalytics
{
    public const string SentKey = "vornAdsAnalytic";
    public const string Currency = "USD";

    private sealed class State
    {
        public List<KeyValuePair<string, object>>? config;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    /// <summary>The thresholds, highest first; none until the remote configuration was read.</summary>
    public static IReadOnlyList<KeyValuePair<string, object>>? config => S.config;

    public static void Init() => RemoteConfig.Update(OnRemoteConfigUpdated);

    public static string GetRevenueLevelKey() => ServicePlatform.IsIos ? "Revenue" : "Depth";

    public static string ConfigKey => "VornAds" + GetRevenueLevelKey() + "Level";

    public static void OnRemoteConfigUpdated()
    {
        if (RemoteConfig.GetDictionary(ConfigKey) is not { } levels) return;
        var list = levels.Where(l => l.Value is long or double).ToList();
        list.Sort(CompareOrderInDictionaryByValue);
        S.config = list;
    }

    public static int CompareOrderInDictionaryByValue(KeyValuePair<string, object> left, KeyValuePair<string, object> right) =>
        Convert.ToDouble(right.Value, System.Globalization.CultureInfo.InvariantCulture)
            .CompareTo(Convert.ToDouble(left.Value, System.Globalization.CultureInfo.InvariantCulture));

    public static void Collect(AdImpression meta)
    {
        if (S.config is not { Count: > 0 } list) return;
        var revenue = meta.LifetimeRevenue;
        var metric = ServicePlatform.IsIos ? revenue : meta.Depth;
        var reached = list.FindIndex(l => Convert.ToDouble(l.Value, System.Globalization.CultureInfo.InvariantCulture) <= metric);
        if (reached < 0) return;
        var name = list[reached].Key;
        if (Prefs.GetInt(SentKey + name, 0) == 0)
        {
            Prefs.SetInt(SentKey + name, 1);
            AnalyticsManager.Log(name, new Dictionary<string, object> { ["value"] = revenue, ["currency"] = Currency });
        }
        list.RemoveAt(reached);
    }
}
