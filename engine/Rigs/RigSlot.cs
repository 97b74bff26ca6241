namespace Dromble.Engine.Rigs;

/// <summary>A live slot: which attachment it shows now.</summary>
public sealed class RigSlot
{
    internal RigSlot(SlotData data, RigBone bone)
    {
        Data = data;
        Bone = bone;
        AttachmentName = data.Attachment;
    }

    public SlotData Data { get; }
    public RigBone Bone { get; }
    public string Name => Data.Name;

    /// <summary>The attachment's name, or null when the slot shows nothing.</summary>
    public string? AttachmentName { get; internal set; }

    /// <summary>The attachment as resolved through the rig's skin when the name was set.</summary>
    public RigAttachment? Attachment { get; internal set; }

    public override string ToString() => $"{Name}: {AttachmentName ?? "none"}";
}
