using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine.UI;

/// <summary>
/// A picture or a plain colour in the object's rectangle. A sprite's native size in canvas units is its size
/// in SVG units, so art drawn for the canvas keeps its proportions; <see cref="Border"/> is in the same units.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private RadialFill? radial;

    public Image() { }

    public Image(Sprite? sprite) => Sprite = sprite;

    /// <summary>The picture; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keeps the picture's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner sizes of a sliced image at its native size: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Divides the drawn corner sizes: 2 draws corners at half their native size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1;

    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    private float fillAmount = 1;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>The picture's size in canvas units (its size in SVG units), or zero without one.</summary>
    public Vector2 NativeSize => Sprite is { } s ? s.Size * 100 : Vector2.Zero;

    /// <summary>Sizes the rectangle to the picture's native size.</summary>
    public void SetNativeSize()
    {
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = NativeSize;
    }

    public override void Draw(UIDrawContext context)
    {
        var texture = Sprite?.Texture ?? Texture.White;
        var rect = RectTransform.Rect;
        var m = Transform.LocalToWorld;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Border != Vector4.Zero:
                DrawSliced(context, texture, rect, m);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                if (FillAmount <= 0) return;
                radial ??= new RadialFill();
                var masked = radial.Texture(texture, FillAmount, (int)FillOrigin, FillClockwise);
                if (masked is not null) context.Quad(masked, m, Fitted(rect), Color);
                break;
            case ImageType.Filled:
                DrawLinearFill(context, texture, Fitted(rect), m);
                break;
            default:
                context.Quad(texture, m, Fitted(rect), Color);
                break;
        }
    }

    private Rect Fitted(Rect rect)
    {
        if (!PreserveAspect || Sprite is not { } s || s.Size.X <= 0 || s.Size.Y <= 0) return rect;
        var aspect = s.Size.X / s.Size.Y;
        var w = Math.Min(rect.Width, rect.Height * aspect);
        var h = w / aspect;
        var c = rect.Center;
        return new Rect(c.X - w / 2, c.Y - h / 2, w, h);
    }

    private void DrawLinearFill(UIDrawContext context, Texture texture, Rect r, Matrix3x2 m)
    {
        var f = FillAmount;
        if (f <= 0) return;
        var fromEnd = (int)FillOrigin == 1;
        if (FillMethod == FillMethod.Horizontal)
        {
            var x0 = fromEnd ? 1 - f : 0;
            var part = new Rect(r.X + r.Width * x0, r.Y, r.Width * f, r.Height);
            context.Quad(texture, m, part, Color, Uv(x0, 0, x0 + f, 1));
        }
        else
        {
            var y0 = fromEnd ? 1 - f : 0;
            var part = new Rect(r.X, r.Y + r.Height * y0, r.Width, r.Height * f);
            context.Quad(texture, m, part, Color, Uv(0, y0, 1, y0 + f));
        }
    }

    private void DrawSliced(UIDrawContext context, Texture texture, Rect r, Matrix3x2 m)
    {
        var native = NativeSize;
        var b = Border / Math.Max(PixelsPerUnitMultiplier, 1e-4f);
        // Corners that do not fit shrink together, so a small button stays round rather than overlapping itself.
        var fitX = b.X + b.Z > r.Width ? r.Width / (b.X + b.Z) : 1;
        var fitY = b.Y + b.W > r.Height ? r.Height / (b.Y + b.W) : 1;
        float[] xs = { r.X, r.X + b.X * fitX, r.X + r.Width - b.Z * fitX, r.X + r.Width };
        float[] ys = { r.Y, r.Y + b.Y * fitY, r.Y + r.Height - b.W * fitY, r.Y + r.Height };
        float[] us = { 0, Border.X / native.X, 1 - Border.Z / native.X, 1 };
        float[] vs = { 0, Border.Y / native.Y, 1 - Border.W / native.Y, 1 };
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !FillCenter) continue;
                var part = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                context.Quad(texture, m, part, Color, Uv(us[i], vs[j], us[i + 1], vs[j + 1]));
            }
    }

    /// <summary>Texture coordinates from fractions measured from the lower-left (textures run from the top).</summary>
    private static Vector4 Uv(float x0, float y0, float x1, float y1) => new(x0, 1 - y1, x1, 1 - y0);

    public float MinWidth => 0;
    public float PreferredWidth => NativeSize.X;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => NativeSize.Y;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    protected override void OnDestroy() => radial?.Dispose();

    protected internal override void OnCloned(Component original) => radial = null;
}
