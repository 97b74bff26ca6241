/*
 * Satisfies both ad interfaces with one inert object: CreateBannerView returns the backend itself,
 * readiness queries answer false, the banner size is zero and requests do nothing.
 * AdsState.MakeBackend picks it when no factory is set and the device is not simulated, so callers
 * can drive it like a real library.
 */
using System.Numerics;
using Vorn.ADS.Core;

namespace Vorn.Services.Platform;

/// <summary>The desktop build's ad library: no ad is ever available and no banner ever loads.</summary>
public sealed class NoAdBackend : IAdBackend, IBannerView
{
    public string Name => "No ads";
    public string Version => "-";
    public bool IsTestMode => true;
    public bool DebugMode { get; set; }
    public float InterstitialInterval { get; set; }
    public bool MuteAdSounds { get; set; }

    /// <summary>
    /// The callback is not run, so nothing may depend on initialised arriving.
    /// </summary>
    public void Initialise(AdTypeFlags enabled, Action? initialised) { }
    public void SetEnabled(AdKind kind, bool enabled) { }
    public bool IsEnabled(AdKind kind) => false;
    public bool IsReady(AdKind kind) => false;
    public void Show(AdKind kind) { }
    public void RestartInterstitialInterval() { }
    public void SetAppReturnContent(Vorn.ADS.LastPageContent content) { }
    public IBannerView CreateBannerView() => this;

    /// <summary>
    /// Explicit because the class already has a method named IsReady.
    /// </summary>
    bool IBannerView.IsReady => false;
    public bool Active { get; set; }
    public BannerPosition Position { get; set; } = BannerPosition.BottomCenter;
    public Vector2 SizeInPixels => Vector2.Zero;

    // Nothing ever happens here, so the events keep no subscribers.
    public event Action<AdImpression> Opened { add { } remove { } }
    public event Action<AdKind, string> ShowFailed { add { } remove { } }
    public event Action<AdKind> Closed { add { } remove { } }
    public event Action RewardCompleted { add { } remove { } }
    public event Action<AdKind> Loaded { add { } remove { } }
    public event Action<AdKind, string> LoadFailed { add { } remove { } }
    public event Action<AdKind> Clicked { add { } remove { } }
    public event Action<AdImpression> Impression { add { } remove { } }
    public event Action<string> Failed { add { } remove { } }
    /// <summary>
    /// Explicit because IAdBackend has an event of the same name whose handlers take an AdKind.
    /// </summary>
    event Action IBannerView.Loaded { add { } remove { } }
}
