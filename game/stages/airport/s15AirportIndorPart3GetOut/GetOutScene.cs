/*
 * Lays out the stage in which the family leaves the ticket desk. Build takes the desk from one
 * picture and the standing places from another, poses the figures, then hands them to
 * AirportIndorPart3GetOut, which plays the scene. Six of the family hang under one group that
 * slides away as a whole, while Revu stands outside it.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Airport;

/// <summary>The ticket desk again, tickets checked: Diradu behind it and the whole family in front, ready to go.</summary>
public static class GetOutScene
{
    public const float FigureScale = TicketsCheckScene.FigureScale;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.s15AirportIndorPart3GetOut, new StageCamera(5, Background: Color.Hex("#fdf0dc")),
            TicketsCheckScene.HallLayer, Family.ShadowLayer, CharactersLayer);
        var room = scene.Engine.Art.Picture("airport-ticket-desk");
        var at = scene.Engine.Art.Picture("airport-get-out");

        var diradu = TicketsCheckScene.Desk(room);

        var start = at.Point("familyGroup");
        // Revu must stay out of this group: StartDialog slides it left while she stops and turns
        // back, and as a child she would be carried along.
        var group = new GameObject("Family");
        group.Transform.LocalPosition = new Vector3(start, 0);
        // Spots are in the picture's coordinates but members are placed relative to the group,
        // hence the subtraction: with the group at x 2, a spot at x 5 becomes 3 and still shows at
        // 5.
        Figure Member(Func<Vector2, Transform?, Figure> make, string spot) => Posed(make(at.Point(spot) - start, group.Transform), FigureScale);
        var father = Member(Family.Father, "fatherSpot");
        var mother = Member(Family.Mother, "motherSpot");
        var veraraz = Member(Family.Veraraz, "verarazSpot");
        var vedo = Member(Family.Vedo, "vedoSpot");
        var dava = Member(Family.Dava, "davaSpot");
        var vededu = Member(Family.Vededu, "vededuSpot");
        var revu = Posed(Family.Revu(at.Point("revuSpot")), FigureScale);

        // No waypoints are set, so StartWaypointMoving called without positions returns 0 and
        // moves nobody.
        var family = new[] { dava, vededu, revu, veraraz, vedo, father, mother }
            .Select(f => f.GameObject.AddComponent(new MovingCharacter { animator = f })).ToList();

        scaffold.Stage("Way out").AddComponent(new AirportIndorPart3GetOut
        {
            _levelMapData = scaffold.Progress,
            mainCamera = scaffold.Camera,
            family = family,
            moveCharacter = group.Transform,
            revuPoint = at.Point("revuStops"),
            endPoint = at.Point("revuGoes"),
            closeUpPoint = at.Point("closeUpCamera"),
            startPoint43 = at.Point("startCamera43"),
            davaAnimator = new FlagAnimator(dava, "idle", "walk", "talk"),
            vededuAnimator = new FlagAnimator(vededu, "Baby_idle", "Baby_walk", "Baby_idle_talk_2"),
            vedoAnimator = new FlagAnimator(vedo, "idle", "walk", "talk"),
            fatherAimator = new FlagAnimator(father, "idle", "walk", "talk"),
            verarazAnimator = new FlagAnimator(veraraz, "Idle_sumka_", "Walk_sumka_", "Idle_sumka_"),
            diradu = new FlagAnimator(diradu, "idle", "walk", "Idle_talk_Revu"),
            _mama = mother,
            _revu = revu,
        });
    }
}
