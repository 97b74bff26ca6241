using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;

namespace Dromble.Game.Shell;

/// <summary>The parts of a character that clothes go on.</summary>
public enum EntityPart
{
    Head,
    Body,
    Leg,
    Hand,
}

/// <summary>
/// What a family character wears: the outfit saved for it, one item name a part under the key of its type and
/// part (bIniHead, ottelBody, ...), and in the dress-up its two wishes. Only the names of items the game knows are
/// ever loaded; an empty, unknown or malformed saved value leaves that part as it is drawn. The garments are shown
/// by <see cref="Wardrobe"/>, so a figure must have been fitted for them while its scene was built.
/// </summary>
public sealed class EntityPlayer : Component
{
    /// <summary>The clothes the game has, by item name, each of which can put itself on a character's part.</summary>
    public static readonly IReadOnlyDictionary<string, (EntityPart Part, Action<EntityPlayer> PutOn)> Items =
        Clothes.All.ToDictionary(c => c.Name, c => (c.Part, (Action<EntityPlayer>)(p => Wardrobe.Wear(p, c))), StringComparer.Ordinal);

    public required PlayerType playerType { get; init; }

    /// <summary>The item worn on each part, once one has been put on.</summary>
    public Dictionary<EntityPart, string> Worn { get; } = new();

    /// <summary>The character's wishes, in the order they were made, and the wish of each part.</summary>
    public List<Entity> list_MyWantedEntities { get; } = new();
    public Entity? WantedEntity_head;
    public Entity? WantedEntity_body;
    public Entity? WantedEntity_leg;
    public Entity? WantedEntity_Hand;

    /// <summary>The wish the character is waiting for now.</summary>
    public Entity? currentWantedEntity;

    /// <summary>
    /// One part of the figure as it is dressed: what it wears, how that garment sits there, and the default pictures
    /// its slots show when it wears nothing (the second for the far leg).
    /// </summary>
    public sealed class EntityPlayerPartParams
    {
        public EntityPlayerPartParams(EntityPart part) => Part = part;

        public EntityPart Part { get; }
        public string? currentEntityPartName;

        /// <summary>The garment from the shelf the part wears, when it was put on from one.</summary>
        public Entity? currentEntityPart;

        public string? DefaultDress;
        public string? DefaultDress2;
        public float targetScale = 1;
        public Vector2 targetDelta;
        public Vector3 targetRotation;
    }

    public EntityPlayerPartParams paramHead { get; } = new(EntityPart.Head);
    public EntityPlayerPartParams paramLeg { get; } = new(EntityPart.Leg);
    public EntityPlayerPartParams paramHand { get; } = new(EntityPart.Hand);
    public EntityPlayerPartParams paramBody { get; } = new(EntityPart.Body);

    public EntityPlayerPartParams Params(EntityPart part) => part switch
    {
        EntityPart.Head => paramHead,
        EntityPart.Body => paramBody,
        EntityPart.Leg => paramLeg,
        _ => paramHand,
    };

    public static string Key(PlayerType who, EntityPart part) => who.ToString() + part;

    protected override void Start() => LoadDefEntityParams();

    /// <summary>Reads what each part's slots show in the figure's own drawing: the default its part goes back to.</summary>
    public void LoadDefEntityParams()
    {
        if (GetComponent<RigAnimation>() is not { } rig) return;
        foreach (var part in Enum.GetValues<EntityPart>())
        {
            var slots = Wardrobe.Slots(part);
            var record = Params(part);
            record.DefaultDress = rig.Data.Slots.FirstOrDefault(s => s.Name == slots[0])?.Attachment;
            record.DefaultDress2 = slots.Length > 1 ? rig.Data.Slots.FirstOrDefault(s => s.Name == slots[1])?.Attachment : null;
        }
    }

    /// <summary>
    /// Takes off what a part wears before another garment goes on: its slots show their default pictures again and
    /// the part wears nothing. Returns the name of the garment taken off, or null when it wore none.
    /// </summary>
    public string? DisableOldEntity(EntityPart part)
    {
        var record = Params(part);
        var old = record.currentEntityPartName ?? Worn.GetValueOrDefault(part);
        if (GetComponent<RigAnimation>() is { } rig)
        {
            var slots = Wardrobe.Slots(part);
            rig.Rig.SetAttachment(slots[0], record.DefaultDress);
            if (slots.Length > 1) rig.Rig.SetAttachment(slots[1], record.DefaultDress2);
        }
        record.currentEntityPart = null;
        record.currentEntityPartName = null;
        record.targetScale = 1;
        record.targetDelta = Vector2.Zero;
        record.targetRotation = Vector3.Zero;
        Worn.Remove(part);
        return old;
    }

    /// <summary>
    /// Puts a garment on at once, as a loaded outfit is put on: the figure is shown, what the part wore comes off
    /// and the part records the garment and its seat. Nothing is saved. False, and nothing changes, when the figure
    /// may not wear it.
    /// </summary>
    public bool PlaceCorrectEntityCLOUD(Cloth cloth, Entity? from = null)
    {
        if (!Wardrobe.CanWear(this, cloth)) return false;
        GameObject.SetActive(true);
        DisableOldEntity(cloth.Part);
        Wardrobe.Wear(this, cloth);
        var record = Params(cloth.Part);
        var seat = cloth.SeatOn(playerType);
        record.currentEntityPart = from;
        record.currentEntityPartName = cloth.Name;
        record.targetScale = from?.GetTargetScaleKoef(this) ?? seat.Scale;
        record.targetDelta = from?.GetTargetDeltaPos(this) ?? seat.Delta;
        record.targetRotation = from?.GetTargetDeltaRotation(this) ?? new Vector3(0, 0, seat.Rotation);
        Worn[cloth.Part] = cloth.Name;
        return true;
    }

    /// <summary>Puts a loaded garment on the figure; with none loaded the part keeps its look.</summary>
    public bool DropLoadedEntity(Cloth? loaded)
    {
        if (loaded is null)
        {
            Engine.Log.Debug($"{playerType}: no garment loaded; the part keeps its look.");
            return false;
        }
        return PlaceCorrectEntityCLOUD(loaded);
    }

    /// <summary>The same as <see cref="DropLoadedEntity"/>, for a figure dressed to be shown in the wish cloud.</summary>
    public bool DropLoadedEntityCloud(Cloth? loaded) => DropLoadedEntity(loaded);

    /// <summary>Moves a garment in x and y towards a point, a little each frame, until it is there.</summary>
    public static IEnumerator<object?> PlaceEntity(Transform item, Vector2 to)
    {
        while (Vector2.Distance(item.Position2, to) > 0.005f)
        {
            var p = Vector2.Lerp(item.Position2, to, Math.Clamp(5 * Time.DeltaTime, 0, 1));
            item.Position = new Vector3(p, item.Position.Z);
            yield return null;
        }
        item.Position = new Vector3(to, item.Position.Z);
    }

    /// <summary>The outfit of a figure is all it wears on its parts; there is nothing else of it to load.</summary>
    public void LoadExistanceEntity()
    {
    }

    /// <summary>Looks up the wish to show next; the level shows it in the cloud itself, so this changes nothing.</summary>
    public void SetCloud() => _ = WhatIsNextEntity();

    /// <summary>Puts the saved outfit on again, for the parts asked, in the order body, head, hands, legs.</summary>
    public void LoadPlayerEntity(bool body, bool head, bool hands, bool legs)
    {
        LoadDefEntityParams();
        foreach (var (asked, part) in new[] { (body, EntityPart.Body), (head, EntityPart.Head), (hands, EntityPart.Hand), (legs, EntityPart.Leg) })
        {
            if (!asked) continue;
            var saved = Prefs.GetString(Key(playerType, part));
            if (saved.Length == 0)
            {
                DropLoadedEntity(null);
                continue;
            }
            if (!Items.TryGetValue(saved, out var item) || item.Part != part)
            {
                Engine.Log.Warning($"The saved {part.ToString().ToLowerInvariant()} of {playerType}, \"{saved}\", is not one of the game's clothes; it is left off.");
                continue;
            }
            DropLoadedEntity(Clothes.Named(saved));
        }
    }

    /// <summary>Saves an item as worn on its part.</summary>
    public void SaveEntity(string item)
    {
        if (!Items.TryGetValue(item, out var known)) throw new ArgumentException($"\"{item}\" is not one of the game's clothes.", nameof(item));
        Prefs.SetString(Key(playerType, known.Part), item);
        Worn[known.Part] = item;
    }

    public bool CheckAmIWanThisEntity(Entity item) => list_MyWantedEntities.Contains(item);

    /// <summary>Adds a wish and makes it the wish of its part.</summary>
    public void AddWantedEntedEntity(Entity item)
    {
        list_MyWantedEntities.Add(item);
        switch (item.currentPart)
        {
            case EntityPart.Head: WantedEntity_head = item; break;
            case EntityPart.Body: WantedEntity_body = item; break;
            case EntityPart.Leg: WantedEntity_leg = item; break;
            default: WantedEntity_Hand = item; break;
        }
        currentWantedEntity ??= item;
    }

    /// <summary>The first wish that has not come true, or null when all have.</summary>
    public Entity? WhatIsNextEntity() => list_MyWantedEntities.FirstOrDefault(e => !e.isWantedEntityGotten);

    /// <summary>The wish now waited for came true; the next one is waited for.</summary>
    public void SetNextEntity()
    {
        if (currentWantedEntity is not null) currentWantedEntity.isWantedEntityGotten = true;
        currentWantedEntity = WhatIsNextEntity();
    }

    /// <summary>
    /// Puts the garment on with a little hop of the character, and saves it as worn; a wish of the character's that
    /// the garment is comes true. False, and nothing changes, when the character may not wear it.
    /// </summary>
    public bool PlaceCorrectEntity(Entity item)
    {
        if (!PlaceCorrectEntityWithoutSave(item)) return false;
        SaveEntity(item.entityName);
        if (CheckAmIWanThisEntity(item)) item.isWantedEntityGotten = true;
        currentWantedEntity = WhatIsNextEntity();
        var scale = restScale ??= Transform.LocalScale;
        Tweens.Kill(this);
        Transform.LocalScale = new Vector3(scale.X * 1.06f, scale.Y * 0.92f, scale.Z);
        Transform.ScaleTo(scale, 0.35f).SetEase(Ease.OutBack).SetTarget(this);
        return true;
    }

    private Vector3? restScale;

    /// <summary>Puts the garment on at once, saving nothing.</summary>
    public bool PlaceCorrectEntityWithoutSave(Entity item) => PlaceCorrectEntityCLOUD(item.Cloth, item);
}
