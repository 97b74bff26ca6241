using System.Numerics;
using Dromble.Engine.Animation;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The departure's moves: the plane rolling down the runway towards the camera, in perspective, and climbing away
/// over it; each engine's fan winding up from still to a steady whirl.
/// </summary>
public static class DepartureMotions
{
    private const string Rest = "Rest";

    // The plane's distance from the camera, shrinking as it rolls (its size on the screen grows as it comes).
    private const float StartDistance = 10;
    private const float NearestDistance = 1.6f;
    private const float RollAcceleration = 0.62f;

    /// <summary>How far below the horizon the runway's far end and near end lie, over the distance.</summary>
    private const float CameraHeight = 6.4f;

    private const float LiftOff = 2.9f;
    private const float ClimbAcceleration = 2.1f;
    private const float FlyLength = 5.6f;

    // The fans: a steady whirl, and the wind-up that ends at its speed after two whole turns.
    private const float WhirlTurn = 0.48f;
    private const float WindUpTurns = 2;

    /// <summary>The plane from its place far down the runway, at its drawn size there, started by <paramref name="trigger"/>.</summary>
    public static AnimatorController Plane(Vector2 start, float startScale, string trigger)
    {
        var controller = new AnimatorController("departure").Trigger(trigger);
        controller.AddState(Rest, SampledMotion.Of(Rest, 0, _ => new Pose(start, 0, startScale), scaled: true));
        controller.AddState(trigger, SampledMotion.Of(trigger, FlyLength, t => PlanePose(start, startScale, t), scaled: true));
        controller.AddTransition(Rest, trigger).When(trigger).Fade(0);
        return controller;
    }

    public static Pose PlanePose(Vector2 start, float startScale, float t)
    {
        var distance = MathF.Max(NearestDistance, StartDistance - 0.5f * RollAcceleration * t * t);
        var horizon = start.Y + CameraHeight / StartDistance;
        var onRunway = horizon - CameraHeight / distance;
        var air = MathF.Max(0, t - LiftOff);
        var climb = 0.5f * ClimbAcceleration * air * air * StartDistance / distance;
        return new Pose(new Vector2(start.X, onRunway + climb), 0, startScale * StartDistance / distance);
    }

    /// <summary>An engine whose fan (its child <paramref name="fan"/>) winds up when <paramref name="trigger"/> is set.</summary>
    public static AnimatorController Engine(string fan, string trigger)
    {
        var whirl = 360 / WhirlTurn;
        var windUp = 2 * WindUpTurns * 360 / whirl;
        var controller = new AnimatorController("engine").Trigger(trigger);
        controller.AddState(Rest, Turning(fan, "Still", 1, _ => 0));
        controller.AddState("WindUp", Turning(fan, "WindUp", windUp, t => -0.5f * (whirl / windUp) * t * t));
        controller.AddState(trigger, Turning(fan, trigger, WhirlTurn, t => -whirl * t, loop: true));
        controller.AddTransition(Rest, "WindUp").When(trigger).Fade(0);
        controller.AddTransition("WindUp", trigger).Exit().Fade(0);
        return controller;
    }

    private static KeyedMotion Turning(string fan, string name, float length, Func<float, float> degrees, bool loop = false)
    {
        var count = Math.Max(1, (int)MathF.Ceiling(length * SampledMotion.KeysPerSecond));
        var keys = Enumerable.Range(0, count + 1).Select(i => length * i / count).Select(t => (t, degrees(t))).ToArray();
        return new KeyedMotion(name, length, loop).Key(fan, KeyedProperty.Rotation, KeyEase.Linear, keys);
    }
}
