using Dromble.Engine;

namespace Dromble.Game.Shell;

public static class TweenCheckedKill
{
    /// <summary>Kills a tween that may have finished or never started; completing it first when asked.</summary>
    public static void CheckedKill(this Tween? tween, bool complete = false)
    {
        if (tween is not { IsActive: true }) return;
        tween.Kill(complete);
    }
}
