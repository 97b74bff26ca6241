using Dromble.Game.Stages.Airport;

namespace Dromble.Players.Stages.Airport;

/// <summary>Watches the family come into the hall and the children set off; the scene asks nothing of the child.</summary>
public sealed class AirportEntryPlayer : IScriptedPlayer
{
    public string Scene => "s11AirportIndorPart1Entry";

    public float TimeLimit => 90;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Until(() => SceneS11Controller.Instance?.Finished == true, "the children on their way", timeout: 80);
    }
}
