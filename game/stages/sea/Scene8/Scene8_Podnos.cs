using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace Dromble.Game.Stages.Sea.TrayRun;

public delegate void Podnos();
public delegate void DelFoodAction(Scene8_Food food);

/// <summary>One of the tray's six places: the food it holds, if any.</summary>
public sealed class PodnosFoodPlace
{
    public required int orderInLayer { get; init; }
    public required Transform positionOnPodnos { get; init; }
    public Scene8_Food? currentFood;
    public bool isBusy;
}

/// <summary>One of the six foods on the menu: its food, its copy in the menu and then the bar, its tick and its places.</summary>
public sealed class WantedFoodParams
{
    public required Scene8_Food currentWantedFood_Source { get; init; }
    public Scene8_Food? currentWantedFood_OnSceneObj;
    public bool isCollected;
    public required GameObject goOK { get; init; }
    public required Transform transPosTOP { get; init; }
    public required Transform transPosMenu { get; init; }
}

/// <summary>
/// The family's tray on its cart: the six foods on the menu, drawn at random, never the last food of the list;
/// the six places a tapped food lands on; the rules that keep it, refuse it or bounce it back; and the events the
/// run turns into words, hints and its end. The events belong to the running game, so two games never hear each other.
/// </summary>
public sealed class Scene8_Podnos : Component
{
    public const string PlaceSound = "Zvyk_zaleta";
    public const string MenuSound = "Button - Click";
    public const string OnTrayLayer = "up1";
    public const int Wanted = 6;

    /// <summary>A food taken off the close look flies home over it, and lands on its own layer.</summary>
    private const string CloseUpLayerOver = TrayRunScene.HintLayer;

    public static Scene8_Podnos? instance
    {
        get => Published<Scene8_Podnos>.Current;
        private set => Published<Scene8_Podnos>.Current = value;
    }

    private sealed class Events
    {
        public Podnos? full, completed, wrong;
        public DelFoodAction? correct, removed;
    }

    private static Events Heard => GameEngine.Current.Local(() => new Events());

    public static event Podnos? OnPodnosFull { add => Heard.full += value; remove => Heard.full -= value; }
    public static event Podnos? OnPodnosTaskCompleted { add => Heard.completed += value; remove => Heard.completed -= value; }
    public static event Podnos? OnPodnosFoodPlaced_WrongFood { add => Heard.wrong += value; remove => Heard.wrong -= value; }
    public static event DelFoodAction? OnPodnosFoodPlaced_CorrectFood { add => Heard.correct += value; remove => Heard.correct -= value; }
    public static event DelFoodAction? OnFoodRemoved { add => Heard.removed += value; remove => Heard.removed -= value; }

    /// <summary>The food sources of the run; every food on a table is a copy named like one of them.</summary>
    public required IReadOnlyList<Scene8_Food> Sources { get; init; }
    public required IReadOnlyList<Transform> TrayPlaces { get; init; }
    public required IReadOnlyList<Transform> MenuPlaces { get; init; }
    public required IReadOnlyList<Transform> BarPlaces { get; init; }
    public required IReadOnlyList<GameObject> Ticks { get; init; }
    public required Transform trashPoint { get; init; }

    /// <summary>Called when the menu has shown its foods and sent them to the bar: the menu closes.</summary>
    public Action? MenuShown { get; init; }

    public List<PodnosFoodPlace> list_PodnosFoodPlace { get; } = new();
    public List<WantedFoodParams> list_WantedFood { get; } = new();

    protected override void Awake()
    {
        instance = this;
        for (var i = 0; i < TrayPlaces.Count; i++)
            list_PodnosFoodPlace.Add(new PodnosFoodPlace { orderInLayer = i < 3 ? 1 : 2, positionOnPodnos = TrayPlaces[i] });
        GenerateWantedFood();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Six different foods from all but the last of the sources, in a random order.</summary>
    public void GenerateWantedFood()
    {
        var order = StaticParams.GenerateRandomMas(Sources.Count - 1);
        for (var i = 0; i < Math.Min(Wanted, order.Length); i++)
        {
            list_WantedFood.Add(new WantedFoodParams
            {
                currentWantedFood_Source = Sources[order[i]],
                transPosMenu = MenuPlaces[i],
                transPosTOP = BarPlaces[i],
                goOK = Ticks[i],
            });
            Ticks[i].SetActive(false);
        }
    }

    public bool CheckAmIWantThisFood(Scene8_Food food) => list_WantedFood.Any(w => w.currentWantedFood_Source.Name == food.Name);

    public bool CheckAmIAlreadyHaveSameFood(Scene8_Food food) =>
        list_WantedFood.Any(w => w.isCollected && (w.currentWantedFood_OnSceneObj?.Name ?? w.currentWantedFood_Source.Name) == food.Name);

    /// <summary>The foods on the tray now, wanted or not.</summary>
    public IEnumerable<Scene8_Food> OnTray => list_PodnosFoodPlace.Select(p => p.currentFood).OfType<Scene8_Food>();

    public bool IsFull => list_PodnosFoodPlace.All(p => p.currentFood is not null);

    /// <summary>The menu fills with the six foods, which then fly to the bar; then the menu closes.</summary>
    public void ShowWantedFoodInMenu() => StartRoutine(IEShowWantedFoodInMenu());

    private IEnumerator<object?> IEShowWantedFoodInMenu()
    {
        Engine.Log.Debug("SHOW MENU");
        foreach (var wanted in list_WantedFood)
        {
            var copy = GameObject.Instantiate(wanted.currentWantedFood_Source.GameObject, wanted.transPosMenu);
            copy.Name = wanted.currentWantedFood_Source.Name;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
            copy.Transform.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
            copy.SetActive(true);
            var food = copy.RequireComponent<Scene8_Food>();
            food.currentState = FoodState.onHeader;
            if (copy.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
            SetLayer(copy.Transform, TrayRunScene.MenuLayer, 1);
            wanted.currentWantedFood_OnSceneObj = food;
            SFX.Play(MenuSound, 1);
            yield return Wait.Seconds(0.2f);
        }
        yield return Wait.Seconds(1);
        yield return IEShotWantedFoodTop();
        MenuShown?.Invoke();
    }

    private IEnumerator<object?> IEShotWantedFoodTop()
    {
        foreach (var wanted in list_WantedFood)
        {
            if (wanted.currentWantedFood_OnSceneObj is not { IsDestroyed: false } copy) continue;
            copy.Transform.SetParent(wanted.transPosTOP, worldPositionStays: true);
            copy.Move(StaticParams.MoveToCorrectPlace(copy.Transform, wanted.transPosTOP, 5));
            copy.Transform.ScaleTo(1, 0.4f);
            SFX.Play(PlaceSound, 1);
            yield return Wait.Seconds(0.2f);
        }
    }

    /// <summary>A food from a table goes onto the first free place, or bounces back when the tray refuses it.</summary>
    public void PlaceFood(Scene8_Food food)
    {
        if (food.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        var place = list_PodnosFoodPlace.FirstOrDefault(p => p.currentFood is null);
        if (place is null)
        {
            Heard.full?.Invoke();
            Bounce(food);
            return;
        }
        if (!CheckAmIWantThisFoodAndSetStatus(food))
        {
            Bounce(food);
            return;
        }
        place.currentFood = food;
        place.isBusy = true;
        Engine.Log.Debug("FOOD = " + food.Name);
        food.currentState = FoodState.onPodnos;
        food.Transform.SetParent(place.positionOnPodnos, worldPositionStays: true);
        food.Transform.LocalScale = Vector3.One;
        SetLayer(food.Transform, OnTrayLayer, place.orderInLayer + 20);
        food.Move(IEPlaceFood(food, place.positionOnPodnos, OnTrayLayer));
    }

    /// <summary>
    /// Ticks a wanted food not yet collected (and ends the task when it was the last), refuses a second copy of one
    /// already collected, and keeps a food that is not wanted, with its own event.
    /// </summary>
    public bool CheckAmIWantThisFoodAndSetStatus(Scene8_Food food)
    {
        var wanted = list_WantedFood.FirstOrDefault(w => w.currentWantedFood_Source.Name == food.Name);
        if (wanted is null)
        {
            Heard.wrong?.Invoke();
            return true;
        }
        if (wanted.isCollected) return false;
        wanted.goOK.SetActive(true);
        wanted.goOK.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        wanted.goOK.Transform.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        wanted.isCollected = true;
        CheckIsTaskCompleted();
        Heard.correct?.Invoke(food);
        return true;
    }

    public void CheckIsTaskCompleted()
    {
        if (list_WantedFood.All(w => w.isCollected)) Heard.completed?.Invoke();
    }

    /// <summary>Every menu entry of this food loses its tick.</summary>
    public void RemoveGottenFood(Scene8_Food food)
    {
        foreach (var wanted in list_WantedFood.Where(w => w.currentWantedFood_Source.Name == food.Name))
        {
            wanted.isCollected = false;
            wanted.goOK.SetActive(false);
        }
    }

    /// <summary>
    /// A food tapped on the close look leaves the tray: back to its place on its table, or, when that table has gone
    /// by, into the basket behind the cart.
    /// </summary>
    public void RemoveFood(Scene8_Food food)
    {
        var place = list_PodnosFoodPlace.FirstOrDefault(p => p.currentFood == food);
        if (place is null) return;
        RemoveGottenFood(food);
        var home = food.defaultPosition is { IsDestroyed: false } table ? table : trashPoint;
        food.currentState = FoodState.none;
        place.currentFood = null;
        place.isBusy = false;
        food.Transform.SetParent(home, worldPositionStays: true);
        food.Transform.LocalScale = Vector3.One;
        SetLayer(food.Transform, CloseUpLayerOver, food.defaultOrderInLayer);
        food.Move(IEPlaceFood(food, home, food.defaulsSortingLayer, enableAtEnd: true));
        Heard.removed?.Invoke(food);
    }

    /// <summary>Lays the tray's foods out on the close look, each to be tapped off.</summary>
    public void OpenTable(IReadOnlyList<Transform> places)
    {
        for (var i = 0; i < list_PodnosFoodPlace.Count && i < places.Count; i++)
        {
            if (list_PodnosFoodPlace[i].currentFood is not { } food) continue;
            food.currentState = FoodState.onTablica;
            food.Transform.SetParent(places[i], worldPositionStays: true);
            food.Transform.LocalScale = Vector3.One;
            SetLayer(food.Transform, TrayRunScene.CloseUpLayer, 2);
            food.Move(IEPlaceFood(food, places[i], TrayRunScene.CloseUpLayer));
            if (food.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
        }
    }

    /// <summary>Puts the foods of the close look back on the tray.</summary>
    public void ReturnFromTable()
    {
        foreach (var place in list_PodnosFoodPlace)
        {
            if (place.currentFood is not { } food) continue;
            food.currentState = FoodState.onPodnos;
            if (food.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
            food.Transform.SetParent(place.positionOnPodnos, worldPositionStays: true);
            food.Transform.LocalScale = Vector3.One;
            SetLayer(food.Transform, OnTrayLayer, place.orderInLayer + 20);
            food.Move(IEPlaceFood(food, place.positionOnPodnos, OnTrayLayer));
        }
    }

    private void Bounce(Scene8_Food food)
    {
        var place = list_PodnosFoodPlace[Engine.Random.Next(list_PodnosFoodPlace.Count)];
        food.Move(OnFull(food, place.positionOnPodnos));
    }

    /// <summary>
    /// A refused food hops towards the tray and back to its place. It aims at where the tray was when it set off,
    /// so it arrives however fast the family walks.
    /// </summary>
    private IEnumerator<object?> OnFull(Scene8_Food food, Transform target)
    {
        food.currentState = FoodState.onFullBusy;
        SetLayer(food.Transform, OnTrayLayer, null);
        var aim = target.Position2;
        while (Vector2.Distance(food.Transform.Position2, aim) > 0.5f)
        {
            Step(food.Transform, aim, 7);
            yield return Wait.EndOfFrame;
        }
        var home = food.defaultPosition is { IsDestroyed: false } table ? table : trashPoint;
        while (!home.IsDestroyed && Vector2.Distance(food.Transform.Position2, home.Position2) > 0.05f)
        {
            Step(food.Transform, home.Position2, 7);
            yield return Wait.EndOfFrame;
        }
        if (home == trashPoint) food.Transform.SetParent(trashPoint, worldPositionStays: true);
        if (food.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
        SetLayer(food.Transform, food.defaulsSortingLayer, food.defaultOrderInLayer);
        food.currentState = FoodState.none;
    }

    /// <summary>Glides a food to its place, which may be moving with the cart, and draws it on the given layer there.</summary>
    private IEnumerator<object?> IEPlaceFood(Scene8_Food food, Transform target, string finalLayer, bool enableAtEnd = false)
    {
        SFX.Play(PlaceSound, 0.3f);
        while (!target.IsDestroyed && Vector2.Distance(food.Transform.Position2, target.Position2) > 0.01f)
        {
            Step(food.Transform, target.Position2, 5);
            yield return Wait.EndOfFrame;
        }
        if (target.IsDestroyed) yield break;
        food.Transform.Position = new Vector3(target.Position2, 0);
        SetLayer(food.Transform, finalLayer, null);
        if (enableAtEnd && food.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
    }

    private static void Step(Transform t, Vector2 to, float rate)
    {
        var p = t.Position2;
        t.Position = new Vector3(p + (to - p) * Math.Clamp(rate * Time.DeltaTime, 0, 1), 0);
    }

    /// <summary>Every picture of a food on a layer; at an order when one is given.</summary>
    public static void SetLayer(Transform food, string layer, int? order)
    {
        foreach (var r in food.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            r.SortingLayer = layer;
            if (order is { } o) r.SortingOrder = o + (r.GameObject == food.GameObject ? 1 : 0);
        }
    }
}
