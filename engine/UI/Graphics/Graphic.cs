using System.Numerics;

namespace Dromble.Engine.UI;

/// <summary>Something a canvas draws in an object's rectangle, which the pointer can hit.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic; clear it for decoration over controls.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of the control that owns this graphic (pressed, disabled), multiplied into <see cref="Color"/>.</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => RectTransform.Of(this);

    public Canvas? Canvas => RectTransform.Canvas;

    protected override void Awake() => RectTransform.Of(this);

    /// <summary>Whether a local point counts as a hit; the whole rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 local) => RectTransform.Rect.Contains(local);

    public abstract void Draw(UIDrawContext context);
}
