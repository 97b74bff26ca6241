/*
 * Supplies the excluded scenes that InterstitialAdsBaseOffer.CanBeShown checks before an
 * interstitial is requested.
 */
using Vorn.ADS.Core;

namespace Vorn.SceneManagement;

/// <summary>The game's interstitial offer: none after the menus, the rate prompt and the cut-scenes.</summary>
[InitializeSceneOffer]
public sealed class InterstitialAdsOffer : InterstitialAdsBaseOffer
{
    /// <summary>
    /// Matched against the scene being left, not the target: leaving s8Hall shows nothing, while
    /// entering it from a scene outside this set still can.
    /// </summary>
    public readonly HashSet<string> not_allowed_interstitial = new()
    {
        nameof(Scenes.None), nameof(Scenes.MainMenu), nameof(Scenes.RateMeScene), nameof(Scenes.s3StopFrames),
        nameof(Scenes.s8Hall), nameof(Scenes.s9Entrance), nameof(Scenes.s10AirportOutdoor),
        nameof(Scenes.s11AirportIndorPart1Entry), nameof(Scenes.s13AirportIndorPart2TicketsCheck),
        nameof(Scenes.s15AirportIndorPart3GetOut), nameof(Scenes.s16BoardingFlightLanding),
        nameof(Scenes.s18AirportIndorPart5Corridor),
    };

    public override IReadOnlyCollection<string> ScenesList() => not_allowed_interstitial;
}
