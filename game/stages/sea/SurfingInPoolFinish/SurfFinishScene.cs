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
        var scaffold = StageScaffold.Begin(Scenes.SurfingInPoolFinish, new StageCamera(Scene16minigame9.CameraSize, art.Point("camera"), Color.Hex("#5ec0ee")),
            SkyLayer, SeaLayer, SurfCrew.RideLayer, FrontLayer);
        SurfStores.Ensure();
        foreach (var copy in new[] { 0f, SceneryStep })
        {
            GameObject Lay(string id, string layer, int order)
            {
                var o = Layer(art.Spawn(id), layer, order);
                o.Transform.LocalPosition += new Vector3(copy, 0, 0);
                return o;
            }
            Lay("sky", SkyLayer, 0);
            Lay("clouds", SkyLayer, 1);
            Lay("islands", SkyLayer, 2);
            // The sail far off goes its own way, slowly, against the ride.
            Lay("sailboat", SkyLayer, 3).AddComponent(new PositionToSpeedConverter { Speed = SailSpeed });
            Lay("seaFar", SeaLayer, 0);
            Lay("seaNear", SeaLayer, 1);
            Lay("surf", FrontLayer, 0);
        }

        var ride = new GameObject("Ride").Transform;
        var built = SurfCrew.Build(scene.Engine, SurfCrew.RideScale, _ => ride);
        var rideAt = art.Point("rideAt");
        foreach (var t in built.Transports)
        {
            var x = t.RopePositionTransform is { } rope ? art.Point("ropeAt").X - rope.Position.X : art.Point("boardAt").X;
            t.Transform.LocalPosition = new Vector3(x, rideAt.Y, 0);
        }

        var boat = new GameObject("Boat", ride);
        boat.Transform.LocalPosition = new Vector3(art.Point("boatAt"), 0);
        var hull = Layer(art.Spawn("boat", boat.Transform), SurfCrew.RideLayer, -20);
        hull.Transform.LocalPosition = Vector3.Zero;
        boat.AddComponent(new TransportMotion { Lifted = new[] { hull.Transform }, RockHeight = 0.04f, RockTilt = 1.5f });
        var hook = new GameObject("hook", hull.Transform);

        var line = new GameObject("Tow line", ride);
        line.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        line.AddComponent(new LineRenderer
        {
            Sprite = art.Sprite("rope"),
            Width = SurfRunScene.RopeWidth,
            SortingLayer = SurfCrew.RideLayer,
            SortingOrder = 40,
        });
        // The tracker puts the line's start on the transport before the line is drawn from it.
        var tracker = line.AddComponent(new TransportTracker { _startChainTransform = line.Transform });
        line.AddComponent(new Rope.Rope { node = hook.Transform });
        line.AddComponent(new MoveToTargetScript { _ropePointB = boat.Transform });
        line.AddComponent(new Rope.SpecialEditionRope());

        var foam = art.Sprite("foam");
        var water = new GameObject("Water round the ride");
        var front = WaterEffects.Spray("front", foam, SurfCrew.RideLayer, 5, 60, water.Transform);
        var back = WaterEffects.Spray("back", foam, SurfCrew.RideLayer, -5, 160, water.Transform);
        var track = WaterEffects.Foam("track", foam, SurfCrew.RideLayer, -6, 1.2f, water.Transform);
        var spray = WaterEffects.Spray("spray", foam, SurfCrew.RideLayer, 6, 120, water.Transform);
        var under = WaterEffects.Foam("under", foam, SurfCrew.RideLayer, -7, 2.4f, water.Transform);
        var particleTracker = water.AddComponent(new ParticleTracker
        {
            _frontParticle = front.Transform,
            _backParticle = back.Transform,
            _trackParticle = track.Transform,
            _sprayParticle = spray.Transform,
            _underParticle = under.Transform,
        });

        scaffold.Stage("Surf finish").AddComponent(new Scene16Controller
        {
            mainCam = scaffold.Camera.Transform,
            _finishPanel = Panels.Finish(Journey.After(Scenes.SurfingInCharacterSelection)),
            _rope = line.Transform,
            _targetTransform = boat.Transform,
            ride = ride,
            _particleFront = front,
            _particleBack = back,
            _particleTrack = track,
            _particleSpray = spray,
            _particleUnder = under,
            _particleTracker = particleTracker,
            _finishConfetti = scaffold.Confetti(art.Point("finishConfetti"), FrontLayer),
            _transportTracker = tracker,
            actors = built.Actors,
            transports = built.Transports,
        });
    }
}
