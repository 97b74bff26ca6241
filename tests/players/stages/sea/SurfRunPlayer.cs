using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Stages.Sea.Surf;

namespace Dromble.Players.Stages.Sea;

/// <summary>
/// Rides as a child who watches the water: presses the jump button when a buoy, a rock, a crate or a dolphin is
/// about to reach the transport, until the ride hands over to its break or to the finish.
/// </summary>
public sealed class SurfRunPlayer : IScriptedPlayer
{
    /// <summary>How far ahead of the transport's nose a thing is when the child presses, in world units.</summary>
    private const float Ahead = 0.6f;

    public string Scene => "SurfingInPool";

    public float TimeLimit => 120;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        Scene16minigame9 Run() => Scene16minigame9.Instance ?? throw new InvalidOperationException("The ride has no controller.");
        yield return hand.Until(() => Scene16minigame9.Instance is { CurrentTransport: not null }, "the ride to start", timeout: 10);
        while (!Run().minigameEnd)
        {
            yield return hand.Until(() => Run().minigameEnd || Coming(Run()), "something to jump over", timeout: 30);
            if (Run().minigameEnd) break;
            var corners = RectTransform.Of(Run()._jumpButton.Transform).GetWorldCorners();
            yield return hand.Tap((corners[0] + corners[2]) / 2);
            yield return hand.Until(() => Run().minigameEnd || !Coming(Run()), "the jump over it", timeout: 3);
        }
    }

    /// <summary>Whether an obstacle or a dolphin is just ahead of the transport, on the water and not yet passed.</summary>
    private static bool Coming(Scene16minigame9 run)
    {
        var box = run.CurrentTransport.Collider?.Bounds;
        if (box is not { } b) return false;
        foreach (var c in GameObject.FindObjectsOfType<Collider2D>())
        {
            if (!c.Enabled || c.GameObject.Tag is not (Scene16minigame9.ObstacleTag or Scene16minigame9.DolphinTag)) continue;
            var o = c.Bounds;
            if (o.Min.X < b.Max.X + Ahead && o.Max.X > b.Max.X - 0.2f) return true;
        }
        return false;
    }
}
