namespace Dromble.Engine;

/// <summary>A decoder a streamed clip reads from: interleaved samples from -1 to 1, from any frame on.</summary>
internal interface IFrameReader : IDisposable
{
    /// <summary>Writes up to <paramref name="count"/> samples from the current frame on; the samples written, 0 at the end.</summary>
    int Read(float[] interleaved, int offset, int count);

    /// <summary>Moves to a sample frame, exactly, so the next read starts there.</summary>
    void SeekTo(long frame);
}
