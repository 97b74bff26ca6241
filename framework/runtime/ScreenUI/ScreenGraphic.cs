using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;

namespace Vorn;

/// <summary>Something a screen canvas draws in its object's rectangle; a ray-cast target catches the pointer.</summary>
public abstract class ScreenGraphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    public ScreenRect Rect => GameObject.GetComponent<ScreenRect>() ?? GameObject.AddComponent(new ScreenRect());

    internal abstract void Draw(DrawList list, Vector2 min, Vector2 size, float alpha);

    /// <summary>A quad over a pixel rectangle given from the bottom-left, as the draw list wants it (y down).</summary>
    protected static Matrix3x2 QuadTransform(DrawList list, Vector2 min, Vector2 size) =>
        Matrix3x2.CreateScale(size.X, size.Y) * Matrix3x2.CreateTranslation(min.X, list.Height - min.Y - size.Y);
}
