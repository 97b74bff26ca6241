using Dromble.Players.Shell;
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Airport;

namespace Dromble.Players.Stages.Airport;

/// <summary>How the player puts a wanted bag on the belt.</summary>
public enum BagMove
{
    /// <summary>A tap for the first and last bag, a drag for the middle one.</summary>
    Mixed,
    Tap,
    Drag,
}

/// <summary>
/// Listens to the children, tries a wrong bag once, then puts each wanted bag on the belt (by tap or drag, as
/// told), carries each glowing thing to the screen, sliding the shelf with its arrows when a thing is out of
/// sight, and presses the finish card's button.
/// </summary>
public sealed class BaggageInspectionPlayer : IScriptedPlayer
{
    private const float Listen = 0.6f;
    private readonly BagMove move;

    public BaggageInspectionPlayer()
        : this(BagMove.Mixed)
    {
    }

    public BaggageInspectionPlayer(BagMove move) => this.move = move;

    public string Scene => "s12BaggageInspection";

    public float TimeLimit => 400;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        BaggageInspection Stage() => BaggageInspection.Instance ?? throw new InvalidOperationException("The baggage check has no controller.");
        bool BagsOpen() => Stage().bags.Any(b => b.isInteractible) && !Stage().bags.Any(b => b.isMoving);

        bool OnBelt() => Stage().IsAnyOnTape() || Stage().scaner.scanning;
        bool Asked() => BagsOpen() && Stage().currentBag is { isSelected: true, canScan: false };

        yield return hand.Until(() => BagsOpen() || OnBelt() || Stage().gameCount > 1, "the opening talk to end", timeout: 60);
        // The try with a wrong bag belongs to the first turn; a child may have put a bag on the belt already.
        if (Stage().gameCount == 1 && Asked() && Stage().bags.FirstOrDefault(b => !b.isSelected && b.GameObject.ActiveSelf && Placed(Stage(), b)) is { } wrong)
        {
            yield return hand.TapWorld(wrong.Centre);
            yield return hand.Wait(Listen);
        }

        for (var turn = Stage().gameCount; turn <= BaggageInspection.Turns; turn++)
        {
            var n = turn;
            yield return hand.Until(() => Stage().gameCount > n || Stage().gameCount == n && (OnBelt() || Asked()), $"bag {turn} to be asked for", timeout: 60);
            if (Stage().gameCount > n) continue;
            if (!OnBelt())
            {
                var bag = Stage().currentBag;
                var drag = move == BagMove.Drag || (move == BagMove.Mixed && turn == 2);
                if (drag) yield return hand.DragWorld(bag.Centre, Stage().tapeController.bagPosition.Position2 + new Vector2(0, 0.6f));
                else yield return hand.TapWorld(bag.Centre);
            }

            yield return hand.Until(() => Stage().scaner.scanning, $"the scanner to show bag {turn}", timeout: 30);
            while (Stage().scaner.scanning)
            {
                var picture = GameObject.FindObjectOfType<ScannerImage>();
                if (picture is null) break;
                var wanted = new[] { picture.item1, picture.item2 }.FirstOrDefault(t => t is { type: not Things.none });
                if (wanted is null) break;
                var shelfThing = GameObject.FindObjectsOfType<BaggageThingMovable>(includeInactive: true).First(t => t.type == wanted.type);
                foreach (var press in Scroll(hand, shelfThing)) yield return press;
                yield return hand.Until(() => !shelfThing.onRoad && !Tweens.IsTweening(Stage().panelPosition), "the thing and the screen to be still");
                yield return hand.DragWorld(Middle(shelfThing), picture.Transform.Position2);
                yield return hand.Wait(Listen);
            }
        }

        var stage = Stage();
        foreach (var g in FinishCard.Press(hand, () => stage._finishPanel, timeout: 90)) yield return g;
    }

    /// <summary>Presses the arrow on the thing's side until the thing has slid into sight.</summary>
    private static IEnumerable<Gesture> Scroll(Hand hand, BaggageThingMovable thing)
    {
        var list = thing.Transform.Parent!.GameObject.RequireComponent<ItemsScrollList>();
        for (var presses = 0; !thing.GameObject.ActiveSelf; presses++)
        {
            if (presses > 12) throw new InvalidOperationException($"The {thing.type} never comes into sight.");
            var onRight = thing.Transform.Position.X > list.rightBorder.Position.X;
            var arrow = onRight ? list.buttonRight : list.buttonLeft;
            yield return hand.TapWorld(Middle(arrow.RequireComponent<BoxCollider2D>()));
            yield return hand.Wait(ItemsScrollList.MoveSeconds + 0.1f);
        }
    }

    private static Vector2 Middle(Component o) => o.GameObject.RequireComponent<BoxCollider2D>().Bounds.Center;

    private static bool Placed(BaggageInspection stage, Bag bag) => stage.spawned.Contains(stage.bags.ToList().IndexOf(bag));
}
