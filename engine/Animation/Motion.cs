namespace Dromble.Engine.Animation;

/// <summary>
/// What an animator state plays: a clip with a length, a loop flag and events by time. It poses its target
/// each frame with a weight, so a cross-fade lays the incoming state over the outgoing one.
/// </summary>
public abstract class Motion
{
    protected Motion(string name, float length, bool loop)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), $"Clip \"{name}\" must last longer than 0 s.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one play-through (the clip length).</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Clip events by time, seconds from the clip's start.</summary>
    public virtual IReadOnlyList<(float Time, string Name)> Events => Array.Empty<(float, string)>();

    private List<(float Time, string Name)>? added;
    private (float Time, string Name)[]? all;
    private int allFrom = -1;

    /// <summary>
    /// Adds an event to the clip after it was made, at a time in seconds from its start (an event past the end
    /// is raised at the end); the animators that play it raise it with its own events.
    /// </summary>
    public void AddEvent(float time, string name)
    {
        (added ??= new()).Add((Math.Clamp(time, 0, Length), name));
        all = null;
    }

    /// <summary>The clip's own events and those added to it, by time.</summary>
    public IReadOnlyList<(float Time, string Name)> AllEvents
    {
        get
        {
            if (added is null) return Events;
            var own = Events;
            if (all is null || allFrom != own.Count)
            {
                all = own.Concat(added).OrderBy(e => e.Time).ToArray();
                allFrom = own.Count;
            }
            return all;
        }
    }

    /// <summary>The state is entered, cross-fading in over <paramref name="fade"/> seconds.</summary>
    public virtual void Begin(GameObject target, float fade) { }

    /// <summary>Poses the target at a time of the clip, by a weight from 0 (leave it) to 1 (all of this clip).</summary>
    public virtual void Sample(GameObject target, float time, float weight) { }

    public override string ToString() => Name;
}
