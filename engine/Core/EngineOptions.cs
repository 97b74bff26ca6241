using Dromble.Engine.Storage;

namespace Dromble.Engine;

/// <summary>What the host hands an engine: nothing inside the engine reaches for the outside world itself.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = 1;
    public (int Width, int Height) ScreenSize { get; init; } = (1280, 720);
    public IStorage Storage { get; init; } = new MemoryStorage();
    public ILogSink LogSink { get; init; } = new ConsoleLogSink();
    public PlatformProfile Platform { get; init; } = new();
    public SceneCatalog Scenes { get; init; } = new();

    /// <summary>The folder that resource paths are resolved against (settings, texts, sounds).</summary>
    public string ResourceRoot { get; init; } = ResourceStore.DefaultRoot();

    /// <summary>The folder the picture files are read from.</summary>
    public string ArtRoot { get; init; } = DefaultArtRoot;

    /// <summary>The picture folder beside the program.</summary>
    public static string DefaultArtRoot => Path.Combine(AppContext.BaseDirectory, "art");

    /// <summary>
    /// Texture pixels per world unit for a scene whose camera comes as close as
    /// <see cref="ArtLibrary.DefaultClosestHalfHeight"/>; the host sets it from the window so art is sharp at its size.
    /// </summary>
    public float PixelsPerUnit { get; init; } = 128;

    /// <summary>Rasterise art into textures. Off in most tests: bounds and pivots still come from the SVG.</summary>
    public bool RasterizeArt { get; init; } = true;

    /// <summary>Decode sound into samples for speakers. Lengths and positions work without it.</summary>
    public bool DecodeAudio { get; init; }
}
