using System.Runtime.InteropServices;

namespace Dromble.Desktop;

/// <summary>
/// Clears only the colour of what is being drawn into. The window layer's own clear also clears depth, which
/// nothing here uses, and on a software rasteriser that is some 40% of the clear's cost every frame.
/// </summary>
internal static partial class GlClear
{
    private const uint ColourBufferBit = 0x4000;

    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Colour(Raylib_cs.Color colour)
    {
        // Whatever is batched still draws into the target it was meant for.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        if (!unavailable)
        {
            try
            {
                Clear(ColourBufferBit);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Where the GL library has another name, the window layer's own clear still works.
                unavailable = true;
            }
        }
        Raylib_cs.Rlgl.ClearScreenBuffers();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void Clear(uint mask);
}
