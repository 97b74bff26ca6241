using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using LevelMap;
using Vorn;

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

    /// <summary>The family's scale while it rides in the car and stands beside it.</summary>
    public const float ScaleBesideCar = 0.16f;

    /// <summary>The car as drawn stands a head too tall beside the family; this brings it down to their size.</summary>
    public const float CarScale = 0.78f;

    // Where each one sits in the car, in world units from the group's origin: father, Vedo, Revu, mother, Dava,
    // Vededu, Veraraz. They sit low so that the doors hide all but their heads.
    private static readonly Vector2[] Seats =
    {
        new(0.9f, -0.25f), new(0.45f, -0.3f), new(0.05f, -0.3f), new(-0.35f, -0.25f),
        new(-0.75f, -0.3f), new(-1.05f, -0.35f), new(1.3f, -0.25f),
    };

    public static void Build(Scene scene)
    {
        SortingLayers.Current.Define(StreetLayer, Family.ShadowLayer, CharactersLayer, FrontLayer, CarLayer);
        var art = scene.Engine.Art.Picture("airport-outdoor");
        Panels.Pause();

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var mainCamera = camera.AddComponent(new Camera { OrthographicSize = 5, Background = Color.Hex("#9fd8f2") });

        Layer(art.Spawn("sky"), StreetLayer, 0);
        var sun = Layer(art.Spawn("sun"), StreetLayer, 1);
        Layer(art.Spawn("terminalInside"), StreetLayer, 2);
        var background = Layer(art.Spawn("background"), StreetLayer, 3);

        var doorsCentre = new GameObject("Doors");
        doorsCentre.Transform.LocalPosition = new Vector3(art.Point("doorsCentre"), 0);
        var doors = new[] { Child(art, "doorLeft", doorsCentre.Transform), Child(art, "doorRight", doorsCentre.Transform) };
        foreach (var door in doors) Layer(door.GameObject, StreetLayer, 4);

        var carStop = art.Point("carStop");
        var car = new GameObject("Car");
        car.Transform.LocalPosition = new Vector3(art.Point("carStart"), 0);
        car.Transform.LocalScale = new Vector3(CarScale, CarScale, 1);
        var body = Layer(Child(art, "carBody", car.Transform, carStop).GameObject, CarLayer, 11);
        var doorBack = Child(art, "carDoorBack", car.Transform, carStop);
        var doorFront = Child(art, "carDoorFront", car.Transform, carStop);
        Layer(doorBack.GameObject, CarLayer, 20);
        Layer(doorFront.GameObject, CarLayer, 21);
        var wheelBack = Child(art, "carWheelBack", car.Transform, carStop);
        var wheelFront = Child(art, "carWheelFront", car.Transform, carStop);
        Layer(wheelBack.GameObject, CarLayer, 10);
        Layer(wheelFront.GameObject, CarLayer, 10);
        var inCar = new GameObject("Family in car", car.Transform);
        inCar.Transform.LocalPosition = new Vector3(art.Point("familyInCar") - carStop, 0);

        var holder = new GameObject("Family");
        holder.Transform.Position = inCar.Transform.Position;
        holder.Transform.LocalScale = new Vector3(ScaleBesideCar, ScaleBesideCar, 1);
        Figure Seat(Func<Vector2, Transform?, Figure> make, int seat)
        {
            var figure = make(Seats[seat] * CarScale / ScaleBesideCar, holder.Transform);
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

        var stage = new GameObject("Airport outdoor");
        stage.AddComponent(new AirportOutdoor
        {
            _levelMapData = stage.AddComponent(new LevelMapSceneData(Journey.SavedLayer(Scenes.s10AirportOutdoor))),
            mainCamera = mainCamera,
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

    /// <summary>A piece under a parent, placed where the drawing has it relative to <paramref name="origin"/>.</summary>
    private static Transform Child(Picture art, string id, Transform parent, Vector2? origin = null)
    {
        var o = art.Spawn(id, parent);
        var from = origin ?? parent.Position2;
        o.Transform.LocalPosition = new Vector3(art.File.Piece(id).Placement.Position - from, 0);
        return o.Transform;
    }

    private static GameObject Layer(GameObject o, string layer, int order)
    {
        foreach (var r in o.GetComponents<Renderer2D>())
        {
            r.SortingLayer = layer;
            r.SortingOrder = order;
        }
        return o;
    }
}
