using Dromble.Engine.Art;
using Raylib_cs;

namespace Dromble.Desktop;

/// <summary>
/// The window's icon, drawn from the game's own art. It is rasterised off the main thread, where the vector
/// code's first use would otherwise hold the first frame back, and set on the first frame after it is ready.
/// </summary>
internal sealed unsafe class WindowIcon
{
    private const int Size = 64;

    private readonly Task<byte[]?> pixels;
    private bool applied;

    private WindowIcon(Task<byte[]?> pixels) => this.pixels = pixels;

    public static WindowIcon Start() => new(Task.Run(Draw));

    private static byte[]? Draw()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "art", "icon.svg");
        if (!File.Exists(path)) return null;
        var file = SvgFile.Load(path);
        var piece = file.Piece("icon");
        return SvgRaster.Render(piece.Inner, file.Defs, new System.Numerics.Vector2(-100, -100), new System.Numerics.Vector2(200, 200), Size, Size, out _);
    }

    /// <summary>Sets the icon once its pixels are ready; called on the window's thread each frame.</summary>
    public void ApplyWhenReady()
    {
        if (applied || !pixels.IsCompleted) return;
        applied = true;
        if (!pixels.IsCompletedSuccessfully || pixels.Result is not { } ready) return;
        fixed (byte* p = ready)
        {
            var image = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
