namespace Dromble.Engine;

/// <summary>
/// The one published instance of a type in the running game, such as a stage's controller that its parts and
/// its scripted player reach for. It belongs to the current engine, so two games never share it.
/// </summary>
public static class Published<T> where T : class
{
    private sealed class Slot
    {
        public T? Value;
    }

    public static T? Current
    {
        get => GameEngine.HasCurrent ? GameEngine.Current.TryLocal<Slot>()?.Value : null;
        set => GameEngine.Current.Local(() => new Slot()).Value = value;
    }
}
