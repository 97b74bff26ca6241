using System.Globalization;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Game.Shell;

namespace BeachFeeding;

/// <summary>
/// The feeding game's small helpers over lists, objects and their pictures: random takes, shuffles, sorting-order
/// shifts and fades of a whole object with everything below it.
/// </summary>
public static class Extensions
{
    public static List<T> ToList<T>(T[] array) => new(array);

    /// <summary>The number of names the enum defines.</summary>
    public static int GetEnumSize<T>() where T : struct, Enum => Enum.GetNames<T>().Length;

    public static int GetEnumSize(this Enum value) => Enum.GetNames(value.GetType()).Length;

    /// <summary>One of the enum's values, each as likely as the others.</summary>
    public static T GetRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[GameEngine.Current.Random.Next(values.Length)];
    }

    /// <summary>The index <paramref name="delta"/> steps from <paramref name="origin"/>, wrapping round the list either way.</summary>
    public static int GetCyclicIndexByDelta<T>(this IReadOnlyCollection<T> list, int origin, int delta)
    {
        var n = list.Count;
        if (n == 0) throw new ArgumentException("The list is empty.", nameof(list));
        var index = (origin + delta % n) % n;
        return (index < 0 ? index + n : index) % n;
    }

    /// <summary>
    /// One random take from <paramref name="left"/>, refilled from <paramref name="all"/> and shuffled when it runs
    /// out, stepping past the element given last so that none comes twice in a row.
    /// </summary>
    internal static T GetRandomAvoiding<T>(this List<T> all, List<T> left, ref T? last)
    {
        if (left.Count == 0)
        {
            left.AddRange(all);
            left.Shuffle();
        }
        var index = GameEngine.Current.Random.Next(left.Count);
        if (EqualityComparer<T>.Default.Equals(left[index], last)) index = (index + 1) % left.Count;
        var got = left[index];
        left.RemoveAt(index);
        last = got;
        return got;
    }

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
        return RandomBag.Draw(list);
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

    public static List<Transform> ChildrenToList(this Transform o) => o.Children.ToList();

    /// <summary>
    /// The first object below <paramref name="o"/> whose name holds <paramref name="part"/> (case counts): a direct
    /// child before any deeper one, and deeper ones under later children first.
    /// </summary>
    public static Transform? FindByNamePartInChildren(this Transform o, string part) =>
        o.FindByNamePart(part, name => name);

    /// <summary>As <see cref="FindByNamePartInChildren"/>, with each name lower-cased before the test.</summary>
    public static Transform? FindByNamePartToLowerInChildren(this Transform o, string lowerPart) =>
        o.FindByNamePart(lowerPart, name => name.ToLowerInvariant());

    private static Transform? FindByNamePart(this Transform o, string part, Func<string, string> nameForm)
    {
        var rest = new Stack<Transform>();
        foreach (var child in o.Children)
        {
            if (nameForm(child.GameObject.Name).Contains(part, StringComparison.Ordinal)) return child;
            rest.Push(child);
        }
        while (rest.Count > 0)
            if (rest.Pop().FindByNamePart(part, nameForm) is { } deeper) return deeper;
        return null;
    }

    /// <summary>Moves every picture of the object and everything below it <paramref name="delta"/> orders forward.</summary>
    public static void ChangeOrder(this GameObject o, int delta) => o.ChangeOrderRecursively(delta);

    public static void ChangeOrderRecursively(this GameObject o, int delta)
    {
        foreach (var child in o.Transform.Children) child.GameObject.ChangeOrderRecursively(delta);
        foreach (var r in o.GetComponents<Renderer2D>()) r.SortingOrder += delta;
    }

    /// <summary>As <see cref="ChangeOrderRecursively(GameObject, int)"/>, leaving out the direct children in <paramref name="ignored"/> with all below them.</summary>
    public static void ChangeOrderRecursively(this GameObject o, int delta, IReadOnlyCollection<GameObject> ignored)
    {
        foreach (var child in o.Transform.Children)
            if (!ignored.Contains(child.GameObject)) child.GameObject.ChangeOrderRecursively(delta);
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

    /// <summary>
    /// Fades the object's own picture and every picture below it to <paramref name="endAlpha"/>, each from
    /// <paramref name="startAlpha"/> when one is given; the wait it gives lasts as long, for a caller to wait on.
    /// </summary>
    public static Tween FadeRecursively(this GameObject o, float endAlpha, float duration, float? startAlpha = null)
    {
        var sprites = new Stack<SpriteRenderer>();
        o.GetComponentsInChildrenRecursively(sprites);
        if (o.GetComponent<SpriteRenderer>() is { } own) sprites.Push(own);
        foreach (var sprite in sprites)
        {
            if (startAlpha is { } from) sprite.Color = sprite.Color.WithAlpha(from);
            sprite.FadeTo(endAlpha, duration).SetTarget(sprite);
        }
        return Tweens.DelayedCall(duration, () => { }, unscaled: false);
    }

    /// <summary>Red, green and blue as two upper-case hex digits each; alpha is not written.</summary>
    public static string ColorToHex(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}");

    public static string ToHex(this Color color) => ColorToHex(color);

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);

    /// <summary>
    /// The colour of a text of hex digit pairs for red, green and blue, then alpha when the text is eight digits
    /// long; "#" and "0x" may stand anywhere and are left out.
    /// </summary>
    public static Color HexToColor(string hex)
    {
        var clean = hex.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
        return Color.Hex(clean.Length == 8 ? clean : clean[..6]);
    }

    /// <summary>The seconds of the animator's clip of exactly this name; 0 when it has none.</summary>
    public static float GetCurrentClipLength(this Animator animator, string clipName) =>
        animator.Controller.States.FirstOrDefault(s => s.Motion.Name == clipName)?.Motion.Length ?? 0;

    /// <summary>
    /// Throws the object in an arc onto <paramref name="target"/> under the world's gravity, a frame at a time;
    /// <paramref name="velocityOffset"/> adds to the throw's speed. With <paramref name="changeScale"/> the thing
    /// shrinks as it flies, as if thrown away from the viewer.
    /// </summary>
    public static IEnumerator<object?> ProjectileMotion(this GameObject o, Vector2 target, Vector2 velocityOffset, bool changeScale, Action? onLanded = null)
    {
        var t = o.Transform;
        var dx = target.X - t.Position.X;
        var dy = target.Y - t.Position.Y;
        var angle = MathF.Atan2(dy, dx) * 57.29578f;
        var g = Physics2D.Gravity.Length();
        // The speed that would carry the thing over dx and back to its own height; taken by size, so that a
        // target below or behind is reached as well as one above and ahead.
        var v = MathF.Sqrt(MathF.Abs(dx) / (MathF.Abs(MathF.Sin(2 * angle * 0.017453292f)) / g));
        var vx = v * MathF.Cos(angle * 0.017453292f) + velocityOffset.X;
        var flight = dx / vx;
        // The upward speed that ends the flight on the target's height: the rise of the plain arc plus what is
        // still to climb (or fall) in the flight's time.
        var vy = velocityOffset.Y + (dy + g * flight * flight / 2) / flight;
        if (changeScale)
            t.ScaleTo(new Vector3(0.6f, 0.6f, 0), 1.2f).SetTarget(t).OnComplete(() => t.LocalScale = new Vector3(0.25f, 0.25f, 0));
        var elapsed = 0f;
        while (elapsed < flight)
        {
            var dt = o.Engine.Clock.DeltaTime;
            var step = new Vector2(vx * dt, dt * (vy - g * elapsed));
            var turned = Vector2.Transform(step, Matrix3x2.CreateRotation(t.Rotation * MathF.PI / 180));
            t.Position += new Vector3(turned, 0);
            elapsed += dt;
            yield return null;
        }
        onLanded?.Invoke();
    }
}
