using System.Numerics;
using Dromble.Engine;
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

    public static string Key(PlayerType who, EntityPart part) => who.ToString() + part;

    /// <summary>Puts the saved outfit on again, for the parts asked, in the order body, head, hands, legs.</summary>
    public void LoadPlayerEntity(bool body, bool head, bool hands, bool legs)
    {
        foreach (var (asked, part) in new[] { (body, EntityPart.Body), (head, EntityPart.Head), (hands, EntityPart.Hand), (legs, EntityPart.Leg) })
        {
            if (!asked) continue;
            var saved = Prefs.GetString(Key(playerType, part));
            if (saved.Length == 0) continue;
            if (!Items.TryGetValue(saved, out var item) || item.Part != part)
            {
                Engine.Log.Warning($"The saved {part.ToString().ToLowerInvariant()} of {playerType}, \"{saved}\", is not one of the game's clothes; it is left off.");
                continue;
            }
            item.PutOn(this);
            Worn[part] = saved;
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
    public bool PlaceCorrectEntityWithoutSave(Entity item)
    {
        if (!Wardrobe.Wear(this, item.Cloth)) return false;
        Worn[item.currentPart] = item.entityName;
        return true;
    }
}
