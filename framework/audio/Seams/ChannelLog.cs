using Dromble.Engine;

namespace Vorn.Audio.Seams;

/// <summary>The log channels that sound and language lines are written on.</summary>
public enum VornChannel
{
    Game = 0,
    Audio = 2,
    Localization = 7,
}

/// <summary>
/// Seam for the framework's channelled logger: writes "Vorn " + channel + " ► " + message to the engine's log.
/// Errors and warnings always print; ordinary lines only while their channel is on. When the runtime's logger
/// lands, these calls forward to it.
/// </summary>
public static class ChannelLog
{
    private sealed class Switches
    {
        public readonly Dictionary<VornChannel, bool> On = new();
    }

    private static Switches State => GameEngine.Current.Local(() => new Switches());

    /// <summary>Whether ordinary lines of a channel print; the Audio channel follows the settings' debug switch.</summary>
    public static bool IsOn(VornChannel channel)
    {
        if (State.On.TryGetValue(channel, out var on)) return on;
        return channel != VornChannel.Audio || FrameworkSettings.Current.audio_controller_debug;
    }

    public static void SetOn(VornChannel channel, bool on) => State.On[channel] = on;

    public static void Info(VornChannel channel, string message)
    {
        if (IsOn(channel)) GameEngine.Current.Log.Info(Tag(channel, message));
    }

    public static void Warning(VornChannel channel, string message) => GameEngine.Current.Log.Warning(Tag(channel, message));

    public static void Error(VornChannel channel, string message) => GameEngine.Current.Log.Error(Tag(channel, message));

    /// <summary>A caught exception: prefix + " " + type + " - " + message, with its stack.</summary>
    public static void Exception(VornChannel channel, string prefix, Exception e) =>
        GameEngine.Current.Log.Error(Tag(channel, $"{prefix} {e.GetType().Name} - {e.Message}\n{e.StackTrace}"));

    private static string Tag(VornChannel channel, string message) => $"Vorn {channel} ► {message}";
}
