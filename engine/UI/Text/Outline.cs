using System.Numerics;

namespace Dromble.Engine.UI;

/// <summary>A rim around the letters of the text on the same object, so light text reads over busy art.</summary>
public sealed class Outline : Component
{
    public Color EffectColor { get; set; } = Color.Ink;

    /// <summary>How far the rim reaches beyond the letters, in canvas units; the larger of x and y is used.</summary>
    public Vector2 EffectDistance { get; set; } = new(2, -2);

    internal float Width => Math.Max(Math.Abs(EffectDistance.X), Math.Abs(EffectDistance.Y));
}
