using System.Numerics;
using Dromble.Engine.Rendering;
using Raylib_cs;

namespace Dromble.Desktop;

/// <summary>Draws a frame's draw list into the window's viewport, premultiplied, with scissor clips.</summary>
internal sealed class WindowRenderer : IDisposable
{
    private readonly GpuTextures textures = new();
    private readonly FramePlanner planner = new();
    private readonly List<DrawPiece> pieces = new();

    /// <summary>The unchanged layers at the back of the frame, drawn once and shown while they stay the same.</summary>
    private RenderTexture2D? cache;

    /// <summary>
    /// Time given each frame to sending textures to the graphics card ahead of need. Software GL copies a few
    /// hundred megabytes a second, so a byte budget would cost a slow machine more than a frame can spare.
    /// </summary>
    public static readonly TimeSpan PreloadTimePerFrame = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// What shows around the game's viewport when the window is another shape, until the scene's edges are drawn
    /// out over it (<see cref="GlBlit.StretchEdges"/>), and wherever they cannot be.
    /// </summary>
    private static readonly Raylib_cs.Color Surround = new(24, 18, 30, 255);

    public int TextureCount => textures.Count;

    /// <summary>Uploads some of the textures that are ready but not yet drawn; called once a frame.</summary>
    public void Preload(IEnumerable<Texture> waiting) => textures.Preload(waiting, PreloadTimePerFrame);

    /// <summary>
    /// Screens' worth of pixels blended in the last frame: each quad's share of the screen, and the kept picture of
    /// the unchanged layers as one where it cannot be copied in. The background is cleared in and the picture
    /// copied, so neither is blended.
    /// </summary>
    public double ScreensBlended { get; private set; }

    public void Draw(DrawList list, Viewport viewport)
    {
        textures.Collect();
        var commands = list.Commands;
        var plan = planner.Plan(commands, list.Width, list.Height, t => textures.Get(t) is not null);
        var fillsWindow = viewport.X == 0 && viewport.Y == 0
            && viewport.Width == Raylib.GetScreenWidth() && viewport.Height == Raylib.GetScreenHeight();
        ScreensBlended = 0;

        if (plan.Bake) Bake(list, plan);
        if (plan.Cached > 0 && cache is { } picture)
        {
            // The picture is opaque all over (the background is baked into it), so over the whole window it
            // needs no clear under it; copied straight in, it is neither shaded nor blended.
            if (!fillsWindow) GlClear.Colour(Surround);
            var copied = picture.Texture.Width == viewport.Width && picture.Texture.Height == viewport.Height
                && GlBlit.ToWindow(picture, viewport.X, viewport.Y, Raylib.GetScreenHeight());
            BeginLayers(viewport);
            if (!copied)
            {
                // The picture is upright on the screen but stored bottom row first.
                Quad(picture.Texture, Matrix3x2.CreateScale(viewport.Width, viewport.Height) * Matrix3x2.CreateTranslation(viewport.X, viewport.Y),
                    new Vector4(0, 1, 1, 0), Dromble.Engine.Color.White);
                ScreensBlended += 1;
            }
            DrawRun(commands, planner.Over, viewport, list.Width, list.Height);
            EndLayers();
            if (!fillsWindow) GlBlit.StretchEdges(viewport, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return;
        }

        // Nothing reads depth, and a frame whose every pixel is painted needs no clear at all.
        if (!plan.Covered) Fill(list.Background, viewport, fillsWindow);
        else if (!fillsWindow) GlClear.Colour(Surround);
        BeginLayers(viewport);
        DrawRun(commands, planner.Over, viewport, list.Width, list.Height);
        EndLayers();
        if (!fillsWindow) GlBlit.StretchEdges(viewport, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Redraws the unchanged layers at the back into the kept picture, exactly as they would be drawn on the screen.</summary>
    private void Bake(DrawList list, FramePlan plan)
    {
        if (cache is { } old && (old.Texture.Width != list.Width || old.Texture.Height != list.Height))
        {
            Raylib.UnloadRenderTexture(old);
            cache = null;
        }
        if (cache is null)
        {
            var made = Raylib.LoadRenderTexture(list.Width, list.Height);
            Raylib.SetTextureFilter(made.Texture, TextureFilter.Point);
            Raylib.SetTextureWrap(made.Texture, TextureWrap.Clamp);
            cache = made;
        }
        var whole = new Viewport(0, 0, list.Width, list.Height);
        Raylib.BeginTextureMode(cache.Value);
        Fill(plan.Covered ? Surround : ToRaylib(list.Background), whole, true);
        BeginLayers(whole);
        DrawRun(list.Commands, planner.Kept, whole, list.Width, list.Height);
        EndLayers();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Clears to the scene's background colour under its layers, a clear rather than a quad, as the rasteriser
    /// writes it without blending. Over only part of the target (<paramref name="whole"/> false) the surround is
    /// cleared first and the background within the viewport.
    /// </summary>
    private static void Fill(Dromble.Engine.Color background, Viewport viewport, bool whole) => Fill(ToRaylib(background), viewport, whole);

    private static void Fill(Raylib_cs.Color background, Viewport viewport, bool whole)
    {
        if (whole)
        {
            GlClear.Colour(background);
            return;
        }
        GlClear.Colour(Surround);
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        GlClear.Colour(background);
        Raylib.EndScissorMode();
    }

    private static void BeginLayers(Viewport viewport)
    {
        // Textures and tints are premultiplied. Mirrored sprites wind the other way round, so nothing is culled.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
    }

    private static void EndLayers()
    {
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    /// <summary>Draws the commands at <paramref name="indices"/>, in that order.</summary>
    private void DrawRun(IReadOnlyList<DrawCommand> commands, IReadOnlyList<int> indices, Viewport viewport, int width, int height)
    {
        ClipRect? clip = null;
        var offset = Matrix3x2.CreateTranslation(viewport.X, viewport.Y);
        foreach (var i in indices)
        {
            var c = commands[i];
            if (c.Clip != clip)
            {
                clip = c.Clip;
                Raylib.EndScissorMode();
                if (clip is { } r) Raylib.BeginScissorMode(viewport.X + (int)r.X, viewport.Y + (int)r.Y, (int)r.Width, (int)r.Height);
                else Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            }
            if (textures.Get(c.Texture) is not { } gpu) continue;
            // Only the parts of the picture with something to see are filled.
            VisibleParts.Pieces(c, pieces);
            foreach (var piece in pieces)
            {
                Quad(gpu, piece, offset, c.Tint);
                ScreensBlended += Occlusion.ScreenShare(piece, c.Clip, width, height);
            }
        }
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
        GlClear.Colour(Surround);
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

    private static void Quad(Texture2D texture, Matrix3x2 m, Vector4 uv, Dromble.Engine.Color tint) =>
        Quad(texture, new DrawPiece(
            Vector2.Transform(new Vector2(0, 0), m),
            Vector2.Transform(new Vector2(0, 1), m),
            Vector2.Transform(new Vector2(1, 1), m),
            Vector2.Transform(new Vector2(1, 0), m),
            uv), Matrix3x2.Identity, tint);

    private static void Quad(Texture2D texture, in DrawPiece piece, Matrix3x2 offset, Dromble.Engine.Color tint)
    {
        var a = Math.Clamp(tint.A, 0, 1);
        byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
        var uv = piece.Uv;
        var p0 = Vector2.Transform(piece.P0, offset);
        var p1 = Vector2.Transform(piece.P1, offset);
        var p2 = Vector2.Transform(piece.P2, offset);
        var p3 = Vector2.Transform(piece.P3, offset);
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

    public void Dispose()
    {
        if (cache is { } picture) Raylib.UnloadRenderTexture(picture);
        cache = null;
        textures.Dispose();
    }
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
