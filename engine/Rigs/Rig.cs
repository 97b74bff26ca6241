using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>
/// One figure standing on a <see cref="RigData"/>: live bones and slots, its skin and the bone positions of
/// this frame. Animations pose it; constraints adjust the pose; the renderer draws it.
/// </summary>
public sealed class Rig
{
    private readonly RigBone[] bones;
    private readonly RigSlot[] slots;
    private readonly Dictionary<string, RigBone> bonesByName = new();
    private readonly Dictionary<string, RigSlot> slotsByName = new();
    private RigSkin? skin;

    public Rig(RigData data)
    {
        Data = data;
        bones = new RigBone[data.Bones.Count];
        foreach (var b in data.Bones)
        {
            bones[b.Index] = new RigBone(b, b.Parent < 0 ? null : bones[b.Parent]);
            bonesByName[b.Name] = bones[b.Index];
        }
        slots = data.Slots.Select(s => new RigSlot(s, bonesByName[s.Bone])).ToArray();
        foreach (var s in slots) slotsByName[s.Name] = s;
        SetToSetupPose();
    }

    public RigData Data { get; }
    public IReadOnlyList<RigBone> Bones => bones;

    /// <summary>Slots in drawing order.</summary>
    public IReadOnlyList<RigSlot> Slots => slots;

    /// <summary>The skin looked in before the default one; null for the figure's own drawing.</summary>
    public RigSkin? Skin
    {
        get => skin;
        set
        {
            skin = value;
            foreach (var s in slots) Resolve(s, s.AttachmentName);
        }
    }

    public void SetSkin(string name) => Skin = Data.Skin(name);

    public RigBone Bone(string name) =>
        bonesByName.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"Figure \"{Data.Name}\" has no bone \"{name}\".");

    public RigBone? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public RigSlot Slot(string name) =>
        slotsByName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"Figure \"{Data.Name}\" has no slot \"{name}\".");

    public RigSlot? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    /// <summary>Shows an attachment by name in a slot, or nothing for null; an unknown name is an error.</summary>
    public void SetAttachment(string slot, string? attachment)
    {
        var s = Slot(slot);
        if (attachment is not null && Find(s, attachment) is null)
            throw new KeyNotFoundException($"Figure \"{Data.Name}\" has no attachment \"{attachment}\" for slot \"{slot}\".");
        Resolve(s, attachment);
    }

    public string? GetAttachment(string slot) => Slot(slot).AttachmentName;

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        foreach (var s in slots) Resolve(s, s.Data.Attachment);
        UpdateWorld();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in bones) b.Pose = BonePose.Setup;
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var s in slots) Resolve(s, s.Data.Attachment);
    }

    /// <summary>Recomputes every bone's place from the poses, parents first.</summary>
    public void UpdateWorld()
    {
        foreach (var b in bones) b.UpdateWorld();
    }

    /// <summary>Where a point in a bone's space lies in the figure's object space.</summary>
    public Vector2 BonePoint(string bone, Vector2 local = default) => Vector2.Transform(local, Bone(bone).World);

    internal void SetAttachmentUnchecked(RigSlot slot, string? attachment)
    {
        if (slot.AttachmentName != attachment) Resolve(slot, attachment);
    }

    private void Resolve(RigSlot slot, string? attachment)
    {
        slot.AttachmentName = attachment;
        slot.Attachment = attachment is null ? null : Find(slot, attachment);
    }

    private RigAttachment? Find(RigSlot slot, string name) =>
        skin?.Get(slot.Name, name) ?? Data.DefaultSkin.Get(slot.Name, name);
}
