using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Shell.DressUp;

/// <summary>
/// The dressing room: the family on the rug, the clothes on the shelves either side, the thought cloud, and the
/// book to go back to at the end.
/// </summary>
public static class DressUpScene
{
    public const string Art = "dress-up";
    public const string RoomLayer = "Room";
    public const string ShelfLayer = "Shelf";
    public const string CloudLayer = "Cloud";
    public const string HeldLayer = "Held";
    public const string HintLayer = "Hint";

    public const float CameraSize = 5;
    public const float FigureScale = 0.72f;

    /// <summary>
    /// The box a garment's drawing fills on its shelf, in world units: the longer side of a hat or a pair of trousers
    /// is well over the 11% of the screen's height a child's target needs, and it keeps within its cell.
    /// </summary>
    public static readonly Vector2 ShelfBox = new(1.15f, 1.36f);

    /// <summary>The size a garment is shown at in the cloud, its longer side in world units.</summary>
    public const float CloudSize = 1.2f;

    /// <summary>The box a child's finger takes a garment by: its whole cell on the shelf.</summary>
    public static readonly Vector2 TouchBox = new(1.24f, 1.5f);

    /// <summary>
    /// The clear border a picture carries round its paint, in its own world units (its bounds are found on a coarse
    /// grid, a cell or two wider than the paint), taken off before a garment is fitted to its box.
    /// </summary>
    public const float PaintMargin = 0.24f;

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        var art = engine.Art.Picture(Art);
        var clothes = engine.Art.Picture(Clothes.Art);
        var scaffold = StageScaffold.Begin(Scenes.Scene1, new StageCamera(CameraSize, art.Point("camera"), Color.Hex("#fbe6cf")),
            RoomLayer, ShelfLayer, Family.ShadowLayer, CharactersLayer, CloudLayer, HeldLayer, HintLayer);
        Layer(art.Spawn("room"), RoomLayer);

        var family = new[]
        {
            Dresser(Family.Father(art.Point("stand-father")), PlayerType.pApa, "father", facingLeft: false, "p-d1", "p-d2", "p-d3"),
            Dresser(Family.Mother(art.Point("stand-mother")), PlayerType.mama, "mother", facingLeft: false, "m-d1", "m-d2", "m-d3"),
            Dresser(Family.Vedo(art.Point("stand-vedo")), PlayerType.ottel, "vedo", facingLeft: true, "gn-d1", "gn-d2", "gn-d3"),
            Dresser(Family.Dava(art.Point("stand-dava")), PlayerType.bIni, "dava", facingLeft: true, "lz-d2", "lz-d3", "lz-d4"),
        };

        var garments = Clothes.All.Select((cloth, i) => Garment(art, clothes, cloth, art.Point($"place-{i + 1}"))).ToList();
        var cloud = Cloud(art);

        var stage = scaffold.Stage("Dress-up");
        var wishes = stage.AddComponent(new EntityController
        {
            list_allEntities = garments,
            list_players = family.Select(d => d.Player).ToList(),
            goCloud = cloud,
            CloudEntityPos = cloud.Transform.Find(nameof(EntityController.CloudEntityPos)),
        });
        var level = stage.AddComponent(new DressUpLevel
        {
            Wishes = wishes,
            Family = family,
            Garments = garments,
            Wow = scaffold.Confetti(art.Point("confetti"), HintLayer),
            FinishPanel = Panels.Finish(BookLevels.Back()),
        });
        level.Hint = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = DressUpLevel.HintDelay,
            Repeat = DressUpLevel.HintDelay,
            RepeatAfterHint = true,
            Waiting = () => level.WaitsForDrop,
            Next = level.Helper,
            Layer = HintLayer,
        });

        Dresser Dresser(Figure figure, PlayerType who, string name, bool facingLeft, string wish, string thanks, string notMine)
        {
            Posed(figure, FigureScale, facingLeft);
            var player = Wardrobe.Fit(figure, who);
            figure.GameObject.AddComponent(new BoxCollider2D { IsTrigger = true, Size = Outline(figure).Size, Offset = Outline(figure).Centre });
            figure.GameObject.AddComponent(new DragGame_Parent());
            return new Dresser(figure, player, FamilyWalker.Speaker(figure), art.Point($"cloud-{name}"), wish, thanks, notMine);
        }
    }

    /// <summary>A garment on its shelf: its glow, its picture, the box to take it by.</summary>
    private static Entity Garment(Picture art, Picture clothes, Cloth cloth, Vector2 at)
    {
        var o = new GameObject(cloth.Name);
        o.Transform.Position = new Vector3(at, 0);
        var glow = Layer(art.Spawn("glow", o.Transform), ShelfLayer);
        glow.Transform.LocalPosition = Vector3.Zero;
        glow.SetActive(false);
        var picture = Layer(clothes.Spawn(cloth.Icon, o.Transform, EntityController.Picture), ShelfLayer, 1);
        var sprite = clothes.Sprite(cloth.Icon);
        var painted = Vector2.Max(sprite.Size - new Vector2(PaintMargin), sprite.Size / 2);
        var fit = MathF.Min(ShelfBox.X / painted.X, ShelfBox.Y / painted.Y);
        picture.Transform.LocalScale = new Vector3(fit, fit, 1);
        picture.Transform.LocalPosition = new Vector3(-(sprite.LocalMin + sprite.LocalMax) / 2 * fit, 0);
        o.AddComponent(new BoxCollider2D { Size = TouchBox });
        o.AddComponent(new DragGame_Child
        {
            isNeedChangeSize = true,
            size_Drag = 1.15f,
            isNeedChangeSortingLayer = true,
            dragSortingLayerName = HeldLayer,
        });
        return o.AddComponent(new Entity { Cloth = cloth, EntityBloom = glow, scaleForCloud = CloudSize / MathF.Max(sprite.Size.X, sprite.Size.Y) });
    }

    /// <summary>
    /// The thought cloud, with a place for a top and one for a hat, and one in the middle for a lone wish, each with
    /// its tick.
    /// </summary>
    private static GameObject Cloud(Picture art)
    {
        var cloud = Layer(art.Spawn("cloud"), CloudLayer, EntityController.CloudOrder);
        var head = art.Point("cloudHead");
        var body = art.Point("cloudBody");
        foreach (var (name, at) in new[] { ("cloudHead", head), ("cloudBody", body), (nameof(EntityController.CloudEntityPos), (head + body) / 2) })
        {
            var spot = new GameObject(name, cloud.Transform);
            spot.Transform.LocalPosition = new Vector3(at, 0);
            var tick = Layer(art.Spawn("tick", spot.Transform, EntityController.Tick), CloudLayer, EntityController.CloudOrder + 2);
            tick.Transform.LocalPosition = new Vector3(CloudSize * 0.4f, -CloudSize * 0.4f, 0);
            tick.SetActive(false);
        }
        return cloud;
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;
        public Vector2 Centre => (Min + Max) / 2;
    }

    /// <summary>Where the figure paints as it stands, in its own space.</summary>
    private static Box Outline(Figure figure)
    {
        var rig = figure.Animation.Rig;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var slot in rig.Slots)
        {
            if (slot.Attachment is not { } attachment) continue;
            foreach (var part in attachment.Parts)
            {
                var world = part.Place * rig.Bone(part.Bone).World;
                foreach (var corner in new[] { part.Sprite.LocalMin, part.Sprite.LocalMax, new Vector2(part.Sprite.LocalMin.X, part.Sprite.LocalMax.Y), new Vector2(part.Sprite.LocalMax.X, part.Sprite.LocalMin.Y) })
                {
                    var p = Vector2.Transform(corner, world);
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }
        }
        return new Box(min, max);
    }
}
