namespace Dromble.Engine.Animation;

/// <summary>
/// The shared description of a state machine: parameters, states with their motions, and transitions. One
/// controller serves many animators; each keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameter> parameters = new();
    private readonly Dictionary<string, AnimatorNode> states = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyDictionary<string, AnimatorParameter> Parameters => parameters;
    public IEnumerable<AnimatorNode> States => states.Values;

    /// <summary>The state entered first; the first one added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Transitions that may be taken from whatever state is current.</summary>
    public List<AnimatorTransition> AnyState { get; } = new();

    public AnimatorController Bool(string name, bool value = false) => Add(new AnimatorParameter(name, AnimatorParameterType.Bool, value ? 1 : 0));
    public AnimatorController Trigger(string name) => Add(new AnimatorParameter(name, AnimatorParameterType.Trigger));
    public AnimatorController Float(string name, float value = 0) => Add(new AnimatorParameter(name, AnimatorParameterType.Float, value));
    public AnimatorController Int(string name, int value = 0) => Add(new AnimatorParameter(name, AnimatorParameterType.Int, value));

    private AnimatorController Add(AnimatorParameter p)
    {
        parameters[p.Name] = p;
        return this;
    }

    public AnimatorNode AddState(string name, Motion motion, float speed = 1)
    {
        if (states.ContainsKey(name)) throw new InvalidOperationException($"Animator \"{Name}\" already has a state \"{name}\".");
        var node = new AnimatorNode(name, motion, speed);
        states[name] = node;
        DefaultState ??= name;
        return node;
    }

    public AnimatorNode State(string name) =>
        states.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"Animator \"{Name}\" has no state \"{name}\".");

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>A transition between two states, or from any state when <paramref name="from"/> is null.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        State(to);
        var t = new AnimatorTransition(from, to);
        if (from is null) AnyState.Add(t);
        else State(from).Transitions.Add(t);
        foreach (var c in t.Conditions) Parameter(c.Parameter);
        return t;
    }

    public AnimatorParameter Parameter(string name) =>
        parameters.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"Animator \"{Name}\" has no parameter \"{name}\".");

    /// <summary>Seconds of the named clip among the states' motions.</summary>
    public float ClipLength(string clip) =>
        states.Values.FirstOrDefault(s => s.Motion.Name == clip)?.Motion.Length
        ?? throw new KeyNotFoundException($"Animator \"{Name}\" has no clip \"{clip}\".");

    public override string ToString() => Name;
}
