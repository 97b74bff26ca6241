namespace Dromble.Engine.Rendering;

/// <summary>
/// Pixels the host uploads to the graphics card: RGBA, premultiplied alpha, rows from the top. A texture
/// whose pixels change raises <see cref="Version"/>; a disposed one is freed by the host.
/// </summary>
/// <remarks>
/// The pixels are a managed array, or, for rasterised pictures, a <see cref="NativePixels"/> block the texture
/// owns. A picture may be freed on another thread while the host copies it, so the block is only read through
/// <see cref="UsePixels"/> and <see cref="CopyPixels"/>, which hold the texture's lock.
/// </remarks>
public sealed class Texture : IDisposable
{
    private static int nextId;
    private readonly Lock gate = new();
    private byte[]? pixels;
    private NativePixels? native;

    public Texture(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture \"{name}\" has no size.");
        if (pixels is not null && pixels.Length != width * height * 4) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        Width = width;
        Height = height;
        Name = name;
        this.pixels = pixels;
        IsOpaque = pixels is not null && AllOpaque(pixels);
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>One white pixel: solid fills are drawn with it.</summary>
    public static Texture White { get; } = new(1, 1, new byte[] { 255, 255, 255, 255 }, "white");

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public string Name { get; }
    public int Version { get; private set; }
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Every pixel of the current pixels is fully opaque, so a quad of it hides whatever lies beneath. Known when
    /// the pixels are set; pixels changed in place (<see cref="Touch"/>) count as not opaque.
    /// </summary>
    public bool IsOpaque { get; private set; }

    /// <summary>
    /// The rectangles that hold everything there is to see of a rasterised picture, to be drawn in place of the
    /// whole box (<see cref="Rendering.VisibleParts"/>). Null when the whole box is drawn: for managed pixels, which
    /// their code may change in place, and for pixels changed in place.
    /// </summary>
    public TexelRect[]? VisibleParts { get; private set; }

    /// <summary>False while the pixels are not yet made (or were never asked for, headless), or after they were let go.</summary>
    public bool HasPixels => pixels is not null || native is not null;

    /// <summary>
    /// The pixels, when they are a managed array: code that changes a texture in place makes it with one.
    /// Null for a rasterised picture; read those with <see cref="CopyPixels"/>.
    /// </summary>
    public byte[]? Pixels => pixels;

    /// <summary>
    /// The pixels may be let go once the host has its own copy on the graphics card. Art textures are made
    /// this way; textures whose pixels are read or changed later are not.
    /// </summary>
    public bool ReleaseAfterUpload { get; set; }

    /// <summary>Set by code that reads the pixels, so that they are kept after upload.</summary>
    public bool KeepPixels { get; set; }

    /// <summary>Hands the pixels, whichever kind they are, to <paramref name="use"/>; false when there are none.</summary>
    public bool UsePixels(Action<ReadOnlySpan<byte>> use)
    {
        lock (gate)
        {
            if (pixels is not null) use(pixels);
            else if (native is not null) use(native.Span);
            else return false;
            return true;
        }
    }

    /// <summary>A managed copy of the pixels, or null when there are none.</summary>
    public byte[]? CopyPixels()
    {
        byte[]? copy = null;
        UsePixels(p => copy = p.ToArray());
        return copy;
    }

    /// <summary>Called by the host after upload; the texture still draws from the host's copy.</summary>
    public void ReleaseUploadedPixels()
    {
        if (!ReleaseAfterUpload || KeepPixels) return;
        lock (gate)
        {
            pixels = null;
            FreeNative();
        }
    }

    public void SetPixels(byte[] value)
    {
        if (value.Length != Width * Height * 4) throw new ArgumentException("Pixel count does not match the size.", nameof(value));
        lock (gate)
        {
            FreeNative();
            pixels = value;
            IsOpaque = AllOpaque(value);
            VisibleParts = null;
            Version++;
        }
    }

    /// <summary>Takes <paramref name="value"/> as the pixels; the texture frees it. A disposed texture frees it at once.</summary>
    public void SetPixels(NativePixels value)
    {
        if (value.Length != Width * Height * 4) throw new ArgumentException("Pixel count does not match the size.", nameof(value));
        lock (gate)
        {
            if (IsDisposed)
            {
                value.Dispose();
                return;
            }
            FreeNative();
            pixels = null;
            native = value;
            IsOpaque = AllOpaque(value.Span);
            VisibleParts = IsOpaque ? null : Rendering.VisibleParts.Of(value.Span, Width, Height);
            Version++;
        }
    }

    /// <summary>Call after changing <see cref="Pixels"/> in place.</summary>
    public void Touch()
    {
        IsOpaque = false;
        VisibleParts = null;
        Version++;
    }

    private static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        // Alpha is the fourth byte of each pixel: the high byte of a little-endian word.
        foreach (var pixel in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba))
            if (pixel < 0xFF000000u) return false;
        return true;
    }

    public void Dispose()
    {
        if (this == White) return;
        lock (gate)
        {
            IsDisposed = true;
            pixels = null;
            FreeNative();
        }
    }

    private void FreeNative()
    {
        native?.Dispose();
        native = null;
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
