/*
 * Builds the hub in one pass: backdrop, three game cards, go-on button, Dava, then the two
 * components that run it. Buttons hold no state; a press goes through ChoosingScreen.Instance to
 * LoadScene with the button's index. ChoosingScreen and IdleHint sit on the same hub object,
 * because the screen finds its reminder there with GetComponent.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home;

/// <summary>The family's hall with the suitcase waiting: a picture for each packing game and the way on.</summary>
public static class ChoosingScreenScene
{
    /// <summary>
    /// A row's place is its button's index and must match the order of PackingGames.All: row 1
    /// calls LoadScene(1) and shows cardSortDone once game 1 is won.
    /// </summary>
    private static readonly (string Card, string Done, string At)[] Cards =
    {
        ("cardFind", "cardFindDone", "cardFindAt"),
        ("cardSort", "cardSortDone", "cardSortAt"),
        ("cardRace", "cardRaceDone", "cardRaceAt"),
    };

    private const float FigureScale = 0.8f;
    private const float FingerScale = 1.3f;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Vorn.Scenes.s4ChoosingScreen, new StageCamera(5, Background: Color.Hex("#dcebf4")),
            "Hall", Family.ShadowLayer, "Characters", "Buttons", "Hint");
        var art = scene.Engine.Art.Picture("choosing-screen");
        Layer(art.Spawn("backdrop"), "Hall");
        RoomToys.Lamp(art, "lamp", "Hall", 1);
        RoomToys.Fan(art, "fan", "fanBlades", "Hall", 1);

        var hub = scaffold.Stage("Choosing screen");
        var cards = new SpriteRenderer[Cards.Length];
        for (var i = 0; i < Cards.Length; i++)
        {
            // Each callback needs its own copy: the loop variable is shared and ends at 3, so
            // every card would act as the go-on button.
            var index = i;
            cards[i] = PictureButton(art, Cards[i].Card, Cards[i].At, () => ChoosingScreen.Instance?.LoadScene(index)).GetComponent<SpriteRenderer>()!;
        }
        var goOn = PictureButton(art, "goOn", "goOnAt", () => ChoosingScreen.Instance?.LoadScene(ChoosingScreen.GoOnIndex));
        var goOnButton = goOn.GetComponent<Button>()!;
        // Locked before ChoosingScreen is added, since its Awake unlocks the button when all three
        // games are won.
        goOnButton.Interactable = false;
        // As a child at local zero, the cover moves and turns with the button; LockedLook shows it
        // only while the button is locked.
        var locked = Layer(art.Spawn("goOnLocked", goOn.Transform), "Buttons", 1);
        locked.Transform.LocalPosition = Vector3.Zero;
        goOn.AddComponent(new LockedLook { Button = goOnButton, Cover = locked });

        // Dava stands on the rug beside the go-on button, clear of every button.
        var dava = Posed(Family.Dava(art.Point("dava")), FigureScale, facingLeft: true);
        dava.Play("idle_2", true);

        var screen = hub.AddComponent(new ChoosingScreen
        {
            completedSprites = Cards.Select(c => art.Sprite(c.Done)).ToArray(),
            buttonImages = cards,
            toAirportButton = goOnButton,
            toAirportActive = art.Sprite("goOn"),
            Dava = dava,
        });
        // Reminders run only after Dava has asked and before a button is pressed; the lambda reads
        // both flags afresh on each call.
        IdleHint.AddTo(hub, new IdleHint
        {
            Delay = ChoosingScreen.FirstTipDelay,
            Repeat = ChoosingScreen.TipGap,
            RepeatAfterHint = true,
            Waiting = () => screen.isTipping && !screen.wasLoad,
            Next = screen.Reminding,
            Speaker = FamilyWalker.Speaker(dava),
            Layer = "Hint",
            FingerScale = FingerScale,
        });
    }

    /// <summary>A picture piece standing at its point that the child presses: it squashes and calls back on a tap.</summary>
    private static GameObject PictureButton(Picture art, string id, string at, Action onTap)
    {
        var o = Layer(art.Spawn(id), "Buttons");
        // The named point replaces the place the piece got from spawning, with depth 0.
        o.Transform.LocalPosition = new Vector3(art.Point(at), 0);
        TouchBox(o);
        o.AddComponent(new Button()).OnClick.AddListener(onTap);
        return o;
    }
}
