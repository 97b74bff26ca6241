using System.Numerics;

namespace Dromble.Players.Shell;

/// <summary>
/// Slides the map to the stop that pulses, the one the child is up to, and taps it;
/// or, told a stop, slides the map only as far as needed to see that stop and taps it.
/// </summary>
public sealed class LevelMapPlayer : IScriptedPlayer
{
    /// <summary>A stop counts as in sight when its middle lies this share of the width inside either edge.</summary>
    private const float Margin = 0.15f;
    private const float EdgeMargin = 0.04f;

    /// <summary>Slides a player tries before it gives up on a stop.</summary>
    private const int MaxSlides = 6;

    private readonly string? stop;

    /// <summary>The stop this player was told to tap; null when it taps the one that pulses.</summary>
    public string? Stop => stop;

    public LevelMapPlayer()
    {
    }

    public LevelMapPlayer(string stop) => this.stop = stop;

    public string Scene => "LevelMap";

    public IEnumerable<Gesture> Play(Hand hand)
    {
        var w = hand.Game.Screen.Width;
        var h = hand.Game.Screen.Height;
        yield return hand.Wait(0.5f);
        // The map starts the last open stop by itself after a quiet spell, so the finger goes straight for its
        // stop in quick slides towards it.
        var target = stop ?? Pulsing();
        // At the map's ends a stop may stay near the edge however far the map slides: there it is tapped where it is.
        for (var slides = 0; !InSight(hand, target, slides < 2 ? Margin : EdgeMargin); slides++)
        {
            if (slides == MaxSlides) throw new InvalidOperationException($"The stop {target} never comes into sight.");
            var shift = Math.Clamp(w / 2 - ShellScreen.Of(hand, target).X, -w * 0.6f, w * 0.6f);
            var from = new Vector2(w / 2 - shift / 2, h * 0.75f);
            yield return hand.Drag(from, from + new Vector2(shift, 0));
            yield return hand.Wait(0.6f);
        }
        yield return hand.Tap(ShellScreen.Of(hand, target));
    }

    /// <summary>The stop that pulses; the living room's when none does yet.</summary>
    private static string Pulsing() =>
        Dromble.Engine.GameObject.FindObjectsOfType<LevelMap.LevelButton>().FirstOrDefault(b => b.IsPulsing)?.GameObject.Name ?? "s2LivingRoom";

    private static bool InSight(Hand hand, string stop, float margin)
    {
        var x = ShellScreen.Of(hand, stop).X;
        var w = hand.Game.Screen.Width;
        return x > w * margin && x < w * (1 - margin);
    }
}
