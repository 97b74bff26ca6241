using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace Maping;

/// <summary>The golden ticket face in the level map's top right corner, which leads to the ticket map's games.</summary>
public static class TicketMapButton
{
    /// <summary>The face's middle from the top right corner, in reference units: as far in as the menu button's on the left.</summary>
    private static readonly Vector2 FromCorner = new(-100, -100);

    /// <summary>Puts the face on a scene, when the ticket map has a game to play; null when it has none yet.</summary>
    public static GameObject? AddTo(Scene scene)
    {
        if (!TicketButtons.AnyOpen(scene.Engine.Scenes.Catalog)) return null;
        var art = scene.Engine.Art.Picture(TicketMapScene.Art);
        var root = ShellCanvas.Overlay("TicketMapButton", Panels.PauseOrder);
        var face = ArtImage.Place(art, "ticketButton", root.Transform, Vector2.One, FromCorner);
        face.GameObject.Name = "ticketButton";
        TapFace.Make(face, () => SceneExit.To(Scenes.TestSceneMap));
        return root.GameObject;
    }
}
