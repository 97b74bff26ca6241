namespace Dromble.Engine.Animation;

/// <summary>
/// A way from one state (or from any state, when <see cref="From"/> is null) to another: taken when every
/// condition holds and, with an exit time, once the state has played that far; cross-fades over
/// <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string to) => (From, To) = (from, to);

    public string? From { get; }
    public string To { get; }
    public List<AnimatorCondition> Conditions { get; } = new();

    /// <summary>When set, the transition waits until the state's normalised time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1;

    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition Exit(float normalizedTime = 1)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        Duration = seconds;
        return this;
    }

    public override string ToString() => $"{From ?? "any"} -> {To}";
}
