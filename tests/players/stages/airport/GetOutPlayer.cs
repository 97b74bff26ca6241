using Dromble.Game.Stages.Airport;

namespace Dromble.Players.Stages.Airport;

/// <summary>Watches the family leave the ticket desk and Revu say goodbye to Diradu; the scene asks nothing of the child.</summary>
public sealed class GetOutPlayer : IScriptedPlayer
{
    public string Scene => "s15AirportIndorPart3GetOut";

    public float TimeLimit => 60;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Until(() => AirportIndorPart3GetOut.Instance?.Finished == true, "the family on its way and the map asked for", timeout: 50);
    }
}
