using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// A critically damped spring that eases a value towards a target: it reaches it in about the smoothing time,
/// never overshoots, and keeps its own velocity between calls, so a target that moves is followed smoothly.
/// </summary>
public static class Smoothing
{
    /// <summary>
    /// The value one step of <paramref name="dt"/> closer to <paramref name="target"/>; <paramref name="velocity"/>
    /// carries the spring's speed from call to call. The change is never faster than <paramref name="maxSpeed"/>.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt, float maxSpeed = float.PositiveInfinity)
    {
        var v = new Vector2(velocity, 0);
        var result = SmoothDamp(new Vector2(current, 0), new Vector2(target, 0), ref v, smoothTime, dt, maxSpeed).X;
        velocity = v.X;
        return result;
    }

    /// <summary>The same spring in two dimensions; the speed limit bounds the length of the change.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float dt, float maxSpeed = float.PositiveInfinity)
    {
        if (dt <= 0) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * dt;
        // The spring's decay over the step, e^-x to a few terms: stable however long the step.
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);

        var change = current - target;
        var reach = maxSpeed * smoothTime;
        if (float.IsFinite(reach) && change.LengthSquared() > reach * reach) change = Vector2.Normalize(change) * reach;
        var goal = current - change;

        var pull = (velocity + omega * change) * dt;
        velocity = (velocity - omega * pull) * decay;
        var result = goal + (change + pull) * decay;

        // Never past the target: landing beyond it stops the spring there.
        if (Vector2.Dot(target - current, result - target) > 0)
        {
            result = target;
            velocity = Vector2.Zero;
        }
        return result;
    }
}
