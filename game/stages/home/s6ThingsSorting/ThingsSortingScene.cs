using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The children's room before the holiday: three cases in their owners' colours, nine things and some rubbish
/// on the floor, the sofa, and Revu and Veraraz at either side.
/// </summary>
public static class ThingsSortingScene
{
    private const string Art = "things-sorting";
    private const string PlayLayer = "Play";

    /// <summary>The camera's half-height: the room's floor, from the cases' feet to its front edge, is in view.</summary>
    public const float CameraSize = 5.1f;
    private const float FigureScale = 0.8f;
    private const float PackedScale = 0.7f;
    private const int CaseBackOrder = 0;
    private const int PackedOrder = 1;
    private const int CaseFrontOrder = 2;
    private const int SofaOrder = 0;

    /// <summary>The seat and back of the sofa take rubbish; its feet and the floor in front do not.</summary>
    private const float SofaSeatHeight = 0.9f;

    /// <summary>How far above a case's foot it starts to take things, world units.</summary>
    private const float CaseFootClear = 0.5f;

    private static readonly string[] Furniture =
        { "backdrop", "window", "bunting", "rainbowPicture", "starPicture", "shelf", "wardrobe", "toyChest" };

    /// <summary>Each case with Revu's line that names it, and its things with her line for each.</summary>
    private static readonly (string Case, string Hint, (string Thing, string Phrase)[] Things)[] Owners =
    {
        ("davaCase", "rz-hint-dava", new[] { ("sunglasses", "rz-2"), ("bucket", "rz-3"), ("swimsuit", "rz-4") }),
        ("vededuCase", "rz-hint-vededu", new[] { ("babyBottle", "rz-5"), ("rattle", "rz-6"), ("pacifier", "rz-7") }),
        ("vedoCase", "rz-hint-vedo", new[] { ("book", "rz-9"), ("ball", "rz-10"), ("snorkelMask", "rz-11") }),
    };

    /// <summary>The baby's bottle makes the uncle ask for milk.</summary>
    private const string JokeThing = "babyBottle";

    private static readonly string[] Rubbish = { "oldSock", "paperBall", "tvRemote", "oldShoe" };
    private const string SofaHint = "rz-hint-sofa";

    public static readonly string[] RevuTalk = { "Revu_talk", "Revu_talk_2" };

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture(Art);
        var scaffold = StageScaffold.Begin(Scenes.s6ThingsSorting, new StageCamera(CameraSize, art.Point("camera")), "Room", Family.ShadowLayer, "Characters", PlayLayer, SortingSparkles.Layer);
        foreach (var id in Furniture) Layer(art.Spawn(id), "Room", 0);
        RoomToys.Lamp(art, "lamp", "Room", 0);

        var (sofa, sofaGlow) = Sofa(art);
        var things = new List<ThingToSort>();
        var caseCentres = new Dictionary<string, Vector2>();
        foreach (var (caseId, hint, owned) in Owners)
        {
            var box = Case(art, caseId, owned.Select(o => o.Thing));
            var centre = SortingPieces.Centre(box);
            caseCentres[caseId] = centre;
            var glow = SortingSparkles.Glow(caseId + " glow", centre, box.Size);
            var burst = Celebration.StarPop(caseId + " burst", centre, SortingSparkles.Layer);
            foreach (var (thing, phrase) in owned)
                things.Add(SortingPieces.Draggable(art.Spawn(thing), PlayLayer).AddComponent(new ThingToSort
                {
                    phrase = phrase,
                    caseName = caseId,
                    withJoke = thing == JokeThing,
                    hintPhrase = hint,
                    _ps = burst,
                    _hintParticleSystem = glow,
                }));
        }
        foreach (var id in Rubbish)
        {
            var piece = SortingPieces.Draggable(art.Spawn(id), PlayLayer);
            piece.Tag = GarbageThing.GarbageTag;
            piece.AddComponent(new GarbageThing { hintPhrase = SofaHint, _particleSystem = sofaGlow });
        }

        var revu = Posed(Family.Revu(art.Point("revu")), FigureScale, facingLeft: false);
        var veraraz = Posed(Family.Veraraz(art.Point("veraraz")), FigureScale, facingLeft: true);

        var finishPanel = scaffold.FinishPanel;

        var stage = scaffold.Stage("Things sorting");
        stage.AddComponent(new ThingsSorting
        {
            _levelMapData = scaffold.Progress,
            _wow = scaffold.Confetti(art.Point("confetti"), SortingSparkles.Layer),
            _finishPanel = finishPanel,
            revu = revu,
            veraraz = veraraz,
            revuTalk = RevuTalk,
        });
        IdleHint.AddTo(stage, CarryHint.For(things, caseCentres, revu));
    }

    /// <summary>
    /// A case: its back carries the collider named as the case, then the three things it will hold, hidden and
    /// smaller at their slots, then its front, so a packed thing shows between the two.
    /// </summary>
    private static BoxCollider2D Case(Picture art, string id, IEnumerable<string> things)
    {
        var back = Layer(art.Spawn(id), PlayLayer, CaseBackOrder);
        var at = back.Transform.Position2;
        var box = CaseBox(back, art.Sprite(id), art.Sprite(id + "Front"));
        var slot = 0;
        foreach (var thing in things)
        {
            var packed = Layer(art.Spawn(thing, back.Transform), PlayLayer, PackedOrder);
            packed.Transform.LocalPosition = new Vector3(art.Point($"{id}Slot{slot++}") - at, 0);
            packed.Transform.LocalScale = new Vector3(PackedScale, PackedScale, 1);
            packed.SetActive(false);
        }
        var front = Layer(art.Spawn(id + "Front", back.Transform), PlayLayer, CaseFrontOrder);
        front.Transform.LocalPosition = Vector3.Zero;
        return box;
    }

    /// <summary>
    /// The whole case, lid and body, takes its things, from a little above its foot: a thing lying on the floor
    /// in front of it does not fall in by itself.
    /// </summary>
    private static BoxCollider2D CaseBox(GameObject packingCase, Sprite back, Sprite front)
    {
        var min = Vector2.Min(back.LocalMin, front.LocalMin);
        var max = Vector2.Max(back.LocalMax, front.LocalMax);
        min.Y = MathF.Max(min.Y, CaseFootClear);
        return packingCase.AddComponent(new BoxCollider2D { IsTrigger = true, Size = max - min, Offset = (min + max) / 2 });
    }

    /// <summary>The sofa with its seven spots as its first children, its seat a trigger for rubbish.</summary>
    private static (GameObject Sofa, ParticleSystem Glow) Sofa(Picture art)
    {
        var sofa = Layer(art.Spawn("sofa"), PlayLayer, SofaOrder);
        var at = sofa.Transform.Position2;
        for (var i = 0; i < GarbageSofa.Spots; i++)
        {
            var spot = new GameObject($"Spot {i}", sofa.Transform);
            spot.Transform.LocalPosition = new Vector3(art.Point($"sofaSpot{i}") - at, 0);
        }
        var sprite = art.Sprite("sofa");
        var bottom = MathF.Max(sprite.LocalMin.Y, SofaSeatHeight);
        var seat = new Vector2(sprite.Size.X, sprite.LocalMax.Y - bottom);
        sofa.AddComponent(new BoxCollider2D
        {
            IsTrigger = true,
            Size = seat,
            Offset = new Vector2((sprite.LocalMin.X + sprite.LocalMax.X) / 2, bottom + seat.Y / 2),
        });
        var glow = SortingSparkles.Glow("Sofa glow", at + new Vector2(0, bottom + seat.Y / 2), seat);
        sofa.AddComponent(new GarbageSofa { _particleSystem = glow });
        return (sofa, glow);
    }
}
