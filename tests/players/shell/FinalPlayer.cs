namespace Dromble.Players.Shell;

/// <summary>Watches the fireworks until the family's photo is taken; the scene then goes to the map by itself.</summary>
public sealed class FinalPlayer : IScriptedPlayer
{
    public string Scene => "Final";

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Until(() => ShellScreen.Shows("Foto"), "the photo", timeout: 10);
    }
}
