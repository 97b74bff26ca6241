using Dromble.Engine;

namespace Dromble.Game.Shell;

public static class Templates
{
    private sealed class Shared
    {
        public readonly Random rng;

        public Shared(GameEngine engine) => rng = new Random(engine.Random.Next());
    }

    /// <summary>The shuffles' own random numbers, made on first use; one per game, so runs repeat.</summary>
    public static Random rng => GameEngine.Current.Local(() => new Shared(GameEngine.Current)).rng;

    /// <summary>Shuffles in place, back to front.</summary>
    public static void ShuffleF<T>(this IList<T> list)
    {
        var random = rng;
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
