using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Sea.Surf;

namespace Dromble.Players.Stages.Sea;

/// <summary>
/// Chooses a ride as a child would: turns the carousel to the banana with its left arrow, gets the baby off, opens
/// a free seat and puts the dog there (or whoever that seat offers), then presses Play. It takes over from whatever
/// a child left: the carousel turned anywhere, a choice left open, riders already changed.
/// </summary>
public sealed class SurfSelectionPlayer : IScriptedPlayer
{
    private const float Look = 0.8f;

    /// <summary>A press on a seated rider lands this far above its feet.</summary>
    private static readonly Vector2 RiderMiddle = new(0, 0.7f);

    public string Scene => "SurfingInCharacterSelection";

    public float TimeLimit => 60;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        GameModeSelection Selection() => GameModeSelection.Instance ?? throw new InvalidOperationException("The surf selection has no controller.");
        yield return hand.Until(() => GameModeSelection.Instance is not null && !Turning(), "the carousel to stand still", timeout: 10);
        yield return hand.Wait(Look);
        for (var turn = 0; turn < SurfCrew.Carousel.Length && Selection()._transportName != TransportName.BANANA; turn++)
        {
            yield return hand.TapWorld(Find("arrowLeft").Transform.Position2);
            yield return hand.Until(() => !Turning(), "the carousel to turn", timeout: 5);
        }
        yield return hand.Wait(Look);

        if (Selection()._characterColliderBtns.FirstOrDefault(c => c.characterName == CharacterName.BABYBOY && c.Enabled) is { } baby)
        {
            yield return hand.TapWorld(baby.Transform.Position2 + RiderMiddle);
            yield return hand.Wait(Look);
        }
        if (Selection()._transportPlaceButtons.FirstOrDefault(s => s.GameObject.ActiveInHierarchy) is { } seat)
        {
            if (!seat.IsOpen) yield return hand.TapWorld(seat.Transform.Position2);
            yield return hand.Until(() => seat._parentTr.LocalScale.X > 0.99f, "the seat's choice to open", timeout: 3);
            var offered = seat._transportChartacterButtons.Where(f => f.Offered).ToArray();
            if ((offered.FirstOrDefault(f => f.characterName == CharacterName.ZAZOR) ?? offered.FirstOrDefault()) is { } face)
                yield return hand.TapWorld(face.Transform.Position2);
            yield return hand.Wait(Look);
        }
        // A crew of Father alone cannot ride: the first free face on offer joins him.
        while (!Selection()._playSurfingScene.Interactable && Selection()._transportPlaceButtons.FirstOrDefault(s => s.GameObject.ActiveInHierarchy) is { } free)
        {
            if (!free.IsOpen) yield return hand.TapWorld(free.Transform.Position2);
            yield return hand.Until(() => free._parentTr.LocalScale.X > 0.99f, "a seat's choice to open", timeout: 3);
            if (free._transportChartacterButtons.FirstOrDefault(f => f.Offered && f.characterName != CharacterName.FATHER) is not { } other) break;
            yield return hand.TapWorld(other.Transform.Position2);
            yield return hand.Wait(Look);
        }
        yield return hand.Until(() => Selection()._playSurfingScene.Interactable, "Play to be ready", timeout: 5);
        yield return hand.TapWorld(Selection()._playSurfingScene.Transform.Position2);
        yield return hand.Until(() => Selection().Played, "the ride to be asked for", timeout: 5);
    }

    private static bool Turning() => GameObject.FindObjectOfType<TransportSelectorSurfingInPool>()?.Turning == true;

    private static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"\"{name}\" is not on the screen.");
}
