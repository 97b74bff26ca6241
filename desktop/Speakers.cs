using Dromble.Engine;
using Raylib_cs;

namespace Dromble.Desktop;

/// <summary>
/// The sound card, following the game: each frame the engine's mixer renders what its sources played during
/// that frame's time, and the card is fed from a small ring. Without a device the game plays on at the same
/// pace, silently, after one warning.
/// </summary>
public sealed class Speakers : IDisposable
{
    public const int Rate = 44100;

    /// <summary>Frames in each of the card's two buffers: 23 ms, shorter than two frames of the game.</summary>
    private const int ChunkFrames = 1024;

    /// <summary>At most this much sound waits between the game and the card; past it the oldest is dropped.</summary>
    private const float MaxLatencySeconds = 0.2f;

    /// <summary>How much sound is kept waiting in steady play: enough to ride out a late frame or a busy card.</summary>
    private const float TargetLatencySeconds = 0.07f;

    /// <summary>
    /// The most a frame's sound is stretched or squeezed (1%, well under what an ear notices) to bring the
    /// waiting sound back to its target, so drift and jitter are absorbed without dropping or clicking.
    /// </summary>
    private const float MaxStretch = 0.01f;

    private const int SampleBits = 32;
    private const int Channels = 2;

    private readonly AudioSystem audio;
    private readonly SpeakerRing ring = new((int)(Rate * MaxLatencySeconds));
    private readonly float[] chunk = new float[ChunkFrames * Channels];
    private float[] frame = new float[ChunkFrames * Channels];
    private AudioStream stream;
    private double owedFrames;

    private Speakers(GameEngine engine, bool open)
    {
        audio = AudioSystem.Of(engine);
        IsOpen = open;
        if (!open) return;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream(Rate, SampleBits, Channels);
        Raylib.PlayAudioStream(stream);
    }

    public long DroppedFrames => ring.Dropped;
    public long Underruns => ring.Underruns;

    /// <summary>Whether a sound card was found.</summary>
    public bool IsOpen { get; }

    /// <summary>Opens the default sound device; a game without one goes on silently.</summary>
    public static Speakers Start(GameEngine engine)
    {
        // The window layer's own warning would say the same as ours below; hold its messages back meanwhile.
        WindowLayerLog.Mute = true;
        QuietNativeOutput.Run(Raylib.InitAudioDevice);
        WindowLayerLog.Mute = false;
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) engine.Log.Warning("No sound device could be opened; the game plays on without sound.");
        return new Speakers(engine, ready);
    }

    /// <summary>Renders the sound of the frame just stepped and tops up the card.</summary>
    public void Feed(float frameSeconds)
    {
        if (!IsOpen) return;
        owedFrames += frameSeconds * Rate * Stretch();
        var frames = (int)owedFrames;
        owedFrames -= frames;
        if (frame.Length < frames * Channels) frame = new float[frames * Channels];
        var mixed = frame.AsSpan(0, frames * Channels);
        audio.Mix(mixed);
        ring.Write(mixed);
        while (Raylib.IsAudioStreamProcessed(stream)) Send();
    }

    /// <summary>Above 1 when too little sound waits, below when too much.</summary>
    private double Stretch()
    {
        var level = ring.Frames / (Rate * TargetLatencySeconds);
        return Math.Clamp(1 + (1 - level) * MaxStretch, 1 - MaxStretch, 1 + MaxStretch);
    }

    private unsafe void Send()
    {
        ring.Read(chunk);
        fixed (float* data = chunk) Raylib.UpdateAudioStream(stream, data, ChunkFrames);
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
