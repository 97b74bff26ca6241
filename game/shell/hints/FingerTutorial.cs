using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// A finger hint: a chain of gestures played by one lent finger. When a gesture completes the next plays; after
/// the last the chain starts again until its passes are used up, then the finger goes back to the pool. A hint
/// of one gesture ends (and gives its finger back) when that gesture completes.
/// </summary>
public sealed class FingerTutorial
{
    private readonly List<Action> OnCompleteCallbacks = new();
    private readonly TutorialPrimitiveBase[] primitiveList;
    private readonly TutorialPrimitiveBase firstPrimitive;
    private readonly TutorialPrimitiveBase? lastPrimitive;
    private readonly Finger finger;
    private TutorialPrimitiveBase activePrimitive;
    private int loops = 1;
    private bool isPlaying;
    private Tween? hideFingerTween;
    private Action? onUpdateCallback;

    /// <summary>Set once the finger went back to the pool: the pool may lend it to another hint from then on.</summary>
    private bool released;

    public FingerTutorial(TutorialPrimitiveBase primitive)
        : this(new[] { primitive }) { }

    public FingerTutorial(TutorialPrimitiveBase[] primitives)
    {
        if (primitives.Length == 0) throw new ArgumentOutOfRangeException(nameof(primitives), "A hint needs at least one gesture.");
        primitiveList = (TutorialPrimitiveBase[])primitives.Clone();
        firstPrimitive = activePrimitive = primitiveList[0];
        finger = FingerManager.GetAvaliableFinger();
        foreach (var primitive in primitiveList) primitive.SetFinger(finger);
        for (var i = 0; i + 1 < primitiveList.Length; i++)
        {
            var next = primitiveList[i + 1];
            primitiveList[i].OnComplete(() =>
            {
                activePrimitive = next;
                next.Play();
            });
        }
        if (primitiveList.Length >= 2)
        {
            lastPrimitive = primitiveList[^1];
            lastPrimitive.OnComplete(AddLoop);
        }
        else firstPrimitive.OnComplete(Stop);
    }

    public bool IsPlaying => isPlaying;

    /// <summary>The lent finger.</summary>
    public Finger FingerTransform => finger;

    public IReadOnlyList<TutorialPrimitiveBase> Primitives => primitiveList;

    public TutorialPrimitiveBase ActivePrimitive => activePrimitive;

    /// <summary>Plays the chain from its first gesture, whatever state it was in; the passes left stay as they are.</summary>
    public void Play()
    {
        KillHide();
        activePrimitive.Kill();
        activePrimitive = firstPrimitive;
        firstPrimitive.Play();
        finger.Resume();
        isPlaying = true;
    }

    /// <summary>Hides the finger; the update callback keeps being called each frame while it is hidden.</summary>
    public void Hide()
    {
        if (finger.IsDestroyed || released) return;
        finger.Hide();
        activePrimitive.Kill();
        KillHide();
        hideFingerTween = Tweens.Float(0, 1, FingerUtils.INFINITY, _ => { }).SetEase(Ease.Linear).SetLoops(-1)
            .OnUpdate(() => onUpdateCallback?.Invoke());
        isPlaying = false;
    }

    /// <summary>Shows the finger again, the current gesture from its start.</summary>
    public void Show()
    {
        KillHide();
        finger.Show();
        activePrimitive.Play();
        isPlaying = true;
    }

    public void Pause()
    {
        KillHide();
        activePrimitive.Pause();
        finger.Pause();
        isPlaying = false;
    }

    /// <summary>Ends the current gesture at once, which moves the chain on.</summary>
    public void NextStep()
    {
        KillHide();
        activePrimitive.Complete();
    }

    /// <summary>Stops every gesture and gives the finger back; the completion callbacks do not run.</summary>
    public void Stop()
    {
        KillHide();
        foreach (var primitive in primitiveList) primitive.Kill();
        Release();
        isPlaying = false;
    }

    public FingerTutorial OnComplete(Action callback)
    {
        OnCompleteCallbacks.Add(callback);
        return this;
    }

    public FingerTutorial OnUpdate(Action callback)
    {
        foreach (var primitive in primitiveList) primitive.OnUpdate(callback);
        onUpdateCallback = callback;
        return this;
    }

    /// <summary>The number of passes of the whole chain; 0 or less plays it once.</summary>
    public FingerTutorial SetLoops(int value)
    {
        loops = value;
        return this;
    }

    /// <summary>Takes a callback for a whole hint's step, which has no meaning yet; the hint ignores it.</summary>
    public FingerTutorial OnStepComplete(Action callback) => this;

    private void AddLoop()
    {
        loops--;
        if (loops > 0)
        {
            activePrimitive = firstPrimitive;
            firstPrimitive.Play();
            return;
        }
        activePrimitive.Kill();
        KillHide();
        Release();
        TutorialPrimitiveBase.StartCallbacks(OnCompleteCallbacks);
        isPlaying = false;
    }

    /// <summary>Gives the finger back once; a finger that another hint holds by now is left alone.</summary>
    private void Release()
    {
        if (released) return;
        released = true;
        finger.Release();
    }

    private void KillHide() => FingerUtils.KillAndClear(hideFingerTween);
}
