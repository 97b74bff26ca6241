using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Shell.DressUp;
using Dromble.Players.Shell;

namespace Dromble.Players.Stages.Book;

/// <summary>
/// Dresses the family: while the first of them waits, puts the jeans on the big brother and offers a garment to
/// someone who may not wear it; then for each in turn drags the garments in their cloud from the shelves onto
/// them, and taps on through the finish card.
/// </summary>
public sealed class DressUpPlayer : IScriptedPlayer
{
    /// <summary>Game seconds to listen after a drop, so the thanks are heard.</summary>
    private const float Listen = 1.4f;

    public string Scene => "Scene1";

    public float TimeLimit => 240;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        DressUpLevel Level() => DressUpLevel.Instance ?? throw new InvalidOperationException("The dress-up has no controller.");
        yield return hand.Until(() => Level().WaitsForDrop || Level().Finished, "the first cloud", 40);

        if (!Level().Finished)
        {
            var boy = Level().Family.First(d => d.Player.playerType == Dromble.Game.Shell.Characters.PlayerType.ottel);
            if (Garment("legs-jeans") is { } jeans && Wardrobe.Worn(boy.Player, EntityPart.Leg) != "legs-jeans")
            {
                yield return hand.DragWorld(jeans.Transform.Position2, Centre(boy));
                yield return hand.Wait(Listen);
            }
            // Father may not wear the crown: it flies back to its shelf.
            var father = Level().Family.First(d => d.Player.playerType == Dromble.Game.Shell.Characters.PlayerType.pApa);
            if (Garment("hat-crown") is { } crown)
            {
                yield return hand.Until(() => !crown.GameObject.GetComponent<DragGame_Child>()!.busyBack, "the crown on its shelf");
                yield return hand.DragWorld(crown.Transform.Position2, Centre(father));
                yield return hand.Wait(Listen);
            }
        }

        while (!Level().Finished)
        {
            yield return hand.Until(() => Level().WaitsForDrop || Level().Finished, "a cloud of wishes", 40);
            if (Level().Finished) break;
            var turn = Level().Turn!;
            if (turn.Player.WhatIsNextEntity() is not { } wish) continue;
            var drag = wish.GameObject.GetComponent<DragGame_Child>()!;
            yield return hand.Until(() => !drag.busyBack && !drag.isInMoveNow, $"the {wish.entityName} on its shelf");
            yield return hand.DragWorld(wish.Transform.Position2, Centre(turn));
            yield return hand.Wait(Listen);
        }

        foreach (var g in FinishCard.Press(hand, () => Level().FinishPanel)) yield return g;
    }

    private static Entity? Garment(string name) => GameObject.FindObjectsOfType<Entity>().FirstOrDefault(e => e.entityName == name);

    private static Vector2 Centre(Dresser d) =>
        (d.Figure.GameObject.GetComponent<BoxCollider2D>() ?? throw new InvalidOperationException($"{d.Figure.Name} cannot be dressed.")).Bounds.Center;
}
