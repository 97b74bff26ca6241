namespace Dromble.Game.Shell;

/// <summary>The food stages' diagnostic lines; they are not wanted in the game's log, so they go nowhere.</summary>
public static class Logger
{
    public static void Message(object message, object? context = null) { }

    public static void Warning(object message, object? context = null) { }

    public static void Error(object message, object? context = null) { }
}
