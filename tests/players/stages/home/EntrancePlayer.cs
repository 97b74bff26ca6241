using Dromble.Game.Stages.Home;

namespace Dromble.Players.Stages.Home;

/// <summary>Watches the car drive off; the map follows by itself.</summary>
public sealed class EntrancePlayer : IScriptedPlayer
{
    public string Scene => "s9Entrance";

    public float TimeLimit => 30;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Until(() => Entrance.Instance?.Finished == true, "the car to drive away", timeout: 20);
    }
}
