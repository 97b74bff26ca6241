using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>What the weapon's pool holds of one kind: a template, how many to make at first, and whether it may make more.</summary>
public sealed record ObjectPoolItem(GameObject objectToPool, int amountToPool, bool shouldExpands = true);

/// <summary>The weapon's streams and damage numbers, made once, found by their tag and never destroyed.</summary>
public sealed class ObjectPooler : Component
{
    public static ObjectPooler? Instance
    {
        get => Published<ObjectPooler>.Current;
        private set => Published<ObjectPooler>.Current = value;
    }

    public required IReadOnlyList<ObjectPoolItem> _itemsToPool { get; init; }

    public readonly List<GameObject> _pooledObjects = new();

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false })
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        foreach (var item in _itemsToPool)
            for (var i = 0; i < item.amountToPool; i++) _pooledObjects.Add(Make(item));
    }

    /// <summary>A free object of the tag, or a new one when its kind may grow; none otherwise. The caller activates it.</summary>
    public GameObject? GetPooledObject(string tag)
    {
        var free = _pooledObjects.FirstOrDefault(o => !o.ActiveInHierarchy && o.Tag == tag);
        if (free is not null) return free;
        if (_itemsToPool.FirstOrDefault(i => i.objectToPool.Tag == tag && i.shouldExpands) is not { } grows) return null;
        var made = Make(grows);
        _pooledObjects.Add(made);
        return made;
    }

    private GameObject Make(ObjectPoolItem item)
    {
        var o = GameObject.Instantiate(item.objectToPool, Transform);
        o.SetActive(false);
        return o;
    }
}
