namespace Dromble.Engine;

/// <summary>A tween that reads and writes one value through a getter and a setter.</summary>
public abstract class ValueTween<T> : Tween
{
    private protected ValueTween(GameEngine engine, Func<T> getter, Action<T> setter, float duration, object? target)
        : base(engine)
    {
        Getter = getter;
        Setter = setter;
        Duration = duration;
        Target = target;
    }

    private protected Func<T> Getter { get; }
    private protected Action<T> Setter { get; }
}
