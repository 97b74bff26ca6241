using Vorn.SceneManagement;

namespace Dromble.Players.Toddler;

/// <summary>
/// A child let loose on one scene for a span of game time: it plays the burst until the span is over or the
/// scene is left (a hub's door, the card's map face, the scene's own end), then closes any pause it opened.
/// </summary>
public sealed class ToddlerPlayer(string scene, int seed, float seconds) : IScriptedPlayer
{
    public ToddlerBurst Burst { get; } = new(seed, seconds);

    public string Scene => scene;

    public IEnumerable<Gesture> Play(Hand hand) => Burst.Play(hand, () => StillIn(hand));

    private bool StillIn(Hand hand) =>
        hand.Game.Scenes.ActiveScene is { IsLive: true } live && live.Name == scene && !SceneLoaderBase.IsLoadingLevel();
}
