/*
 * Builds the ticket desk stage from points and pieces named in one picture, so moving a spot in
 * the picture moves the figure that stands on it. Build sets up the scaffold, has Desk place the
 * hall, the desk and Diradu, then poses the waiting family and the walking pair. Last it hands the
 * figures' animators, the walk's end and the camera's target to SceneControllerS13, which plays
 * the scene.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Airport;

/// <summary>The ticket desk: Diradu behind it, Revu, Vedo and Veraraz waiting there, Dava and Vededu coming back.</summary>
public static class TicketsCheckScene
{
    public const string HallLayer = "Hall";

    public const float FigureScale = 0.5f;

    /// <summary>
    /// Half the height in world units that the camera narrows to during the walk: 3.8 shows 7.6
    /// from top to bottom.
    /// </summary>
    public const float CloseUpSize = 3.8f;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.s13AirportIndorPart2TicketsCheck, new StageCamera(5, Background: Color.Hex("#fdf0dc")),
            HallLayer, Family.ShadowLayer, CharactersLayer);
        var art = scene.Engine.Art.Picture("airport-ticket-desk");

        var diradu = Desk(art);
        var revu = Posed(Family.Revu(art.Point("revuSpot")), FigureScale);
        var vedo = Posed(Family.Vedo(art.Point("vedoSpot")), FigureScale);
        var veraraz = Posed(Family.Veraraz(art.Point("verarazSpot")), FigureScale);

        // The pair's places are measured from this point because they are children of the moving
        // group. With a start of (-8, -2) and Dava drawn at (-7, -2), his offset is (1, 0), so a
        // group stopping at (0, -2) leaves him at (1, -2).
        var start = art.Point("walkersStart");
        var walkers = new GameObject("Dava and Vededu");
        walkers.Transform.LocalPosition = new Vector3(start, 0);
        var dava = Posed(Family.Dava(art.Point("davaInGroup") - start, walkers.Transform), FigureScale);
        var vededu = Posed(Family.Vededu(art.Point("vededuInGroup") - start, walkers.Transform), FigureScale);

        // The controller times the laugh by the length of Idle_talk_Revu on Diradu's figure, so
        // that figure must keep an animation of that name.
        scaffold.Stage("Ticket desk").AddComponent(new SceneControllerS13
        {
            _levelMapData = scaffold.Progress,
            charactersMove = walkers.Transform,
            pointMoveCharacters = art.Point("walkersStop"),
            pointCamera = art.Point("closeUpCamera"),
            cameraSize = CloseUpSize,
            davaAnimator = new FlagAnimator(dava, "idle", "walk", "talk"),
            vededuAnimator = new FlagAnimator(vededu, "Baby_idle", "Baby_walk", "Baby_idle_talk_2"),
            revuAnimator = new FlagAnimator(revu, "Revu_idle", "Revu_walk", "Revu_talk"),
            vedoAnimator = new FlagAnimator(vedo, "idle", "walk", "talk"),
            verarazAnimator = new FlagAnimator(veraraz, "Idle_sumka_", "Walk_sumka_", "Idle_sumka_"),
            diraduAnimator = new FlagAnimator(diradu, "idle", "walk", "Idle_talk_Revu"),
        });
    }

    /// <summary>
    /// The hall and Diradu's desk, with Diradu behind it looking out over it at the family, to his left; the
    /// family stands in front and looks at him.
    /// </summary>
    public static Figure Desk(Picture art)
    {
        foreach (var r in art.Spawn("hall").GetComponents<Renderer2D>()) r.SortingLayer = HallLayer;
        // The desk shares the characters' layer so that depth can decide between it and a figure,
        // which separate layers would not allow.
        art.Spawn("ticketDesk").AddComponent(new DepthSort { SortingLayer = CharactersLayer });
        return Posed(Family.Diradu(art.Point("diraduStands")), FigureScale, facingLeft: true);
    }
}
