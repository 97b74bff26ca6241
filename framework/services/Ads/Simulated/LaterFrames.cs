using Dromble.Engine;

namespace Vorn.Services.Platform;

/// <summary>
/// Work of the simulated device that must happen on a later frame than the call that asked for it, optionally
/// after some seconds of real time. A persistent component runs it, so it outlives scene loads.
/// </summary>
public sealed class LaterFrames : Component
{
    private readonly List<(long Frame, float Due, Action Work)> pending = new();

    public static LaterFrames Of(GameEngine engine)
    {
        var holder = engine.Local(() => new Holder());
        if (holder.Host is { IsDestroyed: false } live) return live;
        var o = new GameObject("SimulatedDevice");
        GameObject.DontDestroyOnLoad(o);
        return holder.Host = o.AddComponent(new LaterFrames());
    }

    /// <summary>Runs <paramref name="work"/> on a later frame, once <paramref name="seconds"/> of real time have passed.</summary>
    public void After(float seconds, Action work) => pending.Add((Engine.FrameCount, Time.UnscaledNow + seconds, work));

    public void NextFrame(Action work) => After(0, work);

    protected override void Update()
    {
        if (pending.Count == 0) return;
        var frame = Engine.FrameCount;
        var now = Time.UnscaledNow;
        var due = pending.Where(p => p.Frame < frame && p.Due <= now).ToArray();
        foreach (var item in due)
        {
            pending.Remove(item);
            try { item.Work(); }
            catch (Exception e) { Engine.Log.Exception(e, "Simulated device"); }
        }
    }

    private sealed class Holder
    {
        public LaterFrames? Host;
    }
}
