using System.Numerics;

namespace Dromble.Engine.UI;

/// <summary>Where content sits in a rectangle: nine places, from the upper-left (0) to the lower-right (8).</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchors
{
    /// <summary>The anchor as fractions of a rectangle from its lower-left: upper-left is (0, 1).</summary>
    public static Vector2 Fraction(this TextAnchor anchor)
    {
        var i = (int)anchor;
        return new Vector2(i % 3 * 0.5f, 1 - i / 3 * 0.5f);
    }
}
