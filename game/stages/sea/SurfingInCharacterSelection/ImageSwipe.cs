using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>The carousel's face: a press and release more than a few pixels apart is a swipe one way or the other.</summary>
public sealed class ImageSwipe : Component, IMouseHandler
{
    public const float Threshold = 3;

    private Vector2? pressed;

    public event Action<Direction>? OnSwipe;
    public event Action? OnClick;

    public void OnMouseDown() => pressed = Input.MousePosition;

    public void OnMouseUp()
    {
        if (pressed is not { } from) return;
        pressed = null;
        var move = Input.MousePosition - from;
        if (move.Length() <= Threshold) return;
        OnSwipe?.Invoke(move.X > 0 ? Direction.Right : Direction.Left);
    }

    public void OnMouseUpAsButton() => OnClick?.Invoke();
}
