/*
 * Subscribes to the LookedForItem components below this object and raises OnAllItemsCollected once
 * as many finds are counted as there were items at Awake.
 */
using Dromble.Engine;

namespace BeachFeeding;

/// <summary>Counts the hidden things found below it and says when every one has been found.</summary>
public sealed class LookedItemsController : Component
{
    private LookedForItem[] _items = Array.Empty<LookedForItem>();
    private int _collectedItemsCount;

    public event Action? OnAllItemsCollected;

    public int CollectedCount => _collectedItemsCount;

    protected override void Awake()
    {
        // Inactive items count too, so a hidden one must still be found before the total is
        // reached.
        _items = GameObject.GetComponentsInChildren<LookedForItem>(includeInactive: true).ToArray();
        foreach (var item in _items) item.OnItemCollected += OnItemCollected;
    }

    public void OnItemCollected(LookedForItem item)
    {
        _collectedItemsCount++;
        if (_collectedItemsCount >= _items.Length) OnAllItemsCollected?.Invoke();
    }

    public IReadOnlyList<LookedForItem> GetItems() => _items;
}
