using Dromble.Engine;
using Dromble.Game.Stages.Sea.Fireworks;
using Dromble.Players.Shell;

namespace Dromble.Players.Stages.Sea;

/// <summary>
/// Watches the father light the box and the first rocket burst, then taps every rocket it sees high in the sky until the
/// finale, and presses the finish card's button.
/// </summary>
public sealed class FireworksPlayer : IScriptedPlayer
{
    public string Scene => "Fireworks";

    public float TimeLimit => 90;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        FireWorks_PlaygroundController Stage() =>
            FireWorks_PlaygroundController.Instance ?? throw new InvalidOperationException("The fireworks have no controller.");
        yield return hand.Until(() => FireWorks_PlaygroundController.Instance is { firstRocketExplosioned: true } || FireWorks_PlaygroundController.Instance?.Finished == true,
            "the first rocket to burst", timeout: 40);
        while (!Stage().Finished)
        {
            if (Rising() is { } rocket) yield return hand.TapWorld(rocket.Transform.Position2);
            yield return hand.Wait(0.15f);
        }
        var stage = Stage();
        foreach (var g in FinishCard.Press(hand, () => stage.finishPanel, timeout: 20)) yield return g;
    }

    /// <summary>A rocket high in the air that a tap can still burst, well inside the view.</summary>
    private static FireWorks_Rocket? Rising()
    {
        if (Camera.Main is not { } cam) return null;
        var view = cam.ViewBounds;
        return GameObject.FindObjectsOfType<FireWorks_Rocket>()
            .Where(r => r.Flying && r.touchActive && !r.isExplosion)
            .Where(r => view.Contains(r.Transform.Position2) && r.Transform.Position.Y > view.Center.Y)
            .OrderByDescending(r => r.Transform.Position.Y)
            .FirstOrDefault();
    }
}
