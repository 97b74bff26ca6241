using Dromble.Engine;
using Vorn;
using Dromble.Game.Shell;

namespace LevelMap;

/// <summary>The map's own tune, the theme the main menu plays too.</summary>
public sealed class MapMusic : Component
{
    public const string Theme = "Kid lounge 4 Loop";

    protected override void Start()
    {
        AudioController.Release(StreamGroup.MUSIC);
        ShellSounds.Music(Theme);
    }
}
