/*
 * Turns scene rules, temporary overrides, screen fades and the ordered-view stack into one
 * decision: whether the ad view is active and where it sits. A fade-out clears the overrides and
 * hides or moves the banner; the fade-in runs RestoreImpression, which asks IsVisible and
 * GetPosition and then either hides the banner or positions and shows it. Showing only joins the
 * stack, whose OnVisibilityChanged callback switches the view on or off. The constructor takes
 * over the state of a previous lifecycle, and IsAllowedToShow accepts only the instance installed
 * in AdsManager.
 */
using Dromble.Engine;
using Vorn.SceneManagement;
using Vorn.Utility;

namespace Vorn.ADS.Core;

/// <summary>
/// Decides, scene by scene, whether the small banner shows and where: the scene's rules, a show/hide and a
/// position override that last until the next fade-out, hiding while the screen fades, and giving way to any
/// view above it on the ordered-view stack. Two lifecycles are equal when they are of the same class.
/// </summary>
public class BaseBannerLifecycle : IFadeCallbackReceiver, IOrderedView
{
    public const byte NoOverride = 0;
    public const byte ForcedShown = 1;
    public const byte ForcedHidden = 2;

    /// <summary>
    /// Holds one of the three constants above; set by Show and Hide, cleared when a fade-out begins
    /// or on refresh, and ranked above the scene's own rules in IsVisible.
    /// </summary>
    public byte visibleByAPI;
    public BannerPosition positionByAPI = BannerPosition.Undefined;
    public bool visibleNow;
    /// <summary>
    /// The wish to be shown, while visibleNow is what the stack last granted; a popup above the
    /// banner leaves this true and visibleNow false.
    /// </summary>
    public bool shouldVisible;
    public bool screenIsFaded;

    public BaseBannerLifecycle(BaseBannerLifecycle? prevBehaviour)
    {
        if (prevBehaviour is not null)
        {
            // Equality is by class, so the old receiver goes before this one is added; in the
            // other order, removal by equality could take out the new instance of the same class.
            ServiceFade.RemoveReceiver(prevBehaviour);
            visibleNow = prevBehaviour.visibleNow;
            shouldVisible = prevBehaviour.shouldVisible;
            visibleByAPI = prevBehaviour.visibleByAPI;
            positionByAPI = prevBehaviour.positionByAPI;
            OrderedViewsManager.RemoveView(prevBehaviour);
        }
        AdsManager.Install(this);
        ServiceFade.AddReceiver(this);
    }

    private static void Line(string message) => VornDebugExtensions.Log(VornDebug.ADS, message);

    // Rules a game overrides.

    public virtual bool IsVisibleOnScene(string scene_name) => true;
    /// <summary>
    /// The lowest possible order, so a popup with order 5 stands above the banner.
    /// </summary>
    public virtual int GetVisibleOrder() => int.MinValue;
    public virtual BannerPosition GetPositionOnScene(string scene_name) => BannerPosition.BottomCenter;

    /// <summary>Where the banner stays while the screen fades; <see cref="BannerPosition.Undefined"/> hides it.</summary>
    public virtual BannerPosition GetPositionOnScreenFade() => BannerPosition.Undefined;

    public virtual void OnPositionChanged(BannerPosition position) { }

    // The ads manager's calls.

    public bool IsVisible() => visibleNow;

    public void Show()
    {
        visibleByAPI = ForcedShown;
        Line("Force show banner until end of scene");
        // While faded only the override is stored; OnScreenBecameFullyVisible applies it through
        // RestoreImpression, so a call made mid-fade takes effect in the scene that appears.
        if (!screenIsFaded) ShowInternal();
    }

    public void Hide()
    {
        visibleByAPI = ForcedHidden;
        Line("Force hide banner until end of scene");
        if (!screenIsFaded) HideInternal();
    }

    public void SetPositionInternal(BannerPosition position)
    {
        positionByAPI = position;
        Line("Force change banner position to " + position + " until end of scene");
        if (!screenIsFaded) SetPositionNative(position);
    }

    public void RefreshForCurrentScene()
    {
        visibleByAPI = NoOverride;
        positionByAPI = BannerPosition.Undefined;
        RestoreImpression();
    }

    /// <summary>After every fade-in, at the ads manager's creation and on refresh: the rules of the active scene.</summary>
    public void RestoreImpression()
    {
        if (screenIsFaded) return;
        var scene = SceneLoaderBase.GetCurrentSceneName();
        if (!IsVisible(scene))
        {
            HideInternal();
            return;
        }
        var position = GetPosition(scene);
        Line("Banner can be visible with position " + position);
        // The position is set before showing so that the banner does not first appear in its old
        // place.
        SetPositionNative(position);
        ShowInternal();
    }

    // The rules.

    public bool IsVisible(string onScene)
    {
        if (visibleByAPI == ForcedShown) return true;
        // ForcedHidden fails both tests and falls through to the log; ForcedShown has already won,
        // even on zero_scene.
        if (visibleByAPI == NoOverride && onScene != SceneLoaderBase.zero_scene && IsVisibleOnScene(onScene)) return true;
        Line(visibleByAPI == ForcedHidden
            ? "Banner not visible: lifecycle is overridden until end of scene."
            : "Banner not visible: Scene " + onScene + " in lifecycle black list");
        return false;
    }

    public BannerPosition GetPosition(string? onScene)
    {
        if (positionByAPI != BannerPosition.Undefined) return positionByAPI;
        if (!string.IsNullOrEmpty(onScene)) return GetPositionOnScene(onScene);
        return AdsManager.bannerView?.Position ?? BannerPosition.BottomCenter;
    }

    public void SetPositionNative(BannerPosition position)
    {
        if (AdsManager.bannerView is { } view) view.Position = position;
        try { OnPositionChanged(position); }
        catch (Exception e) { VornDebugExtensions.Exception(VornDebug.ADS, "On position changed", e); }
    }

    public void ShowInternal()
    {
        // Set before AddView because OnVisibilityChanged ignores calls while this is false.
        shouldVisible = true;
        if (IsAllowedToShow()) OrderedViewsManager.AddView(this, GetVisibleOrder());
    }

    public void HideInternal()
    {
        // Both flags are cleared first so that a callback during RemoveView is ignored; the view
        // is therefore switched off directly below.
        visibleNow = false;
        shouldVisible = false;
        OrderedViewsManager.RemoveView(this);
        AdsManager.SetBannerActiveInternal(false);
    }

    public bool IsAllowedToShow()
    {
        if (AdsManager.smallBannerLifecycle is not { } installed)
        {
            VornDebugExtensions.Warning(VornDebug.ADS, "Banner not visible: Banner Lifecycle not found");
            return false;
        }
        // Compared by reference because Equals would accept any instance of the same class, and a
        // replaced lifecycle must not show the banner.
        if (!ReferenceEquals(installed, this)) return false;
        var platform = GameEngine.Current.Platform;
        if (!platform.IsMobile && !platform.IsEditor)
        {
            Line("Banner not visible: current runtime platform not supported!");
            return false;
        }
        if (AdsManager.bannerView is null)
        {
            Line("Banner not visible: ad view is not created yet.");
            return false;
        }
        if (!AdsInterop.enabledAds.HasFlag(AdTypeFlags.Small))
        {
            Line("Banner not visible: ad manager is disabled.");
            return false;
        }
        return true;
    }

    /// <summary>Called by the ordered-view stack.</summary>
    public void OnVisibilityChanged(bool visible)
    {
        if (!shouldVisible || visible == visibleNow) return;
        if (AdsManager.bannerView is null)
        {
            VornDebugExtensions.Warning(VornDebug.ADS, "Banner requested but the ad view is not created yet.");
            // visibleNow stays unchanged, so a later call with the same value is not dropped as a
            // duplicate.
            return;
        }
        visibleNow = visible;
        Line(visible ? "Banner visible" : "Banner not visible: found view with higher order");
        AdsManager.SetBannerActiveInternal(visible);
    }

    // Fades.

    public void OnScreenBeganToGetDark()
    {
        // Cleared at the start of the fade, not at its end, so that overrides made during the fade
        // survive into the next scene.
        visibleByAPI = NoOverride;
        positionByAPI = BannerPosition.Undefined;
        screenIsFaded = true;
        var p = GetPositionOnScreenFade();
        if (p == BannerPosition.Undefined)
        {
            Line("Banner Hidden on screen began to get dark");
            HideInternal();
            return;
        }
        if (!IsAllowedToShow()) return;
        if (AdsManager.bannerView is { } view) view.Position = p;
        AdsManager.SetBannerActiveInternal(true);
    }

    public void OnScreenBecameFullyVisible()
    {
        screenIsFaded = false;
        RestoreImpression();
    }

    /// <summary>
    /// Compares the exact runtime type, so a SmallBannerLifecycle does not equal a
    /// SmallBannerAdLifecycle although it derives from it.
    /// </summary>
    public override bool Equals(object? obj) => obj is not null && obj.GetType() == GetType();

    public override int GetHashCode() => GetType().GetHashCode();
}

/// <summary>The framework's banner lifecycle, with the base rules.</summary>
public class SmallBannerAdLifecycle : BaseBannerLifecycle
{
    public SmallBannerAdLifecycle(BaseBannerLifecycle? prevBehaviour) : base(prevBehaviour) { }

    /// <summary>Takes over from the lifecycle installed now.</summary>
    public SmallBannerAdLifecycle() : base(AdsManager.smallBannerLifecycle) { }
}
