using Dromble.Engine;

namespace BeachFeeding;

/// <summary>
/// The feeding game's small helpers over lists, objects and their pictures: random takes, shuffles, sorting-order
/// shifts and fades of a whole object with everything below it.
/// </summary>
public static class Extensions
{
    /// <summary>count − 1 down to 0; empty for a count of 0 or less.</summary>
    public static List<int> ToListOfIntegers(int count)
    {
        var list = new List<int>(Math.Max(count, 0));
        for (var i = count - 1; i >= 0; i--) list.Add(i);
        return list;
    }

    /// <summary>Takes an element out of the list at a random place and gives it.</summary>
    public static T EraseRandomGot<T>(this List<T> list)
    {
        if (list.Count == 0) throw new InvalidOperationException("List is empty.");
        var index = GameEngine.Current.Random.Next(list.Count);
        var got = list[index];
        list.RemoveAt(index);
        return got;
    }

    /// <summary>Puts the list's elements in a random order, in place.</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        var copy = new List<T>(list);
        list.Clear();
        while (copy.Count > 0) list.Add(copy.EraseRandomGot());
    }

    /// <summary>Takes the last element out of the list; the default value when it is empty.</summary>
    public static T? GetLastAndRemove<T>(this List<T> list)
    {
        if (list.Count == 0) return default;
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>
    /// Pushes the component of every object below <paramref name="o"/>, deepest first under each child, in child
    /// order; the object's own component is left out.
    /// </summary>
    public static void GetComponentsInChildrenRecursively<T>(this GameObject o, Stack<T> found) where T : class
    {
        foreach (var child in o.Transform.Children)
        {
            child.GameObject.GetComponentsInChildrenRecursively(found);
            if (child.GameObject.GetComponent<T>() is { } c) found.Push(c);
        }
    }

    /// <summary>
    /// The first object below <paramref name="o"/> whose lower-cased name holds <paramref name="lowerPart"/>: a
    /// direct child before any deeper one, and deeper ones under later children first.
    /// </summary>
    public static Transform? FindByNamePartToLowerInChildren(this Transform o, string lowerPart)
    {
        var rest = new Stack<Transform>();
        foreach (var child in o.Children)
        {
            if (child.GameObject.Name.ToLowerInvariant().Contains(lowerPart, StringComparison.Ordinal)) return child;
            rest.Push(child);
        }
        while (rest.Count > 0)
            if (rest.Pop().FindByNamePartToLowerInChildren(lowerPart) is { } deeper) return deeper;
        return null;
    }

    /// <summary>Moves every picture of the object and everything below it <paramref name="delta"/> orders forward.</summary>
    public static void ChangeOrder(this GameObject o, int delta) => o.ChangeOrderRecursively(delta);

    public static void ChangeOrderRecursively(this GameObject o, int delta)
    {
        foreach (var child in o.Transform.Children) child.GameObject.ChangeOrderRecursively(delta);
        foreach (var r in o.GetComponents<Renderer2D>()) r.SortingOrder += delta;
    }

    /// <summary>
    /// Fades the object's pictures, and those of everything below it, to <paramref name="endAlpha"/>; each faded
    /// object then gets its alpha back and is shown or hidden as <paramref name="active"/> says (the children are
    /// always left shown), so a faded-out thing is ready to be shown again.
    /// </summary>
    public static void FadeToActiveRecursively(this GameObject o, float endAlpha, float duration, bool active)
    {
        foreach (var child in o.Transform.Children) child.GameObject.FadeToActiveRecursively(endAlpha, duration, true);
        if (o.GetComponent<SpriteRenderer>() is not { } sprite) return;
        var alpha = sprite.Color.A;
        sprite.FadeTo(endAlpha, duration).SetTarget(sprite).OnComplete(() =>
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
            o.SetActive(active);
        });
    }

    /// <summary>Kills a tween that is still playing, completing it first when asked.</summary>
    public static void KillIfPlaying(this Tween? tween, bool complete = false)
    {
        if (tween is { IsActive: true, IsPlaying: true }) tween.Kill(complete);
    }
}
