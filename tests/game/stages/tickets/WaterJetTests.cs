/*
 * Tests a water jet from the flight of its drops up to pressing and dragging the targets it aims
 * at. Bench builds a small world for this, with a camera, gravity, one emitter, the water, four
 * targets and the jet, and most tests start from a new one. The flight tests drive PhysicalWater
 * directly: they set a target, then play or compute, and compare the result with the formula for a
 * throw under gravity. The last test goes through WaterJet, with pointer presses raising the
 * WaterTarget events that the test passes on to the jet.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Game.Stages.Tickets.Minigame12;
using Dromble.Game.Stages.Tickets.PhysicalWaterSpace;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Stages.Tickets;

public class WaterJetTests
{
    /// <summary>
    /// The bench gives the physics this same value, so angles and speeds worked out in the tests
    /// match the flights.
    /// </summary>
    private const float G = 9.81f;

    /// <summary>A jet at the origin with one emitter, a default target, a target for the bees and two targets to press.</summary>
    private sealed class Bench : IDisposable
    {
        public Bench()
        {
            var scenes = new SceneCatalog();
            scenes.Add("jet", _ =>
            {
                // Presses are given as world points and turned into screen points, which needs a
                // main camera.
                var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
                camera.Transform.Position = new Vector3(0, 0, -10);
                camera.AddComponent(new Camera { OrthographicSize = 5 });
            });
            Game = new Headless(scenes);
            Game.Engine.Scenes.Load("jet");
            Game.Step();
            Physics2D.Gravity = new Vector2(0, -G);
            // 200 drops a second living at most 1.5 s make 300 at once, below the cap of 400, so
            // the cap does not hold back the stream.
            var emitter = new GameObject("Emitter").AddComponent(new ParticleSystem { EmissionRate = 200, MaxParticles = 400, Space = ParticleSpace.World });
            // Stopped and cleared, so that the drops seen in a test come only from its own Play.
            emitter.Stop(clear: true);
            // Flight times run from 0.5 to 1.5 s over distances of 0 to 10, so a target 5 away is
            // reached in 1 s.
            Water = new GameObject("Water").AddComponent(new PhysicalWater
            {
                _waterParticles = new[] { emitter },
                _minLifetime = 0.5f,
                _maxLifetime = 1.5f,
                _minDistance = 0,
                _maxDistance = 10,
                _changeTargetSpeed = 50,
            });
            Default = Target<WaterTarget>("Default", new Vector2(5, 0));
            Bees = Target<WaterTarget>("Bees", new Vector2(-4, 2));
            Dynamic = Target<DynamicWaterTargetWithCollider>("Dynamic", new Vector2(2, 3));
            // The box that takes the presses is also the collider that the target turns solid
            // while held.
            Dynamic._collisionColliders = new Collider2D[] { Dynamic.GameObject.GetComponent<BoxCollider2D>()! };
            Dynamic.SetInitState();
            Tree = Target<TargetTree>("Tree", new Vector2(-2, -2));
            Tree._targetPosition = Tree.Transform;
            // Only the dynamic target and the tree are main targets; the default and bees targets
            // are what the jet falls back to.
            Jet = new WaterJet { _physicalWater = Water, _defaultTarget = Default, _onBeesTargetingDefaultTarget = Bees, _mainTargets = new WaterTarget[] { Dynamic, Tree } };
            Game.Step();
        }

        public Headless Game { get; }
        public PhysicalWater Water { get; }
        public WaterTarget Default { get; }
        public WaterTarget Bees { get; }
        public DynamicWaterTargetWithCollider Dynamic { get; }
        public TargetTree Tree { get; }
        public WaterJet Jet { get; }

        private static T Target<T>(string name, Vector2 at) where T : WaterTarget, new()
        {
            var o = new GameObject(name);
            o.Transform.Position = new Vector3(at, 0);
            // A box 1.5 wide reaches 0.75 from its middle, which the presses and drags below stay
            // within.
            o.AddComponent(new BoxCollider2D { Size = new Vector2(1.5f, 1.5f), IsTrigger = true });
            return o.AddComponent(new T());
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// At or below the near end the shortest time holds, and from the far end on the longest.
    /// Between them the share is distance / (max - min), so with a range of 4 to 10 a distance of
    /// 4.01 gives 0.5 + 0.668 = 1.168, and 9.99 gives 2.165, more than the 1.5 at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 0.5f)]
    [InlineData(0, 10, 5, 1)]
    [InlineData(0, 10, 10, 1.5f)]
    [InlineData(0, 10, 14, 1.5f)]
    // With a near end the share is the distance over the range's width: it jumps at both ends.
    [InlineData(4, 10, 4, 0.5f)]
    [InlineData(4, 10, 4.01f, 0.5f + 4.01f / 6)]
    [InlineData(4, 10, 9.99f, 0.5f + 9.99f / 6)]
    [InlineData(4, 10, 10, 1.5f)]
    public void A_flight_lasts_by_the_distance_within_its_range(float min, float max, float distance, float lifetime)
    {
        // The calculation needs only these four fields, so no game or scene is built.
        var water = new PhysicalWater { _minLifetime = 0.5f, _maxLifetime = 1.5f, _minDistance = min, _maxDistance = max };
        Assert.Equal(lifetime, water.CalculateLifeTime(distance), 4);
    }

    /// <summary>The drops of the jet, flying under the world's gravity, come down on the target it aims at, at any spot.</summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(2, 3)]
    [InlineData(-3, -2)]
    public void The_drops_land_on_the_aimed_point(float x, float y)
    {
        using var bench = new Bench();
        var target = new Vector3(x, y, 0);
        bench.Water.SetTarget(target);
        bench.Water.SetEnable(true);
        bench.Water.Play();
        // Two longest flights fit into this time, so drops that left while the jet was still
        // starting are gone.
        bench.Game.Run(3);
        var flight = bench.Water._currentLifetime;
        // Keeps the drops in the last 0.03 s of their flight, which should be at the target by
        // then; at 200 a second that is about six.
        var near = bench.Water._waterParticles[0].Particles.Where(p => p.Age > flight - 0.03f).ToList();
        // Assert.All passes on an empty list, so without this check a jet with no drops would
        // count as a hit.
        Assert.NotEmpty(near);
        Assert.All(near, p => Assert.True(Vector2.Distance(p.Position, new Vector2(x, y)) < 0.4f, $"a drop at {p.Position}"));
        Assert.Empty(bench.Game.Errors);
    }

    [Fact]
    public void The_launch_angle_is_straight_up_over_the_jet_and_the_arc_of_the_flight_beside_it()
    {
        using var bench = new Bench();
        // Straight above the jet there is no sideways speed, so an angle taken from up over
        // sideways would divide by zero; the answer has to be 90.
        bench.Water.SetTarget(new Vector3(0, 4, 0));
        bench.Water.VelocityInitialize();
        Assert.Equal(90, bench.Water.GetStartAngle(), 2);

        bench.Water.SetTarget(new Vector3(6, 0, 0));
        bench.Water.VelocityInitialize();
        var t = bench.Water._currentLifetime;
        // At equal height the sideways speed is 6 / t and the upward speed G * t / 2, so the
        // tangent is G * t * t / (2 * 6). A distance of 6 gives a flight of 1.1 s and an angle of
        // about 44.7 degrees.
        Assert.Equal(MathF.Atan(G * t * t / (2 * 6)) * PhysicalWater.DegreesPerRadian, bench.Water.GetStartAngle(), 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.2f)]
    public void The_spread_of_the_drops_follows_the_dispersion(float dispersion)
    {
        using var bench = new Bench();
        bench.Water._dispersion = dispersion;
        bench.Water.SetTarget(new Vector3(4, 1, 0));
        bench.Water.SetEnable(true);
        bench.Water.Play();
        bench.Game.Run(0.2f);
        var (low, high) = bench.Water._waterParticles[0].StartVelocity!.Value;
        var v = bench.Water._targetVelocity;
        // The start speeds are spread evenly about the aimed one: a dispersion of 0.2 lets them
        // run from 0.8 to 1.2 times it.
        Assert.True(Vector2.Distance(v * (1 - dispersion), low) < 1e-4f);
        Assert.True(Vector2.Distance(v * (1 + dispersion), high) < 1e-4f);
        // Takes out the speed gravity has added over each drop's age, which leaves the speed it
        // started with.
        var first = bench.Water._waterParticles[0].Particles.Select(p => p.Velocity - new Vector2(0, -G) * p.Age).ToList();
        var spread = first.Max(p => p.X) - first.Min(p => p.X);
        if (dispersion == 0) Assert.True(spread < 1e-3f);
        else Assert.True(spread > 0.1f);
    }

    /// <summary>
    /// A press selects a main target and sends the jet its point; a drag over a dynamic target carries the point
    /// along, the tree's keeping its x; a release lets go and turns the colliders back into triggers. Disabled
    /// targets take no press, and disabling a held one lets go of it.
    /// </summary>
    [Fact]
    public void Targets_are_pressed_dragged_and_let_go_and_the_jet_follows()
    {
        using var bench = new Bench();
        var game = bench.Game;
        var points = new List<Vector3>();
        var selected = new List<WaterTarget>();
        var unselected = 0;
        // Stands in for the jet's owner: the targets only announce a new point, and without this
        // relay the water would not follow it.
        WaterTarget.OnUpdateTargetPosition += p =>
        {
            points.Add(p);
            bench.Jet.UpdateWaterTarget(p);
        };
        WaterTarget.OnSelected += selected.Add;
        WaterTarget.OnUnselect += () => unselected++;
        // The jet is a plain object and no component, so the test has to call its Start and its
        // steps itself.
        bench.Jet.Start();
        // The jet's owner tells it of every physics step.
        game.Engine.AddFrameHook(_ => bench.Jet.FixedStep());
        game.TapWorld(bench.Dynamic.Transform.Position2);
        game.Step();
        // Before Initialize and Activate a press on a target selects nothing.
        Assert.Empty(selected);

        bench.Jet.Initialize();
        bench.Jet.Activate();
        Assert.True(bench.Water._waterParticles[0].IsPlaying);
        // Activating starts the water and selects the default target without any press.
        Assert.Equal(bench.Default, selected.Last());
        var angles = new List<float>();
        bench.Jet.OnChangeAngle += angles.Add;
        game.Run(0.2f);
        Assert.NotEmpty(angles);

        game.Press(game.ToScreen(bench.Dynamic.Transform.Position2));
        game.Step();
        Assert.True(bench.Dynamic._isSelected);
        // While held, the target's collider is solid; the release below makes it a trigger again.
        Assert.False(bench.Dynamic._collisionColliders[0].IsTrigger);
        var to = bench.Dynamic.Transform.Position2 + new Vector2(0.5f, 0.4f);
        game.MoveTo(game.ToScreen(to));
        game.Steps(3);
        Assert.True(Vector2.Distance(new Vector2(points[^1].X, points[^1].Y), to) < 0.05f);
        // The last point announced has gone through the relay and the jet to the water.
        Assert.Equal(points[^1], bench.Water._currentTargetPosition);
        game.Release();
        game.Step();
        Assert.False(bench.Dynamic._isSelected);
        Assert.True(bench.Dynamic._collisionColliders[0].IsTrigger);
        Assert.True(unselected >= 1);

        var at = bench.Tree.Transform.Position2;
        // Pressed 0.4 beside the middle, so the check below can tell the tree's own x from the
        // pointer's.
        game.Press(game.ToScreen(at + new Vector2(0.4f, 0)));
        game.Step();
        game.MoveTo(game.ToScreen(at + new Vector2(0.5f, 0.6f)));
        game.Steps(3);
        // The pointer is now 0.5 to the side and 0.6 up, but only the height is taken over.
        Assert.Equal(at.X, points[^1].X, 3);
        Assert.Equal(at.Y + 0.6f, points[^1].Y, 2);
        var before = unselected;
        // The pointer is still down here, so letting go must come from the disabling alone, and
        // must be announced once.
        bench.Tree.SetEnable(false);
        Assert.False(bench.Tree._isSelected);
        Assert.Equal(before + 1, unselected);
        game.Release();
        game.Step();

        // While the jet aims at the bees the water stops and the main targets take no press, until
        // the tree state enables them again.
        bench.Jet.BeesTargetingState();
        Assert.False(bench.Water._waterParticles[0].IsPlaying);
        Assert.False(bench.Dynamic._isEnabled);
        game.TapWorld(bench.Dynamic.Transform.Position2);
        game.Step();
        Assert.False(bench.Dynamic._isSelected);
        bench.Jet.TreeTargetingState();
        Assert.True(bench.Dynamic._isEnabled);
        // Leaving the bees state also brings back the usual default target in place of the bees'
        // one.
        Assert.Equal(bench.Default, bench.Jet._currentDefaultTarget);
        Assert.Empty(game.Errors);
    }
}
