using Dromble.Game.Stages.Airport;

namespace Dromble.Players.Stages.Airport;

/// <summary>Watches the car arrive and the family go in; the scene asks nothing of the child.</summary>
public sealed class AirportOutdoorPlayer : IScriptedPlayer
{
    public string Scene => "s10AirportOutdoor";

    public float TimeLimit => 60;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Until(() => AirportOutdoor.Instance?.Finished == true, "the family inside the terminal", timeout: 50);
    }
}
