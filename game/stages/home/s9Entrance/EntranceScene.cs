using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home;

/// <summary>The house from the street, with the family's car loaded and ready at the kerb.</summary>
public static class EntranceScene
{
    private static readonly string[] Street = { "backdrop", "house", "path", "tree", "garden", "fence" };

    /// <summary>The luggage on the roof rack, one piece to a slot.</summary>
    private static readonly string[] RoofLuggage = { "fatherSuitcase", "davaCase", "verarazBag" };
    private const float LuggageScale = 0.5f;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.s9Entrance, new StageCamera(5), "Street", "Car");
        var art = scene.Engine.Art.Picture("entrance");
        var luggage = scene.Engine.Art.Picture("luggage");

        foreach (var id in Street) Layer(art.Spawn(id), "Street");

        // The car's parts are drawn in place; the car object stands at their shared point so it moves them all.
        var car = new GameObject("Car");
        car.Transform.LocalPosition = new Vector3(art.Point("carStart"), 0);
        var body = Part(art.Spawn("carBody"), car.Transform, 1);
        var back = Part(art.Spawn("wheelBack"), car.Transform, 2);
        var front = Part(art.Spawn("wheelFront"), car.Transform, 2);
        for (var i = 0; i < RoofLuggage.Length; i++)
        {
            var piece = Layer(luggage.Spawn(RoofLuggage[i], body.Transform), "Car", 0);
            piece.Transform.Position = new Vector3(art.Point($"rackSlot{i}"), 0);
            piece.Transform.LocalScale = new Vector3(LuggageScale, LuggageScale, 1);
        }

        scaffold.Stage("Entrance").AddComponent(new Entrance
        {
            _levelMapData = scaffold.Progress,
            car = car.Transform,
            wheels = new[] { back.Transform, front.Transform },
            carBody = body.Transform,
        });
    }

    private static GameObject Part(GameObject o, Transform car, int order)
    {
        o.Transform.SetParent(car);
        return Layer(o, "Car", order);
    }
}
