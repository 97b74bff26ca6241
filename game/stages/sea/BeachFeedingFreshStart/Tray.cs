using System.Numerics;
using Dromble.Engine;

namespace BeahFeedingNew;

/// <summary>The tray in front of the bar; a tap on it sends what it holds to the guest.</summary>
public sealed class Tray : Component, IPointerDownHandler
{
    public required Transform[] _points { get; init; }

    public FoodItem? FoodItem { get; set; }

    public event Action? onTrayPressed;

    /// <summary>Where a thing stands on the tray, in the tray's own space.</summary>
    public Vector3 ItemLocalPoint => _points[0].LocalPosition;

    public void OnPointerDown(PointerEvent e) => onTrayPressed?.Invoke();
}
