using Dromble.Engine;
using Vorn.Audio;

namespace Vorn;

/// <summary>
/// The older player's spoken clips: one at a time, each with a ticket that tells a talking animation whether
/// its clip still plays. They sound in the voice group, under its volume and mute, and end when the group
/// stops them. A clip silenced by the effects switch still plays, so it still times the animation.
/// </summary>
public static class SoundEffectsController
{
    private sealed class State
    {
        public SoundTrack? soundTrackNOW;
        public bool isPlayingAny;
        public readonly List<SoundTrack> list_PlayQueue_SoundTrack = new();
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static SoundTrack? soundTrackNOW => S.soundTrackNOW;
    public static bool isPlayingAny => S.isPlayingAny;
    public static IReadOnlyList<SoundTrack> list_PlayQueue_SoundTrack => S.list_PlayQueue_SoundTrack;

    /// <summary>The effects switch: the effects group is not muted.</summary>
    internal static bool IsSound => !AudioControllerBase.GetGroup(AudioGroupSettings.FX).IsMuted();

    /// <summary>A stable, non-zero number per clip; 0 means no clip.</summary>
    public static int Ticket(AudioClip? clip)
    {
        if (clip is null) return 0;
        var hash = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(clip);
        return hash == 0 ? 1 : hash;
    }

    public static AudioClip? SelectSingle(string name) => AudioControllerBase.GetSound(name);

    public static int Play_By_Name(string name)
    {
        if (SelectSingle(name) is not { } clip) return 0;
        if (!S.isPlayingAny)
        {
            StartNextSound(0, clip);
            S.isPlayingAny = true;
        }
        return Ticket(clip);
    }

    public static int Play_By_Name_Delayed(string name, bool isStrongNameEqual) => Play_By_Name(name);

    public static int StopAnd_Play_By_Name_Once(string name) => StopAnd_Play_By_Name_Once(name, false);

    public static int StopAnd_Play_By_Name_Once(string name, bool isStrongNameEqual)
    {
        StopAll();
        if (SelectSingle(name) is not { } clip) return 0;
        StartNextSound(0, clip);
        return Ticket(clip);
    }

    public static int StopAnd_Play_By_Name_Random(string[] names, bool isStrongNameEqual)
    {
        StopAll();
        return Play_By_Name_Random(names, isStrongNameEqual);
    }

    public static int Play_By_Name_Random(string[] names, bool isStrongNameEqual) =>
        Play_By_Name(names[GameEngine.Current.Random.Next(names.Length)]);

    public static SoundTrack StartNextSound(float timePosition, AudioClip clip)
    {
        var track = SoundTrack.PlaySound(clip, IsSound ? 1 : 0, 1, 0, 0);
        track.PlayInGroup(AudioGroupSettings.VOICE);
        S.list_PlayQueue_SoundTrack.Add(track);
        S.soundTrackNOW = track;
        track.start_action += soundStartEvent;
        track.complete_action += soundCompleteEvent;
        track.destroy_action += soundDestroyEvent;
        if (timePosition > 0) track.setTimePosition(timePosition);
        return track;
    }

    /// <summary>
    /// Stops every track at once, so a line started straight after is not refused as if one still played.
    /// </summary>
    public static void StopAll()
    {
        foreach (var track in S.list_PlayQueue_SoundTrack.ToArray())
            if (!track.IsDestroyed) track.DestroyTrack();
        S.list_PlayQueue_SoundTrack.Clear();
        S.isPlayingAny = false;
    }

    /// <summary>True while the clip with that ticket is the one sounding now; false the moment it stops, however.</summary>
    public static bool IsThisClipEnded(int hashForCheck) =>
        S.soundTrackNOW is { IsDestroyed: false, IsSounding: true } now && Ticket(now.AudioSrc.Clip) == hashForCheck;

    public static void soundStartEvent(SoundTrack track) { }

    public static void soundProcessEvent(SoundTrack track) { }

    public static void soundCompleteEvent(SoundTrack track, float offset) { }

    public static void soundDestroyEvent(SoundTrack track, bool atEndOfSound, float offset, AudioClip? clip)
    {
        S.list_PlayQueue_SoundTrack.Remove(track);
        S.isPlayingAny = false;
    }
}
