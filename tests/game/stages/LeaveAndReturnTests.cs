using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Players;
using Dromble.Players.Toddler;
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Game.Stages;

/// <summary>
/// A child leaves a stage at some moment, by the pause card's map face (reached by the pause button or by Back),
/// and comes back: the stage starts as it started the first time, with nothing of the first visit still running,
/// nothing saved by it that the stage's start reads, the same things on the stage, the game's clock at its normal
/// pace, and its scripted player plays it to its end. Every scene a child plays is a stage here: the journey's,
/// the rooms of its stops and the games of the ticket map. Each moment is a class of its own so that they run
/// side by side.
/// </summary>
public abstract class LeaveAndReturnTests
{
    /// <summary>The hubs a child chooses its way from: they have no pause card and no start to come back to.</summary>
    private static readonly string[] Hubs =
    [
        InitScene.Name, nameof(Scenes.MainMenu), nameof(Scenes.LevelMap), nameof(Scenes.TestSceneMap), nameof(Scenes.PictureBook),
    ];

    /// <summary>
    /// What the game saves to keep whenever it is earned, chosen or done: the coins, the clothes each of the family
    /// wears, and the ticket games played.
    /// </summary>
    private static readonly IReadOnlySet<string> Kept = Enum.GetValues<PlayerType>()
        .SelectMany(who => Enum.GetValues<EntityPart>().Select(part => EntityPlayer.Key(who, part)))
        .Concat([CurrencyManager.CurrencyKey, DataScript.IsPlayCafeKey, DataScript.IsPlayWaterGunKey, DataScript.IsPlayFishingKey])
        .ToHashSet(StringComparer.Ordinal);

    /// <summary>Seconds before the end of its player's run by which a stage may already be on its way on.</summary>
    private const float LeadOn = 1.5f;

    /// <summary>How a child leaves a stage at a moment.</summary>
    private enum Way
    {
        /// <summary>By the pause card's map face.</summary>
        PauseCard,

        /// <summary>The stage is on its way on by itself: the pause it is asked for does not come, and the change runs.</summary>
        LedOn,

        /// <summary>The finish card is up: the pause it is asked for does not come, and the card's button leads on.</summary>
        FinishCard,
    }

    /// <summary>
    /// Moments by which a stage is done and leaves without its pause card, by the share of the run and the stage.
    /// The length of a surf ride hangs on the clocks it picks up, so near its end it may have handed over already.
    /// </summary>
    private static readonly Dictionary<(float Share, string Stage), Way> Done = new()
    {
        [(0.85f, nameof(Scenes.SurfingInPool))] = Way.LedOn,
        [(0.85f, nameof(Scenes.SurfingInPoolFinish))] = Way.FinishCard,
    };

    /// <summary>The moment of the first visit the child leaves at, out of the time its player takes to finish it alone.</summary>
    protected abstract float Share { get; }

    /// <summary>Whether the pause card is opened with Back rather than with the pause button.</summary>
    protected abstract bool ByBack { get; }

    public static TheoryData<string> Stages => new(ToddlerTrial.Scenes.Except(Hubs));

    [Theory]
    [MemberData(nameof(Stages))]
    public void Coming_back_after_leaving_starts_the_stage_as_at_first_and_it_plays_to_its_end(string stage)
    {
        var clean = ToddlerTrial.Clean(stage);
        // Each visit's build starts the game's random numbers from one seed, so both starts make the same choices.
        var catalog = DrombleGame.Catalog();
        var build = catalog.BuilderAt(catalog.IndexOf(stage));
        catalog.Replace(stage, scene =>
        {
            scene.Engine.Reseed(1);
            build(scene);
        });
        using var game = new Headless(catalog);
        game.Enter(nameof(Scenes.LevelMap));
        game.Settle();
        var player = ScriptedPlayers.For(stage)!;
        var flipped = player.SavedWhenLeft.Select(key => (Key: key, Value: Prefs.HasKey(key) ? Prefs.GetInt(key) : (int?)null)).ToList();

        var first = Visit(game, stage);
        // What a visit leaves behind is told from what ran as it started, as random play tells it. The sound
        // groups' holders are made on the first sound of a game and kept for good.
        _ = AudioController.GetGroup(StreamGroup.FX);
        var before = Leftovers.Of(game.Engine);
        // The stage's own player plays it up to a moment of its whole run, at least half a second in and well
        // before the stage leads on.
        var moment = Math.Clamp(Share * clean.Seconds, 0.5f, MathF.Max(0.5f, clean.Seconds - LeadOn));
        var played = 0f;
        game.Drive(new PlayerRun(player, game.Engine), () => (played += Headless.FrameTime) >= moment);
        Assert.Equal(stage, game.Engine.Scenes.ActiveScene.Name);
        var way = Done.GetValueOrDefault((Share, stage), Way.PauseCard);
        Assert.True(SceneLoaderBase.IsLoadingLevel() == (way == Way.LedOn), $"{stage} at {moment:0.0} s: leading on is not {way}");
        var left = Leave(game, way);
        game.RunUntil(() => game.Engine.Scenes.ActiveScene is { IsLive: true } s && s.Name != stage && !SceneLoaderBase.IsLoadingLevel(),
            20, $"{stage} to be left");
        if (way != Way.PauseCard) Assert.Equal(clean.Next, game.Engine.Scenes.ActiveScene.Name);
        Assert.False(PauseManager.IsPaused());

        foreach (var (key, value) in flipped)
        {
            if (value is { } was) Prefs.SetInt(key, was);
            else Prefs.DeleteKey(key);
        }
        var again = Visit(game, stage);
        var leftOver = Leftovers.Between(before, left, Leftovers.Of(game.Engine));
        Assert.True(leftOver.Count == 0, $"Left over from the first visit: {string.Join("; ", leftOver)}");
        Assert.False(PauseManager.IsPaused());
        Assert.Equal(1, Time.Scale);
        var changed = StartState.Differences(first, again, Kept);
        Assert.True(changed.Count == 0, $"Coming back, {stage} does not start as it did at first: {string.Join("; ", changed)}");

        var run = game.Play(ScriptedPlayers.For(stage)!);
        Assert.True(run.Finished, run.Failure);
        Assert.Empty(game.Errors);
    }

    /// <summary>Goes to the stage from where the child is, and reads its start once its transition is over.</summary>
    private static StartState Visit(Headless game, string stage)
    {
        SceneLoaderBase.SwitchToScene(stage);
        game.WaitFor(stage);
        game.Steps(2);
        return StartState.Of(game.Engine);
    }

    /// <summary>
    /// Opens the pause card and presses its map face; a stage without a card is switched away from. A stage on its
    /// way on, or under its finish card, is not paused: it goes on by itself, or by the card's button.
    /// </summary>
    private Leftovers Leave(Headless game, Way way)
    {
        if (Visible("pauseButton") is not { } pause)
        {
            var snapshot = Leftovers.Of(game.Engine);
            SceneLoader.SwitchToScene(Scenes.LevelMap);
            return snapshot;
        }
        if (way == Way.FinishCard) Assert.NotNull(GameObject.FindObjectOfType<FinishPanel>());
        if (ByBack) game.PressBack();
        else game.Tap(Middle(pause));
        game.Run(GamePausePanel.PopSeconds + 0.1f);
        Assert.Equal(way == Way.PauseCard, PauseManager.IsPaused());
        Assert.Equal(way == Way.PauseCard, Visible("pauseMap") is not null);
        var left = Leftovers.Of(game.Engine);
        if (way == Way.PauseCard) game.Tap(Middle(Visible("pauseMap")!));
        else if (way == Way.FinishCard) game.Tap(Middle(Visible("finishPlay")!));
        return left;
    }

    private static GameObject? Visible(string name) => Helpers.Find(name) is { IsDestroyed: false, ActiveInHierarchy: true } o ? o : null;

    private static Vector2 Middle(GameObject o)
    {
        var corners = ((RectTransform)o.Transform).GetWorldCorners();
        return (corners[0] + corners[2]) / 2;
    }
}

public sealed class LeaveAtOnceByBackTests : LeaveAndReturnTests
{
    protected override float Share => 0;
    protected override bool ByBack => true;
}

public sealed class LeaveHalfwayByThePauseButtonTests : LeaveAndReturnTests
{
    protected override float Share => 0.5f;
    protected override bool ByBack => false;
}

public sealed class LeaveNearTheEndByBackTests : LeaveAndReturnTests
{
    protected override float Share => 0.85f;
    protected override bool ByBack => true;
}
