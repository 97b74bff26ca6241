using System.Globalization;
using Dromble.Engine;

namespace Core.Gameplay;

/// <summary>
/// Named real-time timers and the date of the first start, kept in saved preferences. Moments are stored in
/// the round-trip form, which reads back the same on every device whatever its language or calendar.
/// </summary>
public static class Timer
{
    public const string Prefix = "Timer_";
    public const string StartDateKey = "DateInitialized";

    private sealed class State
    {
        public DateTime startDate;
        public DateTime today;
        public readonly Dictionary<string, DateTime> _cachedTimers = new();
        public Func<DateTime> clock = () => DateTime.Now;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    /// <summary>The clock the timers read; a test may set its own.</summary>
    public static Func<DateTime> Clock
    {
        get => S.clock;
        set => S.clock = value;
    }

    public static DateTime startDate => S.startDate;

    public static DateTime today => S.today;

    private static DateTime Now => S.clock();

    /// <summary>The moment stored under the key itself, with no prefix; now when there is none.</summary>
    public static DateTime GetTimer(string timerName) => ReadMoment(timerName) ?? Now;

    public static void AddTimerFromNow(string timerName, int sec)
    {
        if (IsTimerCreated(timerName)) return;
        Prefs.SetString(Prefix + timerName, Write(Now.AddSeconds(sec)));
    }

    public static void RemoveTimer(string timerName) => Prefs.DeleteKey(Prefix + timerName);

    public static bool IsTimerCreated(string timerName) => Prefs.HasKey(Prefix + timerName);

    /// <summary>Time left on a timer: negative once it has passed, about zero for one that does not exist.</summary>
    public static TimeSpan TimeRemains(string timerName) => (ReadMoment(Prefix + timerName) ?? Now) - Now;

    public static void SetStartDate()
    {
        if (ReadMoment(StartDateKey) is { } stored)
        {
            S.startDate = stored;
            return;
        }
        S.startDate = Now;
        Prefs.SetString(StartDateKey, Write(S.startDate));
    }

    public static double GetDaysPassed()
    {
        S.today = Now;
        return (S.today - S.startDate).TotalDays;
    }

    private static string Write(DateTime moment) => moment.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>A stored moment; a text that is not one (an older form, a damaged value) counts as none.</summary>
    private static DateTime? ReadMoment(string key)
    {
        if (!Prefs.HasKey(key)) return null;
        var text = Prefs.GetString(key);
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment) ? moment : null;
    }
}
