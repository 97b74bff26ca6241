using System.Diagnostics;
using Raylib_cs;
using EngineTexture = Dromble.Engine.Rendering.Texture;

namespace Dromble.Desktop;

/// <summary>The graphics card's copies of the engine's textures: uploaded when new or changed, freed when disposed.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<int, (EngineTexture Source, Texture2D Gpu, int Version)> uploaded = new();

    public Texture2D? Get(EngineTexture texture)
    {
        if (texture.IsDisposed) return null;
        if (uploaded.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            var version = texture.Version;
            if (texture.UsePixels(p => Update(entry.Gpu, p))) uploaded[texture.Id] = (texture, entry.Gpu, version);
            return entry.Gpu;
        }
        Texture2D gpu = default;
        var made = texture.Version;
        if (!texture.UsePixels(p => gpu = Load(p, texture.Width, texture.Height))) return null;
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        uploaded[texture.Id] = (texture, gpu, made);
        texture.ReleaseUploadedPixels();
        return gpu;
    }

    private static void Update(Texture2D gpu, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* p = pixels) Raylib.UpdateTexture(gpu, p);
    }

    private static Texture2D Load(ReadOnlySpan<byte> pixels, int width, int height)
    {
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>
    /// How long a byte has taken to upload, on average (software GL copies a few hundred megabytes a second):
    /// what the next texture is expected to take.
    /// </summary>
    private double secondsPerByte = 1 / 400e6;

    /// <summary>
    /// Uploads textures ahead of their first draw, those expected to fit in <paramref name="budget"/>; at least
    /// one goes each call, so a texture that takes longer than the budget is not held back for ever.
    /// </summary>
    public void Preload(IEnumerable<EngineTexture> waiting, TimeSpan budget)
    {
        var started = Stopwatch.GetTimestamp();
        var sent = false;
        foreach (var texture in waiting)
        {
            if (uploaded.ContainsKey(texture.Id)) continue;
            var bytes = (long)texture.Width * texture.Height * 4;
            if (sent && Stopwatch.GetElapsedTime(started) + TimeSpan.FromSeconds(bytes * secondsPerByte) > budget) continue;
            var before = Stopwatch.GetTimestamp();
            if (Get(texture) is null) continue;
            sent = true;
            // Small textures time mostly the call itself.
            if (bytes >= 256 * 1024) secondsPerByte = 0.75 * secondsPerByte + 0.25 * Stopwatch.GetElapsedTime(before).TotalSeconds / bytes;
        }
    }

    /// <summary>Frees the copies of textures the engine has let go of.</summary>
    public void Collect()
    {
        foreach (var (id, entry) in uploaded.ToArray())
        {
            if (!entry.Source.IsDisposed) continue;
            Raylib.UnloadTexture(entry.Gpu);
            uploaded.Remove(id);
        }
    }

    public int Count => uploaded.Count;

    public void Dispose()
    {
        foreach (var e in uploaded.Values) Raylib.UnloadTexture(e.Gpu);
        uploaded.Clear();
    }
}
