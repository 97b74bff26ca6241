namespace Dromble.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the lifecycle methods you need; the engine calls
/// them in this order: Awake (after the fields are wired), OnEnable, Start (before the first Update), Update,
/// LateUpdate; OnDisable and OnDestroy at the end. A method that throws is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyed;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public string Name => gameObject?.Name ?? GetType().Name;
    public GameEngine Engine => GameObject.Engine;
    public bool IsAttached => gameObject is not null;

    /// <summary>True once destroyed, or when its object is.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>A disabled component gets no Update; its routines keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            gameObject?.Registry.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && gameObject is { ActiveInHierarchy: true };

    internal void Attach(GameObject owner) => gameObject = owner;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>Called on a clone after it was copied, to copy what a field-by-field copy shares.</summary>
    protected internal virtual void OnCloned(Component original) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>(T component) where T : Component => GameObject.AddComponent(component);

    /// <summary>Starts a routine owned by this component: it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<object?> routine) => Engine.Routines.Start(routine, this);

    public Routine StartRoutine(System.Collections.IEnumerator routine) => Engine.Routines.Start(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopOwnedBy(this);

    internal void Run(Action call, string what)
    {
        try { call(); }
        catch (Exception e) { Engine.Log.Exception(e, $"{GetType().Name}.{what} on \"{Name}\":"); }
    }

    internal void InvokeAwake()
    {
        if (awoken || destroyed) return;
        awoken = true;
        Run(Awake, nameof(Awake));
    }

    internal void InvokeEnable()
    {
        if (enabledCalled || destroyed) return;
        enabledCalled = true;
        Run(OnEnable, nameof(OnEnable));
    }

    internal void InvokeDisable()
    {
        if (!enabledCalled) return;
        enabledCalled = false;
        Run(OnDisable, nameof(OnDisable));
    }

    internal void InvokeStart()
    {
        if (started || destroyed) return;
        started = true;
        Run(Start, nameof(Start));
    }

    internal void InvokeUpdate() => Run(Update, nameof(Update));
    internal void InvokeLateUpdate() => Run(LateUpdate, nameof(LateUpdate));
    internal void InvokeFixedUpdate() => Run(FixedUpdate, nameof(FixedUpdate));
    internal void InvokeDestroy() => Run(OnDestroy, nameof(OnDestroy));
    internal void InvokeApplicationPause(bool paused) => Run(() => OnApplicationPause(paused), nameof(OnApplicationPause));
    internal void InvokeApplicationFocus(bool focused) => Run(() => OnApplicationFocus(focused), nameof(OnApplicationFocus));
    internal void InvokeApplicationQuit() => Run(OnApplicationQuit, nameof(OnApplicationQuit));

    internal void MarkDestroyed() => destroyed = true;

    internal void ResetForClone()
    {
        awoken = started = enabledCalled = destroyed = false;
        gameObject = null;
    }

    /// <summary>Destroys an object or a component, as the engine does at the end of a scene.</summary>
    public static void Destroy(GameObject? target) => target?.Destroy();

    public static void Destroy(Component? target) => target?.DestroySelf();

    internal virtual void DestroySelf()
    {
        if (destroyed || gameObject is null) return;
        gameObject.RemoveComponent(this);
    }

    public override string ToString() => $"{GetType().Name} on {Name}";
}
