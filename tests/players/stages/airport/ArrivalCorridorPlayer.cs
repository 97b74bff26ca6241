using Dromble.Game.Stages.Airport.S18;

namespace Dromble.Players.Stages.Airport;

/// <summary>Watches the family run down the arrival corridor and end up in their photo; the scene asks nothing of the child.</summary>
public sealed class ArrivalCorridorPlayer : IScriptedPlayer
{
    public string Scene => "s18AirportIndorPart5Corridor";

    public float TimeLimit => 40;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Until(() => s18AirportIndorPart5Corridor.Instance?.Finished == true, "the photo held and the map asked for", timeout: 35);
    }
}
