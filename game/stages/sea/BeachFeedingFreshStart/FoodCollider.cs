using Dromble.Engine;
using Dromble.Game.Cast.Feeding;

namespace BeahFeedingNew;

/// <summary>A thing at the bar: a tap on it asks for one of its kind on the tray, and it bobs to show it heard.</summary>
public sealed class FoodCollider : Component, IPointerDownHandler
{
    public required ItemType _itemType { get; init; }

    public ItemType ItemType => _itemType;

    public event Action<ItemType>? onItemChosen;

    public void OnPointerDown(PointerEvent e)
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3One;
        Transform.PunchScale(new System.Numerics.Vector3(0.15f, 0.15f, 0), 0.3f).SetTarget(Transform);
        onItemChosen?.Invoke(_itemType);
    }

    private static readonly System.Numerics.Vector3 Vector3One = new(1, 1, 1);
}
