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
/// part (bIniHead, ottelBody, ...). Only the names of items the game knows are ever loaded; an empty, unknown or
/// malformed saved value leaves that part as it is drawn.
/// </summary>
public sealed class EntityPlayer : Component
{
    /// <summary>The clothes the game has, by item name, each of which can put itself on a character's part.</summary>
    public static readonly Dictionary<string, (EntityPart Part, Action<EntityPlayer> PutOn)> Items = new(StringComparer.Ordinal);

    public required PlayerType playerType { get; init; }

    /// <summary>The item worn on each part, once one has been put on.</summary>
    public Dictionary<EntityPart, string> Worn { get; } = new();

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
}
