namespace Dromble.Engine.Physics;

/// <summary>
/// The pairs of colliders in contact after a step, compared with those after the step before: new pairs
/// enter, lasting ones stay, missing ones exit. A collider that was switched off or destroyed simply goes
/// missing, so its partners hear an exit at the next step.
/// </summary>
internal sealed class ContactPairs<T>
{
    private Dictionary<(int, int), (Collider2D A, Collider2D B, T Info)> previous = new();
    private Dictionary<(int, int), (Collider2D A, Collider2D B, T Info)> current = new();

    public void Begin()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }

    /// <summary>Records a pair; <paramref name="info"/> is taken as seen from the collider with the lower id.</summary>
    public void Add(Collider2D a, Collider2D b, T info)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        current[(a.Id, b.Id)] = (a, b, info);
    }

    public IEnumerable<(Collider2D A, Collider2D B, T Info)> Exited => Sorted(previous.Where(p => !current.ContainsKey(p.Key)));
    public IEnumerable<(Collider2D A, Collider2D B, T Info)> Entered => Sorted(current.Where(p => !previous.ContainsKey(p.Key)));
    public IEnumerable<(Collider2D A, Collider2D B, T Info)> Stayed => Sorted(current.Where(p => previous.ContainsKey(p.Key)));

    private static IEnumerable<(Collider2D A, Collider2D B, T Info)> Sorted(IEnumerable<KeyValuePair<(int, int), (Collider2D, Collider2D, T)>> pairs) =>
        pairs.OrderBy(p => p.Key.Item1).ThenBy(p => p.Key.Item2).Select(p => p.Value).ToArray();
}
