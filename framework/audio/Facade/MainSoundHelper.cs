/*
 * Schedules spoken reminders as two scene coroutines, one for fun lines and one for searching
 * lines. StartNewLevel and StartSearching store their routine in Handles, obtained through the
 * current engine's Local, so that StopFun, StopSearching and EndLevel can stop it. Both loops wait
 * a random gap, pick a line and hand it to PlaySound, which drops it if a voice is already
 * speaking.
 */
using System.Collections;
using Dromble.Engine;

namespace Vorn;

/// <summary>Voice reminders that play now and then, each only while no voice is speaking.</summary>
public static class MainSoundHelper
{
    private static readonly string[] FunLines = { "ms-2", "ms-4", "ms-5" };
    private static readonly string[] SearchingLines = { "ms-8", "ms-9" };
    private static readonly string[] CheckPointLines = { "ms-1", "ms-10" };
    private const string FirstSearchingLine = "ms-6";
    private const int FunGapMin = 20, FunGapMax = 39;
    private const int SearchingGapMin = 40, SearchingGapMax = 79;
    private const float FirstSearchingDelay = 1f;

    private sealed class Handles
    {
        public Routine? FunRemindAction;
        public Routine? startSearchingAction;
    }

    private static Handles H => GameEngine.Current.Local(() => new Handles());

    public static Routine? FunRemindAction => H.FunRemindAction;
    public static Routine? startSearchingAction => H.startSearchingAction;

    public static void StartNewLevel(float firstDelay) => H.FunRemindAction = CoroutineHandler.StartOnScene(Fun(firstDelay));

    public static void StopFun() => H.FunRemindAction?.Stop();

    public static void StopSearching() => H.startSearchingAction?.Stop();

    public static void EndLevel()
    {
        StopFun();
        StopSearching();
    }

    public static void StartSearching() => H.startSearchingAction = CoroutineHandler.StartOnScene(Searching());

    public static void CheckPointInGame() => PlaySound(Pick(CheckPointLines));

    public static void PlaySound(string soundName)
    {
        // A dropped line is not queued or retried; the loops simply wait out their next gap.
        if (AudioControllerHelper.IsVoiceSpeaking()) return;
        AudioController.PlaySound(soundName, StreamGroup.VOICE);
    }

    private static IEnumerator Fun(float firstDelay)
    {
        // The first delay adds to the first gap: with firstDelay 10 the first line is due after 30
        // to 49 seconds.
        if (firstDelay > 0) yield return Wait.Seconds(firstDelay);
        while (true)
        {
            yield return Wait.Seconds(Between(FunGapMin, FunGapMax));
            PlaySound(Pick(FunLines));
        }
    }

    private static IEnumerator Searching()
    {
        // The opening line is due after 1 second, and the random lines follow at gaps of 40 to 79.
        yield return Wait.Seconds(FirstSearchingDelay);
        PlaySound(FirstSearchingLine);
        while (true)
        {
            yield return Wait.Seconds(Between(SearchingGapMin, SearchingGapMax));
            PlaySound(Pick(SearchingLines));
        }
    }

    /// <summary>
    /// Needs a non-empty array, since the index is drawn below its length.
    /// </summary>
    internal static string Pick(string[] lines) => lines[GameEngine.Current.Random.Next(lines.Length)];

    /// <summary>
    /// Both ends are included: Next excludes its upper bound, so Between(20, 39) calls Next(20, 40)
    /// and yields 20 to 39.
    /// </summary>
    internal static int Between(int min, int max) => GameEngine.Current.Random.Next(min, max + 1);
}
