/*
 * Starts scene changes in the real scene catalogue and presses the game's controls while a change
 * is still running. The tests enter a scene, settle it, begin a change, step one frame and only
 * then press, since a press before the change began would test nothing. They then wait for the
 * target scene and check that pause state, time scale and error list are as if the extra press had
 * not happened.
 */
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Players;
using LevelMap;
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Game.Shell;

/// <summary>
/// While a scene change is under way, the game's own controls leave it alone: a press on the pause card's map
/// face, a map stop or a finish button asks for no second change, and the pause button starts no pause that
/// would outlive the scene whose card could lift it.
/// </summary>
public class SceneChangeControlsTests
{
    /// <summary>
    /// Invokes the button's handler directly, with no pointer or hit test, so the press arrives
    /// even if something covers the button. A missing object fails with its name.
    /// </summary>
    private static void Click(string name) =>
        (Helpers.Find(name) ?? throw new InvalidOperationException($"no {name}")).RequireComponent<Button>().OnClick.Invoke();

    /// <summary>
    /// Returns the game with the change begun but not finished; the caller must dispose it.
    /// SwitchToScene gives null when it refuses, so the assertion makes sure that a change is
    /// really under way.
    /// </summary>
    private static Headless StageLeaving(string stage, string next)
    {
        var game = new Headless(DrombleGame.Catalog());
        game.Enter(stage);
        game.Settle();
        Assert.NotNull(SceneLoaderBase.SwitchToScene(next));
        game.Step();
        return game;
    }

    [Theory]
    [InlineData("pauseMap")]
    [InlineData("pauseButton")]
    public void A_press_on_the_pause_controls_while_the_stage_leaves_by_itself_lets_the_change_run_unpaused(string control)
    {
        using var game = StageLeaving(nameof(Scenes.s9Entrance), nameof(Scenes.s10AirportOutdoor));
        Click(control);
        game.Step();
        Assert.False(PauseManager.IsPaused());
        // The pattern is also false for a missing object, so a card that is absent and one that is
        // hidden both pass.
        Assert.False(Helpers.Find("pauseResume") is { ActiveInHierarchy: true });
        game.WaitFor(nameof(Scenes.s10AirportOutdoor));
        // Two more frames give a pause held over from the old scene the chance to show itself.
        game.Steps(2);

        Assert.False(PauseManager.IsPaused());
        Assert.Equal(1, Time.Scale);
        Assert.Empty(game.Errors);
        // The new scene's own pause still works both ways.
        game.PressBack();
        Assert.True(PauseManager.IsPaused());
        Assert.True(Helpers.Find("pauseResume") is { ActiveInHierarchy: true });
        game.PressBack();
        Assert.False(PauseManager.IsPaused());
    }

    [Fact]
    public void A_pause_as_the_stage_comes_up_keeps_its_card_until_the_child_lifts_it()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Scenes.s9Entrance));
        game.Settle();
        Click("pauseButton");
        // A second passes so that start-up work still running in the stage could wrongly lift the
        // pause or hide the card.
        game.Run(1);
        Assert.True(PauseManager.IsPaused());
        Assert.True(Helpers.Find("pauseResume") is { ActiveInHierarchy: true });

        Click("pauseResume");
        game.Step();
        Assert.False(PauseManager.IsPaused());
        Assert.Equal(1, Time.Scale);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_second_map_stop_pressed_during_the_first_ones_change_is_let_be_and_the_first_one_wins()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Scenes.LevelMap));
        game.Settle();
        // Sorting by layer makes the first stop the same one on each run.
        var stops = GameObject.FindObjectsOfType<LevelButton>().OrderBy(b => b.LayerID).ToList();
        Assert.True(stops.Count > 1);
        var first = stops[0]._sceneTypeToLoad1.ToString();

        stops[0].LoadScene();
        game.Step();
        // The other stops are pressed first and then the original again, so neither a different
        // target nor a repeat may disturb the change.
        foreach (var stop in stops.Skip(1).Append(stops[0])) stop.LoadScene();
        Assert.Equal(first, SceneLoaderBase.GetTargetSceneName());
        game.WaitFor(first);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Leaving_through_the_game_asks_for_one_change_and_says_whether_it_began_it()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Scenes.LevelMap));
        game.Settle();

        Assert.True(SceneExit.To(Scenes.MainMenu));
        // The refused request is dropped, not queued: the game still arrives at the main menu.
        Assert.False(SceneExit.To(Scenes.s2LivingRoom));
        game.WaitFor(nameof(Scenes.MainMenu));
        Assert.Empty(game.Errors);
    }
}
