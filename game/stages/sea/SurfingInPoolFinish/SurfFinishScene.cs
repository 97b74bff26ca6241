using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>The end of the ride: a longer stretch of the same sea, the crew, the boat and its line, confetti and the card.</summary>
public static class SurfFinishScene
{
    public const string SkyLayer = "Sky";
    public const string SeaLayer = "Sea";
    public const string FrontLayer = "Front";

    /// <summary>The scenery is laid twice over, end to end and overlapping a little, for the camera's pan.</summary>
    public const float SceneryStep = 28 - SurfRunScene.SceneryOverlap;

    public const float SailSpeed = 0.4f;

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture("surf-run");
        var scaffold = StageScaffold.Begin(Scenes.SurfingInPoolFinish, SurfSea.Camera(art),
            SkyLayer, SeaLayer, SurfCrew.RideLayer, FrontLayer);
        SurfStores.Ensure();
        SurfSea.Twice(art, lay =>
        {
            lay("sky", SkyLayer, 0);
            lay("clouds", SkyLayer, 1);
            lay("islands", SkyLayer, 2);
            // The sail far off goes its own way, slowly, against the ride.
            lay("sailboat", SkyLayer, 3).AddComponent(new PositionToSpeedConverter { Speed = SailSpeed });
            lay("seaFar", SeaLayer, 0);
            lay("seaNear", SeaLayer, 1);
            lay("surf", FrontLayer, 0);
        });

        var ride = new GameObject("Ride").Transform;
        var built = SurfCrew.Build(scene.Engine, SurfCrew.RideScale, _ => ride);
        SurfSea.PlaceRide(art, built);

        var (boat, hook) = SurfSea.Boat(art, ride);
        // The tracker puts the line's start on the transport before the line is drawn from it.
        var line = SurfSea.TowLine(art, hook, boat.Transform, ride, l => l.AddComponent(new TransportTracker { _startChainTransform = l.Transform }));
        var tracker = line.RequireComponent<TransportTracker>();
        line.AddComponent(new Rope.SpecialEditionRope());

        var water = SurfSea.Water(art.Sprite("foam"));

        scaffold.Stage("Surf finish").AddComponent(new Scene16Controller
        {
            mainCam = scaffold.Camera.Transform,
            _finishPanel = Panels.Finish(Journey.After(Scenes.SurfingInCharacterSelection)),
            _rope = line.Transform,
            _targetTransform = boat.Transform,
            ride = ride,
            _particleFront = water.Front,
            _particleBack = water.Back,
            _particleTrack = water.Track,
            _particleSpray = water.Spray,
            _particleUnder = water.Under,
            _particleTracker = water.Tracker,
            _finishConfetti = scaffold.Confetti(art.Point("finishConfetti"), FrontLayer),
            _transportTracker = tracker,
            actors = built.Actors,
            transports = built.Transports,
        });
    }
}
