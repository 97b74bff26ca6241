namespace BeachFeeding;

/// <summary>Hands out its elements from the last to the first, then starts again from the last.</summary>
public sealed class CyclicList<T> : PickList<T>
{
    public CyclicList(IEnumerable<T> elements) : base(elements) { }

    public override T Get()
    {
        if (_elemLeft.Count == 0) _elemLeft.AddRange(_elemAll);
        return _elemLeft.GetLastAndRemove()!;
    }
}
