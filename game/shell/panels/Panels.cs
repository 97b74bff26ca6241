using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// The panels every stage shares, each made in one call from a scene file:
/// <c>Panels.Finish(Journey.After(Scenes.s2LivingRoom))</c> and <c>Panels.Pause()</c>.
/// </summary>
public static class Panels
{
    public const string Art = "panels";
    public const int PauseOrder = 400;
    public const int FinishOrder = 500;

    /// <summary>Throws to the upper left from the card's left corner and to the upper right from its right one.</summary>
    private const float LeftThrow = 115;
    private const float RightThrow = 65;

    private static readonly string[] ConfettiPieces =
        { "confettiStrip", "confettiDot", "confettiStar", "confettiCurl", "confettiSquare", "confettiDrop" };

    /// <summary>The ink of the game, thin, over the scene behind a card.</summary>
    public static readonly Color Shade = Color.Ink.WithAlpha(0.45f);

    /// <summary>
    /// The finish card whose play button leads to <paramref name="next"/>. Its object starts hidden; the stage
    /// shows it by activating it, or with <see cref="FinishPanel.Show"/>.
    /// </summary>
    public static GameObject Finish(Scenes next)
    {
        var art = GameEngine.Current.Art.Picture(Art);
        var root = ShellCanvas.Overlay("FinishPanel", FinishOrder).GameObject;
        var blocker = Blocker(root.Transform);
        var body = ShellCanvas.Layer("body", root.Transform);
        ArtImage.Place(art, "finishPanel", body);
        var play = ArtImage.Place(art, "finishPlay", body);
        TapFace.Make(play, () => { });
        play.GameObject.AddComponent(new LoadScene { scene = next });

        var confetti = ShellCanvas.Layer("confetti", root.Transform);
        root.AddComponent(new ConfettiBurst
        {
            Pictures = ConfettiPieces.Select(id => ArtImage.Sprite(art, id)).ToArray(),
            Origins = new[]
            {
                (ArtImage.ToCanvas(art.Point("confettiLeft")), LeftThrow),
                (ArtImage.ToCanvas(art.Point("confettiRight")), RightThrow),
            },
            Layer = confetti,
        });
        root.AddComponent(new FinishPanelAnimation { _panel = body, _playButton = play.GameObject });
        root.AddComponent(new FinishPanel { blocker = blocker });
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The round pause button in the top-left corner; pressed, it pauses the game and opens the pause card
    /// (resume, sound, level map). Back opens and closes the card too.
    /// </summary>
    public static GameObject Pause()
    {
        var art = GameEngine.Current.Art.Picture(Art);
        var root = ShellCanvas.Overlay("PauseButton", PauseOrder).GameObject;
        // The button pauses as Back does, when the card's panel lets it.
        GamePausePanel? panel = null;
        TapFace.Make(InTopLeftCorner(art, "pauseButton", root.Transform), () => panel?.Pause());

        var blocker = Blocker(root.Transform);
        var card = ShellCanvas.Layer("card", root.Transform);
        foreach (var id in new[] { "pausePanel", "pauseResume", "pauseSoundOn", "pauseSoundOff", "pauseMap" })
            ArtImage.Place(art, id, card).GameObject.SetActive(true);
        panel = root.AddComponent(new GamePausePanel { blocker = blocker, Card = card });
        panel.Wire();
        return root;
    }

    /// <summary>
    /// The round button in the top-left corner of a scene without a pause button (the level map): pressed, it
    /// squashes and clicks and runs <paramref name="onClick"/>.
    /// </summary>
    public static Button Menu(Action onClick)
    {
        var root = ShellCanvas.Overlay("MenuButton", PauseOrder);
        return TapFace.Make(InTopLeftCorner(GameEngine.Current.Art.Picture(Art), "menuButton", root.Transform), onClick);
    }

    /// <summary>A corner button is drawn in the top-left corner of a 16:9 screen; it keeps that corner at every aspect.</summary>
    private static Image InTopLeftCorner(Picture art, string id, Transform parent)
    {
        var corner = new Vector2(ShellCanvas.ReferenceWidth / 2, -ShellCanvas.ReferenceHeight / 2);
        return ArtImage.Place(art, id, parent, new Vector2(0, 1), corner);
    }

    /// <summary>A full-screen shade that takes every touch meant for the scene behind a card.</summary>
    private static GameObject Blocker(Transform parent)
    {
        var rt = ShellCanvas.Layer("blocker", parent);
        rt.GameObject.AddComponent(new Image { Color = Shade });
        return rt.GameObject;
    }
}
