using NVorbis;

namespace Dromble.Engine;

/// <summary>
/// An Ogg Vorbis file read from any frame on, for a streamed clip. A jump decodes forward to the frame (from the
/// start again when it lies behind), so every sample matches the file decoded whole: the loop point, where a
/// streamed loop goes back to the start, is cheap, and other jumps are rare.
/// </summary>
internal sealed class VorbisFrameReader(string file) : IFrameReader
{
    private const int SkipChunkFrames = 4096;

    private VorbisReader reader = new(file);
    private long position;
    private float[] discard = [];

    public int Read(float[] interleaved, int offset, int count)
    {
        var read = reader.ReadSamples(interleaved, offset, count);
        position += read / reader.Channels;
        return read;
    }

    public void SeekTo(long frame)
    {
        if (frame < position)
        {
            reader.Dispose();
            reader = new VorbisReader(file);
            position = 0;
        }
        if (discard.Length < SkipChunkFrames * reader.Channels) discard = new float[SkipChunkFrames * reader.Channels];
        while (position < frame)
        {
            var want = (int)Math.Min(frame - position, SkipChunkFrames) * reader.Channels;
            if (Read(discard, 0, want) <= 0) return;
        }
    }

    public void Dispose() => reader.Dispose();
}
