using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Sea.WaterGun;

namespace Dromble.Players.Stages.Sea;

/// <summary>How the player ends the water-gun battle.</summary>
public enum BattleEnd
{
    /// <summary>Sprays the targets with the hose until the row of marks is full.</summary>
    Win,

    /// <summary>Fires the cannon into the empty sky until its water is spent.</summary>
    Lose,
}

/// <summary>
/// Plays the water-gun battle: picks one of the family on the menu and the stream, presses play, then either
/// sprays whoever stands out or swims by, following them with the finger, or wastes every drop on the sky; on
/// the podium it presses the way on.
/// </summary>
public sealed class WaterGunPlayer : IScriptedPlayer
{
    private const float Listen = 0.5f;
    private readonly BattleEnd end;

    public WaterGunPlayer()
        : this(BattleEnd.Win)
    {
    }

    public WaterGunPlayer(BattleEnd end) => this.end = end;

    /// <summary>
    /// Seconds the player takes to see a target before it sprays; a small child's hand lifts after a short
    /// spray and looks again. Zero plays as quickly as the battle allows.
    /// </summary>
    public float Notice { get; init; }

    public string Scene => "WaterGunScene";

    public float TimeLimit => 300;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        GameModeController Menu() => GameModeController.Instance ?? throw new InvalidOperationException("The battle has no menu.");
        yield return hand.Until(() => GameModeController.Instance is { } m && m._menuContainer.ActiveInHierarchy || GameModeController.Instance?.State > BattleState.Menu, "the menu");

        if (Menu().State == BattleState.Menu)
        {
            var who = end == BattleEnd.Win ? WeaponType.HOSE : WeaponType.CANNON;
            var chooser = Menu()._weaponChoosers.First(c => c.weaponType == who);
            yield return hand.Wait(Listen);
            yield return hand.TapWorld(Middle(chooser.character.GameObject));
            yield return hand.Wait(Listen);
            var stream = end == BattleEnd.Win ? Menu()._waterStreamButton : Menu()._bubblesStreamButton;
            yield return hand.TapWorld(Middle(stream.GameObject));
            yield return hand.Wait(Listen);
            yield return hand.TapWorld(Middle(Menu()._startGameButton.GameObject));
            // A mouse's press reaches the game a frame or two after the hand lifts.
            yield return hand.Until(() => Menu().State != BattleState.Menu, "the battle to start", timeout: 5);
        }

        while (GameController.Instance is { Outcome: null } && Menu().State == BattleState.Playing)
        {
            if (end == BattleEnd.Lose)
            {
                var sky = new Vector2(hand.Game.Screen.Width * 0.7f, hand.Game.Screen.Height * 0.78f);
                yield return hand.Tap(sky);
                yield return hand.Wait(0.1f);
                continue;
            }
            if (Notice > 0 && Target() is not null) yield return hand.Wait(Notice);
            if (Target() is { } target) yield return new Gesture($"spray {target.Name}", Spray(hand, target, Notice > 0 ? 1.5f : 4));
            else yield return hand.Wait(0.2f);
        }

        yield return hand.Until(() => Menu().State == BattleState.Podium, "the podium", timeout: 20);
        yield return hand.Wait(1);
        yield return hand.TapWorld(Middle(Menu()._mainMenuButton.GameObject));
    }

    /// <summary>Holds the finger on a target, following it as it and the camera move, until it is knocked out or gone.</summary>
    private static IEnumerable<PointerFrame> Spray(Hand hand, Collider2D target, float longest)
    {
        var start = hand.Game.Clock.Time;
        Vector2 At() => hand.ToScreen(target.Bounds.Center);
        while (Standing(target) && hand.Game.Clock.Time - start < longest && GameController.Instance is { IsPlaying: true })
            yield return new PointerFrame(At(), Held: true);
        yield return new PointerFrame(hand.Position, Held: false);
    }

    /// <summary>The nearest target that can be hit now, on the screen and clear of the screen's edges.</summary>
    private static Collider2D? Target()
    {
        if (Camera.Main is not { } cam) return null;
        var view = cam.ViewBounds;
        return GameObject.FindObjectsOfType<Collider2D>()
            .Where(Standing)
            .Where(c => c.Bounds.Center.X > view.Min.X + 1 && c.Bounds.Center.X < view.Max.X - 1)
            .OrderBy(c => MathF.Abs(c.Bounds.Center.X - cam.Transform.Position.X))
            .FirstOrDefault();
    }

    private static bool Standing(Collider2D c) =>
        c.IsActiveAndEnabled && (c.GameObject.GetComponent<IPopUpTarget>() is { Hidden: false, CurrHealth: > 0 }
            || c.GameObject.GetComponent<CharacterOnWaterCollider>() is { } w && w._characterOnWater.CurrHealth > 0);

    private static Vector2 Middle(GameObject o) => o.RequireComponent<Collider2D>().Bounds.Center;
}
