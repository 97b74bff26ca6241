using System.Numerics;
using Dromble.Engine;

namespace Vorn;

/// <summary>One line of status text on a soft ink band.</summary>
public static class ServiceMessageTemplate
{
    private static readonly Vector2 Size = new(900, 56);

    public static Prefab Make() => new(ServiceMessage.TemplateName, Build);

    private static GameObject Build(Transform? parent)
    {
        var scale = ScreenCanvas.UnitScale(GameEngine.Current.Screen);
        var root = new GameObject(ServiceMessage.TemplateName, parent);
        root.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0), Size, new Vector2(0, 12), new Vector2(0.5f, 0));
        root.AddComponent(new ScreenImage
        {
            texture = ServiceArt.RoundedRect((int)(Size.X * scale), (int)(Size.Y * scale), Size.Y * scale / 2),
            color = ServicePalette.Ink.WithAlpha(0.75f),
            raycastTarget = false,
        });
        var line = new GameObject("Text", root.Transform);
        line.AddComponent(new ScreenRect()).Stretch().sizeDelta = new Vector2(-40, -8);
        var text = line.AddComponent(new ScreenText { color = ServicePalette.Cream, fontSize = 26 });
        root.AddComponent(new ServiceMessage { message = text });
        return root;
    }
}
