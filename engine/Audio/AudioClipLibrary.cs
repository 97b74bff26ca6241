namespace Dromble.Engine;

/// <summary>
/// The clips loaded by resource path (<c>engine.Resources.Load&lt;AudioClip&gt;("Sounds/NonLanguage/finish")</c>).
/// A clip is opened once and held by every scene that asked for it; when no live scene holds it any more its
/// decoded samples are dropped. With decoding on (a host with speakers) a clip is decoded in the background as
/// soon as it is loaded, so play never waits on it.
/// </summary>
public sealed class AudioClipLibrary
{
    private const string Extension = ".ogg";

    private readonly GameEngine engine;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioClip, Entry> byClip = new(ReferenceEqualityComparer.Instance);

    private AudioClipLibrary(GameEngine engine)
    {
        this.engine = engine;
        engine.Resources.RegisterLoader(Load);
    }

    /// <summary>Makes the engine's resource store load clips; done once when the engine is made.</summary>
    public static AudioClipLibrary Install(GameEngine engine) => engine.Local(() => new AudioClipLibrary(engine));

    /// <summary>The clip at a resource path, or null (with an error naming the path) when it is missing or broken.</summary>
    public AudioClip? Load(string path)
    {
        var file = engine.Resources.FindFile(path, Extension);
        if (file is null)
        {
            engine.Log.Error($"Sound \"{path}\" was not found under {engine.Resources.Root}.");
            return null;
        }
        if (!entries.TryGetValue(file, out var entry))
        {
            entry = new Entry(VorbisFile.Open(file, Path.GetFileNameWithoutExtension(file)));
            entries[file] = entry;
            byClip[entry.Clip] = entry;
        }
        Hold(entry, engine.Scenes.SceneForNewObjects);
        if (engine.Options.DecodeAudio && deferring == 0 && !entry.Clip.IsDecoded) DecodeInBackground(entry.Clip, () => entry.Held);
        return entry.Clip;
    }

    private int deferring;

    /// <summary>
    /// Clips loaded until the returned scope is disposed are decoded when they are first played, not at once:
    /// for a store that opens a whole folder of voices at start-up, most of them heard scenes later.
    /// </summary>
    public IDisposable DecodeOnFirstPlay()
    {
        deferring++;
        return new Release(() => deferring--);
    }

    /// <summary>The files of the clips that are open now.</summary>
    public IReadOnlyCollection<string> Files => entries.Keys;

    /// <summary>The bytes of decoded samples the open clips hold now, streamed ones counting what they keep ahead.</summary>
    public long DecodedBytes => entries.Values.Sum(e => e.Clip.HeldBytes);

    private void Hold(Entry entry, Scene scene)
    {
        var added = entry.Holders.Add(scene);
        entry.Held = true;
        if (!added || scene.IsPersistent) return;
        scene.Owned.Add(new Release(() => Let(entry, scene)));
    }

    private void Let(Entry entry, Scene scene)
    {
        entry.Holders.Remove(scene);
        entry.Held = entry.Holders.Count > 0;
        if (entry.Held) return;
        // A line still heard as its scene goes is kept for the scene that follows, not cut off.
        if (engine.Scenes.ActiveScene is { IsPersistent: false, IsLive: true } next && next != scene
            && AudioSystem.Of(engine).Sources.Any(s => s.Sounds(entry.Clip)))
        {
            Hold(entry, next);
            return;
        }
        entry.Clip.Unload();
    }

    /// <summary>
    /// Readies a clip about to be played. One played after the scene it was loaded in let its samples go (sounds
    /// opened at start-up and played through a store for the whole game) is decoded again in the background, and
    /// heard from the moment its samples are ready instead of never; the scene it is played in holds it, so its
    /// samples go with that scene instead of staying for the rest of the game.
    /// </summary>
    public void Prepare(AudioClip clip)
    {
        if (!clip.IsStreamed && byClip.TryGetValue(clip, out var entry)) Hold(entry, engine.Scenes.SceneForNewObjects);
        if (engine.Options.DecodeAudio && !clip.IsDecoded) DecodeInBackground(clip);
    }

    /// <summary>
    /// Sounds are decoded two at a time: the game opens all its voices and music at start-up, and decoding them
    /// all at once would take the cores the first scene's pictures are rasterised on.
    /// </summary>
    private static readonly SemaphoreSlim DecodeSlots = new(2);

    /// <summary>
    /// Decodes <paramref name="clip"/> once a slot is free, unless <paramref name="stillWanted"/> then says no:
    /// a clip whose scenes have all let go by then would be decoded only to be dropped.
    /// </summary>
    private void DecodeInBackground(AudioClip clip, Func<bool>? stillWanted = null)
    {
        var log = engine.Log;
        _ = Task.Run(async () =>
        {
            // Waiting for a slot holds no pool thread.
            await DecodeSlots.WaitAsync().ConfigureAwait(false);
            try
            {
                if (stillWanted is not null && !stillWanted()) return;
                clip.Ready();
                if (clip.DecodeError is { } error) log.Error(error);
            }
            finally
            {
                DecodeSlots.Release();
            }
        });
    }

    private sealed class Entry(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        public HashSet<Scene> Holders { get; } = new();

        /// <summary>Whether any scene holds the clip; read from the decoding threads, so kept apart from the set.</summary>
        public volatile bool Held;
    }

    private sealed class Release(Action release) : IDisposable
    {
        public void Dispose() => release();
    }
}
