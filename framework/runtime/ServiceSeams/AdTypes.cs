namespace Vorn.ADS.Core;

/// <summary>The ad formats as flags; bit 0 is the small banner.</summary>
[Flags]
public enum AdTypeFlags
{
    None = 0,
    Small = 1,
    Interstitial = 2,
    Rewarded = 4,
    Native = 8,
    MediumRectangle = 16,
    Everything = 31,
}

/// <summary>The ad library's formats; the value names appear in saved keys and log lines.</summary>
public enum AdKind
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}

/// <summary>Where the banner sits; <see cref="Undefined"/> means that no position is given.</summary>
public enum BannerPosition
{
    TopCenter = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomCenter = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Undefined = 7,
}
