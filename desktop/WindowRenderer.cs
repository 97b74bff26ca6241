using System.Numerics;
using Dromble.Engine.Rendering;
using Raylib_cs;

namespace Dromble.Desktop;

/// <summary>Draws a frame's draw list into the window's viewport, premultiplied, with scissor clips.</summary>
internal sealed class WindowRenderer : IDisposable
{
    private readonly GpuTextures textures = new();

    /// <summary>
    /// Time given each frame to sending textures to the graphics card ahead of need. Software GL copies a few
    /// hundred megabytes a second, so a byte budget would cost a slow machine more than a frame can spare.
    /// </summary>
    public static readonly TimeSpan PreloadTimePerFrame = TimeSpan.FromMilliseconds(4);

    /// <summary>What shows around the game's viewport when the window is another shape.</summary>
    private static readonly Raylib_cs.Color Surround = new(24, 18, 30, 255);

    public int TextureCount => textures.Count;

    /// <summary>Uploads some of the textures that are ready but not yet drawn; called once a frame.</summary>
    public void Preload(IEnumerable<Texture> waiting) => textures.Preload(waiting, PreloadTimePerFrame);

    public void Draw(DrawList list, Viewport viewport)
    {
        textures.Collect();
        Raylib.ClearBackground(Surround);
        var bg = list.Background;
        Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, ToRaylib(bg));

        // Textures and tints are premultiplied. Mirrored sprites wind the other way round, so nothing is culled.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        ClipRect? clip = null;
        var offset = Matrix3x2.CreateTranslation(viewport.X, viewport.Y);
        foreach (var c in list.Commands)
        {
            if (c.Clip != clip)
            {
                clip = c.Clip;
                Raylib.EndScissorMode();
                if (clip is { } r) Raylib.BeginScissorMode(viewport.X + (int)r.X, viewport.Y + (int)r.Y, (int)r.Width, (int)r.Height);
                else Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            }
            if (textures.Get(c.Texture) is not { } gpu) continue;
            Quad(gpu, c.Transform * offset, c.Uv, c.Tint);
        }
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Shows a dark frame drawn with each kind of draw a frame makes. Software GL compiles its shaders at their
    /// first draw, which takes tens of milliseconds; this way that happens while the window opens, not in play.
    /// </summary>
    public void Prime()
    {
        var image = Raylib.GenImageColor(2, 2, Raylib_cs.Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Surround);
        Raylib.DrawRectangle(0, 0, 1, 1, Surround);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginScissorMode(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Fully transparent and premultiplied: it leaves the screen as it was.
        Quad(texture, Matrix3x2.CreateScale(16), new Vector4(0, 0, 1, 1), new Dromble.Engine.Color(1, 1, 1, 0));
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
        Raylib.UnloadTexture(texture);
    }

    private static void Quad(Texture2D texture, Matrix3x2 m, Vector4 uv, Dromble.Engine.Color tint)
    {
        var a = Math.Clamp(tint.A, 0, 1);
        byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
        var p0 = Vector2.Transform(new Vector2(0, 0), m);
        var p1 = Vector2.Transform(new Vector2(0, 1), m);
        var p2 = Vector2.Transform(new Vector2(1, 1), m);
        var p3 = Vector2.Transform(new Vector2(1, 0), m);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(B(tint.R * a), B(tint.G * a), B(tint.B * a), B(a));
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Raylib_cs.Color ToRaylib(Dromble.Engine.Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));

    public void Dispose() => textures.Dispose();
}

/// <summary>The part of the window the game draws in: the scene's aspect, letterboxed.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public const float MinAspect = 4f / 3f;
    public const float MaxAspect = 21f / 9f;

    /// <summary>The largest rectangle of <paramref name="aspect"/> (clamped to 4:3..21:9) centred in the window.</summary>
    public static Viewport Fit(int windowWidth, int windowHeight, float aspect)
    {
        aspect = Math.Clamp(aspect, MinAspect, MaxAspect);
        var w = windowWidth;
        var h = (int)MathF.Round(w / aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = (int)MathF.Round(h * aspect);
        }
        return new Viewport((windowWidth - w) / 2, (windowHeight - h) / 2, Math.Max(1, w), Math.Max(1, h));
    }
}
