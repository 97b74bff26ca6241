using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>
/// A keyed motion, written in code: bone turns, offsets and scales relative to the setup pose, slot switches and
/// events. Bones are named, so one clip serves every figure that has those bones.
/// </summary>
public sealed class RigClip
{
    private readonly List<BoneTimeline> bones = new();
    private readonly List<SlotTimeline> slots = new();
    private readonly List<RigEvent> events = new();

    public RigClip(string name, float duration)
    {
        if (duration <= 0) throw new ArgumentOutOfRangeException(nameof(duration), $"Clip \"{name}\" must last longer than 0 s.");
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    /// <summary>Seconds of one play-through.</summary>
    public float Duration { get; }

    public IReadOnlyList<BoneTimeline> Bones => bones;
    public IReadOnlyList<SlotTimeline> Slots => slots;

    /// <summary>Events by time.</summary>
    public IReadOnlyList<RigEvent> Events => events;

    /// <summary>Turns a bone by degrees (counter-clockwise) at each key, eased smoothly.</summary>
    public RigClip Rotate(string bone, params (float Time, float Degrees)[] keys) => Rotate(bone, KeyEase.Smooth, keys);

    public RigClip Rotate(string bone, KeyEase ease, params (float Time, float Degrees)[] keys) =>
        Add(new BoneTimeline(bone, BoneChannel.Rotate, keys.Select(k => new BoneKey(k.Time, new Vector2(k.Degrees, 0), ease))));

    /// <summary>Moves a bone off its setup place by (x, y) world units at each key.</summary>
    public RigClip Move(string bone, params (float Time, float X, float Y)[] keys) => Move(bone, KeyEase.Smooth, keys);

    public RigClip Move(string bone, KeyEase ease, params (float Time, float X, float Y)[] keys) =>
        Add(new BoneTimeline(bone, BoneChannel.Move, keys.Select(k => new BoneKey(k.Time, new Vector2(k.X, k.Y), ease))));

    /// <summary>Scales a bone by (x, y) times its setup scale at each key.</summary>
    public RigClip Scale(string bone, params (float Time, float X, float Y)[] keys) => Scale(bone, KeyEase.Smooth, keys);

    public RigClip Scale(string bone, KeyEase ease, params (float Time, float X, float Y)[] keys) =>
        Add(new BoneTimeline(bone, BoneChannel.Scale, keys.Select(k => new BoneKey(k.Time, new Vector2(k.X, k.Y), ease))));

    /// <summary>A timeline with keys of mixed eases.</summary>
    public RigClip Add(BoneTimeline timeline)
    {
        bones.RemoveAll(t => t.Bone == timeline.Bone && t.Channel == timeline.Channel);
        bones.Add(timeline);
        return this;
    }

    /// <summary>Shows attachments of a slot from the given times on (null hides the slot).</summary>
    public RigClip Show(string slot, params (float Time, string? Attachment)[] keys)
    {
        slots.RemoveAll(t => t.Slot == slot);
        slots.Add(new SlotTimeline(slot, keys));
        return this;
    }

    public RigClip Event(float time, string name, string? text = null)
    {
        if (time < 0 || time > Duration) throw new ArgumentOutOfRangeException(nameof(time), $"Event \"{name}\" at {time} s lies outside clip \"{Name}\".");
        events.Add(new RigEvent(name, time, text));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The same motion under another name, and optionally another length (keys and events stretched to fit).</summary>
    public RigClip Named(string name, float? duration = null)
    {
        var stretch = (duration ?? Duration) / Duration;
        var copy = new RigClip(name, duration ?? Duration);
        foreach (var t in bones)
            copy.bones.Add(new BoneTimeline(t.Bone, t.Channel, t.Keys.Select(k => k with { Time = k.Time * stretch })));
        foreach (var t in slots)
            copy.slots.Add(new SlotTimeline(t.Slot, t.Keys.Select(k => (k.Time * stretch, k.Attachment))));
        foreach (var e in events) copy.events.Add(e with { Time = e.Time * stretch });
        return copy;
    }

    public bool KeysBone(string bone) => bones.Any(t => t.Bone == bone);

    public override string ToString() => $"{Name} ({Duration:0.##} s)";
}
