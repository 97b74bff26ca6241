/*
 * Each step takes at most one transition, moves the playing states forward, raises the clip events
 * they pass and then poses the object. Outside a fade only current plays; during one, next plays
 * beside it and replaces it when the fade time runs out. Parameters and the default state are set
 * up on first use through Ensure, which the stepping, playing and parameter methods call before
 * they touch either. State changes go through Enter, which starts the motion and tells listeners.
 */
namespace Dromble.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: holds parameter values, takes transitions whose
/// conditions (and exit times) are met, cross-fades between states, and raises clip events by name, both as
/// <see cref="ClipEvent"/> and to the object's <see cref="IAnimationEventReceiver"/>s.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Every parameter type is stored as a float; bools and triggers are 0 or 1.
    /// </summary>
    private readonly Dictionary<string, float> values = new();
    private Playing? current;
    private Playing? next;
    private float fadeTime;
    private float fadeDuration;

    /// <summary>
    /// Time is in seconds and is not wrapped for loops, so dividing it by the length also counts
    /// finished play-throughs.
    /// </summary>
    private sealed class Playing
    {
        public required AnimatorNode Node;
        public float Time;
    }

    public required AnimatorController Controller { get; init; }

    /// <summary>Multiplies every state's speed; 0 holds the animator.</summary>
    public float Speed { get; set; } = 1;

    public bool UnscaledTime { get; set; }

    public event Action<string>? ClipEvent;
    public event Action<string>? StateEntered;

    public bool IsInTransition => next is not null;

    protected override void Update() => Step(UnscaledTime ? Engine.Clock.UnscaledDeltaTime : Engine.Clock.DeltaTime);

    /// <summary>Advances by a span of time; the frame loop calls it once a frame.</summary>
    public void Step(float deltaTime)
    {
        Ensure();
        // Transitions are looked for only outside a fade, so one that is under way is not
        // interrupted by another's conditions.
        if (next is null) TryTransitions();
        var d = deltaTime * Speed;
        Advance(current!, d);
        if (next is not null)
        {
            // Both states advance while fading, so both can raise events. The fade runs on the
            // same scaled time, so a Speed of 2 halves its real duration.
            Advance(next, d);
            fadeTime += d;
            if (fadeTime >= fadeDuration)
            {
                current = next;
                next = null;
            }
        }
        Sample();
    }

    /// <summary>Jumps to a state at once, at a normalised time.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        Ensure();
        // Drops any fade under way; otherwise the old incoming state would go on blending over the
        // new one.
        next = null;
        current = Enter(Controller.State(state), normalizedTime, 0);
        Sample();
    }

    /// <summary>Fades to a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, float normalizedTime = 0)
    {
        Ensure();
        if (seconds <= 0)
        {
            Play(state, normalizedTime);
            return;
        }
        StartFade(Controller.State(state), seconds, normalizedTime);
    }

    public void SetTrigger(string name) => Set(name, 1, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Set(name, 0, AnimatorParameterType.Trigger);
    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0, AnimatorParameterType.Bool);
    public bool GetBool(string name) => Get(name) != 0;
    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);
    public float GetFloat(string name) => Get(name);
    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);
    public int GetInteger(string name) => (int)Get(name);

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        Layer(layer);
        Ensure();
        return Info(current!);
    }

    /// <summary>The state being faded to, if a transition is under way.</summary>
    public AnimatorStateInfo? GetNextStateInfo(int layer = 0)
    {
        Layer(layer);
        return next is null ? null : Info(next);
    }

    public float ClipLength(string clip) => Controller.ClipLength(clip);

    private void Ensure()
    {
        if (current is not null) return;
        foreach (var p in Controller.Parameters.Values) values.TryAdd(p.Name, p.Default);
        var first = Controller.DefaultState ?? throw new InvalidOperationException($"Animator \"{Controller.Name}\" on {Name} has no states.");
        current = Enter(Controller.State(first), 0, 0);
    }

    private void TryTransitions()
    {
        var state = current!;
        // The first transition that passes wins: those from any state come before the state's own,
        // each in list order.
        foreach (var t in Controller.AnyState.Concat(state.Node.Transitions))
        {
            if (t.From is null && !t.CanTransitionToSelf && t.To == state.Node.Name) continue;
            if (t.HasExitTime && Normalized(state) < t.ExitTime) continue;
            // With neither an exit time nor a condition there is nothing to wait for, so such a
            // transition is skipped rather than taken at once.
            if (!t.HasExitTime && t.Conditions.Count == 0) continue;
            if (!t.Conditions.All(c => c.Holds(Get(c.Parameter)))) continue;
            // Only the triggers of the transition taken are cleared; others stay set for later
            // steps. This comes before the fade starts, so entry callbacks already read them as 0.
            foreach (var c in t.Conditions)
                if (Controller.Parameter(c.Parameter).Type == AnimatorParameterType.Trigger) values[c.Parameter] = 0;
            StartFade(Controller.State(t.To), t.Duration, 0);
            return;
        }
    }

    /// <summary>
    /// A fade already under way loses its incoming state to the new one, while current stays as the
    /// outgoing state. With no duration the new state becomes current at once.
    /// </summary>
    private void StartFade(AnimatorNode node, float seconds, float normalizedTime)
    {
        fadeTime = 0;
        fadeDuration = seconds;
        next = Enter(node, normalizedTime, seconds);
        if (seconds <= 0)
        {
            current = next;
            next = null;
        }
    }

    private Playing Enter(AnimatorNode node, float normalizedTime, float fade)
    {
        var playing = new Playing { Node = node, Time = normalizedTime * node.Motion.Length };
        node.Motion.Begin(GameObject, fade);
        node.OnEnter?.Invoke(this);
        StateEntered?.Invoke(node.Name);
        // Advance leaves out the start of its time span, so events at 0 must be raised here on
        // entry.
        if (playing.Time == 0)
            foreach (var e in node.Motion.AllEvents)
                if (e.Time == 0) Raise(e.Name);
        return playing;
    }

    private void Advance(Playing p, float delta)
    {
        var step = delta * p.Node.Speed;
        if (step <= 0) return;
        var motion = p.Node.Motion;
        var from = p.Time;
        var to = from + step;
        p.Time = to;
        var length = motion.Length;
        if (!motion.Loop)
        {
            // Time keeps growing past the end of a clip that doesn't loop, so once from reaches
            // the length no event can match again.
            foreach (var e in motion.AllEvents)
                if (e.Time > from && e.Time <= Math.Min(to, length)) Raise(e.Name);
            return;
        }
        // Visits each play-through the step touches, so a long step skips no event. With length 1,
        // from 0.9 and to 2.2, an event at 0.1 is raised twice, at 1.1 and 2.1.
        for (var cycle = (int)MathF.Floor(from / length); cycle * length <= to; cycle++)
            foreach (var e in motion.AllEvents)
            {
                var at = cycle * length + e.Time;
                if (at > from && at <= to) Raise(e.Name);
            }
    }

    private void Sample()
    {
        current!.Node.Motion.Sample(GameObject, ClipTime(current), 1);
        // Goes second because it blends over the pose just written: 0.1 s into a 0.4 s fade, the
        // incoming state weighs 0.25.
        if (next is not null)
            next.Node.Motion.Sample(GameObject, ClipTime(next), fadeDuration <= 0 ? 1 : Math.Clamp(fadeTime / fadeDuration, 0, 1));
    }

    private void Raise(string name)
    {
        ClipEvent?.Invoke(name);
        foreach (var receiver in GameObject.GetComponents<IAnimationEventReceiver>()) receiver.OnAnimationEvent(name);
    }

    /// <summary>
    /// A loop wraps, so 2.5 s into a 2 s clip samples 0.5 s; other clips hold their last pose.
    /// </summary>
    private static float ClipTime(Playing p)
    {
        var length = p.Node.Motion.Length;
        return p.Node.Motion.Loop ? p.Time % length : Math.Min(p.Time, length);
    }

    private static float Normalized(Playing p) => p.Time / p.Node.Motion.Length;

    private static AnimatorStateInfo Info(Playing p) =>
        new(p.Node.Name, Normalized(p), p.Node.Motion.Length, p.Node.Motion.Loop, p.Node.Speed);

    private void Set(string name, float value, AnimatorParameterType type)
    {
        Ensure();
        var p = Controller.Parameter(name);
        if (p.Type != type) throw new InvalidOperationException($"Parameter \"{name}\" of animator \"{Controller.Name}\" is a {p.Type}, not a {type}.");
        values[name] = value;
    }

    private float Get(string name)
    {
        Ensure();
        // Called only for its exception, which names the animator when the parameter is unknown.
        Controller.Parameter(name);
        return values[name];
    }

    private void Layer(int layer)
    {
        if (layer != 0) throw new ArgumentOutOfRangeException(nameof(layer), $"Animator \"{Controller.Name}\" has one layer.");
    }
}
