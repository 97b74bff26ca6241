using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>What a bone timeline keys.</summary>
public enum BoneChannel
{
    Rotate,
    Move,
    Scale,
}

/// <summary>One key: a time in seconds, a value (x alone for turns) and the ease toward the next key.</summary>
public readonly record struct BoneKey(float Time, Vector2 Value, KeyEase Ease = KeyEase.Smooth);

/// <summary>Keys of one channel of one bone, sorted by time.</summary>
public sealed class BoneTimeline
{
    public BoneTimeline(string bone, BoneChannel channel, IEnumerable<BoneKey> keys)
    {
        Bone = bone;
        Channel = channel;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        if (Keys.Count == 0) throw new ArgumentException($"The {channel} timeline of bone \"{bone}\" has no keys.", nameof(keys));
    }

    public string Bone { get; }
    public BoneChannel Channel { get; }
    public IReadOnlyList<BoneKey> Keys { get; }

    public Vector2 Sample(float time)
    {
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
        {
            if (time >= Keys[i].Time) continue;
            var a = Keys[i - 1];
            var t = (time - a.Time) / (Keys[i].Time - a.Time);
            return Vector2.Lerp(a.Value, Keys[i].Value, EaseCurves.Apply(a.Ease, t));
        }
        return Keys[^1].Value;
    }

    internal void Apply(ref BonePose pose, float time)
    {
        var v = Sample(time);
        switch (Channel)
        {
            case BoneChannel.Rotate:
                pose.Rotation = v.X;
                break;
            case BoneChannel.Move:
                pose.Offset = v;
                break;
            default:
                pose.Scale = v;
                break;
        }
    }
}
