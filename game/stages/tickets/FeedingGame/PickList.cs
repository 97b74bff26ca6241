using Dromble.Game.Shell;

namespace BeachFeeding;

/// <summary>
/// What the pickers share: all their elements in the order given, the ones left in the current pass, and the rule
/// that a picker always holds two elements or more.
/// </summary>
public abstract class PickList<T>
{
    protected readonly List<T> _elemAll;
    protected readonly List<T> _elemLeft = new();

    protected PickList(IEnumerable<T> elements)
    {
        _elemAll = elements.ToList();
        if (_elemAll.Count < 2) throw new ArgumentException("Received list contains one or none elements.");
    }

    public abstract T Get();

    /// <summary>Adds an element, which may come up in this pass already.</summary>
    public void Add(T element)
    {
        _elemAll.Add(element);
        _elemLeft.Add(element);
    }

    /// <summary>Takes an element out; a picker is never left with fewer than two.</summary>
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
