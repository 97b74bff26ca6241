using System.Numerics;
using Dromble.Engine;

namespace Dromble.Players.Shell;

/// <summary>
/// Watches the first photos, taps to send the rest away, looks at the flags and presses the pulsing play button,
/// which starts the journey in the living room; with <see cref="OpensMap"/> it opens the level map instead.
/// </summary>
public sealed class MainMenuPlayer : IScriptedPlayer
{
    public string Scene => "MainMenu";

    /// <summary>Presses the map button in place of play.</summary>
    public bool OpensMap { get; init; }

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Wait(5);
        yield return hand.Tap(new Vector2(hand.Game.Screen.Width / 2f, hand.Game.Screen.Height * 0.9f));
        yield return hand.Wait(1);
        // A child may have opened the flags already.
        if (!ShellScreen.Shows("flagEnglish")) yield return hand.Tap(ShellScreen.Of(hand, "languageButton"));
        yield return hand.Until(() => ShellScreen.Shows("flagEnglish"), "the flags");
        yield return hand.Wait(1.5f);
        yield return hand.Tap(ShellScreen.Of(hand, "languageButton"));
        yield return hand.Wait(1);
        if (OpensMap)
        {
            yield return hand.Tap(ShellScreen.Of(hand, "mapButton"));
            yield break;
        }
        // The play button slides to the middle once the photos are gone; a child presses it where it settles.
        yield return hand.Until(() => ShellScreen.Find("playButton")?.Transform.Position2 == Vector2.Zero, "the play button to settle", timeout: 5);
        yield return hand.Tap(ShellScreen.Of(hand, "playButton"));
    }
}
