using Dromble.Engine.Art;
using Raylib_cs;

namespace Dromble.Desktop;

/// <summary>The window's icon, drawn from the game's own art.</summary>
internal static unsafe class WindowIcon
{
    public static void Apply()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "art", "icon.svg");
        if (!File.Exists(path)) return;
        var file = SvgFile.Load(path);
        var piece = file.Piece("icon");
        const int size = 64;
        var pixels = SvgRaster.Render(piece.Inner, file.Defs, new System.Numerics.Vector2(-100, -100), new System.Numerics.Vector2(200, 200), size, size, out _);
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
