using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine.UI;

/// <summary>What a graphic draws into: quads in its own local space, carried to the screen by its canvas.</summary>
public sealed class UIDrawContext
{
    private readonly DrawList list;
    private readonly Matrix3x2 worldToPixels;
    private float alpha = 1;
    private Color stateTint = Color.White;
    private ClipRect? clip;

    internal UIDrawContext(DrawList list, Matrix3x2 worldToPixels)
    {
        this.list = list;
        this.worldToPixels = worldToPixels;
    }

    /// <summary>The alpha of the canvas groups above the graphic being drawn.</summary>
    public float GroupAlpha => alpha;

    internal void Begin(float groupAlpha, ClipRect? clipRect, Color tint)
    {
        alpha = groupAlpha;
        stateTint = tint;
        clip = clipRect;
    }

    /// <summary>Draws a texture (or a part of it, by <paramref name="uv"/>) over a local rectangle.</summary>
    public void Quad(Texture texture, Matrix3x2 localToWorld, Rect local, Color tint, Vector4? uv = null)
    {
        tint *= stateTint;
        var a = tint.A * alpha;
        if (a <= 0.001f || local.Width <= 0 || local.Height <= 0) return;
        if (clip is { Width: <= 0 } or { Height: <= 0 }) return;
        var m = RenderContext.Rect(new Vector2(local.X, local.Y + local.Height), local.Size, localToWorld) * worldToPixels;
        list.Add(new DrawCommand(texture, m, uv ?? new Vector4(0, 0, 1, 1), tint with { A = a }, clip));
    }

    /// <summary>Screen pixels per local unit of a transform, for making textures that are sharp at their size.</summary>
    public float PixelsPerUnit(Matrix3x2 localToWorld)
    {
        var m = localToWorld * worldToPixels;
        var x = new Vector2(m.M11, m.M12).Length();
        var y = new Vector2(m.M21, m.M22).Length();
        return Math.Max(x, y);
    }
}
