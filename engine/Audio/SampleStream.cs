namespace Dromble.Engine;

/// <summary>
/// The samples of a long clip kept only a few seconds ahead of where it is heard: a ring of 16-bit frames that
/// a background task refills from the decoder while the mixer reads from its front. A looping clip runs on from
/// its last frame into its first, so the ring holds the loop point like any other stretch and loops stay
/// seamless. A read the ring does not hold (a jump in the clip) is silent and sends the decoder there.
/// </summary>
internal sealed class SampleStream
{
    /// <summary>Frames decoded in one go: small enough that a jump is heard again within a frame or two.</summary>
    private const int ChunkFrames = 4096;

    private readonly Func<IFrameReader> open;
    private readonly int channels;
    private readonly long clipFrames;
    private readonly int capacity;
    private short[]? ring;
    private IFrameReader? reader;
    private long readerAt;
    private long head;
    private int ringStart;
    private int filled;
    private long? jumpTo;
    private bool refilling;

    public SampleStream(Func<IFrameReader> open, int channels, long clipFrames, int windowFrames)
    {
        this.open = open;
        this.channels = channels;
        this.clipFrames = clipFrames;
        capacity = (int)Math.Max(1, Math.Min(windowFrames, clipFrames - 1));
    }

    public bool IsStarted => ring is not null;

    public long ClipFrames => clipFrames;

    /// <summary>The bytes the ring holds while started.</summary>
    public long HeldBytes => ring is null ? 0 : (long)ring.Length * sizeof(short);

    /// <summary>Starts the stream at the clip's start and fills the ring on this thread.</summary>
    public void Start()
    {
        lock (this)
        {
            if (ring is not null) return;
            ring = new short[capacity * channels];
            head = 0;
            ringStart = 0;
            filled = 0;
            jumpTo = null;
            if (refilling) return;
            refilling = true;
        }
        Refill();
    }

    /// <summary>Lets the ring and the decoder go; <see cref="Start"/> opens them again.</summary>
    public void Stop()
    {
        lock (this)
        {
            ring = null;
            filled = 0;
            if (refilling) return;
            CloseReader();
        }
    }

    /// <summary>
    /// Copies frames <paramref name="first"/> onwards (clip frames, wrapped when looping, held at the last frame
    /// past the end otherwise, silent before the start) into <paramref name="into"/>; false when the ring does not
    /// hold them yet. The frames before <paramref name="first"/> are let go and the ring is topped up behind.
    /// </summary>
    public bool TryCopy(long first, int count, bool loop, short[] into)
    {
        lock (this)
        {
            if (ring is null || count > capacity) return false;
            var start = ClipFrame(first, loop);
            for (var i = 0; i < count; i++)
            {
                var frame = ClipFrame(first + i, loop);
                if (frame < 0)
                {
                    for (var c = 0; c < channels; c++) into[i * channels + c] = 0;
                    continue;
                }
                var offset = (frame - head + clipFrames) % clipFrames;
                if (offset >= filled)
                {
                    // Frames the refill is on its way to are waited for; anywhere else is a jump.
                    var coming = (Math.Max(0, start) - head + clipFrames) % clipFrames < capacity;
                    if (coming) KickRefill();
                    else JumpTo(Math.Max(0, start));
                    return false;
                }
                var at = (int)((ringStart + offset) % capacity) * channels;
                for (var c = 0; c < channels; c++) into[i * channels + c] = ring[at + c];
            }
            if (start > 0) Drop((int)((start - head + clipFrames) % clipFrames));
            KickRefill();
            return true;
        }
    }

    private long ClipFrame(long frame, bool loop)
    {
        if (loop) return ((frame % clipFrames) + clipFrames) % clipFrames;
        return frame < 0 ? -1 : Math.Min(frame, clipFrames - 1);
    }

    private void Drop(int frames)
    {
        frames = Math.Min(frames, filled);
        head = (head + frames) % clipFrames;
        ringStart = (ringStart + frames) % capacity;
        filled -= frames;
    }

    private void JumpTo(long frame)
    {
        jumpTo = frame;
        KickRefill();
    }

    private void KickRefill()
    {
        if (refilling || ring is null || (jumpTo is null && capacity - filled < Math.Min(ChunkFrames, capacity))) return;
        refilling = true;
        _ = Task.Run(Refill);
    }

    /// <summary>Decodes chunks until the ring is full; one refill runs at a time, and only it touches the decoder.</summary>
    private void Refill()
    {
        var chunk = new float[ChunkFrames * channels];
        while (true)
        {
            long writeAt;
            int want;
            lock (this)
            {
                if (ring is null)
                {
                    CloseReader();
                    refilling = false;
                    return;
                }
                if (jumpTo is { } jump)
                {
                    head = jump;
                    ringStart = 0;
                    filled = 0;
                    jumpTo = null;
                }
                writeAt = (head + filled) % clipFrames;
                want = (int)Math.Min(Math.Min(ChunkFrames, capacity - filled), clipFrames - writeAt);
                if (want <= 0)
                {
                    refilling = false;
                    return;
                }
            }
            int got;
            try
            {
                got = Decode(chunk, writeAt, want);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or InvalidOperationException)
            {
                // A file that breaks in the middle plays on as silence rather than stopping the game.
                lock (this)
                {
                    CloseReader();
                    ring = null;
                    filled = 0;
                    refilling = false;
                }
                return;
            }
            lock (this)
            {
                // A jump or a stop while decoding makes the chunk stale.
                if (ring is null || jumpTo is not null || (head + filled) % clipFrames != writeAt) continue;
                for (var i = 0; i < got * channels; i++)
                {
                    var frame = (ringStart + filled + i / channels) % capacity;
                    ring[frame * channels + i % channels] = (short)MathF.Round(Math.Clamp(chunk[i], -1, 1) * AudioClip.FullScale);
                }
                filled += got;
            }
        }
    }

    /// <summary>Decodes <paramref name="frames"/> frames from <paramref name="at"/>; a file shorter than its header says ends in silence.</summary>
    private int Decode(float[] chunk, long at, int frames)
    {
        reader ??= open();
        if (readerAt != at) reader.SeekTo(at);
        var done = 0;
        while (done < frames)
        {
            var read = reader.Read(chunk, done * channels, (frames - done) * channels);
            if (read <= 0) break;
            done += read / channels;
        }
        readerAt = at + done;
        Array.Clear(chunk, done * channels, (frames - done) * channels);
        return frames;
    }

    private void CloseReader()
    {
        reader?.Dispose();
        reader = null;
        readerAt = 0;
    }
}
