using System.Numerics;
using Dromble.Engine;

namespace BeahFeedingNew;

/// <summary>Things put on the tray: each pops up from nothing to its size; one is made only when all are in use.</summary>
public sealed class ItemsPool : Component
{
    public const float GrowTime = 0.45f;

    /// <summary>A thing on the tray is this many times its template's size.</summary>
    public const float Growth = 7;

    private readonly List<FoodItem> _items = new();
    private readonly List<FoodItem> _activeItems = new();

    public required FoodItem _itemPrefab { get; init; }

    public IReadOnlyList<FoodItem> ActiveItems => _activeItems;

    protected override void Awake() => _itemPrefab.GameObject.SetActive(false);

    public FoodItem CreateItem(Transform parent, Vector3 localPosition)
    {
        var item = _items.FirstOrDefault(i => !_activeItems.Contains(i));
        if (item is null)
        {
            item = GameObject.Instantiate(_itemPrefab.GameObject, _itemPrefab.Transform.Parent).RequireComponent<FoodItem>();
            item.GameObject.Name = $"Item {_items.Count + 1}";
            _items.Add(item);
        }
        Tweens.Kill(item.Transform);
        item.GameObject.SetActive(true);
        item.Transform.SetParent(parent, worldPositionStays: false);
        item.Transform.LocalPosition = localPosition;
        item.Transform.LocalScale = new Vector3(0, 0, 1);
        item.Transform.ScaleTo(_itemPrefab.Transform.LocalScale * Growth, GrowTime).SetEase(Ease.Linear).SetTarget(item.Transform);
        _activeItems.Add(item);
        return item;
    }

    public void Return(GameObject item)
    {
        item.SetActive(false);
        item.Transform.SetParent(_itemPrefab.Transform.Parent, worldPositionStays: false);
        _activeItems.RemoveAll(i => i.GameObject == item);
    }
}
