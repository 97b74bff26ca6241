using Dromble.Engine;
using Vorn.SceneManagement;

namespace Dromble.Players.Shell;

/// <summary>The boot scene asks nothing of the child: it is done once the game has moved on to its first scene.</summary>
public sealed class BootPlayer : IScriptedPlayer
{
    public string Scene => InitScene.Name;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Until(() => hand.Game.Scenes.ActiveScene.Name != InitScene.Name, "the first scene", timeout: 30);
    }
}
