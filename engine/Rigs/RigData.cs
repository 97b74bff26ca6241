namespace Dromble.Engine.Rigs;

/// <summary>
/// A figure's shared description: bones, slots in drawing order, skins and its animations by name. Many
/// <see cref="Rig"/>s can stand on one data.
/// </summary>
public sealed class RigData
{
    private readonly List<BoneData> bones = new();
    private readonly Dictionary<string, BoneData> bonesByName = new();
    private readonly List<SlotData> slots = new();
    private readonly List<RigClip> animations = new();
    private readonly Dictionary<string, RigSkin> skins = new();

    public RigData(string name)
    {
        Name = name;
        DefaultSkin = new RigSkin("default");
        skins[DefaultSkin.Name] = DefaultSkin;
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones => bones;

    /// <summary>Slots in drawing order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>Animations in the order they were added.</summary>
    public IReadOnlyList<RigClip> Animations => animations;

    public RigSkin DefaultSkin { get; }
    public IEnumerable<RigSkin> Skins => skins.Values;

    public BoneData AddBone(string name, string? parent, System.Numerics.Vector2 position, float rotation = 0, System.Numerics.Vector2? scale = null)
    {
        if (bonesByName.ContainsKey(name)) throw new InvalidOperationException($"Figure \"{Name}\" already has a bone \"{name}\".");
        var parentIndex = parent is null ? -1 : Bone(parent).Index;
        if (parentIndex < 0 && bones.Count > 0) throw new InvalidOperationException($"Figure \"{Name}\" has a root already; bone \"{name}\" needs a parent.");
        var bone = new BoneData(name, bones.Count, parentIndex, position, rotation, scale ?? System.Numerics.Vector2.One);
        bones.Add(bone);
        bonesByName[name] = bone;
        return bone;
    }

    public BoneData Bone(string name) =>
        bonesByName.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"Figure \"{Name}\" has no bone \"{name}\".");

    public bool HasBone(string name) => bonesByName.ContainsKey(name);

    /// <summary>Adds a slot at the front, or just behind the slot named <paramref name="before"/>.</summary>
    public SlotData AddSlot(string name, string bone, string? attachment = null, string? before = null)
    {
        if (slots.Any(s => s.Name == name)) throw new InvalidOperationException($"Figure \"{Name}\" already has a slot \"{name}\".");
        Bone(bone);
        var slot = new SlotData(name, bone, attachment);
        if (before is null) slots.Add(slot);
        else slots.Insert(SlotIndex(before), slot);
        return slot;
    }

    public int SlotIndex(string name)
    {
        var i = slots.FindIndex(s => s.Name == name);
        return i >= 0 ? i : throw new KeyNotFoundException($"Figure \"{Name}\" has no slot \"{name}\".");
    }

    public void AddSkin(RigSkin skin) => skins[skin.Name] = skin;

    public RigSkin Skin(string name) =>
        skins.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"Figure \"{Name}\" has no skin \"{name}\".");

    /// <summary>Adds an animation after checking that every bone, slot and attachment it keys exists.</summary>
    public RigClip AddAnimation(RigClip clip)
    {
        if (HasAnimation(clip.Name)) throw new InvalidOperationException($"Figure \"{Name}\" already has an animation \"{clip.Name}\".");
        foreach (var t in clip.Bones)
            if (!HasBone(t.Bone)) throw new InvalidOperationException($"Animation \"{clip.Name}\" of figure \"{Name}\" keys a bone \"{t.Bone}\" that the figure lacks.");
        foreach (var t in clip.Slots)
        {
            SlotIndex(t.Slot);
            foreach (var (_, a) in t.Keys)
                if (a is not null && !skins.Values.Any(s => s.Get(t.Slot, a) is not null))
                    throw new InvalidOperationException($"Animation \"{clip.Name}\" of figure \"{Name}\" shows \"{a}\" in slot \"{t.Slot}\", which no skin has.");
        }
        animations.Add(clip);
        return clip;
    }

    /// <summary>The first animation with this exact name, or null.</summary>
    public RigClip? FindAnimation(string name) => animations.Find(a => a.Name == name);

    public bool HasAnimation(string name) => FindAnimation(name) is not null;

    /// <summary>The animation with this name; a missing one is an error naming the figure and the animation.</summary>
    public RigClip Animation(string name) =>
        FindAnimation(name) ?? throw new KeyNotFoundException($"Figure \"{Name}\" has no animation \"{name}\".");

    /// <summary>Seconds of the named animation.</summary>
    public float Duration(string name) => Animation(name).Duration;

    /// <summary>Mix seconds between two animations when none is set for the pair.</summary>
    public float DefaultMix { get; set; } = 0.2f;

    private readonly Dictionary<(string From, string To), float> mixes = new();

    public void SetMix(string from, string to, float seconds)
    {
        Animation(from);
        Animation(to);
        mixes[(from, to)] = seconds;
    }

    public float Mix(string from, string to) => mixes.TryGetValue((from, to), out var m) ? m : DefaultMix;

    public override string ToString() => Name;
}
