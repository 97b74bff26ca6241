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
        var pixels = texture.Pixels;
        if (uploaded.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version || pixels is null) return entry.Gpu;
            fixed (byte* p = pixels) Raylib.UpdateTexture(entry.Gpu, p);
            uploaded[texture.Id] = (texture, entry.Gpu, texture.Version);
            return entry.Gpu;
        }
        if (pixels is null) return null;
        Texture2D gpu;
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        uploaded[texture.Id] = (texture, gpu, texture.Version);
        texture.ReleaseUploadedPixels();
        return gpu;
    }

    /// <summary>
    /// Uploads textures ahead of their first draw until <paramref name="budget"/> has been spent; at least one
    /// goes each call, so a texture that takes longer than the budget is not held back for ever.
    /// </summary>
    public void Preload(IEnumerable<EngineTexture> waiting, TimeSpan budget)
    {
        var started = Stopwatch.GetTimestamp();
        var sent = false;
        foreach (var texture in waiting)
        {
            if (sent && Stopwatch.GetElapsedTime(started) >= budget) return;
            if (uploaded.ContainsKey(texture.Id)) continue;
            sent |= Get(texture) is not null;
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
