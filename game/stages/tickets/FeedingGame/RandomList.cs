using Dromble.Game.Shell;

namespace BeachFeeding;

/// <summary>
/// Hands out its elements in random order, each once a pass, and never the same one twice in a row, also where
/// one pass ends and the next begins.
/// </summary>
public sealed class RandomList<T>
{
    private readonly List<T> _elemAll;
    private readonly List<T> _elemLeft = new();
    private T? _lastRandomGot;

    public RandomList(IEnumerable<T> elements)
    {
        _elemAll = elements.ToList();
        if (_elemAll.Count < 2) throw new ArgumentException("Received list contains one or none elements.");
    }

    public RandomList(params T[] elements) : this((IEnumerable<T>)elements) { }

    public T Get()
    {
        if (_elemLeft.Count == 0)
        {
            _elemLeft.AddRange(_elemAll);
            _elemLeft.Shuffle();
        }
        var index = Dromble.Engine.GameEngine.Current.Random.Next(_elemLeft.Count);
        if (EqualityComparer<T>.Default.Equals(_elemLeft[index], _lastRandomGot)) index = (index + 1) % _elemLeft.Count;
        var got = _elemLeft[index];
        _elemLeft.RemoveAt(index);
        _lastRandomGot = got;
        return got;
    }

    /// <summary>Adds an element, which may come up in this pass already.</summary>
    public void Add(T element)
    {
        _elemAll.Add(element);
        _elemLeft.Add(element);
    }

    /// <summary>Takes an element out; a list is never left with fewer than two.</summary>
    public void Remove(T element)
    {
        if (_elemAll.Count <= 2)
        {
            Logger.Error("Can't remove an element because list will contain one item or none.");
            return;
        }
        _elemAll.Remove(element);
        _elemLeft.Remove(element);
    }

    public int Count() => _elemAll.Count;
}
