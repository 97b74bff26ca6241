using Vorn.ADS.Core;

namespace Vorn.ADS;

/// <summary>
/// The game's banner rules: never on the rate prompt, the things sorting, the water-gun battle, the cockpit,
/// beach feeding and the level map unless a stage forces it; at the bottom centre elsewhere.
/// </summary>
public sealed class SmallBannerLifecycle : SmallBannerAdLifecycle
{
    public readonly HashSet<string> not_allowed_scenes = new()
    {
        nameof(Scenes.RateMeScene), nameof(Scenes.s6ThingsSorting), nameof(Scenes.WaterGunScene),
        nameof(Scenes.CockpitPreflightInspection), nameof(Scenes.BeachFeedingFreshStart), nameof(Scenes.LevelMap),
    };

    public readonly Dictionary<string, BannerPosition> position_override_scenes = new();

    /// <summary>Once at launch after the first scene: takes over from the framework's lifecycle.</summary>
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SmallBannerLifecycle));
        var lifecycle = new SmallBannerLifecycle();
        ServiceFade.AddReceiver(lifecycle);
    }

    public override bool IsVisibleOnScene(string scene_name) => !not_allowed_scenes.Contains(scene_name) && base.IsVisibleOnScene(scene_name);

    public override BannerPosition GetPositionOnScene(string scene_name) =>
        position_override_scenes.TryGetValue(scene_name, out var position) ? position : base.GetPositionOnScene(scene_name);
}
