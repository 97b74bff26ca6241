using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Stages.Airport;
using Dromble.Game.Stages.Airport.S17;

namespace Tisko;

/// <summary>
/// A snatcher behind the belt. When a family case rides into its reach it may grab it (one time in four) and
/// stack it on one of its places on the ledge, and Revu calls out. A tap on any case it holds gives one back.
/// </summary>
public sealed class StealBags : Component, ITriggerHandler2D
{
    public const string StealTrigger = "StealBag";
    public const float StealSeconds = 0.7f;

    /// <summary>A family case in reach is grabbed when a throw of [0, 1] comes out above this.</summary>
    public const float StealAbove = 0.75f;

    public const string StealSound = "Zvyk_zaleta";

    /// <summary>The snatcher's places on the ledge; as many as it can hold.</summary>
    public required Vector2[] positionBags { get; init; }

    /// <summary>Where a case it gives back flies, over the belt.</summary>
    public required Vector2 pointMoveBag { get; init; }

    /// <summary>Revu first calls the children to look, then says what happened.</summary>
    public required bool isDava { get; init; }

    public required SortOrderSetter _sortOrderSetter { get; init; }

    public required FlagAnimator anim { get; init; }

    /// <summary>A throw of [0, 1] for each case in reach; the game's own random by default.</summary>
    public Func<float>? Chance { get; set; }

    private readonly List<MovingCase> bags = new();
    private MovingCase?[] places = Array.Empty<MovingCase?>();
    private bool _isStealing;

    public SortOrderSetter SortOrderSetter => _sortOrderSetter;

    public IReadOnlyList<MovingCase> Bags => bags;

    public bool IsStealing => _isStealing;

    public bool IsFull => bags.Count >= positionBags.Length;

    protected override void Awake() => places = new MovingCase?[positionBags.Length];

    /// <summary>One of the cases it holds, at random, let go of; none while it holds none or is grabbing one.</summary>
    public MovingCase? GetRandomBag()
    {
        if (bags.Count == 0 || _isStealing) return null;
        var bag = bags[Engine.Random.Next(bags.Count)];
        bags.Remove(bag);
        var place = Array.IndexOf(places, bag);
        if (place >= 0) places[place] = null;
        return bag;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (IsFull || _isStealing) return;
        _isStealing = true;
        if (other.GetComponent<MovingCase>() is { isFamily: true } bag && Throw() > StealAbove && bag.IsCanSteal()) Steal(bag);
        else _isStealing = false;
    }

    private float Throw() => Chance?.Invoke() ?? (float)Engine.Random.NextDouble();

    private void Steal(MovingCase bag)
    {
        // The place is taken now, by its number: the case is still on its way there, and a body still moving
        // would never stand exactly on it.
        var place = Array.IndexOf(places, null);
        if (place < 0)
        {
            Engine.Log.Error("There is no free position!");
            _isStealing = false;
            return;
        }
        places[place] = bag;
        bag.Transform.SetParent(_sortOrderSetter.Transform);
        bags.Add(bag);
        bag.Disable();
        bag.Movement.Stop();
        anim.SetTrigger(StealTrigger);
        Vorn.AudioController.PlaySound(StealSound, Vorn.StreamGroup.FX, 1, false);
        AirportIndorPart4Cases.Instance?.RevuTalk(isDava ? new[] { "rz-24", "rz-25" } : new[] { "rz-25" });

        var back = bag.GetComponent<BagBack>() ?? throw new InvalidOperationException($"\"{bag.Name}\" cannot be given back.");
        back.SetStealBags(this);
        back.SetPointMoveBag(pointMoveBag);
        back.Enabled = true;

        bag.Transform.MoveTo(positionBags[place], StealSeconds).SetEase(Ease.Linear).OnKill(() =>
        {
            if (bag.IsDestroyed || IsDestroyed) return;
            bag.SetSortOrderSetter(_sortOrderSetter);
            _isStealing = false;
        });
    }
}
