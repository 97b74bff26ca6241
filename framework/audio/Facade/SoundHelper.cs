using System.Collections;
using Dromble.Engine;

namespace Vorn;

/// <summary>The fireworks stage's reminders: a hint every 15 to 19 seconds, one at a time.</summary>
public static class SoundHelper
{
    private static readonly string[] HintLines = { "ms-2", "ms-13", "ms-6", "ms-8" };
    private const int NextHintMin = 15, NextHintMax = 19;

    private sealed class State
    {
        public readonly List<Routine> hint = new();
        public bool isPlayd;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    /// <summary>A hint is playing; no other starts until it stops.</summary>
    public static bool isPlayd => S.isPlayd;

    public static IReadOnlyList<Routine> hint => S.hint;

    public static void StartFun(float time) => MainSoundHelper.StartNewLevel(time);

    public static void FunDisable() => MainSoundHelper.StopFun();

    /// <summary>Schedules a hint after real seconds.</summary>
    public static void StartHint(float time) => S.hint.Add(CoroutineHandler.Start(After(time)));

    public static void PlayRandomHint()
    {
        PlayActionSound();
        StartHint(MainSoundHelper.Between(NextHintMin, NextHintMax));
    }

    public static void PlayActionSound()
    {
        if (S.isPlayd) return;
        S.isPlayd = true;
        // Cleared on every stop, not only on completion: a hint cut short must not end the hints for the run.
        AudioController.Play(MainSoundHelper.Pick(HintLines)).OnStop(StopPlauyngTween).Start();
    }

    public static void StopPlauyngTween() => S.isPlayd = false;

    /// <summary>Cancels the scheduled hints; the list keeps its entries.</summary>
    public static void HintDisable()
    {
        foreach (var scheduled in S.hint) scheduled.Stop();
    }

    private static IEnumerator After(float seconds)
    {
        yield return Wait.Realtime(seconds);
        PlayRandomHint();
    }
}
