/*
 * Builds the prompt's objects in code: camera and backdrop, then a canvas with the card, its text,
 * stars and two buttons. The behaviour lies in the components attached here, which reach each
 * other through RateMeModule's events and not by direct references. The exceptions are the pulse
 * given to the rate button and the backdrop and card given to PanelScript.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;
using Vorn.Services.Kit;

namespace RateMePlugin;

/// <summary>
/// The rate prompt's scene: a sunny meadow behind a cream card where a smiling Dromble asks for a rating, a
/// row of five stars (the last two are good marks), a round tick that rates and a round cross that closes.
/// </summary>
public static class RateMeScene
{
    public const string Name = RateMeOffer.SceneName;
    public const string PictureName = "rateme";
    /// <summary>
    /// Compared with an index counted from zero: 3 and 4 are good, which are the objects named
    /// "Star 4" and "Star 5".
    /// </summary>
    public const int PositiveFrom = 3;
    public const int StarCount = 5;
    public const float StarSize = 112;
    public const float StarGap = 14;
    private static readonly Vector2 CardSize = new(1000, 480);
    /// <summary>The greeter's column on the card's left; the words, stars and button share the rest.</summary>
    private const float GreeterColumn = 290;

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture(PictureName);
        var service = scene.Engine.Art.Picture(ServiceArt.PictureFile);
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent(new Camera { OrthographicSize = 3.6f, Background = Color.Hex("#cfe9f7") });
        art.Spawn("backdrop");

        var canvas = ServiceKit.Canvas("RateMeCanvas", 100, persistent: false);
        // Starts fully transparent; PanelScript raises the alpha while the prompt is shown.
        var dim = ServiceKit.Backdrop(ServiceKit.Fill("Background", canvas), ServicePalette.Ink.WithAlpha(0));
        var dialog = ServiceKit.Rect("Dialog", canvas, new Vector2(0.5f, 0.5f), CardSize, new Vector2(0, -20));
        ServiceKit.Rounded(dialog, ServicePalette.Cream, 44);

        Picture(dialog, art.Sprite("greeter", 1.5f), "Greeter", new Vector2(0, 0.5f), new Vector2(40, 0));
        // Offset from the card's centre to the middle of the space beside the greeter. The card
        // runs from -500 to 500 and the greeter takes the first 290, so -210 to 500 remains, with
        // its middle at 145.
        var rightCentre = GreeterColumn / 2;

        var textRect = ServiceKit.Rect("Text", dialog, new Vector2(0.5f, 1), new Vector2(CardSize.X - GreeterColumn - 80, 140), new Vector2(rightCentre, -40));
        // Left empty because TextScript fills in the words when it is enabled.
        var text = ServiceKit.Fitted(textRect, "", 36, ServicePalette.Ink, Dromble.Engine.UI.TextAnchor.MiddleCenter, bold: true);
        text.GameObject.AddComponent(new TextScript());

        var stars = ServiceKit.Rect("Stars", dialog, new Vector2(0.5f, 0.5f), new Vector2(StarCount * (StarSize + StarGap), StarSize), new Vector2(rightCentre, 10));
        // Centres the row on its parent: the step is 112 + 14 = 126, so the first star sits at -4
        // * 126 / 2 = -252 and the others follow at -126, 0, 126 and 252.
        var firstX = -(StarCount - 1) * (StarSize + StarGap) / 2;
        for (var i = 0; i < StarCount; i++)
        {
            var star = Picture(stars, art.Sprite("star", 1.5f), "Star " + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(firstX + i * (StarSize + StarGap), 0));
            star.SizeDelta = new Vector2(StarSize, StarSize);
            star.GameObject.AddComponent(new StarScript { positive = i >= PositiveFrom });
        }

        var rate = Picture(dialog, service.Sprite("accept", 1.5f), "Rate", new Vector2(0.5f, 0), new Vector2(rightCentre, 34));
        rate.SizeDelta = new Vector2(124, 124);
        // The Button goes on before RateButtonScript, which looks for it on the same object in
        // Awake; CloseButton below relies on the same order.
        rate.GameObject.AddComponent(new Button());
        var pulse = rate.GameObject.AddComponent(new ButtonPulse());
        rate.GameObject.AddComponent(new RateButtonScript { animator = pulse });

        var close = Picture(dialog, service.Sprite("cancel", 1.5f), "Close", new Vector2(1, 1), new Vector2(34, 34));
        close.SizeDelta = new Vector2(104, 104);
        close.GameObject.AddComponent(new Button());
        close.GameObject.AddComponent(new CloseButton());

        // Only the card is given as content, so a view above the prompt shrinks the card and
        // leaves the backdrop in place.
        canvas.GameObject.AddComponent(new PanelScript { background = dim, content = dialog });
    }

    /// <summary>
    /// The size first follows the sprite; the stars and both buttons then replace it with a fixed
    /// one, while the greeter keeps it.
    /// </summary>
    private static RectTransform Picture(RectTransform parent, Sprite sprite, string name, Vector2 anchor, Vector2 offset)
    {
        var image = new Image { Sprite = sprite, PreserveAspect = true };
        var rt = ServiceKit.Rect(name, parent, anchor, sprite.Size * 100, offset);
        rt.GameObject.AddComponent(image);
        return rt;
    }
}
