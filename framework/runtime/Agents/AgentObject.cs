using Dromble.Engine;

namespace Vorn;

/// <summary>
/// The base of the framework's single-instance services. An agent is made on first use on the service
/// container (or from a template); the first instance wins and any later one removes itself when created.
/// </summary>
public abstract class AgentObject<T> : Component where T : AgentObject<T>, new()
{
    private sealed class Slot
    {
        public T? agent;
    }

    private static Slot Registry => GameEngine.Current.Local(() => new Slot());

    /// <summary>The live agent, or none.</summary>
    public static T? agent
    {
        get => Registry.agent is { IsDestroyed: false } live ? live : null;
        protected set => Registry.agent = value;
    }

    /// <summary>The live agent; never makes one.</summary>
    public static T? Instance => agent;

    protected override void Awake() => RegisterAgent();

    /// <summary>Registers this instance, or removes it when another agent lives; true when it is the agent.</summary>
    protected bool RegisterAgent()
    {
        var current = agent;
        if (current is not null && current != this)
        {
            Component.Destroy(this);
            return false;
        }
        agent = (T)this;
        return true;
    }

    protected override void OnDestroy()
    {
        if (Registry.agent == this) Registry.agent = null;
    }

    public static void CheckAgent()
    {
        if (agent is null) ServiceContainer.AddComponent<T>();
    }

    /// <summary>True when an agent exists or could be made from the template at the path.</summary>
    public static bool CheckAgent(string path) => CheckFromTemplate(path, t => ServiceContainer.Instantiate(t));

    public static bool CheckUIAgent(string path, bool add_beginning = false) =>
        CheckFromTemplate(path, t => ServiceContainer.InstantiateUI(t, add_beginning));

    /// <summary>Destroys an object after a delay; the service container itself is never destroyed.</summary>
    public static void Destroy(GameObject target, float delay = 0)
    {
        if (target == ServiceContainer.containerObject)
        {
            GameEngine.Current.Log.Error("It is impossible to destroy a service container!");
            return;
        }
        if (delay <= 0) target.Destroy();
        else DelayedCallHandler.DelayedCall(target.Destroy, delay);
    }

    private static bool CheckFromTemplate(string path, Action<Prefab> make)
    {
        if (agent is not null) return true;
        var template = GameEngine.Current.Resources.Load<Prefab>(path);
        if (template is null)
        {
            GameEngine.Current.Log.Warning($"{typeof(T).Name}: Prefab not found to path {path}");
            return false;
        }
        make(template);
        return true;
    }
}
