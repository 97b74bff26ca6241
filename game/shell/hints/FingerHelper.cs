using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Hints;

namespace Tisko;

/// <summary>
/// The airport stages' finger hints: a finger that taps on one spot until it is hidden, or drags a thing once
/// from one place to another. On its first frame it readies the finger pool.
/// </summary>
public sealed class FingerHelper : Component
{
    private sealed class Latest
    {
        public FingerHelper? Helper;
    }

    /// <summary>The hint started last, or none.</summary>
    public FingerTutorial? finger;

    public static FingerHelper? Instance => GameEngine.Current.Local(() => new Latest()).Helper;

    protected override void Start()
    {
        GameEngine.Current.Local(() => new Latest()).Helper = this;
        FingerManager.Init();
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
}
