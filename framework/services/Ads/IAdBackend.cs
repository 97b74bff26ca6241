using System.Numerics;
using Vorn.ADS.Core;

namespace Vorn.Services.Platform;

/// <summary>What an ad impression reports: the network that served it and the install's running totals.</summary>
public readonly record struct AdImpression(AdKind Kind, string NetworkName, string CreativeId, double LifetimeRevenue, int Depth);

/// <summary>
/// The narrow face of an ad library that the ads manager drives. Every outcome arrives through the events, on
/// the main thread and never inside the call that caused it.
/// </summary>
public interface IAdBackend
{
    string Name { get; }
    string Version { get; }

    /// <summary>Shows only test ads; the last-page promotion is not started for them.</summary>
    bool IsTestMode { get; }

    bool DebugMode { get; set; }

    /// <summary>Seconds that must pass between two interstitials.</summary>
    float InterstitialInterval { get; set; }

    bool MuteAdSounds { get; set; }

    /// <summary>Starts loading the enabled formats; throws <see cref="NotSupportedException"/> where ads cannot run.</summary>
    void Initialise(AdTypeFlags enabled, Action? initialised);

    void SetEnabled(AdKind kind, bool enabled);

    bool IsEnabled(AdKind kind);

    bool IsReady(AdKind kind);

    /// <summary>Shows a ready interstitial or rewarded ad.</summary>
    void Show(AdKind kind);

    void RestartInterstitialInterval();

    /// <summary>What the app-return ad shows.</summary>
    void SetAppReturnContent(ADS.LastPageContent content);

    /// <summary>The banner view; one per backend.</summary>
    IBannerView CreateBannerView();

    event Action<AdImpression> Opened;
    event Action<AdKind, string> ShowFailed;
    event Action<AdKind> Closed;
    event Action RewardCompleted;
    event Action<AdKind> Loaded;
    event Action<AdKind, string> LoadFailed;
    event Action<AdKind> Clicked;
}

/// <summary>The banner the ad library draws over the game.</summary>
public interface IBannerView
{
    bool IsReady { get; }
    bool Active { get; set; }
    BannerPosition Position { get; set; }

    /// <summary>The banner's size in screen pixels.</summary>
    Vector2 SizeInPixels { get; }

    event Action<AdImpression> Impression;
    event Action<string> Failed;
    event Action Loaded;
}
