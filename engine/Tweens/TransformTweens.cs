using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// Tweens of a transform's place, size and turn. "Move" works in world space and "LocalMove" in the parent's;
/// turns are degrees (a turn of 180 about y mirrors). Each tween ends quietly when the object is destroyed.
/// </summary>
public static class TransformTweens
{
    private const int DefaultVibrato = 10;
    private const float DefaultElasticity = 1;
    private const float DefaultRandomness = 90;
    private const int DefaultPathResolution = 10;

    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Make(t, () => t.Position, v => t.Position = v, end, duration, TweenMath.ForVector3);

    /// <summary>A move in the plane; the depth stays.</summary>
    public static Tweener<Vector2> MoveTo(this Transform t, Vector2 end, float duration) =>
        Make(t, () => t.Position2, v => t.Position2 = v, end, duration, TweenMath.ForVector2);

    public static Tweener<float> MoveXTo(this Transform t, float x, float duration) =>
        Make(t, () => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration, TweenMath.ForFloat);

    public static Tweener<float> MoveYTo(this Transform t, float y, float duration) =>
        Make(t, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration, TweenMath.ForFloat);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Make(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration, TweenMath.ForVector3);

    public static Tweener<Vector2> LocalMoveTo(this Transform t, Vector2 end, float duration) =>
        Make(t, () => Flat(t.LocalPosition), v => t.LocalPosition = new Vector3(v, t.LocalPosition.Z), end, duration, TweenMath.ForVector2);

    public static Tweener<float> LocalMoveXTo(this Transform t, float x, float duration) =>
        Make(t, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration, TweenMath.ForFloat);

    public static Tweener<float> LocalMoveYTo(this Transform t, float y, float duration) =>
        Make(t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration, TweenMath.ForFloat);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Make(t, () => t.LocalScale, v => t.LocalScale = v, end, duration, TweenMath.ForVector3);

    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    public static Tweener<float> ScaleXTo(this Transform t, float x, float duration) =>
        Make(t, () => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration, TweenMath.ForFloat);

    public static Tweener<float> ScaleYTo(this Transform t, float y, float duration) =>
        Make(t, () => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration, TweenMath.ForFloat);

    /// <summary>Turns in the plane to a world angle, the plain way: from 0 to 360 is a full turn.</summary>
    public static Tweener<float> RotateTo(this Transform t, float degrees, float duration) =>
        Make(t, () => t.Rotation, v => t.Rotation = v, degrees, duration, TweenMath.ForFloat);

    public static Tweener<Vector3> RotateTo(this Transform t, Vector3 euler, float duration) =>
        Make(t, () => t.EulerAngles, v => t.EulerAngles = v, euler, duration, TweenMath.ForVector3);

    public static Tweener<float> LocalRotateTo(this Transform t, float degrees, float duration) =>
        Make(t, () => t.LocalRotation, v => t.LocalRotation = v, degrees, duration, TweenMath.ForFloat);

    public static Tweener<Vector3> LocalRotateTo(this Transform t, Vector3 euler, float duration) =>
        Make(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration, TweenMath.ForVector3);

    /// <summary>
    /// Turns in the plane so that the object's up (a rocket's nose) points at a world point, the shorter way
    /// round; the heading is the one from where the object stands when the tween is made.
    /// </summary>
    public static Tweener<float> LookAt(this Transform t, Vector2 point, float duration) =>
        t.RotateTo(t.Rotation + TurnTowards(t, point), duration);

    /// <summary>Degrees, from -180 to 180, that turn the object's up towards a world point.</summary>
    public static float TurnTowards(Transform t, Vector2 point)
    {
        var way = point - t.Position2;
        if (way.LengthSquared() < 1e-8f) return 0;
        var heading = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI - 90;
        return ((heading - t.Rotation) % 360 + 540) % 360 - 180;
    }

    /// <summary>Moves from where it is through the world points.</summary>
    public static PathTween MovePath(this Transform t, IReadOnlyList<Vector3> points, float duration,
        PathType type = PathType.Linear, int resolution = DefaultPathResolution) =>
        new(t.Engine, () => t.Position, v => t.Position = v, points, duration, type, resolution, t);

    /// <summary>Moves through points in the plane, keeping the depth it has.</summary>
    public static PathTween MovePath(this Transform t, IReadOnlyList<Vector2> points, float duration,
        PathType type = PathType.Linear, int resolution = DefaultPathResolution) =>
        t.MovePath(points.Select(p => new Vector3(p, t.Position.Z)).ToArray(), duration, type, resolution);

    public static PathTween LocalMovePath(this Transform t, IReadOnlyList<Vector3> points, float duration,
        PathType type = PathType.Linear, int resolution = DefaultPathResolution) =>
        new(t.Engine, () => t.LocalPosition, v => t.LocalPosition = v, points, duration, type, resolution, t);

    /// <summary>Knocks the local position by <paramref name="punch"/> and lets it swing back.</summary>
    public static PunchTween PunchPosition(this Transform t, Vector3 punch, float duration,
        int vibrato = DefaultVibrato, float elasticity = DefaultElasticity) =>
        new(t.Engine, () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity, t);

    public static PunchTween PunchScale(this Transform t, Vector3 punch, float duration,
        int vibrato = DefaultVibrato, float elasticity = DefaultElasticity) =>
        new(t.Engine, () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity, t);

    public static PunchTween PunchRotation(this Transform t, float degrees, float duration,
        int vibrato = DefaultVibrato, float elasticity = DefaultElasticity) =>
        new(t.Engine, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, new Vector3(0, 0, degrees), duration, vibrato, elasticity, t);

    /// <summary>Shakes the local position in the plane by up to <paramref name="strength"/> units.</summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, float strength = 1,
        int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    public static ShakeTween ShakePosition(this Transform t, float duration, Vector3 strength,
        int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true) =>
        new(t.Engine, () => t.LocalPosition, v => t.LocalPosition = v, strength, duration, vibrato, randomness, fadeOut, t);

    public static ShakeTween ShakeScale(this Transform t, float duration, float strength = 1,
        int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true) =>
        new(t.Engine, () => t.LocalScale, v => t.LocalScale = v, new Vector3(strength, strength, 0), duration, vibrato, randomness, fadeOut, t);

    /// <summary>Shakes the turn in the plane by up to <paramref name="degrees"/>.</summary>
    public static ShakeTween ShakeRotation(this Transform t, float duration, float degrees = 90,
        int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true) =>
        new(t.Engine, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, new Vector3(0, 0, degrees), duration, vibrato, randomness, fadeOut, t);

    private static Tweener<T> Make<T>(Transform t, Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
        where T : struct => new(t.Engine, getter, setter, end, duration, math, t);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
