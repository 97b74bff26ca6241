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
/// The analytics facade as far as the framework writes to it: one event with an optional "message" field,
/// checked by name and handed to the back ends that the services attach, on mobile platforms only.
/// </summary>
public static class AnalyticsManager
{
    public const int event_name_limit = 40;
    public const string default_field_name = "message";

    public delegate void EventHandler(string eventName, IReadOnlyDictionary<string, object>? fields);

    private sealed class State
    {
        public EventHandler? handlers;
        public int gameMode;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    /// <summary>When above 0, screen names get "_" + the mode appended.</summary>
    public static int game_mode
    {
        get => S.gameMode;
        set => S.gameMode = value;
    }

    public static event EventHandler OnLogEvent
    {
        add => S.handlers += value;
        remove => S.handlers -= value;
    }

    public static void Log(AnalyticsEvents eventName, string value) => Log(eventName.ToString(), value);

    public static void Log(string eventName, string value)
    {
        var fields = string.IsNullOrEmpty(value) ? null : new Dictionary<string, object> { [default_field_name] = value };
        Log(eventName, fields);
    }

    public static void Log(string eventName, IReadOnlyDictionary<string, object>? fields)
    {
        if (string.IsNullOrEmpty(eventName) || eventName.Length > event_name_limit)
        {
            VornDebugExtensions.Error(VornDebug.Analytics, "Invalid parameter name: Param names can be 1.." + event_name_limit + " characters long!");
            return;
        }
        if (!GameEngine.Current.Platform.IsMobile) return;
        try { S.handlers?.Invoke(eventName, fields); }
        catch (Exception e) { VornDebugExtensions.Exception(VornDebug.Analytics, "Log Event", e); }
    }
}
