using System.Numerics;
using Dromble.Engine.Animation;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The plane's two moves as animator states: the take-off (it rolls faster and faster, lifts its nose and climbs
/// away) and the landing (it glides in, flares, touches down and rolls to a stop). Each is worked out as motion
/// from where it starts (<see cref="SampledMotion"/>).
/// </summary>
public static class PlaneMotions
{
    private const string Rest = "Rest";

    // The take-off: a steady push along the runway, the nose up just before the wheels leave it, then a climb.
    private const float TakeoffLength = 3.4f;
    private const float RollAcceleration = 2.6f;
    private const float LiftOff = 1.35f;
    private const float Climb = 0.7f;
    private const float NoseUp = 5;
    private const float NoseUpTime = 0.4f;

    // The landing: a straight glide at a steady speed, a flare, then braking to a stop.
    private const float TouchDown = 1.8f;
    private const float LandingSpeed = 5;
    private const float GlideDegrees = 7;
    private const float BrakingTime = 2.4f;
    private const float ApproachPitch = 3;
    private const float FlarePitch = 6;
    private const float FlareTime = 0.6f;
    private const float NoseDownTime = 0.7f;

    // A plane far off over the field, already in the air: a steady climb away, nose up.
    private const float FarClimbLength = 12;
    private static readonly Vector2 FarClimbSpeed = new(0.9f, 0.22f);
    private const float FarClimbPitch = 10;

    /// <summary>A far plane's climb from <paramref name="start"/>, begun when the flag <paramref name="flag"/> is set.</summary>
    public static AnimatorController FarClimb(Vector2 start, string flag)
    {
        var controller = new AnimatorController("far climb").Bool(flag);
        controller.AddState(Rest, SampledMotion.Of(Rest, 0, _ => new Pose(start, FarClimbPitch)));
        controller.AddState(flag, SampledMotion.Of(flag, FarClimbLength, t => new Pose(start + FarClimbSpeed * t, FarClimbPitch)));
        controller.AddTransition(Rest, flag).When(flag).Fade(0);
        return controller;
    }

    /// <summary>The take-off from the wheels' place on the runway, begun by the trigger <paramref name="trigger"/>.</summary>
    public static AnimatorController Takeoff(Vector2 start, string trigger)
    {
        var controller = new AnimatorController("takeoff").Trigger(trigger);
        controller.AddState(Rest, SampledMotion.Of(Rest, 0, _ => new Pose(start, 0)));
        controller.AddState(trigger, SampledMotion.Of(trigger, TakeoffLength, t => TakeoffPose(start, t)));
        controller.AddTransition(Rest, trigger).When(trigger).Fade(0);
        return controller;
    }

    /// <summary>The landing onto the runway at <paramref name="touch"/>, played by entering <paramref name="state"/>.</summary>
    public static AnimatorController Landing(Vector2 touch, string state)
    {
        var controller = new AnimatorController("landing");
        controller.AddState(Rest, SampledMotion.Of(Rest, 0, _ => LandingPose(touch, 0)));
        controller.AddState(state, SampledMotion.Of(state, TouchDown + BrakingTime, t => LandingPose(touch, t)));
        return controller;
    }

    /// <summary>Where the plane's wheels are and how far its nose is up, <paramref name="t"/> seconds into the take-off.</summary>
    public static Pose TakeoffPose(Vector2 start, float t)
    {
        var x = 0.5f * RollAcceleration * t * t;
        var air = MathF.Max(0, t - LiftOff);
        var y = Climb * air * air;
        var angle = MathF.Atan2(2 * Climb * air, RollAcceleration * t) * 180 / MathF.PI;
        return new Pose(start + new Vector2(x, y), angle + NoseUp * Smooth((t - (LiftOff - NoseUpTime)) / NoseUpTime));
    }

    /// <summary>Where the plane's wheels are and its pitch, <paramref name="t"/> seconds into the landing.</summary>
    public static Pose LandingPose(Vector2 touch, float t)
    {
        if (t < TouchDown)
        {
            var left = (TouchDown - t) * LandingSpeed;
            var height = left * MathF.Tan(GlideDegrees * MathF.PI / 180);
            var flare = Smooth((t - (TouchDown - FlareTime)) / FlareTime);
            return new Pose(touch + new Vector2(-left, height), ApproachPitch + (FlarePitch - ApproachPitch) * flare);
        }
        var s = MathF.Min(t - TouchDown, BrakingTime);
        var braking = LandingSpeed / BrakingTime;
        var rolled = LandingSpeed * s - 0.5f * braking * s * s;
        return new Pose(touch + new Vector2(rolled, 0), FlarePitch * (1 - Smooth(s / NoseDownTime)));
    }

    private static float Smooth(float t) => SampledMotion.Smooth(t);
}
