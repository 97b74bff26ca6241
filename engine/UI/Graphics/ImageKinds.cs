namespace Dromble.Engine.UI;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size, edges and centre stretched: panels and buttons of any size.</summary>
    Sliced,

    /// <summary>Only a part shown, by <see cref="Image.FillAmount"/>: bars and timers.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre.</summary>
    Radial360,
}

/// <summary>Where a fill starts: for horizontal fills left or right, vertical bottom or top, radial the edge it sweeps from.</summary>
public enum FillOrigin
{
    Left = 0,
    Right = 1,
    Bottom = 0,
    Top = 1,
    RadialBottom = 0,
    RadialRight = 1,
    RadialTop = 2,
    RadialLeft = 3,
}
