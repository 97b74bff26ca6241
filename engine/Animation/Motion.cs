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

    /// <summary>The state is entered, cross-fading in over <paramref name="fade"/> seconds.</summary>
    public virtual void Begin(GameObject target, float fade) { }

    /// <summary>Poses the target at a time of the clip, by a weight from 0 (leave it) to 1 (all of this clip).</summary>
    public virtual void Sample(GameObject target, float time, float weight) { }

    public override string ToString() => Name;
}
