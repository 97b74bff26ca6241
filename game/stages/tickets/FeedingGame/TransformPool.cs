using Dromble.Engine;

namespace BeachFeeding;

/// <summary>
/// Copies of a template kept for the life of the scene: handed out active, given back hidden at the template's
/// place. When it runs dry it makes another copy, if allowed.
/// </summary>
public sealed class TransformPool
{
    private readonly List<GameObject> _inPool = new();
    private readonly List<GameObject> _onScene = new();

    public TransformPool(GameObject template, int count, bool spawnLacking)
    {
        exampleObject = template;
        this.spawnLacking = spawnLacking;
        exampleSpriteRenderer = template.GetComponent<SpriteRenderer>();
        for (var i = 0; i < count; i++)
        {
            var copy = GameObject.Instantiate(template, template.Transform.Parent);
            copy.Name = template.Name;
            Return(copy);
        }
        template.SetActive(false);
    }

    public GameObject exampleObject { get; }

    public SpriteRenderer? exampleSpriteRenderer { get; }

    public bool spawnLacking { get; }

    public int CountAll => _inPool.Count + _onScene.Count;

    public int CountLeft => _inPool.Count;

    public int CountScene => _onScene.Count;

    /// <summary>A copy from the pool, shown; none when the pool is empty and may not grow.</summary>
    public GameObject? Get()
    {
        var o = _inPool.GetLastAndRemove();
        if (o is null && spawnLacking)
        {
            o = GameObject.Instantiate(exampleObject, exampleObject.Transform.Parent);
            o.Name = exampleObject.Name;
            SetCorrectTransform(o);
        }
        if (o is null) return null;
        if (exampleSpriteRenderer is { } template && o.GetComponent<SpriteRenderer>() is { } own) own.SortingOrder = template.SortingOrder;
        o.SetActive(true);
        _onScene.Add(o);
        return o;
    }

    public void Return(GameObject o)
    {
        o.SetActive(false);
        _onScene.Remove(o);
        _inPool.Add(o);
        SetCorrectTransform(o);
    }

    /// <summary>Puts the object back where the template lies, as it lies.</summary>
    public void SetCorrectTransform(GameObject o)
    {
        o.Transform.SetParent(exampleObject.Transform.Parent, worldPositionStays: false);
        o.Transform.LocalPosition = exampleObject.Transform.LocalPosition;
        o.Transform.LocalRotation = exampleObject.Transform.LocalRotation;
        o.Transform.LocalScale = exampleObject.Transform.LocalScale;
    }
}
