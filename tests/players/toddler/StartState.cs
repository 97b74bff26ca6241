using System.Globalization;
using Dromble.Engine;

namespace Dromble.Players.Toddler;

/// <summary>
/// How a scene looks as a visit starts: the saved preferences, and every object shown in it and kept across scene
/// loads, by name. Two starts of one scene, a fresh one and one after a visit left halfway, are the same when the
/// first visit left no half-state behind for the scene to start from and no second copy of anything it shows.
/// </summary>
public sealed class StartState
{
    private readonly Dictionary<string, string> saved;
    private readonly List<string> shown;

    private StartState(GameEngine engine)
    {
        saved = engine.Prefs.All.ToDictionary(kv => kv.Key, kv => Convert.ToString(kv.Value, CultureInfo.InvariantCulture) ?? "", StringComparer.Ordinal);
        shown = new List<string>();
        foreach (var root in engine.Scenes.ActiveScene.RootObjects.Concat(engine.Scenes.PersistentScene.RootObjects)) Walk(root.Transform, "");
        shown.Sort(StringComparer.Ordinal);
    }

    public static StartState Of(GameEngine engine) => new(engine);

    /// <summary>
    /// What differs between two starts: preferences saved in between, but for the <paramref name="kept"/> ones the
    /// game means to keep, and objects shown in one start and not the other.
    /// </summary>
    public static IReadOnlyList<string> Differences(StartState first, StartState again, IReadOnlySet<string> kept)
    {
        var found = new List<string>();
        foreach (var key in first.saved.Keys.Union(again.saved.Keys).Except(kept).Order(StringComparer.Ordinal))
        {
            var was = first.saved.GetValueOrDefault(key);
            var now = again.saved.GetValueOrDefault(key);
            if (was != now) found.Add($"saved {key}: {was ?? "(none)"} at first, {now ?? "(none)"} again");
        }
        var onlyFirst = Minus(first.shown, again.shown);
        var onlyAgain = Minus(again.shown, first.shown);
        if (onlyFirst.Count > 0) found.Add($"shown at first only: {string.Join(", ", onlyFirst.Take(12))}");
        if (onlyAgain.Count > 0) found.Add($"shown again only: {string.Join(", ", onlyAgain.Take(12))}");
        return found;
    }

    private void Walk(Transform transform, string parent)
    {
        var o = transform.GameObject;
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        var path = parent.Length == 0 ? o.Name : $"{parent}/{o.Name}";
        shown.Add(path);
        foreach (var child in transform.Children) Walk(child, path);
    }

    /// <summary>The entries of <paramref name="from"/> not matched one for one in <paramref name="other"/>.</summary>
    private static List<string> Minus(List<string> from, List<string> other)
    {
        var left = other.GroupBy(s => s, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal);
        var rest = new List<string>();
        foreach (var entry in from)
        {
            if (left.TryGetValue(entry, out var n) && n > 0) left[entry] = n - 1;
            else rest.Add(entry);
        }
        return rest;
    }
}
