using System.Collections;
using Dromble.Engine;
using Dromble.Game.Shell.Characters;
using Tisko;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// Helps a child who waits. While the stage waits for the child's move, a quiet spell of <see cref="Delay"/>
/// seconds brings a hint: the speaker says its lines and the pooled finger shows the gesture on its target.
/// Hints come again every <see cref="Repeat"/> seconds. Any press, and the stage's not waiting, take the finger
/// away and start the quiet spell again. A stage can also give a hint at once or a moment later, or take it away.
/// </summary>
public sealed class IdleHint : Component
{
    /// <summary>Drawn above the scene, as the hint shows what to touch.</summary>
    private const int FingerOrder = 1000;

    /// <summary>Quiet seconds before the first hint; never, for a hint that the stage gives itself.</summary>
    public float Delay { get; init; } = float.PositiveInfinity;

    /// <summary>Seconds from one hint to the next; the delay when not set.</summary>
    public float? Repeat { get; init; }

    /// <summary>The next hint is counted from the end of this one (lines said, finger gone) rather than its start.</summary>
    public bool RepeatAfterHint { get; init; }

    /// <summary>True while the stage waits for the child's move.</summary>
    public Func<bool> Waiting { get; init; } = () => true;

    /// <summary>The hint to give now, chosen when it is due; none when there is nothing to show.</summary>
    public required Func<Hint?> Next { get; init; }

    /// <summary>Who says the hints' lines.</summary>
    public PlayerController? Speaker { get; init; }

    /// <summary>The sorting layer the finger draws on, one the scene defines in front of what it points at.</summary>
    public string Layer { get; init; } = FingerTemplate.Layer;

    public float FingerScale { get; init; } = 1;

    private FingerHelper? helper;
    private FingerTutorial? tutorial;
    private Hint? shown;
    private Routine? showing;
    private Tween? coming;
    private float quiet;
    private bool given;
    private bool countThrough;

    /// <summary>How many hints were given.</summary>
    public int HintsGiven { get; private set; }

    /// <summary>The hint given last.</summary>
    public Hint? Last { get; private set; }

    /// <summary>The finger while it shows a hint, else none.</summary>
    public Finger? Finger
    {
        get
        {
            if (tutorial is not { IsPlaying: true }) return null;
            var finger = tutorial.FingerTransform;
            return !finger.IsDestroyed && finger.GameObject.ActiveInHierarchy ? finger : null;
        }
    }

    /// <summary>
    /// Adds a hint to a stage as its scene is built: the finger's pictures are made with the scene, and the
    /// stage's finger helper, which the hints of one stage share so that one finger shows, is added once.
    /// </summary>
    public static IdleHint AddTo(GameObject stage, IdleHint hint)
    {
        FingerManager.Init();
        if (stage.GetComponent<FingerHelper>() is null) stage.AddComponent(new FingerHelper());
        return stage.AddComponent(hint);
    }

    private FingerHelper Helper => helper ??= GetComponent<FingerHelper>() ?? GameObject.AddComponent(new FingerHelper());

    protected override void Update()
    {
        if (!Waiting())
        {
            if (given || quiet > 0 || tutorial is not null) Quiet();
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            Quiet();
            return;
        }
        var held = RepeatAfterHint && showing is { IsRunning: true };
        if (held && !countThrough) return;
        quiet += Time.DeltaTime;
        // A hint due while the last one is still being said follows its end.
        if (quiet > (given ? Repeat ?? Delay : Delay) && !held) Give();
    }

    /// <summary>
    /// Gives the next hint now and counts the quiet spell again from here: from its end, for a hint that repeats
    /// after each hint, unless the next is to be counted from this one's start.
    /// </summary>
    public void Give(bool countFromStart = false)
    {
        quiet = 0;
        given = true;
        countThrough = countFromStart;
        if (Next() is not { } hint) return;
        HintsGiven++;
        Last = hint;
        StopRoutine(showing);
        showing = StartRoutine(Show(hint));
    }

    /// <summary>
    /// Gives the next hint after <paramref name="seconds"/> of the stage's time, for a hint that follows the child's
    /// move: the press that made the move, and any press after it, leave it coming; only <see cref="Rest"/> or a
    /// later call takes it back.
    /// </summary>
    public void GiveAfter(float seconds)
    {
        CallOff();
        coming = Tweens.DelayedCall(seconds, () => Give(), unscaled: false).SetTarget(this);
    }

    /// <summary>
    /// Takes the finger away, calls off a hint still coming and starts the quiet spell again; the lines being said
    /// are let finish, as one sentence.
    /// </summary>
    public void Rest()
    {
        CallOff();
        Quiet();
    }

    private void CallOff()
    {
        if (coming is { IsActive: true }) coming.Kill();
        coming = null;
    }

    /// <summary>A press, or the stage's not waiting: the finger goes and the quiet spell starts again.</summary>
    private void Quiet()
    {
        quiet = 0;
        given = false;
        countThrough = false;
        StopRoutine(showing);
        showing = null;
        HideFinger();
    }

    protected override void OnDisable() => Rest();

    private IEnumerator<object?> Show(Hint hint)
    {
        HideFinger();
        var fingerLeft = hint.FingerAfterLines ? float.PositiveInfinity : ShowFinger(hint);
        if (hint.Lines.Count > 0 && Speaker is { } speaker)
        {
            // The lines run on their own, so a press that takes the finger away lets the sentence finish.
            var saying = StartRoutine(Say(speaker, hint.Lines));
            while (saying.IsRunning)
            {
                yield return null;
                if ((fingerLeft -= Time.DeltaTime) <= 0) HideFinger();
            }
        }
        if (hint.FingerAfterLines) fingerLeft = ShowFinger(hint);
        // A finger without a time stays until a press; the hint itself is over once its lines are said.
        if (float.IsPositiveInfinity(fingerLeft)) yield break;
        while (fingerLeft > 0)
        {
            yield return null;
            fingerLeft -= Time.DeltaTime;
        }
        HideFinger();
    }

    /// <summary>Shows the hint's gesture; gives the seconds the finger stays.</summary>
    private float ShowFinger(Hint hint)
    {
        hint.With?.Invoke();
        if (hint.Gesture is not { } gesture) return 0;
        tutorial = Helper.Show(gesture.Make());
        shown = hint;
        var finger = tutorial.FingerTransform;
        finger.Transform.LocalScale = new System.Numerics.Vector3(FingerScale, FingerScale, 1);
        finger.Skeleton.Renderer.SortingLayer = Layer;
        finger.Skeleton.Renderer.SortingOrder = FingerOrder;
        return hint.FingerSeconds ?? float.PositiveInfinity;
    }

    private void HideFinger()
    {
        if (tutorial is null) return;
        // Fingers die with their scene; one that is gone has nothing to hide.
        if (!tutorial.FingerTransform.IsDestroyed) Helper.Stop(tutorial);
        tutorial = null;
        var after = shown?.After;
        shown = null;
        after?.Invoke();
    }

    private static IEnumerator Say(PlayerController speaker, IReadOnlyList<string> lines)
    {
        foreach (var line in lines) yield return StaticParams.Say(speaker, line);
    }
}
