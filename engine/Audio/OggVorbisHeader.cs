using System.Buffers.Binary;

namespace Dromble.Engine;

/// <summary>
/// What a sound's length needs, read straight from the Ogg pages: channels and rate from the identification
/// header on the first page, the sample count from the last page's granule position. The full decoder's set-up
/// (its code books) is left until the samples are wanted, so opening the game's hundreds of clips costs
/// microseconds each.
/// </summary>
internal readonly record struct OggVorbisHeader(int Channels, int SampleRate, long SampleFrames)
{
    private const int PageHeaderSize = 27;
    private const int IdentificationSize = 30;

    /// <summary>The tail searched for the last page; an Ogg page is at most 65 307 bytes.</summary>
    private const int TailSearch = 65536 + PageHeaderSize;

    private static ReadOnlySpan<byte> Capture => "OggS"u8;
    private static ReadOnlySpan<byte> VorbisMark => "vorbis"u8;

    /// <summary>Reads the header of an Ogg Vorbis file; throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static OggVorbisHeader Read(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.RandomAccess);
        var head = new byte[PageHeaderSize + 255 + IdentificationSize];
        var got = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        var (channels, rate) = Identification(head.AsSpan(0, got));

        var tailLength = (int)Math.Min(stream.Length, TailSearch);
        var tail = new byte[tailLength];
        stream.Position = stream.Length - tailLength;
        stream.ReadExactly(tail);
        var granule = LastGranule(tail);
        return new OggVorbisHeader(channels, rate, granule);
    }

    private static (int Channels, int Rate) Identification(ReadOnlySpan<byte> head)
    {
        if (head.Length < PageHeaderSize || !head[..4].SequenceEqual(Capture)) throw new InvalidDataException("it does not start with an Ogg page.");
        var segments = head[26];
        var packet = PageHeaderSize + segments;
        if (head.Length < packet + IdentificationSize) throw new InvalidDataException("its first page is cut short.");
        var id = head.Slice(packet, IdentificationSize);
        if (id[0] != 1 || !id.Slice(1, 6).SequenceEqual(VorbisMark)) throw new InvalidDataException("its first packet is not a Vorbis identification header.");
        int channels = id[11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(id.Slice(12, 4));
        if (channels < 1 || rate <= 0) throw new InvalidDataException($"it declares {channels} channels at {rate} Hz.");
        return (channels, rate);
    }

    /// <summary>The granule position of the last whole page header in the tail: the count of sample frames.</summary>
    private static long LastGranule(ReadOnlySpan<byte> tail)
    {
        for (var at = tail.LastIndexOf(Capture); at >= 0; at = tail[..at].LastIndexOf(Capture))
        {
            if (at + PageHeaderSize > tail.Length || tail[at + 4] != 0) continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.Slice(at + 6, 8));
            if (granule >= 0) return granule;
        }
        throw new InvalidDataException("no final Ogg page with a sample position was found.");
    }
}
