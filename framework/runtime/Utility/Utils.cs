/*
 * Gathers static helpers for random picks, array and list copies, text, saved preferences and
 * canvas fades. The class holds no state of its own: random helpers draw from the current engine's
 * generator, so they need a current engine and each draw shifts the results of later ones. Time
 * stamps go through a pair of methods, SetCurrentTimeToPref writing the text that HasTimePassed
 * reads back. FadeAction is an iterator and does nothing until a routine runner steps it.
 */
using System.Security.Cryptography;
using System.Text;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.UI;
using Vorn.Utility;

namespace Vorn;

/// <summary>Small operations that framework and game code share. "Random" is always the engine's generator.</summary>
public static class Utils
{
    private const string UidKey = "UID";

    /// <summary>
    /// FadeAction counts a target above 0.99 as a fade in and one below 0.01 as a fade out; targets
    /// between them leave the object's active state alone.
    /// </summary>
    private const float FadeShownAbove = 0.99f;
    private const float FadeHiddenBelow = 0.01f;

    private static Random Rng => GameEngine.Current.Random;

    // Random picks and shuffles.

    public static T GetRandomElement<T>(IReadOnlyList<T> list) => list[Rng.Next(0, list.Count)];

    /// <summary>
    /// Scans from a random start, wrapping round, and returns the first match. When nothing matches
    /// it returns the start, so the caller can't take the predicate as fulfilled. Matches are not
    /// equally likely: if only 0 and 3 of four elements match, starts 1, 2 and 3 all lead to 3.
    /// </summary>
    public static int GetRandomIndex<T>(IReadOnlyList<T>? list, Func<T, bool> predicate)
    {
        if (list is null || list.Count == 0) throw new ArgumentException("Get Random Element from empty list", nameof(list));
        var start = Rng.Next(0, list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            var index = (start + i) % list.Count;
            if (predicate(list[index])) return index;
        }
        return start;
    }

    /// <summary>
    /// A null list still ends in the ArgumentException of GetRandomIndex, because the index is
    /// worked out before the list is read.
    /// </summary>
    public static T GetRandomElement<T>(IReadOnlyList<T>? list, Func<T, bool> predicate) => list![GetRandomIndex(list, predicate)];

    /// <summary>The first thing the selector gives for a child, starting at a random child; none when no child gives one.</summary>
    public static T? GetRandomElement<T>(GameObject container, Func<GameObject, T?> selector) where T : class
    {
        var children = container.Transform.Children;
        if (children.Count == 0) return null;
        var start = Rng.Next(0, children.Count);
        for (var i = 0; i < children.Count; i++)
            if (selector(children[(start + i) % children.Count].GameObject) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Picks among the declared names, so a value that has two names is twice as likely.
    /// </summary>
    public static T GetRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Rng.Next(0, values.Length)];
    }

    public static bool RandomBool() => Rng.NextSingle() > 0.5f;

    /// <summary>
    /// Shuffles in place from the end: each pass swaps a random element of the first n into
    /// position n - 1, which is then final. An element may swap with itself. A list of five takes
    /// five draws, the last one for n = 1.
    /// </summary>
    public static void ShuffleThis<T>(IList<T> list)
    {
        if (list.Count < 2) return;
        for (var n = list.Count; n >= 1; n--)
        {
            var k = Rng.Next(0, n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }

    /// <summary>
    /// With create_copy false the caller's own list is reordered and returned; otherwise it keeps
    /// its order.
    /// </summary>
    public static List<T> Shuffle<T>(List<T> list, bool create_copy = true)
    {
        var target = create_copy ? new List<T>(list) : list;
        ShuffleThis(target);
        return target;
    }

    public static T[] Shuffle<T>(T[] array, bool create_copy = true)
    {
        var target = create_copy ? (T[])array.Clone() : array;
        ShuffleThis(target);
        return target;
    }

    // Copies.

    public static T[] CopyArray<T>(T[] array) => (T[])array.Clone();

    public static List<T> CopyList<T>(IEnumerable<T> collection) => new(collection);

    /// <summary>
    /// Null counts as empty, and the result is a new array in each case.
    /// </summary>
    public static T[] CopyAndAddToEnd<T>(T[]? array, T element)
    {
        if (array is null || array.Length == 0) return new[] { element };
        var copy = new T[array.Length + 1];
        array.CopyTo(copy, 0);
        copy[^1] = element;
        return copy;
    }

    /// <summary>
    /// An index out of range removes nothing and gives a plain copy, so the caller gets an array of
    /// its own either way.
    /// </summary>
    public static T[] CopyAndRemoveAt<T>(T[] array, int index)
    {
        if (index < 0 || index >= array.Length) return CopyArray(array);
        return array.Where((_, i) => i != index).ToArray();
    }

    // Text.

    public static string ConvertToString<T>(IReadOnlyList<T> list)
    {
        var text = new StringBuilder("Length = " + list.Count + "\n");
        for (var i = 0; i < list.Count; i++) text.Append(i).Append(":\t").Append(list[i]).Append('\n');
        return text.ToString();
    }

    public static string ConvertToString<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
    {
        var text = new StringBuilder("Length = " + dictionary.Count + "\n");
        foreach (var (key, value) in dictionary) text.Append(key).Append(":\t").Append(value).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Walks the collection once and numbers the items from 0; unlike the ConvertToString methods
    /// it writes no length line.
    /// </summary>
    public static string EnumerableToString<T>(IEnumerable<T> collection)
    {
        var text = new StringBuilder();
        var i = 0;
        foreach (var item in collection) text.Append(i++).Append(":\t").Append(item).Append('\n');
        return text.ToString();
    }

    public static void Add<T>(ISet<string> names, T value) where T : struct, Enum => names.Add(value.ToString());

    /// <summary>
    /// Null, empty or unknown text gives the default. Enum.TryParse also accepts digits, so "42"
    /// gives the value 42 even when no member has it.
    /// </summary>
    public static T ToEnum<T>(string? value, T defaultValue) where T : struct, Enum =>
        Enum.TryParse<T>(value, ignoreCase: true, out var parsed) ? parsed : defaultValue;

    /// <summary>Cuts every "&#...;" character reference; an "&#" with no ";" after it stays with the rest.</summary>
    public static string UnencodeHtml(string str)
    {
        // Searches from the beginning after each cut, since a cut can join a new reference:
        // "&&#1;#2;" becomes "&#2;" and then nothing. Each cut shortens the text, so the loop
        // ends.
        while (true)
        {
            var start = str.IndexOf("&#", StringComparison.Ordinal);
            if (start < 0) return str;
            var end = str.IndexOf(';', start);
            if (end < 0) return str;
            str = str.Remove(start, end - start + 1);
        }
    }

    public static string Md5Sum(string strToEncrypt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    // Saved preferences.

    public static string GetUID()
    {
        // The id is made on the first call only; while the key stays in the preferences, later
        // calls return the stored one.
        if (Prefs.HasKey(UidKey)) return Prefs.GetString(UidKey);
        var uid = Guid.NewGuid().ToString("D");
        Prefs.SetString(UidKey, uid);
        NextFrameCall.SavePrefs();
        return uid;
    }

    /// <summary>Stores now as a local-time code: UTC ticks in bits 0-61 with bit 63 set.</summary>
    public static void SetCurrentTimeToPref(string prefKey)
    {
        Prefs.SetString(prefKey, DateTime.Now.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture));
        NextFrameCall.SavePrefs();
    }

    /// <summary>
    /// Days are spans of 24 hours, not calendar days: a stamp from 18:00 with 1 day passes after
    /// 18:00 on the next day.
    /// </summary>
    public static bool HasTimePassed(string prefKey, int days, bool defVal = true) => HasTimePassed(prefKey, TimeSpan.FromDays(days), defVal);

    public static bool HasTimePassed(string prefKey, TimeSpan delay, bool defVal = true)
    {
        var text = Prefs.GetString(prefKey, "");
        // A missing or unreadable stamp gives defVal, by default true, so something never stamped
        // counts as due. Stored codes are negative because bit 63 is set; the Integer style
        // accepts the sign.
        if (!long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var code)) return defVal;
        // The catch covers a number that is no valid date code, and also a sum beyond the range of
        // DateTime, whose exception derives from ArgumentException.
        try { return DateTime.Now > DateTime.FromBinary(code) + delay; }
        catch (ArgumentException) { return defVal; }
    }

    // Engine operations.

    public static float CalcMultiplier(float current, float target, float duration) => duration == 0 ? 0 : Math.Abs(target - current) / duration;

    /// <summary>
    /// Speed along the straight line: (0, 0, 0) to (3, 4, 0) in 2 seconds gives 2.5. A zero
    /// duration gives 0 in place of a division by zero.
    /// </summary>
    public static float CalcMultiplier(System.Numerics.Vector3 current, System.Numerics.Vector3 target, float duration) =>
        duration == 0 ? 0 : ((target - current) / duration).Length();

    // Environment.

    public static bool isEditor => EditorBridge.isEditor;

    public static PlatformKind GetTargetPlatform() => EditorBridge.GetTargetPlatform();

    public static string GetApplicationBundle(PlatformKind platform) => EditorBridge.GetApplicationBundle(platform);

    /// <summary>Reports an exception that was caught and survived, with a context prefix.</summary>
    /// <summary>The length in seconds of the first clip of the animator's controller with that name; 0 and an error without one.</summary>
    public static float GetClipLength(Animator animator, string clipName)
    {
        var clip = animator.Controller.States.Select(s => s.Motion).FirstOrDefault(m => m.Name == clipName);
        if (clip is not null) return clip.Length;
        animator.Engine.Log.Error("Animator [" + animator.GameObject.Name + "] have no clip with name: " + clipName);
        return 0;
    }

    /// <summary>
    /// Fades a canvas group's alpha in real time; with <paramref name="toggle_object"/> the group's object is
    /// switched on for a fade in and off once a fade out ends. The callback runs at the end.
    /// </summary>
    public static IEnumerator<object?> FadeAction(CanvasGroup group, float target, float duration, Action? callback, bool toggle_object = true)
    {
        target = Math.Clamp(target, 0, 1);
        if (target > FadeShownAbove && toggle_object) group.GameObject.SetActive(true);
        if (duration > 0)
        {
            // Taken once from the alpha at the start, so the fade lasts the whole duration from
            // any alpha: 0.25 to 1 in 1.5 seconds runs at 0.5 per second. If the alpha is already
            // on target, the loop is skipped and the callback runs without a wait.
            var speed = Math.Abs(target - group.Alpha) / duration;
            while (group.Alpha != target)
            {
                var step = Time.UnscaledDeltaTime * speed;
                // Setting the exact target on the last step is what lets the loop's inequality
                // test end.
                group.Alpha = Math.Abs(target - group.Alpha) <= step ? target : group.Alpha + Math.Sign(target - group.Alpha) * step;
                yield return null;
            }
        }
        else group.Alpha = target;
        // The object is switched off before the callback, so the callback sees the final state. A
        // routine stopped midway reaches neither.
        if (toggle_object && target < FadeHiddenBelow) group.GameObject.SetActive(false);
        callback?.Invoke();
    }

    public static void LogException(Exception e, string prefix = "") => CatchedException.Log(prefix, e);
}
