namespace Vorn.Utility;

/// <summary>
/// A list that hands out its elements in a shuffled cycle. It reshuffles when its count changed by two or more
/// since the last shuffle, or when forced.
/// </summary>
public sealed class RandomList<T> : List<T>
{
    private const int NeverShuffled = -3;

    private int last_shuffled = NeverShuffled;

    public RandomList(int capacity = 0) : base(capacity) { }

    public RandomList(IEnumerable<T> collection) : base(collection) { }

    /// <summary>The position of the element handed out last.</summary>
    public int index { get; set; }

    public T? Get()
    {
        if (Count == 0) return default;
        if (Math.Abs(Count - last_shuffled) >= 2)
        {
            Utils.ShuffleThis(this);
            last_shuffled = Count;
            index = 0;
        }
        index = (index + 1) % Count;
        return this[index];
    }

    public void ForceShuffle() => last_shuffled = NeverShuffled;
}
