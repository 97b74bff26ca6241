/*
 * Moves, turns, scales and fades scene objects over many frames, as routines the caller starts.
 * Except in the endless ScaleTo, each loop skips its end test on the first pass, so an object
 * already at its goal still gets one step and one frame's wait. Follow, MoveBack, Rotate and
 * ScaleTo cover a share of what remains and slow down as they near the goal, while Towards and
 * Fade go at an even pace and land on it exactly. No routine here stops another, so two started on
 * one object both write to it.
 */
using System.Collections;
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// The frame-by-frame moves, turns, scalings and fades that stages start as routines. Each does its first
/// step at once and the next one at the end of every frame, until its end test holds.
/// </summary>
internal static class SceneMotions
{
    public const float DefaultFollow = 5;
    public const float ArriveDistance = 0.005f;
    public const float PointScaleSpeed = 4;
    public const float BackArriveDistance = 0.05f;
    public const int BackOrder = 1;

    private static float Dt => Time.DeltaTime;

    /// <summary>
    /// Closes a share of the gap each frame: at speed 5 and 0.02 s, k is 0.1, so a gap of 2 becomes
    /// 1.8, then 1.62. Clamping k to 1 keeps a long frame from overshooting. The target is asked
    /// for on each pass, so a moving one is chased.
    /// </summary>
    public static IEnumerator Follow(Transform from, Func<Vector2> to, float speed)
    {
        for (var first = true; ; first = false)
        {
            var target = to();
            if (!first && Vector2.Distance(Flat(from.Position), target) <= ArriveDistance) yield break;
            var k = Math.Clamp(speed * Dt, 0, 1);
            var p = Flat(from.Position);
            from.Position = new Vector3(p + (target - p) * k, 0);
            yield return Wait.EndOfFrame;
        }
    }

    public static IEnumerator Towards(Transform from, Transform to, float speed)
    {
        for (var first = true; ; first = false)
        {
            var target = Flat(to.Position);
            var p = Flat(from.Position);
            if (!first && Vector2.Distance(p, target) <= ArriveDistance) yield break;
            var step = speed * Dt;
            var gap = target - p;
            // Landing on the target when it is within one step prevents overshoot and keeps a zero
            // gap away from Normalize, which would give NaN.
            var next = gap.Length() <= step ? target : p + Vector2.Normalize(gap) * step;
            from.Position = new Vector3(next, 0);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Flies a drag item home to where it started; once there it is drawn at the bottom order again.</summary>
    public static IEnumerator MoveBack(DragGame_Child item)
    {
        item.placed = false;
        // Cleared only on arrival, so a routine stopped midway leaves it true.
        item.busyBack = true;
        var from = item.Transform;
        for (var first = true; ; first = false)
        {
            var p = Flat(from.Position);
            if (!first && Vector2.Distance(p, item.defaultPosition) <= BackArriveDistance)
            {
                item.busyBack = false;
                if (item.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = BackOrder;
                yield break;
            }
            var k = Math.Clamp(DefaultFollow * Dt, 0, 1);
            from.Position = new Vector3(p + (item.defaultPosition - p) * k, 0);
            yield return Wait.EndOfFrame;
        }
    }

    public static IEnumerator Rotate(Transform from, Transform to)
    {
        for (var first = true; ; first = false)
        {
            if (!first && MathF.Abs(Delta(from.Rotation, to.Rotation)) < 1e-3f) yield break;
            // With no speed factor, a frame of 0.02 s turns 2% of the angle left.
            from.Rotation += Delta(from.Rotation, to.Rotation) * Math.Clamp(Dt, 0, 1);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Follows the target's scale without end: the caller stops it.</summary>
    public static IEnumerator ScaleTo(Transform from, Transform to)
    {
        while (true)
        {
            from.LocalScale = Vector3.Lerp(from.LocalScale, to.LocalScale, Math.Clamp(Dt, 0, 1));
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Scales towards a size; only x is tested for the end, as stages have always relied on.</summary>
    public static IEnumerator ScaleTo(Transform from, Vector3 to, float speed)
    {
        for (var first = true; ; first = false)
        {
            // If x already matches, y and z get just the first step and can stay short of their
            // goal.
            if (!first && MathF.Abs(from.LocalScale.X - to.X) < 1e-5f) yield break;
            from.LocalScale = Vector3.Lerp(from.LocalScale, to, Math.Clamp(speed * Dt, 0, 1));
            yield return Wait.EndOfFrame;
        }
    }

    public static IEnumerator Fade(GameObject target, int alpha, float speed)
    {
        var renderers = target.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();
        // The first sprite's alpha is the start for all, so sprites that differ jump to a common
        // value on the first step. With no sprites, the start equals the goal and the routine ends
        // after one frame.
        var a = renderers.Length > 0 ? renderers[0].Color.A : alpha;
        for (var first = true; ; first = false)
        {
            if (!first && a == alpha) yield break;
            var step = speed * Dt;
            // Assigning the goal itself on the last step is what lets the exact equality test
            // above succeed.
            a = MathF.Abs(alpha - a) <= step ? alpha : a + MathF.Sign(alpha - a) * step;
            foreach (var r in renderers) r.Color = r.Color with { A = a };
            yield return Wait.EndOfFrame;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The signed shorter turn in degrees, within -180 to 180: from 350 to 10 the difference is
    /// -340, which becomes 20.
    /// </summary>
    private static float Delta(float from, float to)
    {
        var d = (to - from) % 360;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return d;
    }
}
