using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Airport;

/// <summary>The terminal from outside: the road, the family's car pulling up and the sliding glass doors.</summary>
public static class AirportOutdoorScene
{
    public const string StreetLayer = "Street";
    public const string CharactersLayer = "Characters";

    /// <summary>Drawn over the family once it is inside: the terminal's front and its doors.</summary>
    public const string FrontLayer = "Front";

    /// <summary>The car stands nearest of all, in front of the family getting out behind it and of the façade.</summary>
    public const string CarLayer = "Car";

    /// <summary>The family group's scale while it rides in the car and stands beside it.</summary>
    public const float ScaleBesideCar = 0.16f;

    /// <summary>
    /// Each figure's own scale inside the family group. The group's scale is what shrinks as the family walks
    /// away towards the doors; at this size a figure beside the car is about a quarter of the close-up's height.
    /// </summary>
    public const float FigureScale = 2.3f;

    /// <summary>
    /// The door frame's scale. The leaves slide by fixed numbers in the frame's units; the frame is sized so
    /// that those numbers fit the doorway as drawn, wide enough for the whole family to pass together.
    /// </summary>
    public const float DoorFrameScale = 1.4f;

    /// <summary>The luggage on the roof rack: the same pieces the car carried away from home.</summary>
    private static readonly string[] RoofLuggage = { "fatherSuitcase", "davaCase", "verarazBag" };
    private const float LuggageScale = 0.31f;

    /// <summary>The street's pictures, back to front, each on its own drawing order.</summary>
    private static readonly string[] Backdrop = { "sky", "sun", "terminalInside", "background" };
    private const int DoorsOrder = 4;
    private const int StreetOrder = 5;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.s10AirportOutdoor, new StageCamera(5, Background: Color.Hex("#9fd8f2")),
            StreetLayer, Family.ShadowLayer, CharactersLayer, FrontLayer, CarLayer);
        var art = scene.Engine.Art.Picture("airport-outdoor");
        var luggage = scene.Engine.Art.Picture("luggage");

        var backdrop = Backdrop.Select((id, order) => Layer(art.Spawn(id), StreetLayer, order)).ToArray();
        var sun = backdrop[1];
        var background = backdrop[3];
        var doors = Doors(art);
        Layer(art.Spawn("street"), StreetLayer, StreetOrder);

        var carStop = art.Point("carStop");
        var car = new GameObject("Car");
        car.Transform.LocalPosition = new Vector3(art.Point("carStart"), 0);
        var body = Layer(Child(art, "carBody", car.Transform, carStop).GameObject, CarLayer, 11);
        for (var i = 0; i < RoofLuggage.Length; i++)
        {
            var piece = Layer(luggage.Spawn(RoofLuggage[i], body.Transform), CarLayer, 10);
            piece.Transform.LocalPosition = new Vector3(art.Point($"rackSlot{i}") - carStop, 0);
            piece.Transform.LocalScale = new Vector3(LuggageScale, LuggageScale, 1);
        }
        var doorBack = Child(art, "carDoorBack", car.Transform, carStop);
        var doorFront = Child(art, "carDoorFront", car.Transform, carStop);
        Layer(doorBack.GameObject, CarLayer, 20);
        Layer(doorFront.GameObject, CarLayer, 21);
        var wheelBack = Child(art, "carWheelBack", car.Transform, carStop);
        var wheelFront = Child(art, "carWheelFront", car.Transform, carStop);
        Layer(wheelBack.GameObject, CarLayer, 12);
        Layer(wheelFront.GameObject, CarLayer, 12);
        var inCarPoint = art.Point("familyInCar");
        var inCar = new GameObject("Family in car", car.Transform);
        inCar.Transform.LocalPosition = new Vector3(inCarPoint - carStop, 0);

        var holder = new GameObject("Family");
        holder.Transform.Position = inCar.Transform.Position;
        holder.Transform.LocalScale = new Vector3(ScaleBesideCar, ScaleBesideCar, 1);
        Figure Seat(Func<Vector2, Transform?, Figure> make, int seat)
        {
            var figure = make((art.Point($"seat{seat}") - inCarPoint) / ScaleBesideCar, holder.Transform);
            figure.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1);
            figure.GameObject.AddComponent(new DepthSort { SortingLayer = CharactersLayer, Bias = seat });
            return figure;
        }
        var father = Seat(Family.Father, 0);
        var vedo = Seat(Family.Vedo, 1);
        var revu = Seat(Family.Revu, 2);
        var mother = Seat(Family.Mother, 3);
        var dava = Seat(Family.Dava, 4);
        var vededu = Seat(Family.Vededu, 5);
        var veraraz = Seat(Family.Veraraz, 6);
        mother.Play("idle_Torba", true);

        scaffold.Stage("Airport outdoor").AddComponent(new AirportOutdoor
        {
            _levelMapData = scaffold.Progress,
            mainCamera = scaffold.Camera,
            doors = doors,
            fatherAnimator = new FlagAnimator(father, "Papa_idle_4emodan", "MoveWithTrolley", "Papa_idle_4emodan"),
            vedoAnimator = new FlagAnimator(vedo, "0_idle_4umodan", "0_walk_4umodan", "0_idle_4umodan"),
            revuAnimator = new FlagAnimator(revu, "Revu_idle_portf", "Revu_walk_portf", "Revu_talk_portf"),
            davaAnimator = new FlagAnimator(dava, "idle", "walk", "talk"),
            vededuAnimator = new FlagAnimator(vededu, "Baby_idle", "Baby_walk", "Baby_idle_talk_2"),
            verarazAnimator = new FlagAnimator(veraraz, "Idle_sumka_", "Walk_sumka_", "Idle_sumka_"),
            _mama = mother,
            point = Enumerable.Range(0, 7).Select(i => art.Point($"carPoint{i}")).ToArray(),
            car = car.Transform,
            carDetails = new[] { doorBack, doorFront, wheelBack, wheelFront, body.Transform },
            familyHolder = holder.Transform,
            familyHolderInCar = inCar.Transform,
            familyPath = Enumerable.Range(0, 3).Select(i => art.Point($"familyPath{i}")).ToArray(),
            background = background.RequireComponent<SpriteRenderer>(),
            sun = sun.RequireComponent<SpriteRenderer>(),
        });
    }

    /// <summary>
    /// The two sliding leaves under their frame at the doorway's middle. The frame is scaled and each leaf
    /// scaled back, so a leaf keeps its drawn size while its slide is measured in the frame's units.
    /// </summary>
    private static Transform[] Doors(Picture art)
    {
        var centre = art.Point("doorsCentre");
        var frame = new GameObject("Doors");
        frame.Transform.LocalPosition = new Vector3(centre, 0);
        frame.Transform.LocalScale = new Vector3(DoorFrameScale, DoorFrameScale, 1);
        return new[] { "doorLeft", "doorRight" }.Select(id =>
        {
            var leaf = Layer(art.Spawn(id, frame.Transform), StreetLayer, DoorsOrder).Transform;
            leaf.LocalPosition = new Vector3((art.File.Piece(id).Placement.Position - centre) / DoorFrameScale, 0);
            leaf.LocalScale = new Vector3(1 / DoorFrameScale, 1 / DoorFrameScale, 1);
            return leaf;
        }).ToArray();
    }

    /// <summary>A piece under a parent, placed where the drawing has it relative to <paramref name="origin"/>.</summary>
    private static Transform Child(Picture art, string id, Transform parent, Vector2? origin = null)
    {
        var o = art.Spawn(id, parent);
        var from = origin ?? parent.Position2;
        o.Transform.LocalPosition = new Vector3(art.File.Piece(id).Placement.Position - from, 0);
        return o.Transform;
    }
}
