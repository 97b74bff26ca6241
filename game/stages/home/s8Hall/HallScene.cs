using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home;

/// <summary>The hall by the front door, where the family gathers with its luggage and goes out.</summary>
public static class HallScene
{
    private const float FigureScale = 0.8f;

    private static readonly string[] Furniture = { "backdrop", "shoeRack" };

    /// <summary>The things on the walls and by the door that bounce when tapped.</summary>
    private static readonly string[] Decorations = { "coatRack", "mirror", "umbrellaStand", "housePicture" };

    private const float CaseScale = 0.55f;

    /// <summary>
    /// The skip button's size and its gap from the top right corner, in the shell's overlay units (the screen is
    /// 1000 high at every size), so it keeps its share of the screen on every screen, as the pause button does.
    /// </summary>
    private const float SkipSize = 160;
    private const float SkipMargin = 40;
    private const int SkipOrder = 30;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.s8Hall, new StageCamera(Hall.FamilyOrthoSize), "Hall", "Door", Family.ShadowLayer, "Characters");
        var art = scene.Engine.Art.Picture("hall");
        var luggage = scene.Engine.Art.Picture("luggage");

        foreach (var id in Furniture) Layer(art.Spawn(id), "Hall");
        foreach (var id in Decorations) RoomToys.Tappable(Layer(art.Spawn(id), "Hall", 1));
        Layer(art.Spawn("doorOpen"), "Door");
        var doorClosed = Layer(art.Spawn("doorClosed"), "Door", 1);

        var dava = Posed(Family.Dava(art.Point("davaFinishLoosePoint")), FigureScale);
        var vededu = Posed(Family.Vededu(art.Point("vededuFinishWinPoint")), FigureScale);

        // Each grown-up has a place in the family group as it comes in, from its front: the mother leads, the
        // father pulls the children's cases and Veraraz comes last.
        var start = art.Point("familyStart");
        var group = new GameObject("Family with luggage");
        group.Transform.LocalPosition = new Vector3(start, 0);
        Vector2 InGroup(string who) => art.Point(who + "InGroup") - start;
        var mother = Posed(Family.Mother(InGroup("mother"), group.Transform), FigureScale);
        var father = Posed(Family.Father(InGroup("father"), group.Transform), FigureScale);
        var revu = Posed(Family.Revu(InGroup("revu"), group.Transform), FigureScale);
        var vedo = Posed(Family.Vedo(InGroup("vedo"), group.Transform), FigureScale);
        var veraraz = Posed(Family.Veraraz(InGroup("veraraz"), group.Transform), FigureScale);
        Case(luggage, "davaCase", group.Transform, InGroup("davaCase"));
        Case(luggage, "vededuCase", group.Transform, InGroup("vededuCase"));
        group.SetActive(false);

        var pointMother = new GameObject("Point mother");
        pointMother.Transform.LocalPosition = new Vector3(art.Point("pointMother"), 0);

        var hall = scaffold.Stage("Hall").AddComponent(new Hall
        {
            _levelMapData = scaffold.Progress,
            mainCamera = scaffold.Camera,
            davaWinPosition = art.Point("davaWinPosition"),
            davaLoosePosition = art.Point("davaLoosePosition"),
            davaFinishWinPoint = art.Point("davaFinishWinPoint"),
            davaFinishLoosePoint = art.Point("davaFinishLoosePoint"),
            vededuWinPosition = art.Point("vededuWinPosition"),
            vededuLoosePosition = art.Point("vededuLoosePosition"),
            vededuFinishWinPoint = art.Point("vededuFinishWinPoint"),
            vededuFinishLoosePoint = art.Point("vededuFinishLoosePoint"),
            dava = dava.Transform,
            vededu = vededu.Transform,
            davaAnimator = HallAnimator.Of(dava, "6_idle_3", "run", "talk"),
            vededuAnimator = HallAnimator.Of(vededu, "Baby_idle", "run", "Baby_idle_talk_2"),
            mamaAnimator = HallAnimator.Of(mother, "idle_Torba", "walk_Torba", "talk_Torba"),
            revuAnimator = HallAnimator.Of(revu, "Revu_idle_portf", "Revu_walk_portf", "Revu_talk"),
            fatherAnimator = HallAnimator.Of(father, "Papa_idle_4emodan", "MoveWithTrolley", "talk"),
            vedoAnimator = HallAnimator.Of(vedo, "0_idle_4umodan", "0_walk_4umodan", "talk"),
            verarazAnimator = HallAnimator.Of(veraraz, "Idle_sumka_", "Walk_sumka_", "talk"),
            doorsClosed = doorClosed.GetComponent<SpriteRenderer>()!,
            pointMother = pointMother.Transform,
            moveCharacter = group,
            davaEyes = dava.GameObject.RequireComponent<EyeConstraint>(),
            _mama = mother.GameObject,
        });
        SkipButton(art.Sprite("skip"), hall.SkipCutscene);
    }

    /// <summary>A round button in the top right corner with a double arrow; a tap leaves the cut-scene.</summary>
    private static void SkipButton(Sprite sprite, Action onTap)
    {
        var canvas = ShellCanvas.Overlay("Skip canvas", SkipOrder);
        var o = RectTransform.NewObject("Skip", canvas.Transform);
        var rect = RectTransform.Of(o.Transform);
        rect.AnchorMin = Vector2.One;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        rect.SizeDelta = new Vector2(SkipSize, SkipSize);
        rect.AnchoredPosition = new Vector2(-SkipMargin, -SkipMargin);
        TapFace.Make(o.AddComponent(new Image(sprite) { PreserveAspect = true }), onTap);
    }

    private static void Case(Picture luggage, string id, Transform parent, Vector2 at)
    {
        var o = Layer(luggage.Spawn(id, parent), "Characters");
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalScale = new Vector3(CaseScale, CaseScale, 1);
        o.AddComponent(new DepthSort { SortingLayer = "Characters" });
    }
}
