/*
 * Builds the status band as a prefab: Make hands Build over, and Build adds ServiceMessage last
 * because that component needs the text made just before.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>One line of status text on a soft rounded ink band at the bottom of the screen.</summary>
public static class ServiceMessageTemplate
{
    private static readonly Vector2 Size = new(900, 60);
    private const float Lift = 14;
    private const float TextSize = 26;

    public static Prefab Make() => new(ServiceMessage.TemplateName, Build);

    private static GameObject Build(Transform? parent)
    {
        var root = RectTransform.NewObject(ServiceMessage.TemplateName, parent);
        root.Rect().Place(new Vector2(0.5f, 0), Size, new Vector2(0, Lift), new Vector2(0.5f, 0));
        // Half of the height as radius, 60 / 2 = 30, turns both ends into full half circles.
        root.AddComponent(ServicePalette.Rounded(ServicePalette.Ink.WithAlpha(0.8f), Size.Y / 2, raycast: false));
        var line = RectTransform.NewObject("Text", root.Transform);
        // Leaves the text 852 by 52, inset 24 at each side.
        line.Rect().Stretch().SizeDelta = new Vector2(-48, -8);
        var text = line.AddComponent(ServicePalette.Label(ServicePalette.Cream, TextSize));
        root.AddComponent(new ServiceMessage { message = text });
        return root;
    }
}
