using Dromble.Engine;

namespace Vorn.Audio;

/// <summary>
/// Holds a routine until a stream's source has finished its clip: it waits while the source plays, is paused,
/// or holds a position other than 0. A source that is gone ends the wait, as if its clip had ended.
/// </summary>
public sealed class WaitForEndAudio : IWait
{
    private readonly AudioStream stream;

    public WaitForEndAudio(AudioStream stream) => this.stream = stream;

    public bool KeepWaiting
    {
        get
        {
            try
            {
                var src = stream.src;
                if (src is null || src.IsDestroyed) return false;
                // Slow motion slows the group's sounds while their ends are awaited.
                if (stream.container.HandleTimeScale && !src.IgnoreListenerPause) src.Pitch = stream.pitch_self * Time.Scale;
                return src.IsPlaying || src.IsPaused || src.Time != 0;
            }
            catch (InvalidOperationException)
            {
                return false;
            }
        }
    }
}
