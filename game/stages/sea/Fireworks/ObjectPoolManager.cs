/*
 * Keeps ready-made rockets so that a launch does not have to build one. CreatePool fills the list
 * with inactive copies of a template, GetObject and GetListObjects take them out and switch them
 * on, and ReleasePoolObject brings them back. An object is in poolObjects only while it is idle,
 * so the list is also the count of what can still be launched.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>The idle rockets, kept inactive under the pool and handed out in a shuffled order.</summary>
public sealed class ObjectPoolManager : Component
{
    /// <summary>Where the idle rockets wait, out of sight above the beach.</summary>
    private static readonly Vector3 Parking = new(0, 20, 0);

    public static ObjectPoolManager? Instance
    {
        get => Published<ObjectPoolManager>.Current;
        private set => Published<ObjectPoolManager>.Current = value;
    }

    public List<GameObject> poolObjects { get; private set; } = new();

    /// <summary>
    /// The first pool to wake keeps the place; OnDestroy clears it only if it is this pool's own.
    /// </summary>
    protected override void Awake() => Instance ??= this;

    /// <summary>
    /// Enabling starts an empty list, so CreatePool has to be called after it.
    /// </summary>
    protected override void OnEnable() => poolObjects = new List<GameObject>();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void CreatePool(GameObject template, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var o = GameObject.Instantiate(template, Transform);
            o.Transform.Position = Parking;
            o.SetActive(false);
            poolObjects.Add(o);
        }
        // Calls for several templates add to one list, and the shuffle mixes their kinds. It also
        // replaces the list object, so a reference taken earlier goes stale.
        poolObjects = Shuffled(poolObjects);
    }

    /// <summary>An idle object, active, or none when all are out.</summary>
    public GameObject? GetObject()
    {
        poolObjects = Shuffled(poolObjects);
        if (poolObjects.Count == 0) return null;
        var o = poolObjects[0];
        poolObjects.RemoveAt(0);
        o.SetActive(true);
        return o;
    }

    public List<GameObject> GetListObjects(int count)
    {
        // All or nothing: with five idle and six asked for, the result is an empty list and the
        // five stay in the pool.
        if (poolObjects.Count < count) return new List<GameObject>();
        return Enumerable.Range(0, count).Select(_ => GetObject()!).ToList();
    }

    public void ReleasePoolObject(GameObject? o, bool destroy)
    {
        if (o is null || o.IsDestroyed) return;
        if (destroy)
        {
            o.Destroy();
            return;
        }
        // The check keeps an object released twice from being listed twice and handed to two
        // users.
        if (!poolObjects.Contains(o)) poolObjects.Add(o);
        // The object keeps its world position and does not return to Parking, so whoever takes it
        // next has to place it.
        o.Transform.SetParent(Transform, worldPositionStays: true);
        o.SetActive(false);
    }

    public static void EnableObject(bool on, GameObject o) => o.SetActive(on);

    public void ClearPool()
    {
        foreach (var o in poolObjects) o.Destroy();
        poolObjects.Clear();
    }

    private List<GameObject> Shuffled(List<GameObject> list) => list.OrderBy(_ => Engine.Random.Next()).ToList();
}
