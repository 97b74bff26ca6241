using Dromble.Game.Stages.Home;

namespace Dromble.Players.Stages.Home;

/// <summary>Watches the holiday photos go by; the stage moves on by itself.</summary>
public sealed class StopFramesPlayer : IScriptedPlayer
{
    public string Scene => "s3StopFrames";

    public float TimeLimit => 60;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Until(() => StopFrames.Instance?.Finished == true, "the last photo and Dava's line", timeout: 50);
    }
}
