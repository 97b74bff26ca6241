/*
 * Puts the carousel stage together once, in Build, from named points of two pictures; the motion
 * and play after that belong to the components it attaches. Static art and colliders come first,
 * then the cases, the figures, the snatchers and the tick board, because the stage's controller is
 * handed the finished cases, board and animators. The helpers each make one kind of object and
 * return what Build must pass on. BeltSpeed ties the parts together: it drives the cases and,
 * divided into SlatGap, times the slats on the flat belt and round the roller.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Tisko;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Airport.S17;

/// <summary>
/// The baggage hall after the flight: the carousel's belt from the chute to the curtain, two snatchers peeking over
/// its ledge, the family and their trolley in front, other travellers at the sides, and the tick board above.
/// </summary>
public static class BaggageCarouselScene
{
    public const string HallLayer = "Hall";
    public const string ThievesLayer = "Thieves";
    public const string LedgeLayer = "Ledge";
    public const string HeldLayer = "Held";
    public const string BeltLayer = "Belt";
    public const string CasesLayer = "Cases";
    public const string CurtainLayer = "Curtain";
    public const string TakenLayer = "Taken";
    public const string BoardLayer = "Board";
    public const string HintLayer = "Hint";

    public const float CameraSize = 5;
    public const float CloseUpSize = 2.3f;
    public const float FigureScale = 0.5f;

    /// <summary>The belt's speed, units a second.</summary>
    public const float BeltSpeed = 1.3f;

    /// <summary>A case on the tick board, small beside its tick.</summary>
    private const float BoardCaseScale = 0.32f;

    /// <summary>How far a snatcher reaches over the belt, each way from where it stands, and how high.</summary>
    private static readonly Vector2 Reach = new(0.6f, 1.6f);

    /// <summary>
    /// The space between neighbouring slats, and so the way a slat slides before it starts again.
    /// Divided by BeltSpeed it gives the time of one slide: 0.8 / 1.3 is about 0.62 seconds, which
    /// keeps the slats in step with the cases.
    /// </summary>
    private const float SlatGap = 0.8f;

    /// <summary>
    /// Tick is both the index into the board's ticks and the ending of a boardTick point, so the
    /// numbers must run from 0 without gaps or repeats. With five cases a 5 would fall outside the
    /// array, and a repeated number would leave an empty entry that PanelScriptS17 trips over when
    /// it awakes.
    /// </summary>
    private static readonly (string Sprite, int Tick)[] FamilyCases =
        { ("caseFather", 0), ("caseMother", 1), ("caseRevu", 2), ("caseDava", 3), ("caseVededu", 4) };

    private static readonly string[] StrangerCases = { "caseGrey", "caseBrown", "caseNavy", "caseOlive", "caseBlack", "caseSand" };

    public static void Build(Scene scene)
    {
        // The layers are named from back to front: Thieves comes before Ledge, so the ledge covers
        // the snatchers' feet, and Cases before Curtain, so a case goes out of sight behind it.
        var scaffold = StageScaffold.Begin(Scenes.s17AirportIndorPart4Cases, new StageCamera(CameraSize, Background: Color.Hex("#f6dcc0")),
            HallLayer, ThievesLayer, LedgeLayer, HeldLayer, BeltLayer, CasesLayer, CurtainLayer, Family.ShadowLayer, CharactersLayer,
            TakenLayer, BoardLayer, HintLayer);
        var art = scene.Engine.Art.Picture("baggage-carousel");
        var casesArt = scene.Engine.Art.Picture("carousel-cases");

        // Only the floor, the belt and the family are seen in the close view of the children; the rest is made for the full view.
        Layer(art.Spawn("wall", closestHalfHeight: CameraSize), HallLayer);
        Layer(art.Spawn("floor"), HallLayer, 1);
        Layer(art.Spawn("ledge", closestHalfHeight: CameraSize), LedgeLayer);
        Layer(art.Spawn("belt"), BeltLayer);
        Layer(art.Spawn("chute", closestHalfHeight: CameraSize), BeltLayer, 5);
        Layer(art.Spawn("curtain", closestHalfHeight: CameraSize), CurtainLayer);
        // The lower the trolley stands, the higher its order and the nearer it is drawn: a Y of -1
        // gives 100, a Y of -2.5 gives 250.
        Layer(art.Spawn("cart"), CharactersLayer, -(int)MathF.Round(art.Point("cart").Y * 100)).Transform.LocalPosition = new Vector3(art.Point("cart"), 0);

        var slats = Slats(art);
        // The solid floor the cases land on and ride along.
        Solid("Belt top", art.Point("beltLeft"), art.Point("beltRight"));
        var line = new GameObject("Return line");
        // Only a trigger, so nothing rests on it. MovingCase turns a given-back case solid when it
        // leaves an EdgeCollider2D, so another collider type here would let that case fall through
        // the belt.
        line.AddComponent(new EdgeCollider2D { IsTrigger = true, Points = new[] { art.Point("returnLeft"), art.Point("returnRight") } });

        var path = new GameObject("Carousel");
        // The order matters, as MovingCase reads the points by index: the drop starts at 0,
        // growing ends at the Y of 1, and passing the X of 2 sends the case back to the chute.
        var casePath = path.AddComponent(new CasePath { _positionTable = new[] { art.Point("chute"), art.Point("beltHeight"), art.Point("beltEnd") } });
        // Must hang under the object with CasePath: each case looks up through its parents for the
        // path and for a drawing group, and throws if either is missing.
        var beltGroup = new GameObject("Cases on the belt", path.Transform);
        // A drawing group only: a taken case adds its renderer here but is left without a parent.
        var takenGroup = new GameObject("Taken cases").AddComponent(new SortOrderSetter { SortingLayer = TakenLayer, _startSortingOrder = 0 });
        var cases = new List<MovingCase>();
        foreach (var (sprite, tick) in FamilyCases)
            cases.Add(Case(casesArt, sprite, beltGroup.Transform, art, takenGroup, tick));
        foreach (var sprite in StrangerCases)
            cases.Add(Case(casesArt, sprite, beltGroup.Transform, art, takenGroup, -1));
        // On waking, this group gathers the renderers of the cases already placed under it.
        beltGroup.AddComponent(new SortOrderSetter { SortingLayer = CasesLayer, _startSortingOrder = 0 });

        var mother = Posed(Family.Mother(art.Point("mother")), FigureScale);
        var revu = Posed(Family.Revu(art.Point("revu")), FigureScale);
        var dava = Posed(Family.Dava(art.Point("dava")), FigureScale);
        // The baby answers his sister, who stands to his left.
        var vededu = Posed(Family.Vededu(art.Point("vededu")), FigureScale, facingLeft: true);
        Posed(Family.Pomi(art.Point("pomi")), FigureScale, facingLeft: true);
        Posed(Family.Tarro(art.Point("tarro")), FigureScale);

        var board = Board(art, casesArt, out var ticks);
        var stage = scaffold.Stage("Baggage carousel");
        stage.AddComponent(new PanelScriptS17 { ticks = ticks });

        var revuAnim = new FlagAnimator(revu, "Revu_idle", "Revu_walk", "Revu_talk");
        Thief(Family.Tipto, "tipto", art, isDava: true, faceLeft: false);
        Thief(Family.Grabu, "grabu", art, isDava: false, faceLeft: true);

        // The cases call back to this controller through its Instance: AddCase at the belt's end,
        // NextCartPlace when a family case is tapped, BagFound when it lands. That is why there is
        // one cart place for each family case.
        var controller = stage.AddComponent(new AirportIndorPart4Cases
        {
            _levelMapData = scaffold.Progress,
            _mainCamera = scaffold.Camera,
            _finishPanel = scaffold.FinishPanel,
            _wow = scaffold.Confetti(art.Point("confetti"), HintLayer),
            _bagsPanel = board,
            _bagsPanelPosY = art.Point("boardShown").Y,
            davaAnim = new FlagAnimator(dava, "idle", "walk", "talk"),
            vededuAnim = new FlagAnimator(vededu, "Baby_idle", "Baby_walk", "Baby_idle_talk_2"),
            revuAnim = revuAnim,
            _mamaSkeleton = new FlagAnimator(mother, "idle_1", "walk", "talk"),
            _cameraEndPos = art.Point("closeUp"),
            _cameraEndSize = CloseUpSize,
            casesList = cases,
            beltSpeed = BeltSpeed,
            path = casePath,
            cartPlaces = Enumerable.Range(0, FamilyCases.Length).Select(i => art.Point($"cartPlace{i}")).ToArray(),
        });
        // While the child looks for the cases, the two little ones play tag by the trolley.
        var chase = stage.AddComponent(new S18.CharactersMover
        {
            _dava = dava.GameObject.AddComponent(new S18.Character { Figure = dava }),
            _melkiy = vededu.GameObject.AddComponent(new S18.Character { Figure = vededu }),
            places = Enumerable.Range(0, 4).Select(i => art.Point($"chase{i}")).ToArray(),
        });
        chase.Enabled = false;
        controller.chase = chase;
        // Here speed means seconds for one step, not units a second; a larger value makes the
        // slats slower.
        stage.AddComponent(new MovingStripController { strips = slats, speed = SlatGap / BeltSpeed });
        RollerSlats(art, SlatGap / BeltSpeed);
        controller.Hint = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = 10,
            Repeat = 12,
            Waiting = () => controller.WaitsForChild,
            Next = controller.NextHint,
            Speaker = FamilyWalker.Speaker(revu),
            Layer = HintLayer,
        });
    }

    private static MovingCase Case(Picture casesArt, string sprite, Transform group, Picture art, SortOrderSetter taken, int tick)
    {
        var o = Layer(casesArt.Spawn(sprite, group, closestHalfHeight: CameraSize), CasesLayer);
        // A case given back stops its flight when it hits another object with this tag.
        o.Tag = MovingCase.BagTag;
        o.Transform.LocalPosition = new Vector3(art.Point("chute"), 0);
        TouchBox(o);
        // MovingCase and the movement component look up their renderer, box and body on this same
        // object as they awake, so all of them must be attached before the case is switched on.
        o.AddComponent(new Rigidbody2D { Constraints = RigidbodyConstraints2D.FreezeRotation });
        o.AddComponent(new Rigidbody2DVelocityMovement { MovementDirectionMultiplier = BeltSpeed, _switchDirectionPoint = art.Point("switchDirection") });
        // Off while the case rides the belt, where MovingCase answers the tap; MovingCase.Enable
        // switches it off again after a snatcher gives the case back.
        o.AddComponent(new BagBack()).Enabled = false;
        var c = o.AddComponent(new MovingCase
        {
            isFamily = tick >= 0,
            numberBagFamily = tick,
            _takenSortOrderSetter = taken,
        });
        // Waits switched off, the same state in which MovingCase leaves a case that has reached
        // the belt's end.
        o.SetActive(false);
        return c;
    }

    /// <summary>A snatcher peeking over the ledge, its reach over the belt, its places and its way of giving back.</summary>
    private static void Thief(Func<Vector2, Transform?, Figure> make, string who, Picture art, bool isDava, bool faceLeft)
    {
        // The name is also the stem of the picture's points: "tipto" needs tipto, tiptoPlace0,
        // tiptoPlace1 and tiptoReturn.
        var at = art.Point(who);
        var figure = make(at, null);
        figure.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        if (faceLeft) figure.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        figure.GameObject.AddComponent(new DepthSort { SortingLayer = ThievesLayer });
        // Its feet are behind the ledge; a shadow would fall on the belt.
        foreach (var child in figure.Transform.Children.Where(c => c.GameObject.Name == "Shadow").ToArray()) child.GameObject.SetActive(false);

        var held = new GameObject($"{who} holds").AddComponent(new SortOrderSetter { SortingLayer = HeldLayer, _startSortingOrder = 0 });
        var reach = new GameObject($"{who} reach");
        var beltHeight = art.Point("beltHeight").Y;
        reach.Transform.LocalPosition = new Vector3(at.X, beltHeight, 0);
        // Reach.X counts from the middle to one side and is doubled, while Reach.Y is the full
        // height: the box is 1.2 wide and 1.6 high, 0.8 above and below the belt's height.
        reach.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(Reach.X * 2, Reach.Y) });
        reach.AddComponent(new StealBags
        {
            positionBags = new[] { art.Point(who + "Place0"), art.Point(who + "Place1") },
            pointMoveBag = art.Point(who + "Return"),
            isDava = isDava,
            _sortOrderSetter = held,
            anim = new FlagAnimator(figure, "idle", "walk", "talk"),
        });
    }

    /// <summary>The tick board: the family's five cases in a row, each with its hidden tick.</summary>
    private static Transform Board(Picture art, Picture casesArt, out GameObject[] ticks)
    {
        var board = Layer(art.Spawn("board", closestHalfHeight: CameraSize), BoardLayer);
        board.Transform.LocalPosition = new Vector3(art.Point("boardHidden"), 0);
        ticks = new GameObject[FamilyCases.Length];
        foreach (var (sprite, tick) in FamilyCases)
        {
            // Local to the board, so the icon and its tick travel with it.
            var at = new Vector3(art.Point($"boardTick{tick}"), 0);
            var icon = Layer(casesArt.Spawn(sprite, board.Transform, closestHalfHeight: CameraSize), BoardLayer, 1);
            icon.Transform.LocalPosition = at;
            icon.Transform.LocalScale = new Vector3(BoardCaseScale, BoardCaseScale, 1);
            var mark = Layer(casesArt.Spawn("tick", board.Transform, closestHalfHeight: CameraSize), BoardLayer, 2);
            mark.Transform.LocalPosition = at + new Vector3(0.25f, -0.2f, 0);
            ticks[tick] = mark;
        }
        return board.Transform;
    }

    private static Transform[] Slats(Picture art)
    {
        var left = art.Point("beltLeft");
        var right = art.Point("beltRight");
        // The extra one is the slat at the right end itself: a belt 10 long holds 12 whole gaps
        // and so 13 slats.
        var count = (int)MathF.Floor((right.X - left.X) / SlatGap) + 1;
        var slats = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var slat = Layer(art.Spawn("slat", closestHalfHeight: CameraSize), BeltLayer, 1);
            // Laid from right to left, because MovingStripController slides each slat into the
            // next one's place; the opposite order would run the belt backwards.
            slat.Transform.LocalPosition = new Vector3(right.X - i * SlatGap, left.Y, 0);
            slats[i] = slat.Transform;
        }
        return slats;
    }

    /// <summary>Where the slats come up round the belt's roller, as the roller's angle (degrees, up is 90) and their size there.</summary>
    private static readonly (float Angle, float Scale)[] RollerPlaces = { (-120, 0), (-60, 0.5f), (0, 0.5f), (60, 0.7f) };

    /// <summary>
    /// The slats coming up from under the belt round its roller to the top, each riding into the next one's place,
    /// the last into the top row's first place, so the row runs on out of the roller.
    /// </summary>
    private static void RollerSlats(Picture art, float speed)
    {
        var chain = new GameObject("Belt's roller");
        var centre = art.Point("roller");
        var top = art.Point("beltRight");
        var radius = Vector2.Distance(centre, top);
        // The order of the places is the order of the children, and MovingStrip rides each slat
        // towards its next sibling. The first has size 0, so a slat grows out of nothing each time
        // round.
        foreach (var (angle, scale) in RollerPlaces)
        {
            var slat = Layer(art.Spawn("slat", chain.Transform, closestHalfHeight: CameraSize), BeltLayer, 1);
            var a = angle * MathF.PI / 180;
            slat.Transform.Position2 = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Keeps the slat flat against the roller: at the top, 90 degrees, it would lie level,
            // and at 60 it leans by -30.
            slat.Transform.Rotation = angle - 90;
            slat.Transform.LocalScale = new Vector3(scale, scale, 1);
            slat.AddComponent(new MovingStrip { speed = speed });
        }
        // An empty mark that gives the slat at 60 degrees something to ride into; without it that
        // slat would stay put. It must be the last child.
        new GameObject("Top row's first place", chain.Transform).Transform.Position2 = top;
    }

    private static void Solid(string name, Vector2 from, Vector2 to)
    {
        var o = new GameObject(name);
        // The box is 0.5 high and its centre lies 0.25 below the line, so its upper edge is the
        // line itself: from (-4, 1) to (4, 1) it fills the heights 0.5 to 1. This holds for a
        // level line given from left to right.
        o.Transform.LocalPosition = new Vector3((from + to) / 2 - new Vector2(0, 0.25f), 0);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(to.X - from.X, 0.5f) });
    }
}
