using Dromble.Engine;
using Vorn.Audio;

namespace Vorn;

/// <summary>
/// One clip of the older player, on an object of its own (or a given one): it keeps its own clock in real
/// time, reports each pass over the clip's end, and removes itself when the clip or its loop time is over.
/// </summary>
public sealed class SoundTrack : Component
{
    public delegate void CompleteSound(SoundTrack track, float timeOffset);
    public delegate void ProcessingSound(SoundTrack track);
    public delegate void DestroySound(SoundTrack track, bool atEndOfSound, float timeOffset, AudioClip? clip);

    private const string OwnObjectPrefix = "[~SOUND]";

    private bool ownSceneObject;
    private AudioSource? audioSrc;
    private float _last_time_position;
    private float _time_position;
    private float _playing_time;
    private float _life_time;
    private float _loop_time;
    private float _delay_time;
    private bool _was_started;
    private float _length;
    private float startTime;
    private bool destroyed;
    private PlayingSound sound = PlayingSound.Empty;

    public CompleteSound? complete_action;
    public ProcessingSound? start_action;
    public ProcessingSound? processing;
    public DestroySound? destroy_action;

    public AudioSource AudioSrc => audioSrc!;
    public float time_position => _time_position;
    public float playing_time => _playing_time;
    public float life_time => _life_time;
    public float loop_time => _loop_time;
    public float delay_time => _delay_time;
    public float created_time => startTime - _delay_time;
    public bool was_started => _was_started;
    public float length => _length;

    /// <summary>The track has ended; it never plays again.</summary>
    public bool Ended => destroyed;

    /// <summary>
    /// The track's clip is sounding: started and playing (a muted clip plays on), or still waiting for its
    /// delay. A clip stopped in any way, by the track or through its sound group, is not.
    /// </summary>
    public bool IsSounding => !destroyed && audioSrc is { IsDestroyed: false } src && src.Clip is not null && (!_was_started || src.IsPlaying);

    public float volume
    {
        get => AudioSrc.Volume;
        set => AudioSrc.Volume = value;
    }

    public float pitch
    {
        get => AudioSrc.Pitch;
        set => AudioSrc.Pitch = value;
    }

    private static float Now => Time.UnscaledNow;

    public static SoundTrack PlaySound(AudioClip clip, float volume, float pitch, float loop_time, float delay_time)
    {
        var track = PlaySound(new GameObject(OwnObjectPrefix + clip.Name), clip, volume, pitch, loop_time, delay_time);
        track.ownSceneObject = true;
        return track;
    }

    /// <summary>Plays at once, or after a delay in real time; a loop time of 0 is the clip's length, below 0 endless.</summary>
    public static SoundTrack PlaySound(GameObject target, AudioClip clip, float volume, float pitch, float loop_time, float delay_time)
    {
        var track = target.AddComponent(new SoundTrack());
        var src = target.AddComponent(new AudioSource { Clip = clip, Volume = volume, Pitch = pitch });
        track.audioSrc = src;
        track._delay_time = delay_time;
        track._length = clip.Length;
        if (loop_time == 0) track._loop_time = clip.Length;
        else
        {
            src.Loop = true;
            track._loop_time = loop_time < 0 ? float.PositiveInfinity : loop_time;
        }
        track.InitTrack();
        if (delay_time > 0)
        {
            track.startTime += delay_time;
            track.processing += track.StartWhenDue;
        }
        else
        {
            src.Play();
            track._was_started = true;
        }
        return track;
    }

    /// <summary>
    /// Plays the track's source as a sound of the audio engine's group: the group's volume and mute apply, and
    /// the group's stops and releases stop it. A start the engine refuses (during a scene change) leaves the
    /// track silent, and it ends on its next frame.
    /// </summary>
    public PlayingSound PlayInGroup(int group)
    {
        var src = AudioSrc;
        var clip = src.Clip;
        sound = clip is null ? PlayingSound.Empty : AudioControllerBase.Play(clip).Group(group).Volume(src.Volume).Pitch(src.Pitch).Start(src);
        if (sound == PlayingSound.Empty)
        {
            src.Stop();
            src.Clip = null;
        }
        return sound;
    }

    private void StartWhenDue(SoundTrack track)
    {
        if (Now < startTime) return;
        AudioSrc.Play();
        start_action?.Invoke(this);
        _was_started = true;
        processing -= StartWhenDue;
    }

    public void InitTrack()
    {
        startTime = Now;
        _last_time_position = Now;
        _time_position = 0;
        _playing_time = 0;
    }

    protected override void Update()
    {
        if (destroyed || audioSrc is null) return;
        var now = Now;
        // A paused listener holds the clip where it is, so the track's clock holds with it.
        if (_was_started && AudioSystem.Of(Engine).ListenerPaused && !audioSrc.IgnoreListenerPause)
        {
            _last_time_position = now;
            return;
        }
        var step = (now - _last_time_position) * audioSrc.Pitch;
        if (_was_started && audioSrc.IsPlaying) Advance(step);
        else if (_was_started && !audioSrc.Loop)
        {
            destroyTrack(true);
            return;
        }
        _life_time += step;
        _last_time_position = now;
        if (_playing_time < _loop_time) processing?.Invoke(this);
        else destroyTrack(true);
    }

    private void Advance(float step)
    {
        _time_position += step;
        _playing_time += step;
        if (_length <= 0 || _time_position < _length) return;
        _time_position %= _length;
        complete_action?.Invoke(this, _time_position);
    }

    public void setTimePosition(float time)
    {
        AudioSrc.Time = time;
        Advance(time - _time_position);
    }

    public void DestroyTrack() => destroyTrack(false);

    /// <summary>Ends the track once: tells its listener, then removes its object or its own components.</summary>
    public void destroyTrack(bool atEndOfSound)
    {
        if (!TellEnd(atEndOfSound)) return;
        if (ownSceneObject) GameObject.Destroy();
        else
        {
            Destroy(audioSrc);
            Destroy(this);
        }
    }

    protected override void OnDestroy() => TellEnd(false);

    private bool TellEnd(bool atEndOfSound)
    {
        if (destroyed) return false;
        destroyed = true;
        var clip = audioSrc?.Clip;
        // The group must not keep a sound whose source goes with this track.
        if (sound.IsPlaying) sound.Stop();
        var offset = _length > 0 ? _time_position % _length : 0;
        destroy_action?.Invoke(this, atEndOfSound, offset, clip);
        return true;
    }

    public static bool IsHandlerAttached(CompleteSound? list, CompleteSound handler) => list?.GetInvocationList().Contains(handler) ?? false;

    public static bool IsHandlerAttached(ProcessingSound? list, ProcessingSound handler) => list?.GetInvocationList().Contains(handler) ?? false;

    public static bool IsHandlerAttached(DestroySound? list, DestroySound handler) => list?.GetInvocationList().Contains(handler) ?? false;
}
