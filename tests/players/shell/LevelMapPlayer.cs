using System.Numerics;

namespace Dromble.Players.Shell;

/// <summary>Slides along the road to the airport and back home, then taps the living room's stop.</summary>
public sealed class LevelMapPlayer : IScriptedPlayer
{
    public string Scene => "LevelMap";

    public IEnumerable<Gesture> Play(Hand hand)
    {
        var w = hand.Game.Screen.Width;
        var h = hand.Game.Screen.Height;
        yield return hand.Wait(1);
        yield return hand.Drag(new Vector2(w * 0.8f, h * 0.75f), new Vector2(w * 0.2f, h * 0.75f));
        yield return hand.Wait(1.5f);
        yield return hand.Drag(new Vector2(w * 0.2f, h * 0.75f), new Vector2(w * 0.9f, h * 0.75f));
        yield return hand.Wait(1);
        yield return hand.Tap(ShellScreen.Of(hand, "s2LivingRoom"));
    }
}
