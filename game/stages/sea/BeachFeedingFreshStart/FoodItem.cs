using Dromble.Engine;
using Dromble.Game.Cast.Feeding;

namespace BeahFeedingNew;

/// <summary>A thing on the tray: one picture for each kind, and only the one asked for shows.</summary>
public sealed class FoodItem : Component
{
    private IReadOnlyList<Item> items = Array.Empty<Item>();

    /// <summary>The pictures, each a child of the thing named after its kind.</summary>
    public required IReadOnlyList<Item> _items
    {
        get => items;
        init => items = value;
    }

    public ItemType? Shown { get; private set; }

    public void SetItem(ItemType type)
    {
        foreach (var item in items) item.parent.SetActive(item.itemType == type);
        Shown = type;
    }

    /// <summary>A copy shows its own pictures, not the template's.</summary>
    protected override void OnCloned(Component original) =>
        items = items.Select(i => new Item(Transform.Find(i.parent.Name)?.GameObject ?? i.parent, i.itemType)).ToArray();
}
