using Dromble.Engine;
using Vorn.ADS.Core;

namespace Vorn.Services.Platform;

/// <summary>
/// The ad library of the simulated device: every format loads after a short while, interstitials keep their
/// interval, and a shown ad is a local card marked as a test ad that closes or fails on a later frame.
/// </summary>
public sealed class SimulatedAds : IAdBackend
{
    public const string NetworkName = "Local test network";
    /// <summary>What one test impression adds to the install's revenue, in dollars.</summary>
    public const double RevenuePerImpression = 0.01;

    private readonly GameEngine engine;
    private readonly ServiceSettings settings;
    private readonly Dictionary<AdKind, bool> enabled = new();
    private readonly Dictionary<AdKind, bool> loaded = new();
    private float lastInterstitial = float.NegativeInfinity;
    private SimulatedBanner? banner;
    private int depth;
    private double revenue;

    public SimulatedAds(GameEngine engine, ServiceSettings settings)
    {
        this.engine = engine;
        this.settings = settings;
        InterstitialInterval = settings.simulated_interstitial_interval;
    }

    public string Name => "Simulated ads";
    public string Version => "1.0";
    public bool IsTestMode => true;
    public bool DebugMode { get; set; }
    public float InterstitialInterval { get; set; }
    public bool MuteAdSounds { get; set; }

    /// <summary>The next show of this kind fails on a later frame, as a broken ad would.</summary>
    public AdKind? FailNextShow { get; set; }

    /// <summary>The card on screen, or none.</summary>
    public TestAdCard? Card { get; private set; }

    public event Action<AdImpression>? Opened;
    public event Action<AdKind, string>? ShowFailed;
    public event Action<AdKind>? Closed;
    public event Action? RewardCompleted;
    public event Action<AdKind>? Loaded;
    public event Action<AdKind, string>? LoadFailed;
    public event Action<AdKind>? Clicked;

    private LaterFrames Later => LaterFrames.Of(engine);

    public void Initialise(AdTypeFlags flags, Action? initialised)
    {
        SetEnabled(AdKind.Banner, flags.HasFlag(AdTypeFlags.Small));
        SetEnabled(AdKind.Interstitial, flags.HasFlag(AdTypeFlags.Interstitial));
        SetEnabled(AdKind.Rewarded, flags.HasFlag(AdTypeFlags.Rewarded));
        if (initialised is not null) Later.NextFrame(initialised);
    }

    public void SetEnabled(AdKind kind, bool on)
    {
        enabled[kind] = on;
        if (on) Load(kind);
        else loaded[kind] = false;
    }

    public bool IsEnabled(AdKind kind) => enabled.GetValueOrDefault(kind);

    public bool IsReady(AdKind kind)
    {
        if (!IsEnabled(kind) || !loaded.GetValueOrDefault(kind) || Card is not null) return false;
        return kind != AdKind.Interstitial || Time.UnscaledNow >= lastInterstitial + InterstitialInterval;
    }

    public void RestartInterstitialInterval() => lastInterstitial = Time.UnscaledNow;

    public void Show(AdKind kind)
    {
        if (FailNextShow == kind || !IsReady(kind))
        {
            FailNextShow = null;
            Later.NextFrame(() => ShowFailed?.Invoke(kind, "The test ad could not be shown."));
            return;
        }
        loaded[kind] = false;
        Card = TestAdCard.Open(kind, settings.simulated_reward_seconds, () => RewardCompleted?.Invoke(), CardClosed, () => Clicked?.Invoke(kind));
        Later.NextFrame(() => Opened?.Invoke(Impression(kind)));
    }

    /// <summary>The app-return ad's content; the simulated device only keeps it.</summary>
    public ADS.LastPageContent? AppReturnContent { get; private set; }

    public void SetAppReturnContent(ADS.LastPageContent content) => AppReturnContent = content;

    public IBannerView CreateBannerView() => banner ??= new SimulatedBanner(this, settings.simulated_ad_load_seconds);

    /// <summary>An impression: one more in the install's depth, and a little more revenue.</summary>
    internal AdImpression Impression(AdKind kind)
    {
        depth++;
        revenue += RevenuePerImpression;
        return new AdImpression(kind, NetworkName, "test-" + kind.ToString().ToLowerInvariant() + "-" + depth, revenue, depth);
    }

    private void CardClosed(AdKind kind)
    {
        Card = null;
        if (kind == AdKind.Interstitial) lastInterstitial = Time.UnscaledNow;
        Closed?.Invoke(kind);
        Load(kind);
    }

    private void Load(AdKind kind)
    {
        if (kind == AdKind.Banner) return;
        if (!engine.Platform.InternetReachable)
        {
            Later.NextFrame(() => LoadFailed?.Invoke(kind, "No network."));
            return;
        }
        Later.After(settings.simulated_ad_load_seconds, () =>
        {
            if (!IsEnabled(kind)) return;
            loaded[kind] = true;
            Loaded?.Invoke(kind);
        });
    }
}
