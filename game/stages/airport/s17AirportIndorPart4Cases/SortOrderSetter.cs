using Dromble.Engine;

namespace Dromble.Game.Stages.Airport.S17;

/// <summary>
/// A drawing group of cases on one sorting layer: whenever it holds a different number of them than when it last
/// ordered them, the one higher up is drawn behind the one lower down, from <see cref="_startSortingOrder"/> on.
/// </summary>
public sealed class SortOrderSetter : Component
{
    public required string SortingLayer { get; init; }

    public required int _startSortingOrder { get; init; }

    private readonly List<SpriteRenderer> _spriteRenderers = new();
    private int _count;

    public IReadOnlyList<SpriteRenderer> Sprites => _spriteRenderers;

    protected override void Awake()
    {
        foreach (var r in Descendants(Transform))
            if (!_spriteRenderers.Contains(r)) _spriteRenderers.Add(r);
        Order();
    }

    public void Add(SpriteRenderer renderer)
    {
        if (!_spriteRenderers.Contains(renderer)) _spriteRenderers.Add(renderer);
        renderer.SortingLayer = SortingLayer;
        Order();
    }

    public void Remove(SpriteRenderer renderer)
    {
        if (_spriteRenderers.Remove(renderer)) _count--;
    }

    private void Order()
    {
        foreach (var r in _spriteRenderers) r.SortingLayer = SortingLayer;
        if (_spriteRenderers.Count == _count) return;
        var i = _startSortingOrder;
        foreach (var r in _spriteRenderers.OrderByDescending(r => r.Transform.LocalPosition.Y)) r.SortingOrder = i++;
        _count = _spriteRenderers.Count;
    }

    private static IEnumerable<SpriteRenderer> Descendants(Transform t)
    {
        foreach (var child in t.Children)
        {
            foreach (var r in child.GameObject.GetComponents<SpriteRenderer>()) yield return r;
            foreach (var r in Descendants(child)) yield return r;
        }
    }
}
