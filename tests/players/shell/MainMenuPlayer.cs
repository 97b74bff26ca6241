namespace Dromble.Players.Shell;

/// <summary>Watches the first photos, taps to send the rest away, looks at the flags and opens the level map.</summary>
public sealed class MainMenuPlayer : IScriptedPlayer
{
    public string Scene => "MainMenu";

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Wait(5);
        yield return hand.Tap(new System.Numerics.Vector2(hand.Game.Screen.Width / 2f, hand.Game.Screen.Height * 0.9f));
        yield return hand.Wait(1);
        yield return hand.Tap(ShellScreen.Of(hand, "languageButton"));
        yield return hand.Until(() => ShellScreen.Shows("flagEnglish"), "the flags");
        yield return hand.Wait(1.5f);
        yield return hand.Tap(ShellScreen.Of(hand, "languageButton"));
        yield return hand.Wait(1);
        yield return hand.Tap(ShellScreen.Of(hand, "mapButton"));
    }
}
