using Vorn.SceneManagement;

namespace Vorn.ADS.Core;

/// <summary>
/// Shows an interstitial while a scene change has darkened the screen, unless the scene being left is
/// excluded. It never redirects, and its pacing is the ad library's interval alone.
/// </summary>
public abstract class InterstitialAdsBaseOffer : ISceneOffer
{
    public const int OfferPriority = -300;

    public int priority => OfferPriority;

    public bool IsEmpty() => false;

    public bool IsValid() => true;

    public string? OfferScene() => null;

    /// <summary>The scenes after which no interstitial shows.</summary>
    public abstract IReadOnlyCollection<string>? ScenesList();

    public virtual bool CanBeShown(string current_scene)
    {
        if (current_scene == SceneLoaderBase.zero_scene) return false;
        return ScenesList() is not { } excluded || !excluded.Contains(current_scene);
    }

    public virtual void OnShow(string current_scene) { }

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (!CanBeShown(current_scene)) return OfferReply.Skipped;
        if (!AdsManager.ShowInternal(AdKind.Interstitial, AdsManager.current)) return OfferReply.Skipped;
        OnShow(current_scene);
        return OfferReply.ShowWithAds;
    }
}
