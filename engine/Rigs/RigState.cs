namespace Dromble.Engine.Rigs;

/// <summary>
/// Plays animations of one figure on numbered tracks. Each track has a current entry and a queue; a new entry
/// mixes in from the one it replaces; higher tracks lay their keyed bones over lower ones. Time comes only
/// from <see cref="Update"/>, so a state runs the same headless and on screen.
/// </summary>
public sealed class RigState
{
    /// <summary>The clip of an empty entry: it keys nothing, so mixing to it returns the figure to setup.</summary>
    internal static readonly RigClip Empty = new("<empty>", 0.001f);

    private readonly List<TrackEntry?> tracks = new();
    private readonly HashSet<string> slotsToReset = new();

    public RigState(RigData data) => Data = data;

    public RigData Data { get; }

    /// <summary>Speed of every track; 0 holds the figure still.</summary>
    public float TimeScale { get; set; } = 1;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, RigEvent>? Event;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays an animation now on a track, dropping its queue; an unknown name is an error naming the figure.</summary>
    public TrackEntry SetAnimation(int track, string animation, bool loop, float? mix = null) => SetAnimation(track, Data.Animation(animation), loop, mix);

    /// <summary>Plays a clip now; <paramref name="mix"/> overrides the data's mix seconds from the entry it replaces.</summary>
    public TrackEntry SetAnimation(int track, RigClip animation, bool loop, float? mix = null)
    {
        var current = GetCurrent(track);
        var entry = new TrackEntry(this, track, animation, loop);
        if (current is not null)
        {
            FinishQueue(current);
            entry.MixDuration = mix ?? MixBetween(current.Animation, animation);
            if (!current.Started)
            {
                // Replaced before it was ever shown: mix from what was on screen instead.
                entry.MixingFrom = current.MixingFrom;
                current.MixingFrom = null;
                Finish(current);
            }
            else if (entry.MixDuration > 0) entry.MixingFrom = current;
            else Finish(current);
        }
        Put(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one on the track. A positive delay is seconds after that one begins;
    /// zero or less is counted from the end of its play-through (the next loop's end for a loop).
    /// </summary>
    public TrackEntry AddAnimation(int track, string animation, bool loop, float delay)
    {
        var clip = Data.Animation(animation);
        var last = GetCurrent(track);
        if (last is null)
        {
            var first = SetAnimation(track, clip, loop);
            first.Delay = Math.Max(0, delay);
            return first;
        }
        while (last.Next is not null) last = last.Next;
        var entry = new TrackEntry(this, track, clip, loop) { MixDuration = MixBetween(last.Animation, clip) };
        entry.Delay = delay > 0 ? delay : Math.Max(0, PlayThrough(last) + delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Mixes the track back to the setup pose over <paramref name="mix"/> seconds.</summary>
    public TrackEntry? SetEmptyAnimation(int track, float mix)
    {
        if (GetCurrent(track) is null) return null;
        var entry = SetAnimation(track, Empty, false, mix);
        if (mix <= 0) ClearTrack(track);
        return entry;
    }

    /// <summary>Stops a track at once; the figure falls back to what the lower tracks (or setup) give.</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current is null) return;
        FinishQueue(current);
        Finish(current);
        tracks[track] = null;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds, raising starts, events, completions and ends.</summary>
    public void Update(float delta)
    {
        var d = delta * TimeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is null) continue;
            var step = d * entry.TimeScale;
            if (!entry.Started)
            {
                if (entry.Delay > 0)
                {
                    entry.Delay -= d;
                    if (entry.Delay > 0) continue;
                    step = -entry.Delay * entry.TimeScale;
                    entry.Delay = 0;
                }
                Begin(entry);
            }
            Advance(entry, step, events: true);
            entry = FollowQueue(i, tracks[i]!);
            UpdateMix(entry, d);
            if (entry.IsEmpty && entry.MixingFrom is null) ClearTrack(i);
        }
    }

    /// <summary>Poses a rig from the tracks: setup first, then each track over the ones below.</summary>
    public void Apply(Rig rig)
    {
        rig.SetBonesToSetupPose();
        foreach (var name in slotsToReset)
            if (rig.FindSlot(name) is { } slot) rig.SetAttachmentUnchecked(slot, slot.Data.Attachment);
        slotsToReset.Clear();

        var pose = new BonePose[rig.Bones.Count];
        Array.Fill(pose, BonePose.Setup);
        foreach (var entry in tracks)
        {
            if (entry is null || !entry.Started) continue;
            var result = Evaluate(entry, rig, pose);
            if (entry.Alpha < 1)
                for (var b = 0; b < result.Length; b++) result[b] = BonePose.Lerp(pose[b], result[b], entry.Alpha);
            pose = result;
            ApplySlots(entry, rig, null);
        }
        for (var b = 0; b < pose.Length; b++) rig.Bones[b].Pose = pose[b];
        rig.UpdateWorld();
    }

    private static BonePose[] Evaluate(TrackEntry entry, Rig rig, BonePose[] under)
    {
        var own = (BonePose[])under.Clone();
        var time = entry.AnimationTime;
        foreach (var t in entry.Animation.Bones)
            t.Apply(ref own[rig.Bone(t.Bone).Data.Index], time);
        if (entry.MixingFrom is not { } from) return own;
        var before = Evaluate(from, rig, under);
        var a = MixAlpha(entry);
        for (var b = 0; b < own.Length; b++) own[b] = BonePose.Lerp(before[b], own[b], a);
        return own;
    }

    private static void ApplySlots(TrackEntry entry, Rig rig, TrackEntry? over)
    {
        // The entry on the way out keeps its slots for the first half of the mix, where the new one is silent.
        if (entry.MixingFrom is { } from && MixAlpha(entry) < 0.5f) ApplySlots(from, rig, entry);
        var time = entry.AnimationTime;
        foreach (var t in entry.Animation.Slots)
        {
            if (over is not null && over.Animation.Slots.Any(s => s.Slot == t.Slot)) continue;
            if (t.TrySample(time, out var attachment)) rig.SetAttachmentUnchecked(rig.Slot(t.Slot), attachment);
        }
    }

    private static float MixAlpha(TrackEntry entry) =>
        entry.MixDuration <= 0 ? 1 : Math.Clamp(entry.MixTime / entry.MixDuration, 0, 1);

    private float MixBetween(RigClip from, RigClip to) =>
        ReferenceEquals(from, Empty) || ReferenceEquals(to, Empty) ? Data.DefaultMix : Data.Mix(from.Name, to.Name);

    private static float PlayThrough(TrackEntry entry)
    {
        var d = entry.Animation.Duration;
        if (!entry.Loop || entry.TrackTime <= d) return d;
        return MathF.Ceiling(entry.TrackTime / d) * d;
    }

    private TrackEntry FollowQueue(int track, TrackEntry entry)
    {
        while (entry.Next is { } next && entry.TrackTime >= next.Delay)
        {
            var carry = (entry.TrackTime - next.Delay) * next.TimeScale / Math.Max(entry.TimeScale, 1e-6f);
            entry.Next = null;
            if (next.MixDuration > 0) next.MixingFrom = entry;
            else Finish(entry);
            Put(track, next);
            Begin(next);
            Advance(next, carry, events: true);
            entry = next;
        }
        return entry;
    }

    private void UpdateMix(TrackEntry entry, float delta)
    {
        if (entry.MixingFrom is not { } from) return;
        entry.MixTime += delta;
        Advance(from, delta * from.TimeScale, events: false);
        UpdateMix(from, delta);
        if (entry.MixTime < entry.MixDuration) return;
        entry.MixingFrom = null;
        Finish(from);
    }

    private void Begin(TrackEntry entry)
    {
        entry.Started = true;
        entry.RaiseStart();
        Start?.Invoke(entry);
        if (entry.TrackTime == 0) FireEventsAt(entry, 0);
    }

    private void Advance(TrackEntry entry, float step, bool events)
    {
        if (step <= 0) return;
        var from = entry.TrackTime;
        var to = from + step;
        entry.TrackTime = to;
        var d = entry.Animation.Duration;
        if (!entry.Loop)
        {
            if (events) FireEventsBetween(entry, from, Math.Min(to, d));
            if (from < d && to >= d) RaiseComplete(entry);
            return;
        }
        for (var cycle = (int)MathF.Floor(from / d); cycle * d <= to; cycle++)
        {
            var start = cycle * d;
            if (events) FireEventsBetween(entry, from - start, Math.Min(to - start, d));
            if (from < start + d && to >= start + d) RaiseComplete(entry);
        }
    }

    private void FireEventsBetween(TrackEntry entry, float from, float to)
    {
        foreach (var e in entry.Animation.Events)
            if (e.Time > from && e.Time <= to) RaiseEvent(entry, e);
    }

    private void FireEventsAt(TrackEntry entry, float time)
    {
        foreach (var e in entry.Animation.Events)
            if (e.Time == time) RaiseEvent(entry, e);
    }

    private void RaiseEvent(TrackEntry entry, RigEvent e)
    {
        entry.RaiseEvent(e);
        Event?.Invoke(entry, e);
    }

    private void RaiseComplete(TrackEntry entry)
    {
        entry.RaiseComplete();
        Complete?.Invoke(entry);
    }

    private void Put(int track, TrackEntry entry)
    {
        while (tracks.Count <= track) tracks.Add(null);
        tracks[track] = entry;
    }

    private void FinishQueue(TrackEntry entry)
    {
        for (var next = entry.Next; next is not null; next = next.Next) Finish(next);
        entry.Next = null;
    }

    private void Finish(TrackEntry entry)
    {
        if (entry.Ended) return;
        entry.Ended = true;
        if (entry.MixingFrom is { } from)
        {
            entry.MixingFrom = null;
            Finish(from);
        }
        foreach (var t in entry.Animation.Slots) slotsToReset.Add(t.Slot);
        entry.RaiseEnd();
        End?.Invoke(entry);
    }
}
