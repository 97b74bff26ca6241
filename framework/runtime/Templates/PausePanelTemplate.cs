using System.Numerics;
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// The pause panel a scene can hold: a dimmed blocker (a tap on it resumes) and a cream card with one big
/// green play button. It opens and closes with the pause and answers the Back key.
/// </summary>
public static class PausePanelTemplate
{
    public const string Name = "PausePanel";
    public const int CanvasOrder = 100;
    private static readonly Vector2 CardSize = new(360, 300);
    private const float PlaySize = 170;

    public static Prefab Make() => new(Name, Build);

    private static GameObject Build(Transform? parent)
    {
        var scale = ScreenCanvas.UnitScale(GameEngine.Current.Screen);
        var root = new GameObject(Name, parent);
        root.AddComponent(new ScreenRect()).Stretch();
        if (parent is null) root.AddComponent(new ScreenCanvas { sortingOrder = CanvasOrder });

        var blocker = new GameObject("Blocker", root.Transform);
        blocker.AddComponent(new ScreenRect()).Stretch();
        blocker.AddComponent(new ScreenImage { color = ServicePalette.Dim });

        var card = new GameObject("Card", root.Transform);
        var cardRect = card.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0.5f), CardSize, pivotAt: new Vector2(0.5f, 0.5f));
        card.AddComponent(new ScreenImage
        {
            texture = ServiceArt.RoundedRect((int)(CardSize.X * scale), (int)(CardSize.Y * scale), 56 * scale, 6 * scale),
            color = ServicePalette.Cream,
        });
        card.AddComponent(new ClickAbsorber());

        var play = new GameObject("Resume", card.Transform);
        play.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0.5f), new Vector2(PlaySize, PlaySize), pivotAt: new Vector2(0.5f, 0.5f));
        play.AddComponent(new ScreenImage { texture = ServiceArt.Piece("play", (int)(PlaySize * scale)), preserveAspect = true });
        play.AddComponent(new ScreenButton());
        play.AddComponent(new PauseButton { pause = false, center_pivot = false });

        root.AddComponent(new PausePanel { pannel = cardRect, blocker = blocker });
        return root;
    }
}
