using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// A transport's own motions, played on the pieces it lifts (its hull and its riders' seats): a ride that rocks
/// on the water, and a jump that leaps clear of it and lands with a dip. One motion plays at a time, looping or
/// once; a motion played once tells when it is done.
/// </summary>
public sealed class TransportMotion : Component
{
    public const string Ride = "ride";
    public const string Jump = "jump";

    /// <summary>
    /// Seconds of one rock of the ride and of a whole jump, at pace 1. Played at the ride's jump pace, a jump keeps
    /// the longest transport off the water while a thing drifts under the whole of it.
    /// </summary>
    public const float RideLength = 1.4f;
    public const float JumpLength = 1.4f;

    /// <summary>How high a jump goes, in world units: clear of the tallest obstacle on the water.</summary>
    public float JumpHeight { get; init; } = 1.3f;

    public float RockHeight { get; init; } = 0.05f;
    public float RockTilt { get; init; } = 2.5f;

    /// <summary>The pieces the motion lifts and tilts.</summary>
    public required IReadOnlyList<Transform> Lifted { get; init; }

    private float time;
    private bool loop = true;
    private Action? done;

    public string Current { get; private set; } = Ride;

    public float TimeScale { get; set; } = 1;

    /// <summary>Plays a motion from its start; <paramref name="onDone"/> is told when one played once has ended.</summary>
    public void Play(string motion, bool looping, Action? onDone = null)
    {
        Current = motion;
        loop = looping;
        time = 0;
        done = onDone;
        Apply();
    }

    protected override void Update()
    {
        time += Time.DeltaTime * TimeScale;
        var length = Current == Jump ? JumpLength : RideLength;
        if (time >= length)
        {
            if (loop) time %= length;
            else
            {
                time = length;
                Apply();
                var finished = done;
                done = null;
                Current = Ride;
                loop = true;
                time = 0;
                finished?.Invoke();
                return;
            }
        }
        Apply();
    }

    private void Apply()
    {
        var (lift, tilt) = Current == Jump ? JumpPose(time / JumpLength) : RidePose(time / RideLength);
        foreach (var t in Lifted)
        {
            t.LocalPosition = new Vector3(0, lift, 0);
            t.LocalRotation = tilt;
        }
    }

    private (float Lift, float Tilt) RidePose(float share)
    {
        var wave = MathF.Sin(share * 2 * MathF.PI);
        return (RockHeight * wave, RockTilt * MathF.Cos(share * 2 * MathF.PI));
    }

    /// <summary>A short crouch, a leap up nose first, a level flight, and a dip as it lands.</summary>
    private (float Lift, float Tilt) JumpPose(float share)
    {
        const float takeOff = 0.1f, land = 0.85f;
        if (share < takeOff) return (-0.08f * MathF.Sin(share / takeOff * MathF.PI), 0);
        if (share < land)
        {
            var s = (share - takeOff) / (land - takeOff);
            return (JumpHeight * 4 * s * (1 - s), 12 * MathF.Cos(s * MathF.PI));
        }
        var after = (share - land) / (1 - land);
        return (-0.12f * MathF.Sin(after * MathF.PI), 0);
    }
}
