using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Flight;

/// <summary>The runway seen from its near end, and the plane far down it facing us, with its four engines.</summary>
public static class PlaneDepartureScene
{
    public const string Art = "plane-departure";
    public const string FieldLayer = "Field";
    public const string PlaneLayer = "Plane";

    public const float CameraSize = 5;

    /// <summary>The plane's size far down the runway, before it rolls towards us.</summary>
    public const float StartScale = 0.7f;

    public const int Engines = 4;

    /// <summary>
    /// The camera stays at its size, but the plane comes so near that it is shown several times its drawn size: its
    /// pictures are made for that.
    /// </summary>
    public const float PlaneClosestHalfHeight = 2;

    public static void Build(Scene scene)
    {
        StageScaffold.Begin(Scenes.PlaneDeparture, new StageCamera(CameraSize, Background: Color.Hex("#86cff3")), FieldLayer, PlaneLayer);
        var art = scene.Engine.Art.Picture(Art);
        Layer(art.Spawn("departureField"), FieldLayer);

        var start = art.Point("planeStart");
        var plane = Layer(art.Spawn("departurePlane", closestHalfHeight: PlaneClosestHalfHeight), PlaneLayer, 0);
        var fly = plane.AddComponent(new Animator { Controller = DepartureMotions.Plane(start, StartScale, GamePlaneDepartureController.Fly) });
        var engines = Enumerable.Range(0, Engines).Select(i =>
        {
            var engine = Layer(art.Spawn($"engine{i}", plane.Transform, closestHalfHeight: PlaneClosestHalfHeight), PlaneLayer, 1);
            engine.Transform.LocalPosition = new Vector3(art.File.Piece($"engine{i}").Placement.Position - start, 0);
            var fan = Layer(art.Spawn($"fan{i}", engine.Transform, name: "fan", closestHalfHeight: PlaneClosestHalfHeight), PlaneLayer, 2);
            fan.Transform.LocalPosition = Vector3.Zero;
            return engine.AddComponent(new Animator { Controller = DepartureMotions.Engine("fan", GamePlaneDepartureController.EngineStart) });
        }).ToArray();

        // The father is on board: he is heard, not seen.
        var father = Family.Father(start);
        father.GameObject.SetActive(false);

        new GameObject("Departure").AddComponent(new GamePlaneDepartureController
        {
            planeAnimator = fly,
            enginesAnimators = engines,
            father = father,
        });
    }
}
