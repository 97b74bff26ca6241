namespace Dromble.Engine.UI;

public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

public enum ScreenMatchMode
{
    /// <summary>Blends between fitting the width and the height by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays in view: the canvas grows along one axis.</summary>
    Expand,

    /// <summary>The reference area fills the screen: part of it may fall outside along one axis.</summary>
    Shrink,
}

/// <summary>Decides how many screen pixels one unit of an overlay canvas covers.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode Mode { get; set; } = ScaleMode.ConstantPixelSize;

    /// <summary>The scale in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1;

    /// <summary>The screen size the layout was made for, in <see cref="ScaleMode.ScaleWithScreenSize"/>.</summary>
    public System.Numerics.Vector2 ReferenceResolution { get; set; } = new(800, 600);

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 fits the width, 1 the height; between, a blend in log space so halves feel even.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactorFor(ScreenState screen)
    {
        if (Mode == ScaleMode.ConstantPixelSize) return Math.Max(ScaleFactor, 1e-4f);
        var reference = ReferenceResolution;
        var sx = screen.Width / Math.Max(reference.X, 1);
        var sy = screen.Height / Math.Max(reference.Y, 1);
        var s = MatchMode switch
        {
            ScreenMatchMode.Expand => Math.Min(sx, sy),
            ScreenMatchMode.Shrink => Math.Max(sx, sy),
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(MatchWidthOrHeight, 0, 1))),
        };
        return Math.Max(s, 1e-4f);
    }
}
