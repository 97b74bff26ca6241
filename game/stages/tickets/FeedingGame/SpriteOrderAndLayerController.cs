using Dromble.Engine;

namespace BeachFeeding;

/// <summary>
/// Keeps a whole figure's pictures in one band of sorting orders and moves the band as one: a layer step moves it
/// by its own width, so a figure in front of another never cuts into it. Measures the band when it is created;
/// <see cref="RefreshDelta"/> measures again after other code has changed the orders.
/// </summary>
public sealed class SpriteOrderAndLayerController : Component
{
    private int _minSpriteOrder;
    private int _maxSpriteOrder;
    private int _layer;
    private int _editorLayer;
    private int _currentMinSpriteOrder;
    private int _currentMaxSpriteOrder;
    private int _currentLayer;
    private int _currentEditorLayer;

    /// <summary>Objects below this one whose pictures the band leaves alone.</summary>
    public List<GameObject> ignoredParts { get; set; } = new();

    /// <summary>The band's width: the highest order below the object minus the lowest.</summary>
    public int deltaOrders { get; set; }

    public int layer
    {
        get => _layer;
        set
        {
            _layer = value;
            CheckLayer();
        }
    }

    public int minSpriteOrder
    {
        get => _minSpriteOrder;
        set
        {
            _minSpriteOrder = value;
            CheckMinSpriteOrder();
        }
    }

    public int maxSpriteOrder
    {
        get => _maxSpriteOrder;
        set
        {
            _maxSpriteOrder = value;
            CheckMaxSpriteOrder();
        }
    }

    /// <summary>The index of the sorting layer the pictures below the object are drawn in.</summary>
    public int editorLayer
    {
        get => _editorLayer;
        set
        {
            _editorLayer = value;
            CheckEditorLayer();
        }
    }

    /// <summary>The layer the band starts in, before <see cref="Awake"/> runs.</summary>
    public int StartLayer { init => _layer = value; }

    protected override void Awake()
    {
        RefreshDelta();
        _currentLayer = _layer;
    }

    public void CheckLayer()
    {
        if (_layer != _currentLayer) Shift(ChangeLayerAndGetDelta(_layer));
    }

    public void CheckMinSpriteOrder()
    {
        if (_minSpriteOrder != _currentMinSpriteOrder) Shift(ChangeMinOrderAndGetDelta(_minSpriteOrder));
    }

    public void CheckMaxSpriteOrder()
    {
        if (_maxSpriteOrder != _currentMaxSpriteOrder) Shift(ChangeMaxOrderAndGetDelta(_maxSpriteOrder));
    }

    public void CheckEditorLayer()
    {
        if (_editorLayer == _currentEditorLayer) return;
        ChangeEditorLayerRecoursevly(GameObject, _editorLayer);
        _currentEditorLayer = _editorLayer;
    }

    /// <summary>Moves the band to <paramref name="newLayer"/> and gives how far its orders move.</summary>
    public int ChangeLayerAndGetDelta(int newLayer)
    {
        var delta = deltaOrders * (newLayer - _currentLayer);
        MoveBand(delta);
        _currentLayer = newLayer;
        return delta;
    }

    /// <summary>Moves the band so that it starts at <paramref name="newMin"/> and gives how far its orders move.</summary>
    public int ChangeMinOrderAndGetDelta(int newMin)
    {
        var delta = newMin - _currentMinSpriteOrder;
        MoveBand(delta);
        return delta;
    }

    /// <summary>Moves the band so that it ends at <paramref name="newMax"/> and gives how far its orders move.</summary>
    public int ChangeMaxOrderAndGetDelta(int newMax)
    {
        var delta = newMax - _currentMaxSpriteOrder;
        MoveBand(delta);
        return delta;
    }

    /// <summary>
    /// The lowest and highest order of the pictures below <paramref name="o"/> (its own not counted, nor the
    /// ignored ones), and the width between them; both 0 when there is no picture.
    /// </summary>
    public int GetTransformOrdersRange(GameObject o, out int min, out int max)
    {
        var sprites = new Stack<SpriteRenderer>();
        o.GetComponentsInChildrenRecursively(sprites);
        min = max = sprites.Count > 0 ? sprites.Pop().SortingOrder : 0;
        foreach (var sprite in sprites)
        {
            if (ignoredParts.Contains(sprite.GameObject)) continue;
            if (sprite.SortingOrder < min) min = sprite.SortingOrder;
            else if (sprite.SortingOrder > max) max = sprite.SortingOrder;
        }
        return max - min;
    }

    /// <summary>Draws every picture below <paramref name="o"/>, the ignored ones apart, in the sorting layer of that index.</summary>
    public void ChangeEditorLayerRecoursevly(GameObject o, int layerIndex)
    {
        var name = SortingLayers.Of(Engine).Names[layerIndex];
        var sprites = new Stack<SpriteRenderer>();
        o.GetComponentsInChildrenRecursively(sprites);
        foreach (var sprite in sprites)
            if (!ignoredParts.Contains(sprite.GameObject)) sprite.SortingLayer = name;
    }

    public void LoadCurrentLayer() => _currentLayer = _layer;

    /// <summary>Measures the band again from the pictures' orders as they are now.</summary>
    public void RefreshDelta()
    {
        deltaOrders = GetTransformOrdersRange(GameObject, out _currentMinSpriteOrder, out _currentMaxSpriteOrder);
        _minSpriteOrder = _currentMinSpriteOrder;
        _maxSpriteOrder = _currentMaxSpriteOrder;
    }

    private void MoveBand(int delta)
    {
        _currentMinSpriteOrder += delta;
        _currentMaxSpriteOrder += delta;
        _minSpriteOrder = _currentMinSpriteOrder;
        _maxSpriteOrder = _currentMaxSpriteOrder;
    }

    private void Shift(int delta) => GameObject.ChangeOrderRecursively(delta, ignoredParts);
}
