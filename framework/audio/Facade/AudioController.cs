/*
 * Turns one static call into a configured and started audio request, and adds stop, volume and
 * mute calls for whole groups. Each PlaySound builds a request, chains its settings and starts it
 * last, because group and intervals are refused while the sound plays. Overloads without a source
 * return the sound for further control, while those with custom_src return its remaining seconds.
 * Group calls go through GetGroup, which maps the enum to the engine's index.
 */
using Dromble.Engine;
using Vorn.Audio;

namespace Vorn;

/// <summary>The game's audio facade: the audio engine with overloads by <see cref="StreamGroup"/>.</summary>
public sealed class AudioController : AudioControllerBase
{
    /// <summary>
    /// Blocks outside construction; a class with this base can't be declared static, and callers
    /// reach its members through the type.
    /// </summary>
    private AudioController() { }

    /// <summary>
    /// The cast selects the inherited int overload; without it the method would call itself
    /// endlessly. The enum values must therefore stay equal to the engine's group indexes.
    /// </summary>
    public static AudioStreamContainer GetGroup(StreamGroup group) => GetGroup((int)group);

    /// <summary>One clip by name; duplicates allowed; a negative volume means 1.</summary>
    public static PlayingSound PlaySound(string snd_name, StreamGroup group = StreamGroup.FX, float volume_override = -1, bool loop = false) =>
        Play(snd_name).Group((int)group).Volume(volume_override).Loop(loop).Start();

    public static PlayingSound PlaySound(AudioClip clip, StreamGroup group = StreamGroup.FX, float volume_override = -1, bool loop = false) =>
        Play(clip).Group((int)group).Volume(volume_override).Loop(loop).Start();

    /// <summary>Names in order, with a pause of <paramref name="interval"/> seconds before each clip when it is above 0.</summary>
    public static PlayingSound PlaySound(string[] snd_name, StreamGroup group, float interval, float volume_override = -1, bool loop = false) =>
        Named(snd_name, group, interval, volume_override, loop).Start();

    /// <summary>
    /// Intervals are matched to clips by position. Null or empty means no pauses, while a non-empty
    /// array keeps even one clip from starting as a single.
    /// </summary>
    public static PlayingSound PlaySound(AudioClip[] clips, StreamGroup group, float[]? intervals, float volume_override = -1, bool loop = false) =>
        Play(clips).Group((int)group).Volume(volume_override).Loop(loop).Intervals(intervals).Start();

    /// <summary>On a caller's source; gives the seconds the sound has left.</summary>
    public static float PlaySound(AudioClip clip, AudioSource? custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action? on_complete) =>
        Play(clip).Group((int)group).Volume(volume_override).Loop(loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src).TimeLeft();

    /// <summary>
    /// A null or destroyed custom_src falls back to a stream supplied by the group. If there are no
    /// clips, on_complete is queued for the next frame; if IsValidPlay refuses the start, the
    /// starter does not call it.
    /// </summary>
    public static float PlaySound(string snd_name, AudioSource? custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action? on_complete) =>
        Play(snd_name).Group((int)group).Volume(volume_override).Loop(loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src).TimeLeft();

    public static float PlaySound(AudioClip[] clips, AudioSource? custom_src, StreamGroup group, float[]? intervals, float volume_override, bool loop, float pitch, Action? on_complete) =>
        Play(clips).Group((int)group).Volume(volume_override).Loop(loop).Intervals(intervals).Pitch(pitch).OnComplete(on_complete).Start(custom_src).TimeLeft();

    public static float PlaySound(string[] snd_name, AudioSource? custom_src, StreamGroup group, float interval, float volume_override, bool loop, float pitch, Action? on_complete) =>
        Named(snd_name, group, interval, volume_override, loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src).TimeLeft();

    private static AudioHandler Named(string[] names, StreamGroup group, float interval, float volume, bool loop)
    {
        var request = Play(names).Group((int)group).Volume(volume).Loop(loop);
        // Three names at 0.5 give { 0.5, 0.5, 0.5 }, one pause per name. At 0 or below no array is
        // set, so a lone name can still start as a single clip.
        if (interval > 0) request.AddIntervals(Enumerable.Repeat(interval, names.Length).ToArray());
        return request;
    }

    /// <summary>Stops, without fade, the group's sounds that play the name anywhere in their sequence.</summary>
    public static int StopSound(string snd_name, StreamGroup group) => GetGroup(group).StopSound(snd_name, 0);

    /// <summary>Only the current clip of a sequence counts.</summary>
    public static bool IsSoundPlaying(string snd_name, StreamGroup group) => GetGroup(group).IsSoundPlaying(snd_name, false);

    public static void Release(StreamGroup group) => GetGroup(group).StopSounds(0);

    public static void SetStreamsVolume(StreamGroup group, float volume) => GetGroup(group).Volume = volume;

    public static void SetStreamsVolume(float volume, StreamGroup group) => GetGroup(group).Volume = volume;

    public static void SetStreamsVolume(float volume, bool is_music)
    {
        if (is_music) SetMusicVolume(volume, false);
        else SetSoundsVolume(volume, false);
    }

    public static float GetGroupVolume(StreamGroup group) => GetGroup(group).Volume;

    public static float GetStreamVolume(StreamGroup group) => GetGroup(group).Volume;

    public static void MuteStreams(StreamGroup group, bool param, bool save_settings) => GetGroup(group).Mute(param, save_settings);

    /// <summary>The player's music switch: saved.</summary>
    public static void EnableMusic(bool param) => GetGroup(StreamGroup.MUSIC).Mute(!param, true);
}
