using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using LevelMap;
using Tisko;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The baggage check: six bags stand by the belt, and in each of three turns Dava names one by its colour. The
/// child puts it on the belt, the scanner shows what is inside, and the child finds those things on the shelf.
/// After the third bag the children talk, walk off, and the finish panel leads on.
/// </summary>
public sealed class BaggageInspection : Component
{
    public const int Turns = 3;
    public const float BetweenTurns = 3;
    public const float PanelSeconds = 1;

    // The bags no one named go through after the last turn, one after another.
    public const float ClearHopSeconds = 0.5f;
    public const float ClearGapSeconds = 0.7f;
    public const float ClearRideSpeed = 3;
    public static readonly Vector3 PanelHidden = new(0, 5, 0);

    public static BaggageInspection? Instance
    {
        get => Published<BaggageInspection>.Current;
        private set => Published<BaggageInspection>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required ParticleSystem _wow { get; init; }
    public required GameObject _finishPanel { get; init; }
    public required TapeController tapeController { get; init; }
    public required Scaner scaner { get; init; }
    public required Figure vededu { get; init; }
    public required Camera mainCamera { get; init; }
    public required Transform panelPosition { get; init; }

    /// <summary>Lifts the shelf so it stands on the screen's bottom edge, whatever the screen's shape.</summary>
    public required Action<AspectRation> shelfPosition { get; init; }
    public required IReadOnlyList<Bag> bags { get; init; }
    public required IReadOnlyList<Transform> spawnPoints { get; init; }

    /// <summary>Where a bag lands on the belt, and where the belt has carried it behind the scanner.</summary>
    public required Vector2 beltStart { get; init; }
    public required Vector2 beltEnd { get; init; }

    public readonly List<int> spawned = new();
    public readonly List<Bag> used = new();
    public Bag currentBag = null!;
    public Players currentPlayer;
    public int gameCount;
    public AspectRation aspect;

    public readonly Dictionary<AspectRation, Vector3> panelPositions = new()
    {
        [AspectRation.aspect4_3] = new(0, 1.54f, 0),
        [AspectRation.aspect16_9] = new(0, 1.3f, 0),
        [AspectRation.aspect18_9] = new(0, 1.15f, 0),
        [AspectRation.aspect21_9] = new(0, 1.15f, 0),
    };

    private static BaggageInspectionDialogs Dialogs => BaggageInspectionDialogs.Instance ?? throw new InvalidOperationException("The baggage check has no dialogues.");

    protected override void Awake()
    {
        Instance = this;
        currentPlayer = Players.Dava;
        gameCount = 1;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        _wow.Stop();
        _finishPanel.SetActive(false);
        aspect = AspectRations.Of(Screen.Aspect);
        mainCamera.OrthographicSize = BaggageCamera.Size(aspect);
        shelfPosition(aspect);
        Spawn();
        StartRoutine(Dialogs.StartingDialogroutine(currentBag.color));
    }

    public void Spawn()
    {
        var left = Enumerable.Range(0, bags.Count).ToList();
        foreach (var _ in spawnPoints) spawned.Add(RandomBag.Draw(left));
        for (var j = 0; j < spawnPoints.Count; j++)
        {
            var bag = bags[spawned[j]];
            var at = spawnPoints[j].Position;
            bag.SetStartPosition(at.X, at.Y);
            bag.Transform.Position = bag.startPosition;
        }
        currentBag = Draw();
        currentBag.SetSelectedState(true);
        used.Add(currentBag);
    }

    public void SetNewBag()
    {
        while (used.Contains(currentBag)) currentBag = Draw();
        used.Add(currentBag);
        currentBag.SetSelectedState(true);
        SetAllBagsState(true);
    }

    private Bag Draw() => bags[spawned[Engine.Random.Next(spawned.Count)]];

    public void SetAllBagsState(bool state)
    {
        foreach (var bag in bags) bag.SetInteractibleState(state);
    }

    public bool IsAnyOnTape() => bags.Any(b => b.canScan);

    public Bag GetCurrentBag() => currentBag;

    public void CompleteStage() => StartRoutine(CompliteStageroutine());

    private IEnumerator<object?> CompliteStageroutine()
    {
        yield return Wait.Seconds(BetweenTurns);
        gameCount++;
        ShowPanel(false);
        if (gameCount > Turns)
        {
            vededu.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            var clearing = StartRoutine(ClearFloor());
            yield return Dialogs.FinishCutscene();
            yield return clearing;
            StageFinish.Show(_wow, _levelMapData, _finishPanel);
            yield break;
        }
        SetNewBag();
        currentPlayer = gameCount % 2 == 0 ? Players.Vededu : Players.Dava;
        yield return Dialogs.CompleteStage(currentPlayer, currentBag.color);
    }

    /// <summary>
    /// The bags still on the floor when the check is over hop onto the belt one after another and ride into the
    /// scanner, so none is left behind when the children go.
    /// </summary>
    private IEnumerator<object?> ClearFloor()
    {
        var left = spawned.Select(i => bags[i]).Where(b => !used.Contains(b) && b.GameObject.ActiveSelf).ToList();
        if (left.Count == 0) yield break;
        foreach (var bag in left)
        {
            bag.SetInteractibleState(false);
            // Ridden through by hand: the belt's and the scanner's triggers are for the bags the child sends.
            foreach (var collider in bag.GameObject.GetComponents<Collider2D>()) collider.Enabled = false;
        }
        tapeController.StartScroll();
        foreach (var bag in left)
        {
            var t = bag.Transform;
            bag.Renderer.SortingOrder = Bag.JumpOrder;
            Tweens.Kill(t);
            yield return t.MoveTo(new Vector3(beltStart, 0), ClearHopSeconds).SetEase(Ease.OutBack).WaitForCompletion();
            bag.Renderer.SortingOrder = Bag.OnBeltOrder;
            t.MoveTo(new Vector3(beltEnd, 0), Vector2.Distance(beltStart, beltEnd) / ClearRideSpeed).SetEase(Ease.Linear)
                .OnComplete(() => bag.GameObject.SetActive(false));
            yield return Wait.Seconds(ClearGapSeconds);
        }
        yield return Wait.Until(() => left.All(b => !b.GameObject.ActiveSelf));
        tapeController.StopScroll();
    }

    public void ShowPanel(bool show)
    {
        Tweens.Kill(panelPosition);
        panelPosition.MoveTo(show ? panelPositions[aspect] : PanelHidden, PanelSeconds).SetEase(Ease.Linear);
    }
}
