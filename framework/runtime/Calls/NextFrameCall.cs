using Dromble.Engine;

namespace Vorn;

/// <summary>
/// Runs actions on the main thread at the next frame. It is the one door from other threads into the game
/// (they pass the engine explicitly), and on the main thread it defers work by a frame and batches saves of
/// the preferences. The agent's step runs the queue; actions added while it runs wait for the next frame.
/// </summary>
public class NextFrameCall : AgentObject<NextFrameCall>
{
    public const string debugModePref = "Editor.Nextframe.debugmode";
    private const int InitialCapacity = 8;

    private sealed class Queue
    {
        public readonly List<Action> queue = new(InitialCapacity);
        public readonly List<Action> buffer = new(InitialCapacity);
        public volatile bool pending;
        public volatile bool hasAgent;
    }

    private static Queue Q(GameEngine engine) => engine.Local(() => new Queue());

    public static void Add(Action? action) => Add(GameEngine.Current, action);

    /// <summary>Queues an action of another thread on the given engine's main thread.</summary>
    public static void Add(GameEngine engine, Action? action)
    {
        if (!IsValid(engine, action)) return;
        var q = Q(engine);
        lock (q.queue)
        {
            q.queue.Add(action!);
            q.pending = true;
        }
        EnsureAgent(engine);
    }

    /// <summary>Queues the action unless an equal one (same function, same target) is already waiting.</summary>
    public static void AddOneTimeCall(Action? action) => AddOneTimeCall(GameEngine.Current, action);

    public static void AddOneTimeCall(GameEngine engine, Action? action)
    {
        if (!IsValid(engine, action)) return;
        var q = Q(engine);
        lock (q.queue)
        {
            if (Contains(engine, action!)) return;
            q.queue.Add(action!);
            q.pending = true;
        }
        EnsureAgent(engine);
    }

    public static bool Contains(Action action) => Contains(GameEngine.Current, action);

    public static bool Contains(GameEngine engine, Action action)
    {
        var q = Q(engine);
        lock (q.queue) return q.queue.Exists(a => a.Method == action.Method && ReferenceEquals(a.Target, action.Target));
    }

    /// <summary>How many actions wait for the next run.</summary>
    internal static int QueuedCount
    {
        get
        {
            var q = Q(GameEngine.Current);
            lock (q.queue) return q.queue.Count;
        }
    }

    /// <summary>Any number of requests within one frame give one save at the next frame.</summary>
    public static void SavePrefs() => AddOneTimeCall(SaveAll);

    private static void SaveAll() => Prefs.Save();

    protected override void Awake()
    {
        if (RegisterAgent()) Q(Engine).hasAgent = true;
    }

    protected override void OnDestroy()
    {
        if (agent == this) Q(Engine).hasAgent = false;
        base.OnDestroy();
    }

    protected override void Update() => Run(Engine);

    internal static void Run(GameEngine engine)
    {
        var q = Q(engine);
        if (!q.pending) return;
        lock (q.queue)
        {
            if (q.queue.Count == 0) return;
            q.buffer.AddRange(q.queue);
            q.queue.Clear();
            q.pending = false;
        }
        foreach (var action in q.buffer)
        {
            try { action(); }
            catch (Exception e) { Utils.LogException(e, "NextFrameCall"); }
        }
        q.buffer.Clear();
    }

    private static bool IsValid(GameEngine engine, Action? action)
    {
        if (action is not null) return true;
        engine.Log.Error("NextFrameCall Please remove call to empty Action");
        return false;
    }

    /// <summary>Components can only be made on the engine's own thread; from elsewhere the action waits.</summary>
    private static void EnsureAgent(GameEngine engine)
    {
        if (Q(engine).hasAgent) return;
        try
        {
            if (!GameEngine.HasCurrent || GameEngine.Current != engine)
                throw new InvalidOperationException("the queue's agent can only be made on the game's main thread; the action waits for it.");
            CheckAgent();
        }
        catch (Exception e)
        {
            engine.Log.Error(new CatchedException("NextFrameCall", e).Message);
        }
    }
}

/// <summary>The older name of the next-frame queue.</summary>
public sealed class MainThreadDispatcher : NextFrameCall
{
    public static void Enqueue(Action? action) => Add(action);
}
