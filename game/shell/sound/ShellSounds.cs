using Dromble.Engine;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Shell;

/// <summary>
/// The shell's tunes and clicks, played only when the sound bank has them: a clip not baked yet is reported
/// once as a warning, and the menu and the map work on in silence rather than stop on it.
/// </summary>
public static class ShellSounds
{
    private sealed class Reported
    {
        public readonly HashSet<string> Names = new(StringComparer.OrdinalIgnoreCase);
    }

    public static bool Has(string name) =>
        LocalizationManager.storage is { } store && (store.TryGetSoundLang(name, out _) || store.TryGetSoundNonLang(name, out _));

    /// <summary>Plays a looping tune as music, unless it already plays (so it goes on across scenes).</summary>
    public static void Music(string name)
    {
        if (AudioController.IsSoundPlaying(name, StreamGroup.MUSIC) || !Available(name)) return;
        AudioControllerBase.PlayMusic(name, 1, true);
    }

    /// <summary>Plays an effect once; it keeps playing through a pause, like the click of a pause card's button.</summary>
    public static void Effect(string name)
    {
        if (!Available(name)) return;
        AudioController.Play(name).IgnorePause(true).Start();
    }

    /// <summary>Plays an effect on the older clip player, which the stages of the first chain use.</summary>
    public static void OlderEffect(string name)
    {
        if (Available(name)) SFX.Play(name, 1);
    }

    /// <summary>The click every face of the shell makes when tapped: the settings' button sound.</summary>
    public static void Click() => Effect(VornSettings.settings.click_btn_sound);

    private static bool Available(string name)
    {
        if (Has(name)) return true;
        // Before the sounds are indexed (a scene started directly) there is nothing to report yet.
        if (LocalizationManager.storage is null) return false;
        var engine = GameEngine.Current;
        if (engine.Local(() => new Reported()).Names.Add(name)) engine.Log.Warning($"The sound \"{name}\" is not in the sound bank yet.");
        return false;
    }
}
