using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.TrayRun;

/// <summary>Where a food is: on a table, on the tray, on the close look at the tray, in the menu or the bar, or bouncing back.</summary>
public enum FoodState
{
    none = 0,
    onPodnos = 1,
    onTablica = 2,
    onHeader = 3,
    onFullBusy = 4,
}

/// <summary>
/// A food on a table, on the tray or in the menu: named like the food it is, it remembers its place on its table
/// and how it was drawn there, and a wanted food blinks while it lies on a table and is still needed.
/// </summary>
public sealed class Scene8_Food : Component
{
    public const float HintEvery = 0.7f;

    public FoodState currentState;

    /// <summary>Its place on its table: its parent when it first came alive.</summary>
    public Transform? defaultPosition;
    public int defaultOrderInLayer;
    public string defaulsSortingLayer = "";

    /// <summary>The move it is making now, if any.</summary>
    public Routine? curMover;

    /// <summary>The soft light that blinks under a wanted food; hidden when there is none to show.</summary>
    public GameObject? Helper { get; init; }

    public bool isThisWantedFood;
    public bool isHelperEnabled = true;

    private Tween? blink;

    protected override void Start()
    {
        defaultPosition = Transform.Parent;
        if (GameObject.GetComponent<SpriteRenderer>() is { } sprite)
        {
            defaultOrderInLayer = sprite.SortingOrder;
            defaulsSortingLayer = sprite.SortingLayer;
        }
        StartRoutine(HelperLoop());
    }

    public void SetEnableDisableHelper(bool enable) => isHelperEnabled = enable;

    /// <summary>Moves the food on by a new routine, stopping the one before.</summary>
    public void Move(System.Collections.IEnumerator move)
    {
        curMover?.Stop();
        curMover = StartRoutine(move);
    }

    private IEnumerator<object?> HelperLoop()
    {
        for (; ; )
        {
            yield return Wait.Seconds(HintEvery);
            // A food that is not wanted never blinks.
            if (!isThisWantedFood)
            {
                Show(false);
                yield break;
            }
            if (!isHelperEnabled) Show(false);
            else if (currentState == FoodState.none) Show(true);
            else if (currentState is FoodState.onPodnos or FoodState.onTablica) Show(false);
        }
    }

    private void Show(bool on)
    {
        if (Helper is null || Helper.IsDestroyed) return;
        if (on == Helper.ActiveSelf) return;
        Helper.SetActive(on);
        blink?.Kill();
        blink = null;
        if (!on) return;
        Helper.Transform.LocalScale = new System.Numerics.Vector3(0.9f, 0.9f, 1);
        blink = Helper.Transform.ScaleTo(1.15f, HintEvery).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }
}

/// <summary>A buffet table: its twelve food places, found by name among its children.</summary>
public sealed class Scene8_Table : Component
{
    public const int Places = 12;

    public Transform[] Foods { get; private set; } = Array.Empty<Transform>();

    protected override void Awake() => FindPlaces();

    private void FindPlaces()
    {
        if (Foods.Length > 0) return;
        Foods = Enumerable.Range(1, Places).Select(i => Transform.Find($"food_{i}")).OfType<Transform>().ToArray();
    }

    /// <summary>Four copies of each of three foods, in the places in order, each named like its food and registered.</summary>
    public void InstantiateFood(Scene8_Food first, Scene8_Food second, Scene8_Food third)
    {
        FindPlaces();
        var kinds = new[] { first, second, third };
        for (var i = 0; i < Foods.Length; i++)
        {
            var source = kinds[Math.Min(i / 4, 2)];
            var copy = GameObject.Instantiate(source.GameObject, Foods[i]);
            copy.Name = source.Name;
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.SetActive(true);
            Scene8.instance?.FoodOnSceneAdd(copy.RequireComponent<Scene8_Food>());
        }
    }
}
