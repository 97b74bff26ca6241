using System.Reflection;

namespace Dromble.Engine;

/// <summary>
/// Copies an object tree field by field. A reference to an object or component inside the original tree is
/// pointed at its counterpart in the copy; references outside it are kept. Lists and other reference values
/// are shared unless a component copies them in <see cref="Component.OnCloned"/>.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly MethodInfo memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, parent, map);
        foreach (var to in map.Values)
            if (to is Component c and not Transform)
                Remap(c, map);
        foreach (var (from, to) in map)
            if (to is Component c && from is Component f && c is not Transform)
                c.OnCloned(f);
        // Wake only after every copy is wired, as a scene build does.
        ActivateCopy(copy);
        return copy;
    }

    private static GameObject CopyTree(GameObject original, Transform? parent, Dictionary<object, object> map)
    {
        // Build inactive so that no component wakes before its references point into the copy.
        // A copy keeps the kind of transform (user-interface objects have rectangles).
        var transform = (Transform)Activator.CreateInstance(original.Transform.GetType(), nonPublic: true)!;
        var go = new GameObject(original.Name, parent, transform) { Tag = original.Tag, Layer = original.Layer };
        go.SetActive(false);
        map[original] = go;
        map[original.Transform] = go.Transform;
        go.Transform.CopyLocalFrom(original.Transform);
        go.Transform.Pending = original.ActiveSelf;
        foreach (var c in original.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var clone = (Component)memberwise.Invoke(c, null)!;
            clone.ResetForClone();
            map[c] = clone;
            go.AddComponent(clone);
        }
        foreach (var child in original.Transform.Children)
            CopyTree(child.GameObject, go.Transform, map);
        return go;
    }

    private static void ActivateCopy(GameObject go)
    {
        foreach (var child in go.Transform.Children) ActivateCopy(child.GameObject);
        go.SetActive(go.Transform.Pending);
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var field in Fields(c.GetType()))
        {
            var value = field.GetValue(c);
            if (value is GameObject or Component && map.TryGetValue(value, out var replacement))
                field.SetValue(c, replacement);
        }
    }

    private static FieldInfo[] Fields(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var found)) return found;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => typeof(GameObject).IsAssignableFrom(f.FieldType) || typeof(Component).IsAssignableFrom(f.FieldType)));
            return fieldCache[type] = list.ToArray();
        }
    }
}
