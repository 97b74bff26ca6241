using Dromble.Game.Cast;
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using LevelMap;
using Vorn;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The ticket desk: while Dava and Vededu come back from the baggage check, Diradu tells a joke and the family
/// laughs; then Dava says they are back, Diradu asks Revu two questions and she answers each. The child only
/// watches; the ticket game follows by itself.
/// </summary>
public sealed class SceneControllerS13 : Component
{
    private const float WalkTime = 5;

    /// <summary>What the others do when Diradu's joke lands: the cast's happy bounce.</summary>
    public const string Laugh = "joy";

    public const string Joke = "Joke";

    /// <summary>The animation whose length the joke takes before the others laugh.</summary>
    public const string JokeLength = "Idle_talk_Revu";

    private readonly WaitForSeconds wait0_2 = Wait.Seconds(0.2f);

    /// <summary>The stage of the running game, for its scripted player; each game has its own.</summary>
    public static SceneControllerS13? Instance
    {
        get => Published<SceneControllerS13>.Current;
        private set => Published<SceneControllerS13>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }

    /// <summary>Dava and Vededu as one group, and where it walks to.</summary>
    public required Transform charactersMove { get; init; }
    public required Vector2 pointMoveCharacters { get; init; }

    /// <summary>The closer view the camera comes to during the walk, and its half-height.</summary>
    public required Vector2 pointCamera { get; init; }
    public required float cameraSize { get; init; }

    public required FlagAnimator revuAnimator { get; init; }
    public required FlagAnimator vedoAnimator { get; init; }
    public required FlagAnimator verarazAnimator { get; init; }
    public required FlagAnimator diraduAnimator { get; init; }
    public required FlagAnimator vededuAnimator { get; init; }
    public required FlagAnimator davaAnimator { get; init; }

    /// <summary>Set once the stage has saved its progress and asked for the ticket game.</summary>
    public bool Finished { get; private set; }

    /// <summary>When the others laughed, in seconds after the walk began (negative until they have).</summary>
    public float LaughedAt { get; private set; } = -1;

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        foreach (var a in new[] { revuAnimator, vedoAnimator, verarazAnimator, diraduAnimator, vededuAnimator, davaAnimator })
            a.SetBool(FlagAnimator.WalkBool, false);
        StartRoutine(Plot());
    }

    private IEnumerator<object?> Plot()
    {
        // The joke's punch line comes as the length of Diradu's chat, so the laugh waits that long.
        var laughDelay = diraduAnimator.Figure.Duration(JokeLength);
        yield return null;

        var camera = Camera.Main ?? throw new InvalidOperationException("The ticket desk has no main camera.");
        var began = Time.Now;
        diraduAnimator.SetTrigger(Joke);
        Walking(true);
        charactersMove.MoveTo(pointMoveCharacters, WalkTime).SetEase(Ease.Linear);
        camera.OrthoSizeTo(cameraSize, WalkTime);
        camera.Transform.MoveTo(pointCamera, WalkTime);
        yield return Wait.Seconds(laughDelay);

        foreach (var a in new[] { revuAnimator, vedoAnimator, verarazAnimator }) a.SetTrigger(Laugh);
        LaughedAt = Time.Now - began;
        if (WalkTime > laughDelay) yield return Wait.Seconds(WalkTime - laughDelay);

        Walking(false);
        yield return wait0_2;

        yield return Talker.Line(davaAnimator, "lz-57");
        yield return Wait.Seconds(0.5f);

        yield return Ask("th-1", "rz-20");
        yield return wait0_2;
        yield return Ask("th-2", "rz-21");
        yield return Wait.Seconds(1);

        _levelMapData.SaveLevel();
        SceneExit.To(Journey.After(Scenes.s13AirportIndorPart2TicketsCheck));
        Finished = true;
    }

    /// <summary>Diradu asks, and Revu answers that question; he starts to talk a moment before his words come.</summary>
    private IEnumerator<object?> Ask(string question, string answer)
    {
        yield return Talker.Line(diraduAnimator, question);
        revuAnimator.SetBool(FlagAnimator.TalkBool, true);
        yield return wait0_2;
        yield return Talker.Line(revuAnimator, answer);
    }

    private void Walking(bool on)
    {
        davaAnimator.SetBool(FlagAnimator.WalkBool, on);
        vededuAnimator.SetBool(FlagAnimator.WalkBool, on);
    }
}
