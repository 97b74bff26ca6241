using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// The sea of the ride, as the run, the break and the finish each lay it out from the same picture: the camera,
/// the ride at its place, the boat and its tow line, the white water round the ride, the scenery laid twice over
/// and the progress band.
/// </summary>
public static class SurfSea
{
    public static readonly Color SkyColour = Color.Hex("#5ec0ee");

    /// <summary>The camera over the ride, where the picture puts it.</summary>
    public static StageCamera Camera(Picture art) => new(Scene16minigame9.CameraSize, art.Point("camera"), SkyColour);

    /// <summary>Each transport on the ride's line: a towed one with its rope point on the tow's end, a board at its own place.</summary>
    public static void PlaceRide(Picture art, SurfCrew.Built built)
    {
        var ride = art.Point("rideAt");
        foreach (var t in built.Transports)
        {
            var x = t.RopePositionTransform is { } rope ? art.Point("ropeAt").X - rope.Position.X : art.Point("boardAt").X;
            t.Transform.LocalPosition = new Vector3(x, ride.Y, 0);
        }
    }

    /// <summary>The boat at its tow hook, its hull rocking on the water; gives the boat and the hook the line is tied to.</summary>
    public static (GameObject Boat, Transform Hook) Boat(Picture art, Transform? parent = null)
    {
        var boat = new GameObject("Boat", parent);
        boat.Transform.LocalPosition = new Vector3(art.Point("boatAt"), 0);
        var hull = Layer(art.Spawn("boat", boat.Transform), SurfCrew.RideLayer, -20);
        hull.Transform.LocalPosition = Vector3.Zero;
        boat.AddComponent(new TransportMotion { Lifted = new[] { hull.Transform }, RockHeight = 0.04f, RockTilt = 1.5f });
        return (boat, new GameObject("hook", hull.Transform).Transform);
    }

    /// <summary>
    /// The tow line from the boat's hook to the ride. <paramref name="beforeRope"/> adds what must move the
    /// line's start before the rope lays the line out each frame.
    /// </summary>
    public static GameObject TowLine(Picture art, Transform hook, Transform boat, Transform? parent = null, Action<GameObject>? beforeRope = null)
    {
        var line = new GameObject("Tow line", parent);
        line.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        line.AddComponent(new LineRenderer
        {
            Sprite = art.Sprite("rope"),
            Width = SurfRunScene.RopeWidth,
            SortingLayer = SurfCrew.RideLayer,
            SortingOrder = 40,
        });
        beforeRope?.Invoke(line);
        line.AddComponent(new Rope.Rope { node = hook });
        line.AddComponent(new MoveToTargetScript { _ropePointB = boat });
        return line;
    }

    /// <summary>The white water that follows the ride: spray at its front and back, its track, its spray and the foam under it.</summary>
    public sealed record RideWater(ParticleSystem Front, ParticleSystem Back, ParticleSystem Track, ParticleSystem Spray, ParticleSystem Under, ParticleTracker Tracker)
    {
        public ParticleSystem[] All => new[] { Front, Back, Track, Spray, Under };
    }

    public static RideWater Water(Sprite foam)
    {
        var water = new GameObject("Water round the ride");
        var front = WaterEffects.Spray("front", foam, SurfCrew.RideLayer, 5, 60, water.Transform);
        var back = WaterEffects.Spray("back", foam, SurfCrew.RideLayer, -5, 160, water.Transform);
        var track = WaterEffects.Foam("track", foam, SurfCrew.RideLayer, -6, 1.2f, water.Transform);
        var spray = WaterEffects.Spray("spray", foam, SurfCrew.RideLayer, 6, 120, water.Transform);
        var under = WaterEffects.Foam("under", foam, SurfCrew.RideLayer, -7, 2.4f, water.Transform);
        var tracker = water.AddComponent(new ParticleTracker
        {
            _frontParticle = front.Transform,
            _backParticle = back.Transform,
            _trackParticle = track.Transform,
            _sprayParticle = spray.Transform,
            _underParticle = under.Transform,
        });
        return new RideWater(front, back, track, spray, under, tracker);
    }

    /// <summary>
    /// Lays the scenery twice, end to end and overlapping a little, so that it reaches past the right edge of
    /// the widest screen and the finish's pan: <paramref name="lay"/> is called once a copy with a layer-putter
    /// that spawns a piece of the picture on its layer and moves it to that copy.
    /// </summary>
    public static void Twice(Picture art, Action<Func<string, string, int, GameObject>> lay)
    {
        foreach (var copy in new[] { 0f, SurfFinishScene.SceneryStep })
        {
            lay((id, layer, order) =>
            {
                var o = Layer(art.Spawn(id), layer, order);
                o.Transform.LocalPosition += new Vector3(copy, 0, 0);
                return o;
            });
        }
    }

    /// <summary>The ride's progress along the band at the top of the screen, the flag at its end.</summary>
    public static ProgressSlider ProgressBand(Picture hud, Transform canvas)
    {
        var band = ArtImage.Place(hud, "track", canvas, new Vector2(0.5f, 1), new Vector2(0, -62));
        var fill = ArtImage.Place(hud, "fill", band.Transform);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        ArtImage.Place(hud, "flag", band.Transform, offset: new Vector2(344, 0));
        var marker = ArtImage.Place(hud, "marker", band.Transform, offset: new Vector2(-318, 26));
        return band.GameObject.AddComponent(new ProgressSlider { Fill = fill, Marker = marker.RectTransform, FromX = -318, ToX = 318 });
    }
}
