using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Hints;
using Vorn;

namespace Tisko;

/// <summary>
/// The airport stages' finger hints: a finger that taps on one spot until it is hidden, or drags a thing once
/// from one place to another. It readies the finger pool as it wakes.
/// </summary>
public sealed class FingerHelper : Component
{
    /// <summary>The hint started last, or none.</summary>
    public FingerTutorial? finger { get; private set; }

    /// <summary>The helper of the running game's stage, or none; each game has its own.</summary>
    public static FingerHelper? Instance
    {
        get => Published<FingerHelper>.Current;
        private set => Published<FingerHelper>.Current = value;
    }

    protected override void Awake()
    {
        Instance = this;
        FingerManager.Init();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Taps on the spot without end; a hint that was playing goes first, so one finger shows.</summary>
    public void Tap(Vector3 position)
    {
        Hide();
        finger = new FingerTutorial(new Dromble.Game.Shell.Hints.Tap(position, false).SetLoops(-1));
        finger.Play();
    }

    /// <summary>Drags once from one place to the other; a hint that plays already is left as it is.</summary>
    public void FingerDragAndDrop(Vector3 start, Vector3 end, float time)
    {
        var drag = new DragNDrop(new[] { start, end }, time, Dromble.Engine.PathType.CatmullRom, PathMode.Full3D);
        finger = new FingerTutorial(drag);
        finger.Play();
    }

    public void Hide()
    {
        if (finger is { IsPlaying: true }) finger.Hide();
    }

    /// <summary>
    /// Plays a chain of gestures for one pass in place of the hint shown now, which gives its finger back, so a
    /// scene that hints again and again keeps to one finger.
    /// </summary>
    public FingerTutorial Show(TutorialPrimitiveBase[] steps)
    {
        Stop();
        finger = new FingerTutorial(steps);
        finger.Play();
        return finger;
    }

    /// <summary>Ends the hint shown now and gives its finger back; with a hint given, only when that one is it.</summary>
    public void Stop(FingerTutorial? hint = null)
    {
        if (finger is null || (hint is not null && hint != finger)) return;
        finger.Stop();
        finger = null;
    }
}
