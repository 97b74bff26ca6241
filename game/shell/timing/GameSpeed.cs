using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>The game's speed as the testers' controls change it: never below a standstill.</summary>
internal static class GameSpeed
{
    public static float Add(float step)
    {
        Time.Scale = Math.Max(0, Time.Scale + step);
        return Time.Scale;
    }
}
