using Dromble.Game.Stages.Airport;

namespace Dromble.Players.Stages.Airport;

/// <summary>Watches the children come back to the desk and Revu answer Diradu; the scene asks nothing of the child.</summary>
public sealed class TicketsCheckPlayer : IScriptedPlayer
{
    public string Scene => "s13AirportIndorPart2TicketsCheck";

    public float TimeLimit => 90;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Until(() => SceneControllerS13.Instance?.Finished == true, "the family ready with its tickets", timeout: 80);
    }
}
