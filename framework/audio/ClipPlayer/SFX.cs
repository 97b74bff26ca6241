/*
 * Plays effects once or as loops known by clip name, each on a SoundTrack with an object of its
 * own. Play and PlayLoop hand their track to Started, which listens for its end and raises
 * OnSFXStarted; the end comes back through soundDestroyEvent as OnSFXFinished. The static members
 * work on state kept with the current engine, so the loops and listeners belong to one game.
 */
using Dromble.Engine;

namespace Vorn;

/// <summary>The older player's one-shot effects and named endless loops; heard only while effects are on.</summary>
public sealed class SFX : Component
{
    /// <summary>Long enough to count as endless.</summary>
    private const float EndlessLoopSeconds = 2147483648f;

    public delegate void SFXPlay(SoundTrack track);

    public sealed record TalkParams(string targetName, SoundTrack track);

    private sealed class State
    {
        public readonly List<TalkParams> list_loops = new();
        public SFXPlay? OnSFXStarted;
        public SFXPlay? OnSFXFinished;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static IReadOnlyList<TalkParams> list_loops => S.list_loops;

    public static event SFXPlay? OnSFXStarted
    {
        add => S.OnSFXStarted += value;
        remove => S.OnSFXStarted -= value;
    }

    public static event SFXPlay? OnSFXFinished
    {
        add => S.OnSFXFinished += value;
        remove => S.OnSFXFinished -= value;
    }

    public static void Play(string clipName, float volume)
    {
        if (!SoundEffectsController.IsSound || SoundEffectsController.SelectSingle(clipName) is not { } clip) return;
        Started(SoundTrack.PlaySound(clip, volume, 1, 0, 0));
    }

    public static void PlayLoop(string clipName, float volume)
    {
        // A name already looping is left as it is, so a second call does not change its volume.
        if (S.list_loops.Any(l => l.targetName == clipName)) return;
        if (!SoundEffectsController.IsSound || SoundEffectsController.SelectSingle(clipName) is not { } clip) return;
        var track = SoundTrack.PlaySound(clip, volume, 1, EndlessLoopSeconds, 0);
        S.list_loops.Add(new TalkParams(clipName, track));
        Started(track);
    }

    public static void StopLoop(string clipName)
    {
        var entry = S.list_loops.FirstOrDefault(l => l.targetName == clipName);
        if (entry is null) return;
        End(entry);
        S.list_loops.Remove(entry);
    }

    public static void soundDestroyEvent(SoundTrack track, bool atEndOfSound, float offset, AudioClip? clip) =>
        S.OnSFXFinished?.Invoke(track);

    /// <summary>
    /// Disabling the component ends the loops; one-shots are not in the list and play out.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var entry in S.list_loops) End(entry);
        S.list_loops.Clear();
    }

    private static void Started(SoundTrack track)
    {
        // Listening comes before the announcement, so a track ended by a listener of OnSFXStarted
        // still reports its finish.
        track.destroy_action += soundDestroyEvent;
        S.OnSFXStarted?.Invoke(track);
    }

    private static void End(TalkParams entry)
    {
        if (entry.track.IsDestroyed) return;
        entry.track.AudioSrc.Stop();
        // The track reports its end from its own OnDestroy, with atEndOfSound false.
        entry.track.GameObject.Destroy();
    }
}
