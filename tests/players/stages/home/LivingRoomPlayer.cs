namespace Dromble.Players.Stages.Home;

/// <summary>The living room has nothing to touch yet: look around for a while, then it is done.</summary>
public sealed class LivingRoomPlayer : IScriptedPlayer
{
    public const float LookSeconds = 4;

    public string Scene => "s2LivingRoom";

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Wait(LookSeconds);
    }
}
