/*
 * Runs a countdown on screen for a timer whose end moment is kept in saved preferences. Activate
 * shows the object and starts a routine that reads the time left afresh each pass, writes it to
 * the labels and ends in Finish. The stored timer is only read here, so activating a name that has
 * already run out finishes at once.
 */
using System.Collections;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>Shows a named timer's time left as hours, minutes and seconds, and tells a listener when it runs out.</summary>
public sealed class TimerControllerTwo : Component
{
    public Text? timerText;
    public Text? timerTextTwo;
    public ITimerListener? listener;
    private Routine? countdown;

    public static TimerControllerTwo? instance => Published<TimerControllerTwo>.Current;

    protected override void Awake() => Published<TimerControllerTwo>.Current = this;

    protected override void OnDestroy()
    {
        // A later instance may have taken the slot in its own Awake; it must stay published.
        if (instance == this) Published<TimerControllerTwo>.Current = null;
    }

    public void Activate(string timerName, ITimerListener? listener)
    {
        GameObject.SetActive(true);
        this.listener = listener;
        // Otherwise two routines would write the same labels and both would reach Finish.
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown(timerName));
    }

    /// <summary>A span as the countdown shows it: the seconds rounded up, at most 59.</summary>
    public static string Format(TimeSpan span) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, Math.Min(59, span.Seconds + 1));

    private IEnumerator Countdown(string timerName)
    {
        var left = Core.Gameplay.Timer.TimeRemains(timerName);
        // A timer that was never created reads as about zero and normally ends here too.
        if (left <= TimeSpan.Zero)
        {
            Engine.Log.Debug("Творится какая то хрень");
            Finish();
            yield break;
        }
        while (left > TimeSpan.Zero)
        {
            left = Core.Gameplay.Timer.TimeRemains(timerName);
            // With 4.2 seconds left this gives 00:00:05; the last pass, at or just below zero,
            // still gives 00:00:01.
            var text = Format(left);
            if (timerText is not null) timerText.Value = text;
            if (timerTextTwo is not null) timerTextTwo.Value = text;
            yield return null;
        }
        Finish();
    }

    private void Finish()
    {
        // Hidden before the listener is told, so a listener that calls Activate again keeps its
        // new countdown shown.
        GameObject.SetActive(false);
        listener?.OnTimerFinished();
    }
}
