using Dromble.Players.Shell;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Stages.Home;

namespace Dromble.Players.Stages.Home;

/// <summary>
/// Listens to Revu, puts the rubbish on the sofa, tries one thing in the wrong case, then drags every thing into
/// its owner's case, waiting whenever the joke holds the game, and taps on through the finish panel.
/// </summary>
public sealed class ThingsSortingPlayer : IScriptedPlayer
{
    /// <summary>Game seconds to listen after a drop before the next pick-up, so Revu's line is heard.</summary>
    private const float Listen = 1.2f;

    public string Scene => "s6ThingsSorting";

    public float TimeLimit => 240;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        ThingsSorting Stage() => ThingsSorting.Instance ?? throw new InvalidOperationException("The sorting room has no controller.");
        bool Ready() => Stage().isTouchAllow && !AnyFlying();

        yield return hand.Until(Ready, "Revu to finish her first line");
        var sofa = GameObject.FindObjectOfType<GarbageSofa>() ?? throw new InvalidOperationException("There is no sofa.");
        foreach (var rubbish in GameObject.FindObjectsOfType<GarbageThing>())
        {
            yield return hand.Until(Ready, "a free hand");
            yield return hand.DragWorld(Centre(rubbish), Centre(sofa));
            yield return hand.Wait(Listen);
        }

        // A packed thing is put away, so only the things still to pack are found; a child may have packed some.
        var things = GameObject.FindObjectsOfType<ThingToSort>().ToList();
        if (things.Count > 0 && things.FirstOrDefault(t => t.caseName != things[0].caseName) is { } wrong)
        {
            yield return hand.Until(Ready, "a free hand");
            yield return hand.DragWorld(Centre(things[0]), CaseCentre(wrong.caseName));
            yield return hand.Wait(Listen);
        }

        foreach (var thing in things)
        {
            yield return hand.Until(Ready, $"a free hand for the {thing.Name}", timeout: 60);
            if (!thing.GameObject.ActiveSelf) continue;
            yield return hand.DragWorld(Centre(thing), CaseCentre(thing.caseName));
            yield return hand.Wait(Listen);
        }

        foreach (var g in FinishCard.Press(hand, () => Stage()._finishPanel)) yield return g;
    }

    private static bool AnyFlying() => GameObject.FindObjectsOfType<MovingBase>().Any(m => m.onRoad || m.isDragAllow);

    private static Vector2 Centre(Component thing) =>
        (thing.GetComponent<Collider2D>() ?? throw new InvalidOperationException($"{thing.Name} cannot be touched.")).Bounds.Center;

    private static Vector2 CaseCentre(string caseName) =>
        Centre(GameObject.Find(caseName) ?? throw new InvalidOperationException($"There is no {caseName}."));

    private static Vector2 Centre(GameObject o) => Centre(o.RequireComponent<Collider2D>());
}
