/*
 * Writes analytics events as JSON lines and samples screen views by a random draw. Subscribe
 * attaches Log to the AnalyticsManager event and makes the draw; on mobile the draw is repeated
 * whenever the remote configuration updates. Log converts the fields through GetParameter and
 * drops screen views that the draw ruled out. The draw's result, the file and the subscription
 * flag are held in one State obtained from the current engine.
 */
using Dromble.Engine;
using Vorn.Services;
using Vorn.Services.Platform;

namespace Vorn;

/// <summary>
/// The back end for the analytics service: typed parameters per event, and screen views (collected in about
/// one run in n, n being the remote setting) as their own kind. On the simulated device it writes "service.jsonl".
/// </summary>
public static class AnalyticsServiceLog
{
    public const string FileName = "service.jsonl";
    /// <summary>
    /// The first letter is the Cyrillic U+0421, which looks like a Latin C. Retyping it in Latin
    /// would look up a different key.
    /// </summary>
    public const string ScreenViewSetting = "\u0421uttingScreenViewEvent";
    public const int ParameterTextLimit = 100;

    private sealed class State
    {
        /// <summary>
        /// Used as n when no remote value can be read, giving about one run in ten.
        /// </summary>
        public int screenViewReduceFactor = 10;
        public bool collectScreenView = true;
        public JsonLinesLog? file;
        /// <summary>
        /// Keeps a repeated Subscribe from adding a second Updated handler, which would redraw
        /// twice per update.
        /// </summary>
        public bool subscribed;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static bool collectScreenView => S.collectScreenView;

    /// <summary>After the first scene: attaches to the facade once and draws whether screen views are collected.</summary>
    public static void Subscribe()
    {
        GameEngine.Current.Log.Info("Initialization of the analytics services");
        // Removing a handler that is not attached does nothing, so this pair leaves one
        // subscription however often Subscribe runs.
        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;
        RefreshCollectScreenViewEvent();
        var s = S;
        if (s.subscribed || !GameEngine.Current.Platform.IsMobile) return;
        s.subscribed = true;
        ConfigService.Remote(GameEngine.Current).Updated += RefreshCollectScreenViewEvent;
    }

    public static void RefreshCollectScreenViewEvent()
    {
        var s = S;
        var n = RemoteSetting(ScreenViewSetting, s.screenViewReduceFactor);
        // One number is drawn from 1 to n, and only a 1 turns collection on. An n of 1 or less,
        // zero and negatives included, collects without a draw.
        s.collectScreenView = n <= 1 || GameEngine.Current.Random.Next(1, n + 1) == 1;
    }

    public static void Log(string eventName, IReadOnlyDictionary<string, object>? fields)
    {
        try
        {
            if (eventName.Length > AnalyticsManager.event_name_limit) eventName = eventName[..AnalyticsManager.event_name_limit];
            var file = S.file ??= new JsonLinesLog(ServicePlatform.DataPath, FileName);
            // This comes before the screen view check, so a LogScreen event without fields is
            // written under its own name whatever the draw was.
            if (fields is null || fields.Count == 0)
            {
                file.Write(eventName, Array.Empty<KeyValuePair<string, object?>>());
                return;
            }
            if (eventName != nameof(AnalyticsEvents.LogScreen))
            {
                // Select is lazy: GetParameter runs while Write reads the sequence, still inside
                // this try.
                file.Write(eventName, fields.Select(f => GetParameter(f.Key, f.Value)));
                return;
            }
            if (!S.collectScreenView) return;
            var screen = new List<KeyValuePair<string, object?>>
            {
                new("screen_class", "game.scene"),
                new("screen_name", Convert.ToString(fields.GetValueOrDefault(AnalyticsManager.default_field_name), System.Globalization.CultureInfo.InvariantCulture)),
            };
            // The default field has already become screen_name, so it is left out here.
            screen.AddRange(fields.Where(f => f.Key != AnalyticsManager.default_field_name).Select(f => GetParameter(f.Key, f.Value)));
            file.Write("screen_view", screen, "screen_view");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OverflowException)
        {
            // An overflow comes from a long that does not fit in 32 bits. Write converts the
            // parameters before it appends, so such an event is dropped whole, with no partial
            // line.
            GameEngine.Current.Log.Exception(e, "Analytics service");
        }
    }

    /// <summary>Whole numbers as 32-bit integers, fractions as doubles, anything else as trimmed text of at most 100 characters.</summary>
    public static KeyValuePair<string, object?> GetParameter(string key, object? value) => value switch
    {
        null => new(key, 0),
        int i => new(key, i),
        long l => new(key, checked((int)l)),
        float f => new(key, (double)f),
        double d => new(key, d),
        _ => new(key, Shorten(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)?.Trim() ?? "")),
    };

    private static string Shorten(string text) => text.Length > ParameterTextLimit ? text[..ParameterTextLimit] : text;

    private static int RemoteSetting(string key, int fallback)
    {
        // Off mobile the remote configuration is not consulted, and the fallback stands.
        if (!GameEngine.Current.Platform.IsMobile) return fallback;
        var remote = ConfigService.Remote(GameEngine.Current);
        try { return remote.Has(key) ? checked((int)remote.GetLong(key)) : fallback; }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException) { return fallback; }
    }
}
