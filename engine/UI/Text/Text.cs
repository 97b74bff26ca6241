using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine.UI;

/// <summary>
/// Lettering in the object's rectangle, in the engine's rounded font unless told otherwise. It is drawn into a
/// texture at the pixel size it is shown at, and drawn again only when its content, style or size changes.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private TextLayout? layout;
    private object? layoutKey;
    private TextTexture? texture;

    public Text() { }

    public Text(string text) => Value = text;

    /// <summary>The text, with tags when <see cref="SupportRichText"/> is set.</summary>
    public string Value { get; set; } = "";

    /// <summary>The font; the engine's default when null.</summary>
    public Font? Font { get; set; }

    public float FontSize { get; set; } = 14;
    public FontStyle FontStyle { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1;

    public bool SupportRichText { get; set; } = true;

    /// <summary>Picks the largest size from <see cref="ResizeTextMinSize"/> to <see cref="ResizeTextMaxSize"/> that fits.</summary>
    public bool ResizeTextForBestFit { get; set; }

    public float ResizeTextMinSize { get; set; } = 10;
    public float ResizeTextMaxSize { get; set; } = 40;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the one best fit chose.</summary>
    public float FontSizeUsed => Layout().FontSize;

    /// <summary>The lines as they are drawn now.</summary>
    public TextLayout Layout()
    {
        var size = RectTransform.Size;
        var key = (Value, Font, FontSize, FontStyle, HorizontalOverflow, VerticalOverflow, LineSpacing, SupportRichText,
            ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize, size, Color.WithAlpha(1));
        if (layout is not null && Equals(key, layoutKey)) return layout;
        layoutKey = key;
        return layout = ResizeTextForBestFit ? BestFit(size) : Build(FontSize, WrapWidth(size.X));
    }

    private float WrapWidth(float width) => HorizontalOverflow == HorizontalWrapMode.Wrap ? Math.Max(width, 0) : float.PositiveInfinity;

    private TextLayout Build(float fontSize, float maxWidth)
    {
        var runs = RichText.Parse(Value, SupportRichText, FontStyle == FontStyle.Bold, Color.WithAlpha(1));
        return TextLayout.Build(runs, Font ?? Fonts.Of(Engine).Default, Math.Max(fontSize, 1), maxWidth, LineSpacing);
    }

    /// <summary>The largest whole size that fits the rectangle, searched by halves.</summary>
    private TextLayout BestFit(Vector2 size)
    {
        bool Fits(TextLayout l) => l.Height <= size.Y + 0.01f && l.Width <= size.X + 0.01f && !l.BrokeWords;
        var lo = (int)MathF.Ceiling(Math.Max(1, ResizeTextMinSize));
        var hi = (int)MathF.Floor(Math.Max(lo, ResizeTextMaxSize));
        var best = Build(lo, WrapWidth(size.X));
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            var attempt = Build(mid, WrapWidth(size.X));
            if (Fits(attempt))
            {
                best = attempt;
                lo = mid;
            }
            else hi = mid - 1;
        }
        return lo == (int)best.FontSize ? best : Build(lo, WrapWidth(size.X));
    }

    /// <summary>The lines that are shown: all of them, or those that fit the height when truncating.</summary>
    internal int VisibleLineCount(TextLayout l)
    {
        if (VerticalOverflow == VerticalWrapMode.Overflow) return l.Lines.Count;
        var height = RectTransform.Size.Y + 0.01f;
        var n = 0;
        while (n < l.Lines.Count && l.LineHeight + n * l.LineAdvance <= height) n++;
        return n;
    }

    public override void Draw(UIDrawContext context)
    {
        if (Value.Length == 0) return;
        var ppu = context.PixelsPerUnit(Transform.LocalToWorld);
        texture ??= new TextTexture();
        var outline = GetComponent<Outline>() is { Enabled: true } o ? o : null;
        var made = texture.Make(this, Layout(), ppu, outline);
        if (made is { } m) context.Quad(m.Texture, Transform.LocalToWorld, m.Box, Color.White.WithAlpha(Color.A));
    }

    public float MinWidth => 0;
    public float PreferredWidth => Build(FontSize, float.PositiveInfinity).Width;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => Build(FontSize, WrapWidth(RectTransform.Size.X)).Height;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    protected override void OnDestroy() => texture?.Dispose();

    protected internal override void OnCloned(Component original)
    {
        texture = null;
        layout = null;
        layoutKey = null;
    }
}
