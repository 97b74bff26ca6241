using System.Numerics;
using Dromble.Engine;
using Vorn;
using Vorn.Audio;

namespace FoodTake;

/// <summary>
/// Lays the stall out afresh: the dishes in a new order, one to a place, each sized and drawn by its place (the
/// top shelf is farthest back and smallest, the crates in front nearest), and a puff of sparkle at each place.
/// </summary>
public sealed class FoodSpawner : Component
{
    public const string RefreshSound = "FoodRefresh";

    public required Transform _storage { get; init; }
    public required IReadOnlyList<GameObject> _food { get; init; }
    public required Transform[] _foodPositions { get; init; }

    /// <summary>The dishes in the order they were last laid out, one to each place.</summary>
    public IReadOnlyList<GameObject> Order { get; private set; } = Array.Empty<GameObject>();

    /// <summary>One generator for the whole game's run, as the stall is laid out again and again.</summary>
    private static Random rnd => GameEngine.Current.Local(() => new Shuffle(GameEngine.Current.Random.Next())).Random;

    private sealed class Shuffle(int seed)
    {
        public Random Random { get; } = new(seed);
    }

    protected override void Awake()
    {
        if (_foodPositions.Length < _food.Count) throw new InvalidOperationException("The stall has fewer places than dishes.");
    }

    public void PlaceFood()
    {
        var keys = _food.Select(_ => rnd.Next()).ToArray();
        Order = _food.Select((f, i) => (f, k: keys[i], i)).OrderBy(x => x.k).ThenBy(x => x.i).Select(x => x.f).ToArray();
        AudioController.PlaySound(RefreshSound, StreamGroup.FX, 1, false);
        for (var i = 0; i < _foodPositions.Length && i < Order.Count; i++)
        {
            _foodPositions[i].GameObject.GetComponentInChildren<ParticleSystem>()?.Play();
            var dish = Order[i];
            Tweens.Kill(dish.Transform);
            dish.Transform.SetParent(_storage);
            dish.Transform.Position = _foodPositions[i].Position;
            var (order, scale) = Place(i);
            if (dish.GetComponent<SortingGroup>() is { } group) group.SortingOrder = order;
            else foreach (var r in dish.GetComponents<SpriteRenderer>()) r.SortingOrder = order;
            dish.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    /// <summary>The drawing order and size of a dish at a place: the top shelf, the middle shelf, the crates in front.</summary>
    public static (int Order, float Scale) Place(int slot) => slot switch
    {
        <= 3 => (1, 1),
        <= 8 => (2, 1.2f),
        <= 11 => (1001, 1.8f),
        _ => (1002, 1.8f),
    };
}
