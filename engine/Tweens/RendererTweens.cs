namespace Dromble.Engine;

/// <summary>Colour and alpha fades of anything drawn.</summary>
public static class RendererTweens
{
    public static Tweener<Color> ColorTo(this Renderer2D r, Color end, float duration) =>
        new(r.Engine, () => r.Color, c => r.Color = c, end, duration, TweenMath.ForColor, r);

    /// <summary>Fades the alpha alone; the colour stays as it is while the fade runs.</summary>
    public static Tweener<float> FadeTo(this Renderer2D r, float alpha, float duration) =>
        new(r.Engine, () => r.Color.A, a => r.Color = r.Color.WithAlpha(Math.Clamp(a, 0, 1)), alpha, duration, TweenMath.ForFloat, r);
}
