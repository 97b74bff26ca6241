using Vorn.SceneManagement;

namespace RateMePlugin;

/// <summary>The game's rate prompt: after finding the things to pack and after the airport's forecourt.</summary>
[InitializeSceneOffer]
public sealed class RateMeOffer : RataMeBaseOffer
{
    public const string SceneName = nameof(Vorn.Scenes.RateMeScene);

    public readonly HashSet<string> rate_me_after_end = new() { nameof(Vorn.Scenes.s5FindThings), nameof(Vorn.Scenes.s10AirportOutdoor) };

    public override string OfferScene() => SceneName;

    public override IReadOnlyCollection<string> ScenesList() => rate_me_after_end;
}
