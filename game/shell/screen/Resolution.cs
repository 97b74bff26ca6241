namespace Dromble.Game.Shell;

/// <summary>Screen shapes some components keep their own values for.</summary>
public enum Resolution
{
    _16x9 = 0,
    _16x10 = 1,
    _4x3 = 2,
    _18x9 = 3,
    _37x18 = 4,
}

/// <summary>One camera size for one screen shape.</summary>
public sealed record ResolutionSettings(Resolution m_Resolution, float m_OrthographicSize);

internal static class ScreenRatios
{
    public const float Tolerance = 0.01f;

    /// <summary>The shapes in the order they are tested; none close enough means 16:9.</summary>
    public static readonly (float Ratio, Resolution Shape)[] Known =
    {
        (16f / 9, Resolution._16x9), (1.6f, Resolution._16x10), (4f / 3, Resolution._4x3), (2f, Resolution._18x9), (37f / 18, Resolution._37x18),
    };

    public static int IndexOf(float ratio) => Array.FindIndex(Known, k => MathF.Abs(ratio - k.Ratio) < Tolerance);

    public static Resolution Of(float ratio) => IndexOf(ratio) is var i and >= 0 ? Known[i].Shape : Resolution._16x9;
}
