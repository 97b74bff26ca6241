using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine;

/// <summary>
/// Something a camera draws. Renderers are drawn by sorting layer, then order, then in hierarchy order;
/// a <see cref="SortingGroup"/> above them makes them sort as one unit.
/// </summary>
public abstract class Renderer2D : Component
{
    private string sortingLayer = "Default";
    private int layerIndex = -1;
    private int layerVersion = -1;

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            layerIndex = -1;
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>Multiplies what is drawn, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    internal int LayerIndex => LayerPlace.Of(sortingLayer, GameObject, ref layerIndex, ref layerVersion);

    /// <summary>The world box of what is drawn, for culling and hit areas; null when nothing is drawn.</summary>
    public abstract Bounds? WorldBounds { get; }

    public abstract void Draw(RenderContext context);
}

/// <summary>Makes every renderer under this object sort as one unit, by the group's layer and order.</summary>
public sealed class SortingGroup : Component
{
    private string sortingLayer = "Default";
    private int layerIndex = -1;
    private int layerVersion = -1;

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            layerIndex = -1;
        }
    }

    public int SortingOrder { get; set; }

    internal int LayerIndex => LayerPlace.Of(sortingLayer, GameObject, ref layerIndex, ref layerVersion);
}

/// <summary>A layer's place back to front, kept until the layers' order changes.</summary>
internal static class LayerPlace
{
    public static int Of(string layer, GameObject owner, ref int index, ref int version)
    {
        var layers = SortingLayers.Of(owner.Engine);
        if (index >= 0 && version == layers.Version) return index;
        version = layers.Version;
        return index = layers.IndexFor(layer, owner);
    }
}

/// <summary>What a renderer draws into: world-space quads, carried to the screen by the camera.</summary>
public sealed class RenderContext
{
    private readonly DrawList list;
    private Matrix3x2 view;

    internal RenderContext(DrawList list) => this.list = list;

    public Camera Camera { get; private set; } = null!;

    internal void Begin(Camera camera)
    {
        Camera = camera;
        view = camera.WorldToPixels;
    }

    /// <summary>Draws a texture over the quad that <paramref name="quadToWorld"/> makes of the unit square (y down).</summary>
    public void Quad(Texture texture, Matrix3x2 quadToWorld, Color tint, Vector4? uv = null)
    {
        if (tint.A <= 0.001f) return;
        list.Add(new DrawCommand(texture, quadToWorld * view, uv ?? new Vector4(0, 0, 1, 1), tint, null));
    }

    /// <summary>The unit square mapped onto a local rectangle from top-left, of a given size, y up.</summary>
    public static Matrix3x2 Rect(Vector2 topLeft, Vector2 size, Matrix3x2 localToWorld) =>
        Matrix3x2.CreateScale(size.X, -size.Y) * Matrix3x2.CreateTranslation(topLeft) * localToWorld;
}
