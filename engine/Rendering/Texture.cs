namespace Dromble.Engine.Rendering;

/// <summary>
/// Pixels the host uploads to the graphics card: RGBA, premultiplied alpha, rows from the top. A texture
/// whose pixels change raises <see cref="Version"/>; a disposed one is freed by the host.
/// </summary>
public sealed class Texture : IDisposable
{
    private static int nextId;
    private byte[]? pixels;

    public Texture(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture \"{name}\" has no size.");
        if (pixels is not null && pixels.Length != width * height * 4) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        Width = width;
        Height = height;
        Name = name;
        this.pixels = pixels;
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

    /// <summary>The pixels, or null while they are not yet made (or were never asked for, headless).</summary>
    public byte[]? Pixels => pixels;

    /// <summary>
    /// The pixels may be let go once the host has its own copy on the graphics card. Art textures are made
    /// this way; textures whose pixels are read or changed later are not.
    /// </summary>
    public bool ReleaseAfterUpload { get; set; }

    /// <summary>Set by code that reads the pixels, so that they are kept after upload.</summary>
    public bool KeepPixels { get; set; }

    /// <summary>Called by the host after upload; the texture still draws from the host's copy.</summary>
    public void ReleaseUploadedPixels()
    {
        if (ReleaseAfterUpload && !KeepPixels) pixels = null;
    }

    public void SetPixels(byte[] value)
    {
        if (value.Length != Width * Height * 4) throw new ArgumentException("Pixel count does not match the size.", nameof(value));
        pixels = value;
        Version++;
    }

    /// <summary>Call after changing <see cref="Pixels"/> in place.</summary>
    public void Touch() => Version++;

    public void Dispose()
    {
        if (this == White) return;
        IsDisposed = true;
        pixels = null;
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
