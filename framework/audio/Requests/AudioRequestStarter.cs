using Dromble.Engine;

namespace Vorn.Audio;

/// <summary>
/// Starts a request: nothing to play or a refused moment give the empty handle (its listeners still hear of
/// it); otherwise a playing duplicate is reused when asked, or a stream of the group plays it.
/// </summary>
internal static class AudioRequestStarter
{
    /// <summary>A start refused during a scene change tells its stop listeners this much later.</summary>
    private const float RefusedStopDelay = 1f;

    public static PlayingSound Start(AudioHandler request, AudioSource? source)
    {
        if (request.audio_clips is not { Length: > 0 } clips)
        {
            if (request.complete_action is { } complete) NextFrameCall.Add(complete);
            foreach (var stop in request.StopListeners) NextFrameCall.Add(stop);
            request.Started(PlayingSound.Empty, false);
            return PlayingSound.Empty;
        }
        if (!AudioControllerBase.IsValidPlay())
        {
            foreach (var stop in request.StopListeners) DelayedCallHandler.Invoke(request, stop, RefusedStopDelay);
            request.Started(PlayingSound.Empty, false);
            return PlayingSound.Empty;
        }
        var group = AudioControllerBase.GetGroup(request.stream_group_id);
        if (!request.duplicates_allowed && clips[0] is { } first && group.GetPlaying(first.Name) is { } playing)
            return Reuse(request, playing);

        group.OnPrepareNewSound();
        var stream = source is { IsDestroyed: false } ? new AudioStream(source, group) : group.GetEmpty();
        var single = clips.Length <= 1 && request.repeats <= 1 && request.intervals is not { Length: > 0 };
        var sound = stream.Play(request, single);
        request.Started(sound, true);
        return sound;
    }

    /// <summary>The group already plays the first clip: that sound takes the request's listeners and settings.</summary>
    private static PlayingSound Reuse(AudioHandler request, PlayingSound playing)
    {
        playing.OnComplete(request.complete_action);
        foreach (var stop in request.StopListeners) playing.OnStop(stop);
        playing.Volume(request.volume).Pitch(request.pitch).MixerGroup(request.mixer_group);
        if (playing.IsSequence) playing.Loops(request.repeats);
        else playing.Loop(request.loop);
        request.Started(playing, false);
        return playing;
    }
}
