using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Hints;
using Vorn;
using Vorn.Audio;

namespace BeachFeeding;

/// <summary>The beach bar's four juices and six fruits; each source in the icebox and each wish picture bears its name.</summary>
public enum BeachFood
{
    FOOD_DRINK_YELLOW = 0,
    FOOD_DRINK_RED = 1,
    FOOD_DRINK_GREEN = 2,
    FOOD_DRINK_ORANGE = 3,
    FOOD_FRUIT_DARKBLUE = 4,
    FOOD_FRUIT_GREEN = 5,
    FOOD_FRUIT_ORANGE = 6,
    FOOD_FRUIT_STRANGE = 7,
    FOOD_FRUIT_PINK = 8,
    FOOD_FRUIT_BROWN = 9,
}

/// <summary>
/// The feeding game at the beach bar: the host welcomes the child and says what to do, the foods come from the
/// icebox, whose doors slide open and shut at a tap.
/// </summary>
public sealed class BeachController : BaseFeedingController<BeachFood>
{
    public const string Welcome = "xq-32";
    public const string HowToPlay = "xq-33";
    public const string FoodHintLine = "xq-34";
    public const string Music = "Ticket_bar";
    public const int FoodCopies = 6;

    /// <summary>Quiet seconds, while a guest waits and the tray is empty, before the finger shows the wished food.</summary>
    public const float IdleHintDelay = 8;

    /// <summary>The order taps are tried in.</summary>
    private static readonly BeachFood[] LoadOrder =
    {
        BeachFood.FOOD_DRINK_GREEN, BeachFood.FOOD_DRINK_ORANGE, BeachFood.FOOD_DRINK_RED, BeachFood.FOOD_DRINK_YELLOW,
        BeachFood.FOOD_FRUIT_BROWN, BeachFood.FOOD_FRUIT_DARKBLUE, BeachFood.FOOD_FRUIT_GREEN, BeachFood.FOOD_FRUIT_ORANGE,
        BeachFood.FOOD_FRUIT_PINK, BeachFood.FOOD_FRUIT_STRANGE,
    };

    public required BeachIcebox _icebox { get; init; }

    /// <summary>The picture each food is copied from, by food.</summary>
    public required IReadOnlyDictionary<BeachFood, GameObject> FoodTemplates { get; init; }

    /// <summary>The foods' places in the icebox, where the child taps them.</summary>
    public required IReadOnlyDictionary<BeachFood, Transform> FoodSources { get; init; }

    /// <summary>The hint that shows a waiting child which food to tap.</summary>
    public IdleHint? Hints { get; set; }

    /// <summary>True once the host has said how to play.</summary>
    public bool Introduced { get; private set; }

    protected override void LoadInfo()
    {
        DestroyableTweens.Push(Tweens.DelayedCall(1, () => StartRoutine(Introduce()), unscaled: false).SetTarget(this));
        foreach (var food in LoadOrder) AddFood(food, FoodTemplates[food], FoodCopies);
    }

    protected override void Start()
    {
        base.Start();
        AudioControllerBase.PlayMusic(Music, 1, true);
    }

    /// <summary>The guest served next, while it waits for its tray.</summary>
    public Customer<BeachFood>? NextToServe => ActiveCustomers.FirstOrDefault() is { state: CustomerState.STATE_WAITING_ORDER } guest ? guest : null;

    /// <summary>The child is to fill the tray: a guest waits for it and it is empty.</summary>
    public bool WaitsForFood() => Introduced && !TimeIsOver && NextToServe is not null && currentTray.IsEmpty();

    /// <summary>The finger taps the food the next guest wishes for, and the host says to tap it.</summary>
    public Hint? FoodHint() =>
        NextToServe?.orderedFood.Keys.FirstOrDefault() is { } food && FoodSources.TryGetValue(food, out var source)
            ? Hint.Show(HintGesture.Tap(source.Position2)).AndSay(FoodHintLine)
            : null;

    private IEnumerator<object?> Introduce()
    {
        yield return StaticParams.Say(Host, Welcome);
        yield return StaticParams.Say(Host, HowToPlay);
        Introduced = true;
    }

    protected override void FUpdate()
    {
        if (mouseDown && TouchedColliderWorld() is { } touched) _icebox.TapDoor(touched);
        // The desk tester's key switches the age between the younger and the older game.
        if (EditorBridgeIsEditor && Engine.Input.GetKeyDown("A"))
            AgeController.SetAge(AgeController.IsAge(Age.AGE_TWO_PLUS) ? Age.AGE_FIVE_PLUS : Age.AGE_TWO_PLUS);
    }

    private static bool EditorBridgeIsEditor => Vorn.Utility.EditorBridge.isEditor;
}
