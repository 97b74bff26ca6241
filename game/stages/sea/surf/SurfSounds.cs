using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>The surfing scenes' lines, each said by one of the family, and the tune they share.</summary>
public static class SurfSounds
{
    public const string Music = "surf_theme";

    /// <summary>The line, said while the owner lives.</summary>
    public static Routine Line(Component owner, Figure speaker, string clip) =>
        owner.StartRoutine(StaticParams.Say(FamilyWalker.Speaker(speaker), clip));

    /// <summary>The sea's tune, going on from scene to scene of the stop without starting again.</summary>
    public static void Tune()
    {
        if (!AudioController.IsSoundPlaying(Music, StreamGroup.MUSIC)) AudioController.PlayMusic(Music, 1, true);
    }
}
