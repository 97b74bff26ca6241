namespace BeachFeeding;

/// <summary>
/// Hands out its elements in random order, each once a pass, and never the same one twice in a row, also where
/// one pass ends and the next begins.
/// </summary>
public sealed class RandomList<T> : PickList<T>
{
    private T? _lastRandomGot;

    public RandomList(IEnumerable<T> elements) : base(elements) { }

    public RandomList(params T[] elements) : this((IEnumerable<T>)elements) { }

    public override T Get() => _elemAll.GetRandomAvoiding(_elemLeft, ref _lastRandomGot);
}
