namespace Dromble.Engine;

public enum PlatformKind
{
    Desktop,
    Android,
    Ios,
    Editor,
}

/// <summary>What the game may ask of the machine it runs on.</summary>
public sealed class PlatformProfile
{
    public PlatformKind Kind { get; init; } = PlatformKind.Desktop;

    /// <summary>The device's language as an English name ("English", "Russian").</summary>
    public string SystemLanguage { get; init; } = "English";

    /// <summary>The writable folder for saves; empty when none could be made.</summary>
    public string DataPath { get; init; } = "";

    public string AppVersion { get; init; } = "1.0.0";
    public string AppIdentifier { get; init; } = "com.dromble.journey";

    public bool IsMobile => Kind is PlatformKind.Android or PlatformKind.Ios;
    public bool IsEditor => Kind == PlatformKind.Editor;

    /// <summary>The simulated devices of the test platforms report a network; the desktop build has none to offer.</summary>
    public bool InternetReachable { get; init; }
}
