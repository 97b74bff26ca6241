using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Hints;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The airport's finger hints: a tap that repeats on one place until hidden, and one drag from a place to another.
/// A new tap hides the tap before it, so one finger shows; a drag leaves an earlier hint alone.
/// </summary>
public sealed class FingerHelper : Component
{
    public static FingerHelper? Instance
    {
        get => Published<FingerHelper>.Current;
        private set => Published<FingerHelper>.Current = value;
    }

    /// <summary>The hint started last, or none.</summary>
    public FingerTutorial? finger { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        FingerManager.Init();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Tap(Vector3 position)
    {
        Hide();
        finger = new FingerTutorial(new Tap(position, scaleWhileTap: false).SetLoops(-1));
        finger.Play();
    }

    public void FingerDragAndDrop(Vector3 from, Vector3 to, float seconds)
    {
        finger = new FingerTutorial(new DragNDrop(from, to, seconds));
        finger.Play();
    }

    public void Hide()
    {
        if (finger is { IsPlaying: true }) finger.Hide();
    }
}
