using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>
/// The pause panel a scene can hold: a dimmed blocker (a tap on it resumes) and a cream card with one big
/// green play button and no words. It opens and closes with the pause and answers the Back key.
/// </summary>
public static class PausePanelTemplate
{
    public const string Name = "PausePanel";
    public const int CanvasOrder = 100;
    private static readonly Vector2 CardSize = new(360, 320);
    private const float CardRadius = 56;
    private const float PlaySize = 190;

    public static Prefab Make() => new(Name, Build);

    /// <summary>Makes the pictures before any pause can show them.</summary>
    public static void Prepare()
    {
        ServiceArt.Piece("play", PlaySize);
        ServiceArt.Rounded(CardRadius, ServicePalette.CardEdge);
    }

    private static GameObject Build(Transform? parent)
    {
        var root = RectTransform.NewObject(Name, parent);
        root.Rect().Stretch();
        if (parent is null)
        {
            root.AddComponent(new Canvas { SortingOrder = CanvasOrder });
            root.AddComponent(new CanvasScaler { Mode = ScaleMode.ScaleWithScreenSize, MatchMode = ScreenMatchMode.Expand, ReferenceResolution = new Vector2(1280, 720) });
        }

        var blocker = RectTransform.NewObject("Blocker", root.Transform);
        blocker.Rect().Stretch();
        blocker.AddComponent(new Image { Color = ServicePalette.Dim });

        var card = RectTransform.NewObject("Card", root.Transform);
        var cardRect = card.Rect().Place(new Vector2(0.5f, 0.5f), CardSize, pivot: new Vector2(0.5f, 0.5f));
        card.AddComponent(ServicePalette.Rounded(ServicePalette.Cream, CardRadius, ServicePalette.CardEdge));
        card.AddComponent(new ClickAbsorber());

        var play = RectTransform.NewObject("Resume", card.Transform);
        play.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(PlaySize, PlaySize), pivot: new Vector2(0.5f, 0.5f));
        play.AddComponent(new Image { Sprite = ServiceArt.Piece("play", PlaySize), PreserveAspect = true });
        play.AddComponent(new Button());
        play.AddComponent(new PauseButton { pause = false, center_pivot = false });

        root.AddComponent(new PausePanel { pannel = cardRect, blocker = blocker });
        return root;
    }
}
