namespace Dromble.Engine.Rigs;

/// <summary>
/// A place in the figure's drawing order, on a bone, that shows at most one attachment at a time
/// ("mouth" shows "smile", "open", "wide" or "round").
/// </summary>
public sealed class SlotData
{
    public SlotData(string name, string bone, string? attachment)
    {
        Name = name;
        Bone = bone;
        Attachment = attachment;
    }

    public string Name { get; }
    public string Bone { get; }

    /// <summary>The attachment shown in the setup pose, or null for none.</summary>
    public string? Attachment { get; }

    public override string ToString() => Name;
}
