namespace Dromble.Engine;

/// <summary>Static face of the current engine's listener: what is heard as a whole.</summary>
public static class AudioListener
{
    private static AudioSystem S => AudioSystem.Current;

    /// <summary>The master volume, 0 to 1.</summary>
    public static float Volume
    {
        get => S.ListenerVolume;
        set => S.ListenerVolume = value;
    }

    /// <summary>Holds every source that does not ignore the listener's pause.</summary>
    public static bool Pause
    {
        get => S.ListenerPaused;
        set => S.ListenerPaused = value;
    }
}
