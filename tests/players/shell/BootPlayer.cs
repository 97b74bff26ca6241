namespace Dromble.Players.Shell;

/// <summary>The boot scene asks nothing of a child: it leaves for the first scene by itself.</summary>
public sealed class BootPlayer : IScriptedPlayer
{
    public string Scene => "InitScene";

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield break;
    }
}
