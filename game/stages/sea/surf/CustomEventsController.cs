using Dromble.Engine;
using Dromble.Engine.Animation;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>What an added clip event hands its function.</summary>
public enum EventParameterType
{
    WITHOUT_PARAMETER = 0,
    STRING = 1,
    FLOAT = 2,
    INT = 3,
}

/// <summary>A call to add to a clip of an object's animator: which clip, when in it, what to call and with what.</summary>
public sealed class CustomAnimationEvent
{
    public required string EventAnimationName { get; init; }
    public required string _eventFunctionName { get; init; }

    /// <summary>Seconds from the clip's start.</summary>
    public float _customEventTime { get; init; }

    public EventParameterType _eventParameterType { get; init; }
    public string _stringParameter { get; init; } = "";
    public float _floatParameter { get; init; }
    public int _intParameter { get; init; }

    /// <summary>The parameter the function is called with, as its type says; null without one.</summary>
    public object? Parameter => _eventParameterType switch
    {
        EventParameterType.STRING => _stringParameter,
        EventParameterType.FLOAT => _floatParameter,
        EventParameterType.INT => _intParameter,
        _ => null,
    };
}

/// <summary>
/// Adds events to the clips of its object's animator as the object starts, so that a scene can tie a step of its
/// own to a moment of a clip: each event calls the function bound under its name, with its parameter.
/// </summary>
public sealed class CustomEventsController : Component, IAnimationEventReceiver
{
    private const string Prefix = "custom event ";

    public List<CustomAnimationEvent> Events { get; init; } = new();

    private readonly Dictionary<string, Action<object?>> functions = new();
    private readonly Dictionary<string, CustomAnimationEvent> added = new();

    /// <summary>Names a function the events may call.</summary>
    public void Bind(string function, Action<object?> call) => functions[function] = call;

    protected override void Start()
    {
        if (Events.Count == 0 || GetComponent<Animator>() is not { } animator) return;
        for (var i = 0; i < Events.Count; i++)
        {
            var e = Events[i];
            var clip = animator.Controller.States.Select(s => s.Motion).FirstOrDefault(m => m.Name == e.EventAnimationName);
            if (clip is null)
            {
                GameEngine.Current.Log.Warning($"{Name}: no clip \"{e.EventAnimationName}\" for the event calling {e._eventFunctionName}.");
                continue;
            }
            var key = $"{Prefix}{GameObject.GetHashCode()} {i} {e._eventFunctionName}";
            clip.AddEvent(e._customEventTime, key);
            added[key] = e;
        }
    }

    public void OnAnimationEvent(string name)
    {
        if (!added.TryGetValue(name, out var e)) return;
        if (functions.TryGetValue(e._eventFunctionName, out var call)) call(e.Parameter);
        else GameEngine.Current.Log.Warning($"{Name}: nothing is bound to {e._eventFunctionName}.");
    }
}
