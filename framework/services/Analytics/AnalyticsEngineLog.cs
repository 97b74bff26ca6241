using Dromble.Engine;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn;

/// <summary>
/// The back end for the engine's own analytics: custom events with their fields, screen views as "LogScreen"
/// with the field "screen". On the simulated device it writes "engine.jsonl".
/// </summary>
public static class AnalyticsEngineLog
{
    public const string FileName = "engine.jsonl";

    private sealed class State
    {
        public JsonLinesLog? file;
        public bool limitUserTracking;
        public bool deviceStatistics = true;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static bool limitUserTracking => S.limitUserTracking;

    /// <summary>Before the first scene: on iOS tracking is limited and device statistics are off.</summary>
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(AnalyticsEngineLog));
        if (ServicePlatform.IsIos)
        {
            S.limitUserTracking = true;
            S.deviceStatistics = false;
        }
        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;
    }

    public static void Log(string eventName, IReadOnlyDictionary<string, object>? fields)
    {
        try
        {
            var file = S.file ??= new JsonLinesLog(ServicePlatform.DataPath, FileName);
            if (fields is null || fields.Count == 0)
            {
                file.Write(eventName, Array.Empty<KeyValuePair<string, object?>>());
                return;
            }
            if (eventName == nameof(AnalyticsEvents.LogScreen))
            {
                var screen = Convert.ToString(fields.GetValueOrDefault(AnalyticsManager.default_field_name), System.Globalization.CultureInfo.InvariantCulture);
                file.Write(eventName, new[] { new KeyValuePair<string, object?>("screen", screen) });
                return;
            }
            file.Write(eventName, fields.Select(f => new KeyValuePair<string, object?>(f.Key, f.Value is string or float or int ? f.Value : Convert.ToString(f.Value, System.Globalization.CultureInfo.InvariantCulture))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VornDebugExtensions.Exception(VornDebug.Analytics, "Engine analytics", e);
        }
    }
}
