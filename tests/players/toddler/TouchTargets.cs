using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Players.Toddler;

/// <summary>
/// The screen points where something in the scene would answer a touch: the middles of the live colliders and
/// buttons. A child's hand goes for what it sees, so random play aims there often as well as anywhere.
/// </summary>
internal static class TouchTargets
{
    public static IReadOnlyList<Vector2> On(Hand hand)
    {
        var found = new List<Vector2>();
        var screen = new Vector2(hand.Game.Screen.Width, hand.Game.Screen.Height);
        if (Camera.Main is not null)
            foreach (var collider in GameObject.FindObjectsOfType<Collider2D>())
                if (collider.IsActiveAndEnabled) found.Add(hand.ToScreen(collider.Bounds.Center));
        foreach (var button in GameObject.FindObjectsOfType<Button>())
            if (button.IsActiveAndEnabled && Middle(hand, button) is { } at) found.Add(at);
        return found.Where(p => p.X >= 0 && p.Y >= 0 && p.X <= screen.X && p.Y <= screen.Y).ToList();
    }

    /// <summary>The middle of a control on the screen; an overlay canvas's world is the screen's pixels.</summary>
    public static Vector2? Middle(Hand hand, Component control)
    {
        if (control.Transform is not RectTransform rt) return null;
        var corners = rt.GetWorldCorners();
        var middle = (corners[0] + corners[2]) / 2;
        if (rt.Canvas is not { RenderMode: RenderMode.WorldSpace }) return middle;
        return Camera.Main is null ? null : hand.ToScreen(middle);
    }
}
