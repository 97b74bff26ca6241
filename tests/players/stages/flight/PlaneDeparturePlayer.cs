using Dromble.Game.Stages.Flight;

namespace Dromble.Players.Stages.Flight;

/// <summary>Watches the plane take off down the runway; the scene asks nothing of the child.</summary>
public sealed class PlaneDeparturePlayer : IScriptedPlayer
{
    public string Scene => "PlaneDeparture";

    public float TimeLimit => 20;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Until(() => GamePlaneDepartureController.Instance?.Finished == true, "the departure counted and the map asked for", timeout: 15);
    }
}
