using System.Globalization;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn;

/// <summary>The names of the usage events the framework writes.</summary>
public enum AnalyticsEvents
{
    StartApplication = 0,
    CloseApplication = 1,
    LogScreen = 2,
    Promo = 3,
    VersionApplication = 4,
    Custom = 5,
    LevelComplete = 6,
    DownloadFromServer = 7,
    Notification = 8,
}

/// <summary>
/// The analytics facade: every usage event is a checked name with optional fields, handed to the back ends
/// that attached themselves, on mobile platforms only. It also reports a screen view on every scene change.
/// </summary>
public static class AnalyticsManager
{
    public const char field_separator = ';';
    public const char value_separator = ':';
    public const int event_name_limit = 40;
    public const string default_field_name = "message";

    public delegate void EventHandler(string eventName, IReadOnlyDictionary<string, object>? fields);

    public delegate void ScreenViewHandler(ref string message, Scene scene);

    private sealed class State
    {
        public EventHandler? handlers;
        public ScreenViewHandler? screenViews;
        public int gameMode;

        public State(GameEngine engine) => engine.Scenes.ActiveSceneChanged += (_, entered) => OnActiveSceneChanged(entered);
    }

    private static State S => GameEngine.Current.Local(() => new State(GameEngine.Current));

    /// <summary>Starts following scene changes; the facade also starts on its first use.</summary>
    public static void Init() => _ = S;

    /// <summary>When above 0, screen names get "_" + the mode appended.</summary>
    public static int game_mode
    {
        get => S.gameMode;
        set => S.gameMode = value;
    }

    public static event EventHandler OnLogEvent
    {
        add => Combine(ref S.handlers, value, true);
        remove => Combine(ref S.handlers, value, false);
    }

    public static event ScreenViewHandler OnScreenViewLog
    {
        add => Combine(ref S.screenViews, value, true);
        remove => Combine(ref S.screenViews, value, false);
    }

    public static void Log(AnalyticsEvents eventName, string value) => Log(eventName.ToString(), value);

    public static void Log(string eventName, string value)
    {
        var fields = string.IsNullOrEmpty(value) ? null : new Dictionary<string, object> { [default_field_name] = value };
        Log(eventName, fields);
    }

    public static void Log(AnalyticsEvents eventName, string field_name, object value) => Log(eventName.ToString(), field_name, value);

    public static void Log(string eventName, string field_name, object value) =>
        Log(eventName, new Dictionary<string, object> { [field_name] = value });

    public static void LogEvent(AnalyticsEvents eventName, string message) => LogEvent(eventName.ToString(), message);

    /// <summary>The older form: "name:value;name:value" becomes typed fields. A message that repeats a field is dropped.</summary>
    public static void LogEvent(string eventName, string message)
    {
        if (string.IsNullOrEmpty(message))
        {
            Log(eventName, (IReadOnlyDictionary<string, object>?)null);
            return;
        }
        if (ConvertStringToFieldss(message) is { } fields) Log(eventName, fields);
    }

    public static void LogStartApplication() => Log(nameof(AnalyticsEvents.StartApplication), (IReadOnlyDictionary<string, object>?)null);

    /// <summary>The central call: a checked name, printed and validated in the editor, sent on mobile platforms.</summary>
    public static void Log(string eventName, IReadOnlyDictionary<string, object>? fields)
    {
        if (string.IsNullOrEmpty(eventName) || eventName.Length > event_name_limit)
        {
            VornDebugExtensions.Error(VornDebug.Analytics, "Invalid parameter name: Param names can be 1.." + event_name_limit + " characters long!");
            return;
        }
        var platform = GameEngine.Current.Platform;
        if (platform.IsEditor)
        {
            VornDebugExtensions.Log(VornDebug.Analytics, eventName + " " + ConvertFieldsToString(fields));
            if (!validateParam(eventName)) return;
            if (fields is not null && fields.Keys.Any(k => !validateParam(k))) return;
        }
        if (!platform.IsMobile) return;
        try { S.handlers?.Invoke(eventName, fields); }
        catch (Exception e) { VornDebugExtensions.Exception(VornDebug.Analytics, "Log Event", e); }
    }

    /// <summary>
    /// Parts split at ';', each "name:value"; a value of digits with at most one '.' becomes a number. A part
    /// without a value ("a" or "a:") is the field "message" with the value "a". A repeated field name is logged and gives no fields at all.
    /// </summary>
    public static Dictionary<string, object>? ConvertStringToFieldss(string message)
    {
        var fields = new Dictionary<string, object>();
        foreach (var part in message.Split(field_separator, StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = part.Split(value_separator, StringSplitOptions.RemoveEmptyEntries);
            var (name, value) = pieces.Length < 2 ? (default_field_name, (object)(pieces.Length == 1 ? pieces[0] : part)) : (pieces[0], Typed(pieces[1].Trim()));
            if (!fields.TryAdd(name, value))
            {
                VornDebugExtensions.Error(VornDebug.Analytics, "Repeated field name \"" + name + "\" in an event message; the event is dropped.");
                return null;
            }
        }
        return fields;
    }

    public static string ConvertFieldsToString(IReadOnlyDictionary<string, object>? fields) =>
        fields is null ? "" : string.Join(field_separator, fields.Select(f => f.Key + value_separator + Convert.ToString(f.Value, CultureInfo.InvariantCulture)));

    /// <summary>The editor's name check: no blank, ':' or '.'.</summary>
    public static bool validateParam(string param)
    {
        if (param.IndexOfAny(new[] { ' ', ':', '.' }) < 0) return true;
        VornDebugExtensions.Error(VornDebug.Analytics, "Invalid parameter name: Param names may only contain alphanumeric characters and underscores '_', and must start with an alphabetic character.\nName: " + param);
        return false;
    }

    private static object Typed(string text)
    {
        if (text.Length == 0 || !text.All(c => char.IsAsciiDigit(c) || c == '.') || text.Count(c => c == '.') > 1) return text;
        if (text.Contains('.')) return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : text;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : text;
    }

    private static void OnActiveSceneChanged(Scene entered)
    {
        var name = entered.Name;
        if (name == "None") return;
        if (game_mode > 0) name += "_" + game_mode;
        try { S.screenViews?.Invoke(ref name, entered); }
        catch (Exception e) { VornDebugExtensions.Exception(VornDebug.Analytics, "OnScreenViewLog", e); }
        if (!string.IsNullOrEmpty(name)) Log(nameof(AnalyticsEvents.LogScreen), name);
    }

    private static void Combine<T>(ref T? field, T value, bool add) where T : Delegate
    {
        T? seen, next;
        do
        {
            seen = field;
            next = (T?)(add ? Delegate.Combine(seen, value) : Delegate.Remove(seen, value));
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref field, next, seen), seen));
    }
}
