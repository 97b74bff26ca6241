using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Players;
using Dromble.Players.Toddler;
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Game.Stages;

/// <summary>
/// A child leaves a stage for the map at some moment, by the pause card's map face (reached by the pause
/// button or by Back), and comes back: the stage starts clean, with nothing of the first visit still running
/// and the game's clock at its normal pace, and its scripted player plays it to its end. Each moment is a
/// class of its own so that they run side by side.
/// </summary>
public abstract class LeaveAndReturnTests
{
    /// <summary>Game seconds into the first visit at which the child leaves.</summary>
    protected abstract float Moment { get; }

    /// <summary>Whether the pause card is opened with Back rather than with the pause button.</summary>
    protected abstract bool ByBack { get; }

    public static TheoryData<string> Stages => new(ToddlerTrial.Stages);

    [Theory]
    [MemberData(nameof(Stages))]
    public void Coming_back_after_leaving_starts_the_stage_clean_and_it_plays_to_its_end(string stage)
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Scenes.LevelMap));
        game.Settle();
        // The sound groups' holders are made on the first sound of a game and kept for good.
        _ = AudioController.GetGroup(StreamGroup.FX);
        var before = Leftovers.Of(game.Engine);

        SceneLoaderBase.SwitchToScene(stage);
        game.WaitFor(stage);
        // A stage that leads on by itself sooner than the moment (the boarding) is left four fifths of the way in.
        game.Run(MathF.Min(Moment, ToddlerTrial.Clean(stage).Seconds * 0.8f));
        Assert.Equal(stage, game.Engine.Scenes.ActiveScene.Name);
        var left = Leave(game);
        game.WaitFor(nameof(Scenes.LevelMap));

        SceneLoaderBase.SwitchToScene(stage);
        game.WaitFor(stage);
        game.Steps(2);
        var leftOver = Leftovers.Between(before, left, Leftovers.Of(game.Engine));
        Assert.True(leftOver.Count == 0, $"Left over from the first visit: {string.Join("; ", leftOver)}");
        Assert.False(PauseManager.IsPaused());
        Assert.Equal(1, Time.Scale);

        var run = game.Play(ScriptedPlayers.For(stage)!);
        Assert.True(run.Finished, run.Failure);
        Assert.Empty(game.Errors);
    }

    /// <summary>Opens the pause card and presses its map face; a stage without a card is switched away from.</summary>
    private Leftovers Leave(Headless game)
    {
        if (Visible("pauseButton") is not { } pause)
        {
            var snapshot = Leftovers.Of(game.Engine);
            SceneLoader.SwitchToScene(Scenes.LevelMap);
            return snapshot;
        }
        if (ByBack) game.PressBack();
        else game.Tap(Middle(pause));
        game.Run(GamePausePanel.PopSeconds + 0.1f);
        Assert.True(PauseManager.IsPaused());
        var left = Leftovers.Of(game.Engine);
        game.Tap(Middle(Visible("pauseMap")!));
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
    protected override float Moment => 0.5f;
    protected override bool ByBack => true;
}

public sealed class LeaveAfterAWhileByThePauseButtonTests : LeaveAndReturnTests
{
    protected override float Moment => 2.5f;
    protected override bool ByBack => false;
}

public sealed class LeaveLaterByBackTests : LeaveAndReturnTests
{
    protected override float Moment => 5;
    protected override bool ByBack => true;
}
