using System.Runtime.InteropServices;

namespace Dromble.Desktop;

/// <summary>
/// Copies a render texture's pixels onto the window as they are, one for one. A software rasteriser copies them
/// without shading or blending a single pixel, where a textured quad over the whole screen costs a full
/// screen's worth of fetching, shading and blending every frame.
/// </summary>
internal static partial class GlBlit
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColourBufferBit = 0x4000;
    private const uint Nearest = 0x2600;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Copies the whole of <paramref name="picture"/> to the window at <paramref name="x"/>, <paramref name="y"/>
    /// (pixels from the window's top-left); false, with nothing drawn, where the GL library cannot be reached.
    /// </summary>
    public static bool ToWindow(Raylib_cs.RenderTexture2D picture, int x, int y, int windowHeight)
    {
        if (unavailable) return false;
        // Whatever is batched still draws before the copy lands over it.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var (w, h) = (picture.Texture.Width, picture.Texture.Height);
        // GL counts rows from the bottom, for the window and the picture alike.
        var bottom = windowHeight - y - h;
        try
        {
            BindFramebuffer(ReadFramebuffer, picture.Id);
            BindFramebuffer(DrawFramebuffer, 0);
            BlitFramebuffer(0, 0, w, h, x, bottom, x + w, bottom + h, ColourBufferBit, Nearest);
            BindFramebuffer(ReadFramebuffer, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    /// <summary>
    /// Fills the bands beside the viewport (<paramref name="view"/>, pixels from the window's top-left) with the
    /// scene's own edge: its outermost column or row of pixels drawn out across the band, so a window wider or
    /// taller than the widest shape a scene is drawn for shows the room's colours running on, not dark bands.
    /// False, with nothing drawn, where the GL library cannot be reached.
    /// </summary>
    public static bool StretchEdges(Viewport view, int windowWidth, int windowHeight)
    {
        if (unavailable) return false;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var bottom = windowHeight - view.Y - view.Height;
        var top = bottom + view.Height;
        var right = view.X + view.Width;
        try
        {
            BindFramebuffer(ReadFramebuffer, 0);
            BindFramebuffer(DrawFramebuffer, 0);
            if (view.X > 0) BlitFramebuffer(view.X, bottom, view.X + 1, top, 0, bottom, view.X, top, ColourBufferBit, Nearest);
            if (right < windowWidth) BlitFramebuffer(right - 1, bottom, right, top, right, bottom, windowWidth, top, ColourBufferBit, Nearest);
            if (bottom > 0) BlitFramebuffer(view.X, bottom, right, bottom + 1, view.X, 0, right, bottom, ColourBufferBit, Nearest);
            if (top < windowHeight) BlitFramebuffer(view.X, top - 1, right, top, view.X, top, right, windowHeight, ColourBufferBit, Nearest);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindFramebuffer")]
    private static partial void BindFramebuffer(uint target, uint framebuffer);

    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);
}
