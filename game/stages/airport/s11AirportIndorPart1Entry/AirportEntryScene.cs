using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Airport;

/// <summary>The airport's entry hall: check-in desks, big windows onto the planes and Diradu at his desk.</summary>
public static class AirportEntryScene
{
    public const string HallLayer = "Hall";
    public const string CharactersLayer = SceneKit.CharactersLayer;

    /// <summary>The family and Diradu, drawn so that they fit the hall's desks and doors.</summary>
    public const float FigureScale = 0.4f;

    public const float CloseUpSize = 3;

    /// <summary>Vededu's face, in his own drawing's units above his feet: where his sister looks.</summary>
    private static readonly Vector2 Face = new(0, 3.4f);

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.s11AirportIndorPart1Entry, new StageCamera(5, Background: Color.Hex("#fdf1de")),
            HallLayer, Family.ShadowLayer, CharactersLayer);
        var art = scene.Engine.Art.Picture("airport-entry-hall");

        foreach (var r in art.Spawn("hall").GetComponents<Renderer2D>()) r.SortingLayer = HallLayer;
        var desk = art.Spawn("diraduDesk");
        desk.AddComponent(new DepthSort { SortingLayer = CharactersLayer });

        // Diradu stands on a step behind his desk, so that the child sees his uniform and badge over it and not only his cap.
        var diradu = Posed(Family.Diradu(art.Point("diraduStands")), FigureScale, facingLeft: true);
        diradu.Play("idle", true);

        // Where each one walks within the family group: the two children in front on the left, the way they leave by.
        var start = art.Point("familyStart");
        var group = new GameObject("Family");
        group.Transform.LocalPosition = new Vector3(start, 0);
        Figure Member(Func<Vector2, Transform?, Figure> make, string who) => Posed(make(art.Point(who + "InGroup") - start, group.Transform), FigureScale);
        var dava = Member(Family.Dava, "dava");
        var vededu = Member(Family.Vededu, "vededu");
        var veraraz = Member(Family.Veraraz, "veraraz");
        var revu = Member(Family.Revu, "revu");
        var mother = Member(Family.Mother, "mother");
        var father = Member(Family.Father, "father");
        var vedo = Member(Family.Vedo, "vedo");
        mother.Play("idle_Torba", true);

        var face = new GameObject("Face", vededu.Transform);
        face.Transform.LocalPosition = new Vector3(Face, 0);

        scaffold.Stage("Entry hall").AddComponent(new SceneS11Controller
        {
            _levelMapData = scaffold.Progress,
            charactersAll = group.Transform,
            pointMoveAllCharacters = art.Point("familyStop"),
            davaAnimator = new FlagAnimator(dava, "idle", "walk", "talk"),
            vededuAnimator = new FlagAnimator(vededu, "Baby_idle", "Baby_walk", "Baby_idle_talk_2"),
            vedoAnimator = new FlagAnimator(vedo, "0_idle_4umodan", "0_walk_4umodan", "0_idle_4umodan"),
            RevuAnimator = new FlagAnimator(revu, "Revu_idle_portf", "Revu_walk_portf", "Revu_talk_portf"),
            fatherAimator = new FlagAnimator(father, "Papa_idle_4emodan", "MoveWithTrolley", "Papa_idle_4emodan"),
            verarazAnimator = new FlagAnimator(veraraz, "Idle_sumka_", "Walk_sumka_", "Idle_sumka_"),
            diraduAnimator = new FlagAnimator(diradu, "idle", "walk", "Idle_talk_Revu"),
            _mama = mother,
            poinRevu = art.Point("revuSpot"),
            pointMotherMove = art.Point("motherSpot"),
            pointFatherMove = art.Point("fatherSpot"),
            pointVedoMove = art.Point("vedoSpot"),
            pointVerarazMove = art.Point("verarazSpot"),
            pointCamera = art.Point("closeUpCamera"),
            cameraSize = CloseUpSize,
            eyesConstraint = dava.GameObject.RequireComponent<Dromble.Engine.Rigs.EyeConstraint>(),
            vededuFace = face.Transform,
        });
    }
}
