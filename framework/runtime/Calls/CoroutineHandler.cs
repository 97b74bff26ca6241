using System.Collections;
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// Runs per-frame routines for code that is no component: on the persistent agent, where they survive scene
/// loads, or on a host in the current scene, where they end with it. The handle is the engine's routine.
/// </summary>
public sealed class CoroutineHandler : AgentObject<CoroutineHandler>
{
    public const string SceneHostName = "CoroutineOnScene";

    private sealed class SceneHostSlot
    {
        public ForThisScene? coroutinesOnScene;
    }

    private static SceneHostSlot Slot => GameEngine.Current.Local(() => new SceneHostSlot());

    public static ForThisScene? coroutinesOnScene => Slot.coroutinesOnScene is { IsDestroyed: false } host ? host : null;

    public static Routine Start(IEnumerator routine, bool bindOnScene = false)
    {
        if (bindOnScene) return SceneHost().StartRoutine(routine);
        CheckAgent();
        return agent!.StartRoutine(routine);
    }

    /// <summary>Waits once for the instruction, then calls back. Scene-bound unless told otherwise.</summary>
    public static Routine Start(object instruction, Action? callback, bool bindOnScene = true, bool repeating = false) =>
        Start(InstructionCallback(instruction, callback, repeating), bindOnScene);

    public static Routine StartOnScene(IEnumerator routine) => Start(routine, true);

    public static void Stop(Routine? handle)
    {
        if (handle is null) return;
        if (agent is { } host && handle.Owner == host) handle.Stop();
        if (coroutinesOnScene is { } sceneHost && handle.Owner == sceneHost) handle.Stop();
    }

    public static void Stop(IEnumerator? routine)
    {
        if (routine is not null) GameEngine.Current.Routines.Stop(routine);
    }

    public static void StopAllOnScene() => coroutinesOnScene?.StopAllRoutines();

    public static IEnumerator InstructionCallback(object instruction, Action? callback, bool repeating) =>
        new Wait(instruction, callback, repeating);

    private static ForThisScene SceneHost()
    {
        if (coroutinesOnScene is { } host) return host;
        var o = new GameObject(SceneHostName);
        var made = o.AddComponent(new ForThisScene());
        Slot.coroutinesOnScene = made;
        return made;
    }

    /// <summary>The host of scene-bound routines; it goes with its scene.</summary>
    public sealed class ForThisScene : Component
    {
        protected override void OnDestroy()
        {
            if (Slot.coroutinesOnScene == this) Slot.coroutinesOnScene = null;
        }
    }

    /// <summary>Waits for an instruction once, then calls back; a repeating one waits again without end.</summary>
    public sealed class Wait : IEnumerator
    {
        private readonly object instruction;
        private readonly Action? callback;
        private readonly bool repeating;
        private bool callAction;

        public Wait(object instruction, Action? callback, bool repeating)
        {
            this.instruction = instruction;
            this.callback = callback;
            this.repeating = repeating;
        }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            if (callAction)
            {
                try { callback?.Invoke(); }
                catch (Exception e) { Utils.LogException(e, "CoroutineHandler"); }
                if (!repeating) return false;
                if (instruction is IEnumerator nested)
                {
                    try { nested.Reset(); }
                    catch (Exception) { /* a routine that cannot restart simply ends at once next time */ }
                }
            }
            callAction = true;
            // A finished routine would let a repeating wait spin within one frame; it waits a frame instead.
            Current = instruction is Routine { IsDone: true } && repeating ? null : instruction;
            return true;
        }

        public void Reset()
        {
            if (instruction is IEnumerator nested) nested.Reset();
            callAction = false;
        }
    }

    /// <summary>Waits real seconds, going on while the game's time scale is 0.</summary>
    public sealed class WaitRealtime : IEnumerator
    {
        private readonly float delay;
        private float waitTime;

        public WaitRealtime(float delay)
        {
            this.delay = delay;
            waitTime = Time.UnscaledNow + delay;
        }

        public object? Current => null;

        public bool MoveNext() => Time.UnscaledNow < waitTime;

        public void Reset() => waitTime = Time.UnscaledNow + delay;
    }
}
