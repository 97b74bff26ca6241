namespace Vorn;

/// <summary>The game's sound groups; the value is the audio engine's group index under the default settings.</summary>
public enum StreamGroup
{
    FX = 0,
    VOICE = 1,
    MUSIC = 2,
}
