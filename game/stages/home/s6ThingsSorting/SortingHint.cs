using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// Helps a child who waits: after a quiet spell with nothing in hand, the finger carries a thing that is still
/// on the floor to its case and Revu says which case it goes in. Any pick-up starts the quiet spell again.
/// </summary>
public sealed class SortingHint : Component
{
    public const float HintDelay = 10;
    private const float PressSeconds = 0.4f;
    private const float CarrySeconds = 1.4f;
    private const float LiftSeconds = 0.4f;

    public required RigAnimation _finger { get; init; }
    public required IReadOnlyList<ThingToSort> _things { get; init; }

    /// <summary>Where the finger carries each case's things: the middle of the case's front.</summary>
    public required IReadOnlyDictionary<string, Vector2> _caseCentres { get; init; }

    private float quiet;
    private Routine? showing;

    /// <summary>How many hints have been given, for the stage's own checks.</summary>
    public int HintsGiven { get; private set; }

    protected override void Start() => _finger.GameObject.SetActive(false);

    protected override void Update()
    {
        if (ThingsSorting.Instance is not { isTouchAllow: true, wasLevelComplete: false } stage || Busy())
        {
            quiet = 0;
            return;
        }
        quiet += Time.DeltaTime;
        if (quiet <= HintDelay || NextThing() is not { } thing) return;
        quiet = 0;
        HintsGiven++;
        stage.RevuSayPhrase(thing.hintPhrase);
        StopRoutine(showing);
        showing = StartRoutine(Show(Centre(thing), _caseCentres[thing.caseName], thing._hintParticleSystem));
    }

    private bool Busy()
    {
        foreach (var t in _things)
            if (t.GameObject.ActiveSelf && (t.isDragAllow || t.onRoad)) return true;
        return false;
    }

    /// <summary>The first thing still on the floor: hints walk through the things in the order they lie.</summary>
    private ThingToSort? NextThing() => _things.FirstOrDefault(t => t.GameObject.ActiveSelf);

    private static Vector2 Centre(Component thing) =>
        thing.GetComponent<Collider2D>() is { } c ? c.Bounds.Center : thing.Transform.Position2;

    /// <summary>The finger presses the thing and carries it to its case, which twinkles meanwhile.</summary>
    private IEnumerator<object?> Show(Vector2 from, Vector2 to, ParticleSystem caseGlow)
    {
        var finger = _finger;
        finger.Transform.Position = new Vector3(from, 0);
        finger.GameObject.SetActive(true);
        finger.State.SetAnimation(0, "Tap_Down", false);
        finger.State.AddAnimation(0, "Tap_Down_Idle", true, 0);
        yield return Wait.Seconds(PressSeconds);
        caseGlow.Play();
        yield return finger.Transform.MoveTo(new Vector3(to, 0), CarrySeconds).SetEase(Ease.InOutQuad);
        finger.State.SetAnimation(0, "Tap_Up", false);
        yield return Wait.Seconds(LiftSeconds);
        finger.GameObject.SetActive(false);
        if (!Busy()) caseGlow.Stop();
    }
}
