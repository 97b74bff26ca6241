using Dromble.Engine;
using Dromble.Engine.Physics;

namespace FoodTake;

/// <summary>A dish at the stall: a tap takes it (it can be tapped again only once the stall lets it).</summary>
public sealed class FoodCollider : Component, IPointerDownHandler
{
    private Collider2D? _collider;

    public required ItemType _itemType { get; init; }

    public ItemType itemType => _itemType;

    public bool Tappable => _collider?.Enabled == true;

    public event Action<ItemType, GameObject>? onItemChosen;

    protected override void Awake() => _collider = GameObject.RequireComponent<Collider2D>();

    public void OnPointerDown(PointerEvent e)
    {
        if (_collider is not null) _collider.Enabled = false;
        onItemChosen?.Invoke(_itemType, GameObject);
    }

    public void Activate()
    {
        if (_collider is not null) _collider.Enabled = true;
    }
}
