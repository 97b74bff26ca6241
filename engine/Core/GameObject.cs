/*
 * Builds scene objects and takes them apart, keeping three records in step: the object's own
 * component list, the transform tree and the engine's registry. Construction needs a current
 * engine on the thread and places the object in a scene; adding a component then hands it to the
 * registry, which wakes it if the object is active. Whether an object is active is worked out on
 * demand from its own flag, its ancestors and its scene. Teardown runs children first, then
 * disable calls, then destroy calls, and only then leaves the tree and the registry.
 */
namespace Dromble.Engine;

/// <summary>A thing in a scene: a name, a transform and the components that give it behaviour.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool destroyed;

    /// <summary>Makes an object in the scene being built, or else the active scene of the current engine.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, null) { }

    /// <summary>
    /// The transform goes straight into the list at index 0, bypassing AddComponent, so no wake
    /// call is made for it here. A parent's scene wins over the scene for new objects.
    /// </summary>
    internal GameObject(string name, Transform? parent, Transform? transform)
    {
        Engine = GameEngine.Current;
        Name = name;
        Registry = Engine.Objects;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene = parent?.GameObject.Scene ?? Engine.Scenes.SceneForNewObjects;
        Registry.Register(this);
        if (parent is not null) Transform.SetParent(parent, false);
        else Scene.AddRoot(this);
    }

    public GameEngine Engine { get; }
    internal ObjectRegistry Registry { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed => destroyed;
    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Walks up the parents on each read and stops at the first inactive one; a root counts as
    /// active only while its scene is live. Reads false as soon as the object is destroyed.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (destroyed || !activeSelf) return false;
            var parent = Transform.Parent;
            return parent is null ? Scene.IsLive : parent.GameObject.ActiveInHierarchy;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        // Only a change in the effective state is reported. Switching on a child under an inactive
        // parent gives false before and after, so nothing wakes; the stored flag takes effect when
        // the parent is switched on.
        var before = ActiveInHierarchy;
        activeSelf = value;
        var after = ActiveInHierarchy;
        if (before != after) Registry.HierarchyActiveChanged(this, after);
    }

    /// <summary>Adds a component whose fields are already wired; Awake runs now if the object is live.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (destroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed \"{Name}\".");
        if (component.IsAttached) throw new InvalidOperationException($"{component} is already attached.");
        component.Attach(this);
        components.Add(component);
        // Must come after the attach and the list insert: Awake and OnEnable can run inside this
        // call, and they may use the component's object or look up its siblings.
        Registry.ComponentAdded(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        // Walks a copy, so callers may add or remove components between items; one destroyed
        // meanwhile is skipped by the check below.
        foreach (var c in components.ToArray())
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level of the recursion, so an inactive child hides its whole
        // subtree. Results come depth first, the object's own components before its children's.
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var child in Transform.Children.ToArray())
            foreach (var c in child.GameObject.GetComponentsInChildren<T>(includeInactive))
                yield return c;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores whether objects are active.
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Destroys the object, its children and their components: OnDisable, then OnDestroy.</summary>
    public void Destroy()
    {
        if (destroyed) return;
        foreach (var child in Transform.Children.ToArray()) child.GameObject.Destroy();
        // Read before the flag is set, because ActiveInHierarchy is false afterwards and no
        // component would get OnDisable. Setting the flag before the callbacks also makes a nested
        // Destroy call return at once.
        var wasActive = ActiveInHierarchy;
        destroyed = true;
        Engine.Routines.StopOwnedBy(this);
        foreach (var c in components.ToArray())
        {
            if (wasActive) c.InvokeDisable();
        }
        foreach (var c in components.ToArray())
        {
            // A component that never woke gets no OnDestroy, but is still marked and unregistered.
            if (c.awoken) c.InvokeDestroy();
            c.MarkDestroyed();
            Registry.ComponentRemoved(c);
        }
        Transform.DetachFromParentOnDestroy();
        Scene.RemoveRoot(this);
        Registry.Unregister(this);
    }

    internal void RemoveComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("A transform cannot be removed; destroy the object.");
        // Callbacks run while the component is still listed and unmarked, so its OnDisable and
        // OnDestroy can still find it and its siblings.
        if (ActiveInHierarchy && c.Enabled) c.InvokeDisable();
        if (c.awoken) c.InvokeDestroy();
        c.MarkDestroyed();
        components.Remove(c);
        Engine.Routines.StopOwnedBy(c);
        Registry.ComponentRemoved(c);
    }

    /// <summary>Keeps a root object alive through scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Engine.Scenes.MakePersistent(target);

    public static GameObject? Find(string name) => GameEngine.Current.Objects.Find(o => o.Name == name && o.ActiveInHierarchy);

    public static GameObject? FindWithTag(string tag) => GameEngine.Current.Objects.Find(o => o.Tag == tag && o.ActiveInHierarchy);

    public static IEnumerable<GameObject> FindGameObjectsWithTag(string tag) =>
        GameEngine.Current.Objects.All.Where(o => o.Tag == tag && o.ActiveInHierarchy);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        GameEngine.Current.Objects.Components<T>(includeInactive);

    /// <summary>A copy of an object and its children, with references inside the copy pointing into the copy.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) => Cloner.Clone(original, parent);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Cloner.Clone(original.GameObject, parent);
        // Finds the counterpart by position, which tells apart two components of the same type:
        // the original at index 2 gives the copy's index 2. This relies on the clone keeping
        // component order.
        var index = original.GameObject.Components.ToList().IndexOf(original);
        return (T)copy.Components[index];
    }

    public override string ToString() => Name;
}
