using System.Numerics;
using Dromble.Engine.Rigs;

namespace Dromble.Engine.Animation;

/// <summary>What a keyed motion changes on a plain object.</summary>
public enum KeyedProperty
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>The alpha of the object's renderer.</summary>
    Alpha,
}

/// <summary>
/// A clip for plain objects: keyed local position, turn, scale and renderer alpha of the animator's object or
/// of a child found by path, with events by time.
/// </summary>
public sealed class KeyedMotion : Motion
{
    private readonly List<(string Path, KeyedProperty Property, BoneTimeline Keys)> curves = new();
    private readonly List<(float Time, string Name)> events = new();

    public KeyedMotion(string name, float length, bool loop = false)
        : base(name, length, loop) { }

    public override IReadOnlyList<(float Time, string Name)> Events => events;

    /// <summary>Keys a property of the object (path "") or of a child ("lid", "arm/hand").</summary>
    public KeyedMotion Key(KeyedProperty property, params (float Time, float Value)[] keys) => Key("", property, KeyEase.Smooth, keys);

    public KeyedMotion Key(string path, KeyedProperty property, KeyEase ease, params (float Time, float Value)[] keys)
    {
        var timeline = new BoneTimeline(path, BoneChannel.Move, keys.Select(k => new BoneKey(k.Time, new Vector2(k.Value, 0), ease)));
        curves.Add((path, property, timeline));
        return this;
    }

    public KeyedMotion Event(float time, string name)
    {
        events.Add((time, name));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public override void Sample(GameObject target, float time, float weight)
    {
        foreach (var (path, property, keys) in curves)
        {
            var t = path.Length == 0 ? target.Transform : target.Transform.Find(path);
            if (t is null) continue;
            var value = keys.Sample(time).X;
            Set(t, property, v => v + (value - v) * weight);
        }
    }

    private static void Set(Transform t, KeyedProperty property, Func<float, float> blend)
    {
        var p = t.LocalPosition;
        var s = t.LocalScale;
        switch (property)
        {
            case KeyedProperty.X:
                t.LocalPosition = p with { X = blend(p.X) };
                break;
            case KeyedProperty.Y:
                t.LocalPosition = p with { Y = blend(p.Y) };
                break;
            case KeyedProperty.Rotation:
                t.LocalRotation = blend(t.LocalRotation);
                break;
            case KeyedProperty.ScaleX:
                t.LocalScale = s with { X = blend(s.X) };
                break;
            case KeyedProperty.ScaleY:
                t.LocalScale = s with { Y = blend(s.Y) };
                break;
            default:
                if (t.GameObject.GetComponent<Renderer2D>() is { } r) r.Color = r.Color with { A = blend(r.Color.A) };
                break;
        }
    }
}
