using System.Numerics;

namespace Dromble.Engine.Rendering;

/// <summary>
/// One textured quad. <see cref="Transform"/> maps the unit square (0,0)-(1,1), with y down, to screen
/// pixels with y down; <see cref="Uv"/> is (u0, v0, u1, v1) of the texture.
/// </summary>
public readonly record struct DrawCommand(Texture Texture, Matrix3x2 Transform, Vector4 Uv, Color Tint, ClipRect? Clip);

/// <summary>A scissor rectangle in screen pixels, y down.</summary>
public readonly record struct ClipRect(float X, float Y, float Width, float Height)
{
    public ClipRect Intersect(ClipRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + Width, o.X + o.Width);
        var y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new ClipRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

/// <summary>What one frame shows, back to front.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Color Background { get; set; } = Color.Black;
    public IReadOnlyList<DrawCommand> Commands => commands;

    internal void Clear(int width, int height)
    {
        commands.Clear();
        Width = width;
        Height = height;
        Background = Color.Black;
    }

    public void Add(in DrawCommand command) => commands.Add(command);
}
