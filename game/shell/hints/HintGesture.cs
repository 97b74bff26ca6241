using System.Numerics;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// What the hint finger shows: one gesture, or several played one after the other. Each showing makes fresh
/// gestures, so a hint can be given again and again.
/// </summary>
public sealed class HintGesture
{
    private readonly Func<TutorialPrimitiveBase>[] steps;

    private HintGesture(params Func<TutorialPrimitiveBase>[] steps) => this.steps = steps;

    /// <summary>Taps on the spot; without a count, until the hint ends.</summary>
    public static HintGesture Tap(Vector2 at, int times = -1) => new(() => new Tap(At(at)).SetLoops(times));

    /// <summary>Swipes from the spot towards one side, again and again.</summary>
    public static HintGesture Swipe(Vector2 at, Directions way) => new(() => new Swipe(At(at), way).SetLoops(-1));

    /// <summary>Presses on a thing, carries it to where it goes and lets go, once.</summary>
    public static HintGesture Carry(Vector2 from, Vector2 to, float seconds) =>
        new(() => new DragNDrop(new[] { At(from), At(to) }, seconds, Dromble.Engine.PathType.CatmullRom, PathMode.Full3D));

    /// <summary>This gesture, then the next one.</summary>
    public HintGesture Then(HintGesture next) => new(steps.Concat(next.steps).ToArray());

    internal TutorialPrimitiveBase[] Make() => steps.Select(make => make()).ToArray();

    private static Vector3 At(Vector2 point) => new(point, 0);
}
