namespace Dromble.Game.Cast.Feeding;

/// <summary>
/// The drinks and fruits of the beach bar, each told apart by its shape and colour. A guest drinks what is
/// named a drink and eats the rest.
/// </summary>
public enum ItemType
{
    DRINK_RED = 0,
    DRINK_GREEN = 1,
    DRINK_ORANGE = 2,
    DRINK_BLUE = 3,
    DRINK_YELLOW = 4,
    FRUIT_PURPLE = 5,
    FRUIT_ORANGE = 6,
    FRUIT_GREEN = 7,
    FRUIT_DRAGON = 8,
    FRUIT_PINK = 9,
    FRUIT_COCONUT = 10,
}

public static class ItemTypes
{
    public static IReadOnlyList<ItemType> All { get; } = Enum.GetValues<ItemType>();

    /// <summary>A drink is drunk; whatever else is eaten. Read from the name, as the guests do.</summary>
    public static bool IsDrink(this ItemType type) => type.ToString().ToLowerInvariant().Contains("drink", StringComparison.Ordinal);
}
