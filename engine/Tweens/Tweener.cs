namespace Dromble.Engine;

/// <summary>Moves a value from where it is (or a given start) to an end value.</summary>
public sealed class Tweener<T> : ValueTween<T> where T : struct
{
    private readonly TweenMath<T> math;
    private T end;
    private T? from;
    private bool relative;

    internal Tweener(GameEngine engine, Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math, object? target)
        : base(engine, getter, setter, duration, target)
    {
        this.end = end;
        this.math = math;
    }

    /// <summary>The value of the first cycle's start; read when the tween starts playing.</summary>
    public T StartValue { get; private set; }

    /// <summary>The value of the first cycle's end.</summary>
    public T EndValue { get; private set; }

    /// <summary>Starts from this value instead of the current one, and sets it at once.</summary>
    public Tweener<T> From(T start)
    {
        from = start;
        Setter(start);
        return this;
    }

    /// <summary>Swaps the ends: jumps to the given end value now and tweens back to where the value was.</summary>
    public Tweener<T> From()
    {
        var now = Getter();
        var start = relative ? math.Add(now, end) : end;
        end = now;
        relative = false;
        return From(start);
    }

    /// <summary>Reads the end value as a change added to the start.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        relative = isRelative;
        return this;
    }

    private protected override void Capture()
    {
        StartValue = from ?? Getter();
        EndValue = relative ? math.Add(StartValue, end) : end;
    }

    // An incremental cycle n runs from Lerp(start, end, n) to Lerp(start, end, n + 1): the same change again.
    private protected override void Apply(int loop, float eased)
    {
        var cycle = LoopType == LoopType.Incremental ? loop : 0;
        Setter(math.Lerp(StartValue, EndValue, cycle + eased));
    }

    internal override float? Distance()
    {
        if (HasBegun) return math.Distance(StartValue, EndValue);
        var start = from ?? Getter();
        return math.Distance(start, relative ? math.Add(start, end) : end);
    }
}
