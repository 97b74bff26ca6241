using Dromble.Engine;

namespace Vorn;

/// <summary>
/// The start-up gate: static start-up hooks ask it first and end when the settings switch static start-up off.
/// </summary>
public static class AwakeStatic
{
    private sealed class Switch
    {
        public bool enabled = true;
    }

    /// <summary>True until the settings are read; then the settings' static_awake_initialization.</summary>
    public static bool enabled
    {
        get => GameEngine.Current.Local(() => new Switch()).enabled;
        set => GameEngine.Current.Local(() => new Switch()).enabled = value;
    }

    /// <summary>Returns when static start-up is on; otherwise ends the calling hook with <see cref="SkipAwakeStatic"/>.</summary>
    public static void Done(Type? owner = null)
    {
        if (!enabled) throw new SkipAwakeStatic();
    }

    /// <summary>Raised by the gate to end a hook; the start-up sequence catches it.</summary>
    public sealed class SkipAwakeStatic : Exception
    {
        public SkipAwakeStatic() : base("by Vorn Settings.") { }

        public override string StackTrace => "";

        public override string? Source
        {
            get => "";
            set { }
        }

        public override string? HelpLink
        {
            get => "";
            set { }
        }
    }
}
