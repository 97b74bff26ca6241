namespace BeachFeeding;

/// <summary>
/// Whole numbers from a minimum up to (not including) a maximum, handed out in random order, each once a pass and
/// never the same twice in a row. A copy shares the numbers still left with its original and keeps its own last one.
/// </summary>
public struct RangeI
{
    private readonly List<int> _elemAll;
    private readonly List<int> _elemLeft;
    private int _lastRandomGot;

    public RangeI(int min, int max)
    {
        if (max - min <= 0) throw new ArgumentException("Max random is less or equals min.");
        _elemAll = Enumerable.Range(min, max - min).ToList();
        _elemLeft = new List<int>();
        _lastRandomGot = min;
    }

    public int GetRandom() => _elemAll.GetRandomAvoiding(_elemLeft, ref _lastRandomGot);
}
