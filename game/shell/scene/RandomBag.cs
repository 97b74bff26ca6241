using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// Draws at random without putting back, as from a bag: nothing comes twice until the bag is empty, and an empty
/// bag is filled again before the draw. For a stage's guests and orders, so that none repeats too soon.
/// </summary>
public static class RandomBag
{
    /// <summary>
    /// Takes one at random out of <paramref name="bag"/>, with the game's random numbers; an empty bag is first
    /// filled with <paramref name="refill"/>, in its order.
    /// </summary>
    public static T Draw<T>(List<T> bag, Func<IEnumerable<T>> refill)
    {
        if (bag.Count == 0) bag.AddRange(refill());
        return Draw(bag);
    }

    /// <summary>Takes one at random out of <paramref name="bag"/>, with the game's random numbers.</summary>
    public static T Draw<T>(List<T> bag)
    {
        if (bag.Count == 0) throw new InvalidOperationException("There is nothing to draw: the bag is empty.");
        var i = GameEngine.Current.Random.Next(bag.Count);
        var drawn = bag[i];
        bag.RemoveAt(i);
        return drawn;
    }
}
