/*
 * Wraps a GameEngine for the audio tests: a source is built and attached with Source, time is
 * moved with Step or Run, and Mix then reads the sound of the latest step. Disposing it disposes
 * the engine.
 */
using Dromble.Engine;

namespace Dromble.Tests.Engine.Audio;

/// <summary>An engine whose resources are the sound fixtures beside these tests, stepped by hand.</summary>
internal sealed class AudioTestGame : IDisposable
{
    public const float Frame = 1f / 60f;

    public AudioTestGame(bool decode = false)
    {
        Engine = new GameEngine(new EngineOptions
        {
            LogSink = Log,
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "engine", "Audio"),
            DecodeAudio = decode,
        });
    }

    public MemoryLogSink Log { get; } = new();
    public GameEngine Engine { get; }
    public AudioSystem Audio => AudioSystem.Of(Engine);

    public AudioClip Clip(string name) =>
        Engine.Resources.Load<AudioClip>("Fixtures/" + name) ?? throw new InvalidOperationException(string.Join("; ", Log.Errors));

    public AudioSource Source(AudioClip? clip, Action<AudioSource>? setup = null)
    {
        var source = new AudioSource { Clip = clip };
        // Setup runs before the component is attached, so its settings are already in place when
        // the engine first sees the source.
        setup?.Invoke(source);
        new GameObject("speaker").AddComponent(source);
        return source;
    }

    public void Step(float dt = Frame) => Engine.Step(new FrameInput(), dt);

    public void Run(float seconds, float dt = Frame)
    {
        // The small margin keeps float drift in t from adding an extra step; a length that is no
        // multiple of dt rounds up to a whole step.
        for (var t = 0f; t < seconds - 1e-5f; t += dt) Step(dt);
    }

    /// <summary>What the speakers would get for the last frame at a given output rate.</summary>
    public float[] Mix(int frames)
    {
        var buffer = new float[frames * 2];
        Audio.Mix(buffer);
        return buffer;
    }

    public void Dispose() => Engine.Dispose();
}
