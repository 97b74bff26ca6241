/*
 * Hands out water balloons from a list that grows when no inactive one is left. A balloon stays in
 * the list while in use, and its GameObject's active state alone marks it as taken, so
 * deactivating it anywhere gives it back. Callers reach the pool through Instance, set in Awake.
 */
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>The water balloons, made once and handed out again and again.</summary>
public sealed class BallPool : Component
{
    public static BallPool? Instance
    {
        get => Published<BallPool>.Current;
        private set => Published<BallPool>.Current = value;
    }

    public required Ball _prefab { get; init; }
    public int _poolSize { get; init; } = 8;

    public readonly List<Ball> pool = new();

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        for (var i = 0; i < _poolSize; i++) pool.Add(Make());
    }

    public Ball GetObject()
    {
        if (pool.Count == 0) Start();
        // The balloon comes back still inactive, so a second call before the caller activates it
        // returns the same one.
        var free = pool.FirstOrDefault(b => !b.GameObject.ActiveInHierarchy);
        if (free is not null) return free;
        var made = Make();
        pool.Add(made);
        return made;
    }

    public void ReturnObject(Ball ball) => ball.GameObject.SetActive(false);

    public void ReturnAll()
    {
        foreach (var ball in pool) ball.GameObject.SetActive(false);
    }

    private Ball Make()
    {
        var ball = GameObject.Instantiate(_prefab.GameObject, Transform).RequireComponent<Ball>();
        ball.GameObject.SetActive(false);
        return ball;
    }
}
