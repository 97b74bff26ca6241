using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;

namespace Dromble.Players.Shell;

/// <summary>Where the shell's pictures are on the screen, found by name as a player's eye would find them.</summary>
public static class ShellScreen
{
    public static GameObject? Find(string name) => Helpers.Find(name) is { IsDestroyed: false, ActiveInHierarchy: true } o ? o : null;

    public static bool Shows(string name) => Find(name) is not null;

    /// <summary>The middle of a picture on the screen, through the camera for pictures in the world.</summary>
    public static Vector2 Of(Hand hand, string name)
    {
        var o = Find(name) ?? throw new InvalidOperationException($"\"{name}\" is not on the screen.");
        if (o.Transform is not RectTransform rt) return hand.ToScreen(o.Transform.Position2);
        var corners = rt.GetWorldCorners();
        var middle = (corners[0] + corners[2]) / 2;
        return rt.Canvas is { RenderMode: RenderMode.WorldSpace } ? hand.ToScreen(middle) : middle;
    }
}
