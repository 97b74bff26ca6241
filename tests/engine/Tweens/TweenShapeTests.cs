/*
 * Checks tweens whose shape is more than a straight run from start to end: punches, shakes and
 * paths. Each test makes a Headless game first, starts a tween on a fresh transform, and moves
 * time on with Run in steps of 0.05 seconds. Values inside the motion are read either between runs
 * or from callbacks that collect samples into a list. The last run goes a little past the tween's
 * duration, so the resting value can be compared exactly.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class TweenShapeTests
{
    private const float Step = 0.05f;

    [Fact]
    public void A_punch_without_swings_pulses_out_and_back_and_a_swinging_one_settles_exactly()
    {
        using var game = new Headless();
        var bag = new GameObject("bag").Transform;
        // With no vibrato the punch is one pulse that peaks halfway: 0.75 of 1.5 seconds gives 1 +
        // 0.05 = 1.05. Linear easing keeps that midpoint in place.
        bag.PunchScale(new Vector3(0.05f), 1.5f, vibrato: 0, elasticity: 0).SetEase(Ease.Linear);
        game.Run(0.75f, Step);
        Assert.Equal(1.05f, bag.LocalScale.X, 4);
        game.Run(0.8f, Step);
        Assert.Equal(Vector3.One, bag.LocalScale);

        var bell = new GameObject("bell").Transform;
        var seen = new List<float>();
        bell.PunchRotation(30, 1).SetEase(Ease.Linear).OnUpdate(() => seen.Add(bell.LocalRotation));
        game.Run(1.1f, Step);
        // The peak may fall between two samples, so a range is accepted; the negative minimum
        // proves a swing past rest to the other side.
        Assert.InRange(seen.Max(), 20, 30.01f);
        Assert.True(seen.Min() < -5);
        Assert.Equal(0f, bell.LocalRotation);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_returns_home_and_repeats_with_the_same_seed()
    {
        // Each call builds and disposes its own game, so two runs share nothing but the seed they
        // are given.
        List<Vector3> Shake(int seed)
        {
            using var game = new Headless(seed: seed);
            var thing = new GameObject("thing").Transform;
            thing.LocalPosition = new Vector3(1, 2, 3);
            var seen = new List<Vector3>();
            thing.ShakePosition(1, 0.5f).OnUpdate(() => seen.Add(thing.LocalPosition));
            game.Run(1.1f, Step);
            Assert.Equal(new Vector3(1, 2, 3), thing.LocalPosition);
            // The strength bounds each axis, so the furthest point is a corner at 0.5 times the
            // square root of 2, about 0.7071; 1.415 leaves a sliver for rounding. Z must not move.
            Assert.All(seen, p => Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(1, 2)), 0, 0.5f * 1.415f));
            Assert.All(seen, p => Assert.Equal(3f, p.Z));
            Assert.Contains(seen, p => Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(1, 2)) > 0.2f);
            return seen;
        }

        Assert.Equal(Shake(7), Shake(7));
        Assert.NotEqual(Shake(7), Shake(8));
    }

    [Fact]
    public void A_path_moves_at_an_even_speed_through_its_points_and_names_each_one_reached()
    {
        using var game = new Headless();
        var finger = new GameObject("finger").Transform;
        var reached = new List<int>();
        var path = finger.MovePath(new[] { new Vector2(3, 0), new Vector2(3, 1) }, 2).SetEase(Ease.Linear)
            .OnWaypointChange(i => reached.Add(i));
        // The length counts from the finger's own position: 3 along X, then 1 up, is 4. Over 2
        // seconds that is 2 units a second, so 0.5 seconds gives X = 1 and 1.5 seconds the corner.
        Assert.Equal(4f, path.Length, 4);

        game.Run(0.5f, Step);
        Assert.Equal(new Vector2(1, 0), finger.Position2);
        game.Run(1, Step);
        Assert.Equal(3f, finger.Position.X, 3);
        Assert.Equal(0f, finger.Position.Y, 3);
        game.Run(0.6f, Step);
        Assert.Equal(new Vector2(3, 1), finger.Position2);
        // Indices count the given points from zero; the starting position is not reported.
        Assert.Equal(new[] { 0, 1 }, reached);
    }

    [Fact]
    public void A_curved_path_passes_through_every_point_and_is_longer_than_the_straight_one()
    {
        using var game = new Headless();
        var finger = new GameObject("finger").Transform;
        var points = new[] { new Vector3(2, 2, 0), new Vector3(4, 0, 0) };
        var seen = new List<Vector3>();
        var curve = finger.MovePath(points, 1, PathType.CatmullRom).SetEase(Ease.Linear)
            .OnWaypointChange(_ => seen.Add(finger.Position));
        // Both chords, (0,0) to (2,2) and (2,2) to (4,0), are the square root of 8 long, so a true
        // curve must exceed their sum.
        Assert.True(curve.Length > 2 * MathF.Sqrt(8));
        game.Run(1.1f, Step);
        Assert.Equal(points[1], finger.Position);
        // The callback sees the position of the frame that reached the point, which can lie past
        // it. One step covers about 5.7 * 0.05 = 0.28 units, hence the tolerance.
        Assert.True(Vector3.Distance(seen[0], points[0]) < 0.3f);
    }
}
