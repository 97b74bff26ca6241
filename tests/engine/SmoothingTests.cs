/*
 * Drives the damped spring with a fixed time step, once on single numbers and once on vectors. The
 * caller owns the velocity and passes it by reference, so each call continues from the speed the
 * last one left. The tests check every step as well as the final place.
 */
using System.Numerics;
using Dromble.Engine;
using Xunit;

namespace Dromble.Tests.Engine;

public class SmoothingTests
{
    [Theory]
    [InlineData(0.3f, 1f / 60)]
    [InlineData(0.3f, 1f / 20)]
    [InlineData(1f / 50, 1f / 50)]
    public void The_spring_reaches_its_target_in_a_few_smoothing_times_without_passing_it(float smoothTime, float dt)
    {
        var value = 0f;
        var velocity = 0f;
        var last = value;
        // Four smoothing times are simulated: with 0.3 and 1/20 that is 1.2 seconds, about 24
        // steps. The last case has a step as long as the smoothing time, so it gets only about
        // four.
        for (var t = 0f; t < smoothTime * 4; t += dt)
        {
            value = Smoothing.SmoothDamp(value, 10, ref velocity, smoothTime, dt);
            Assert.True(value >= last && value <= 10, $"{value} after {last}");
            last = value;
        }
        Assert.InRange(value, 9.5f, 10);
    }

    [Fact]
    public void The_speed_limit_bounds_each_step_and_a_moving_target_is_followed()
    {
        var at = Vector2.Zero;
        var velocity = Vector2.Zero;
        const float dt = 0.02f;
        for (var i = 0; i < 20; i++)
        {
            var next = Smoothing.SmoothDamp(at, new Vector2(100, 0), ref velocity, dt, dt, maxSpeed: 10);
            // At speed 10 a step of 0.02 may cover 0.2 units, and the small extra allows for
            // rounding. Twenty such steps reach 4 at most.
            Assert.InRange(Vector2.Distance(next, at), 0, 10 * dt + 1e-4f);
            at = next;
        }
        Assert.True(at.X > 1, $"it got only to {at.X}");

        // A target going left at 2 units a second is caught up with and kept to.
        var target = new Vector2(0, 5);
        var follower = Vector2.Zero;
        // Cleared because the first loop left its own speed here, which would throw the follower
        // off at the start.
        velocity = Vector2.Zero;
        for (var i = 0; i < 200; i++)
        {
            target.X -= 2 * dt;
            follower = Smoothing.SmoothDamp(follower, target, ref velocity, 0.1f, dt);
        }
        Assert.InRange(Vector2.Distance(follower, target), 0, 0.5f);
        Assert.InRange(velocity.X, -2.1f, -1.9f);
    }
}
