using Dromble.Engine;

namespace Vorn.Audio.Seams;

/// <summary>
/// Seam for the runtime's next-frame queue: actions added now run at the start of the next frame, on the main
/// thread, each guarded so that one failure does not stop the rest.
/// </summary>
public static class NextFrame
{
    private sealed class Queue
    {
        public readonly List<Action> Pending = new();
        public long AddedOnFrame = -1;

        public Queue(GameEngine engine) => engine.AddFrameHook(Run);

        private void Run(GameEngine engine)
        {
            if (Pending.Count == 0) return;
            var due = Pending.ToArray();
            Pending.Clear();
            foreach (var action in due)
            {
                try { action(); }
                catch (Exception e) { ChannelLog.Exception(VornChannel.Game, "NextFrameCall", e); }
            }
        }
    }

    public static void Add(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var engine = GameEngine.Current;
        engine.Local(() => new Queue(engine)).Pending.Add(action);
    }

    /// <summary>Asks for the preferences to be written; the engine already writes changed preferences at the end of every frame.</summary>
    public static void SavePrefs() { }
}
