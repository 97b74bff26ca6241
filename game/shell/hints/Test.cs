/*
 * Builds one tutorial from a fixed list of gestures when the component awakes, plays it, and polls
 * the mouse from the tutorial's update callback. The gestures take their places from the marks in
 * array and array2. Many of them loop without end, so the second button is what moves the chain
 * past them.
 */
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// The demonstration of every gesture in one endless chain over the scene's marks. A press hides or shows the
/// hint; the second mouse button moves it to the next gesture.
/// </summary>
public sealed class Test : Component
{
    private const float DragSeconds = 2;
    private const int Passes = 1000;

    /// <summary>
    /// Needs at least two marks, as the taps stand on array[1]; the swipes across end on the last
    /// one.
    /// </summary>
    public required Transform[] array { get; init; }
    public required Transform[] array2 { get; init; }
    public Transform[] array3 { get; init; } = Array.Empty<Transform>();

    public FingerTutorial? finger { get; private set; }

    protected override void Awake()
    {
        // Gestures read their clip lengths when they start their tweens, so the finger has to be
        // initialised before Play.
        FingerManager.Init();
        finger = new FingerTutorial(Primitives()).SetLoops(Passes).OnUpdate(Poll);
        finger.Play();
    }

    public TutorialPrimitiveBase[] Primitives()
    {
        var first = array[0];
        var across = new Swipe(array2[0], array[^1]).SetLoops(-1);
        var shake = new Shake(first);
        // For a Shake, SetParent adds an update callback that copies the mark's position, so the
        // finger follows the mark without becoming its child.
        shake.SetParent(first).SetLoops(-1);
        return new TutorialPrimitiveBase[]
        {
            new Drag(array, DragSeconds, PathType.Linear).SetLoops(-1, LoopType.Restart),
            new Drag(array, DragSeconds, PathType.Linear).SetLoops(-1, LoopType.Yoyo),
            new Drag(array, DragSeconds, PathType.CatmullRom).SetLoops(3),
            new DragNDrop(array, DragSeconds, PathType.Linear, PathMode.Full3D).SetLoops(-1),
            new DragNDrop(array, DragSeconds, PathType.CatmullRom, PathMode.Full3D).SetLoops(-1),
            across,
            new Tap(array[1]).SetLoops(-1),
            new Tap(array[1], scaleWhileTap: true).SetLoops(-1),
            new Swipe(array2[0], array[^1]).SetLoops(-1),
            new Swipe(array2[0].Position, Directions.Left).SetLoops(-1),
            new Swipe(array2[0].Position, Directions.Right).SetLoops(-1),
            new Swipe(array2[0].Position, Directions.Up).SetLoops(-1),
            new Swipe(array2[0].Position, Directions.Down).SetLoops(-1),
            new Twist(first).SetLoops(-1),
            shake,
            new Twist(first, RotationType.CounterClockWise).SetLoops(-1),
            new Point(first, Directions.Right).SetLoops(-1),
            new Point(first, Directions.Left).SetLoops(-1),
            new Point(first, Directions.Up).SetLoops(-1),
            new Point(first, Directions.Down).SetLoops(-1),
            new Wipe(first).SetLoops(5),
            new DoubleTap(first).SetLoops(-1),
        };
    }

    // A touch counts once, when it begins; a touch held down would otherwise flip the hint every frame.
    private void Poll()
    {
        if (finger is null) return;
        if (Input.GetMouseButtonDown(0))
        {
            // The choice rests on the tutorial's own playing state, so no separate flag has to be
            // kept in step with it.
            if (finger.IsPlaying) finger.Hide();
            else finger.Show();
        }
        if (Input.GetMouseButtonDown(1)) finger.NextStep();
    }
}
