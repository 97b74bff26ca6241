using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The sorting room's hint: after a quiet spell with nothing in hand, the finger carries a thing that is still
/// on the floor to its case, which twinkles meanwhile, and Revu says which case it goes in. Hints walk through the
/// things in the order they lie.
/// </summary>
public static class CarryHint
{
    public const float HintDelay = 10;
    public const float CarrySeconds = 1.4f;

    public static IdleHint For(IReadOnlyList<ThingToSort> things, IReadOnlyDictionary<string, Vector2> caseCentres, Figure revu) => new()
    {
        Delay = HintDelay,
        Waiting = () => ThingsSorting.Instance is { isTouchAllow: true, wasLevelComplete: false } && !Busy(things),
        Next = () => things.FirstOrDefault(t => t.GameObject.ActiveSelf) is { } thing ? Carry(thing, caseCentres[thing.caseName], things) : null,
        Speaker = FamilyWalker.Speaker(revu),
        Layer = SortingSparkles.Layer,
    };

    private static Hint Carry(ThingToSort thing, Vector2 caseCentre, IReadOnlyList<ThingToSort> things)
    {
        var glow = thing._hintParticleSystem;
        var carry = Hint.Show(HintGesture.Carry(Centre(thing), caseCentre, CarrySeconds), FingerUtils.TAP_DOWN_ANIM_LENGTH + CarrySeconds + FingerUtils.TAP_UP_ANIM_LENGTH);
        return carry.AndSay(thing.hintPhrase) with
        {
            With = glow.Play,
            // A thing picked up meanwhile keeps its case twinkling.
            After = () =>
            {
                if (!Busy(things)) glow.Stop();
            },
        };
    }

    /// <summary>A thing is in hand or on its way.</summary>
    private static bool Busy(IReadOnlyList<ThingToSort> things) =>
        things.Any(t => t.GameObject.ActiveSelf && (t.isDragAllow || t.onRoad));

    private static Vector2 Centre(Component thing) =>
        thing.GetComponent<Collider2D>() is { } c ? c.Bounds.Center : thing.Transform.Position2;
}
