namespace Dromble.Engine.Rigs;

/// <summary>Switches of one slot's attachment over time; a null name hides the slot.</summary>
public sealed class SlotTimeline
{
    public SlotTimeline(string slot, IEnumerable<(float Time, string? Attachment)> keys)
    {
        Slot = slot;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Slot { get; }
    public IReadOnlyList<(float Time, string? Attachment)> Keys { get; }

    /// <summary>The attachment in force at a time; before the first key the slot is left as it is.</summary>
    public bool TrySample(float time, out string? attachment)
    {
        attachment = null;
        var found = false;
        foreach (var (t, a) in Keys)
        {
            if (t > time) break;
            attachment = a;
            found = true;
        }
        return found;
    }
}
