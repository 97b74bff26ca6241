/*
 * Checks the ways out of a stage: the map button's leaving sequence, the same button in the fuller
 * HomeStageGame, and the debug panel that jumps to scenes. GoToMap stops the talkers' routines at
 * once, waits LeaveDelay, then stops the voice, calls the OnGoToMenu listeners and goes to the
 * ticket map. OnGoToMenu is static and so shared by the buttons, which makes the order of creating
 * buttons and adding listeners matter.
 */
using System.Collections;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Tests.Game.Stages.Home;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class StageExitTests
{
    /// <summary>
    /// The sound must last longer than LeaveDelay, or the voice would have ended by itself and the
    /// check that it was stopped would prove nothing.
    /// </summary>
    private const string Line = "lz-1";

    /// <summary>
    /// Never ends by itself, so IsDone can turn true only because something stopped the routine.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void Going_to_the_map_hushes_the_talkers_at_once_then_stops_the_voice_tells_its_listeners_and_leaves()
    {
        using var game = new ShellGame("s3StopFrames");
        var talker = new GameObject("talker").AddComponent(new PersonSkeletonTalker());
        var talking = talker.StartRoutine(Forever());
        var earlier = 0;
        new GameObject("old button").AddComponent(new GoToMenuController());
        GoToMenuController.OnGoToMenu.AddListener(() => earlier++);
        // Adding a second button drops the listeners added so far: "earlier" stays 0, while the
        // listener added after this line is still called.
        var exit = new GameObject("map button").AddComponent(new GoToMenuController());
        var told = new List<bool>();
        // Records whether the voice is still playing at the moment of the call, so a single false
        // shows that it was stopped before the listeners were told.
        GoToMenuController.OnGoToMenu.AddListener(() => told.Add(AudioController.IsSoundPlaying(Line, StreamGroup.VOICE)));
        game.Game.Step();
        Assert.Contains(talker, exit.personTalkers);

        AudioController.PlaySound(Line, StreamGroup.VOICE, 1, false);
        exit.GoToMap();
        Assert.True(talking.IsDone);
        // Ends 0.05 s before the delay is over, and the next run ends 0.05 s after it, which pins
        // the moment from both sides.
        game.Game.Run(GoToMenuController.LeaveDelay - 0.05f);
        Assert.Empty(told);
        Assert.True(AudioController.IsSoundPlaying(Line, StreamGroup.VOICE));

        game.Game.Run(0.1f);
        Assert.Equal(new[] { false }, told);
        Assert.Equal(0, earlier);
        game.WaitFor("TestSceneMap");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void In_the_game_as_shipped_the_way_to_the_ticket_map_lands_on_it()
    {
        using var home = new HomeStageGame();
        home.Enter("s3StopFrames");
        // GoToMap is called in the same frame the button is added, so it cannot rely on a frame
        // having passed.
        new GameObject("map button").AddComponent(new GoToMenuController()).GoToMap();
        home.RunUntilScene("TestSceneMap");
        Assert.Empty(home.Game.Errors);
    }

    [Fact]
    public void The_jump_panel_has_a_button_for_every_stage_to_the_suitcases_and_shows_and_hides_by_turns()
    {
        using var game = new ShellGame("s3StopFrames");
        var canvas = RectTransform.NewObject("debug canvas");
        canvas.AddComponent(new Canvas());
        var holder = RectTransform.NewObject("holder", canvas.Transform);
        holder.SetActive(false);
        var template = RectTransform.NewObject("jump", holder.Transform);
        template.AddComponent(new Image());
        var button = template.AddComponent(new Button());
        RectTransform.NewObject("label", template.Transform).AddComponent(new Text());
        var panel = new GameObject("jumps").AddComponent(new DebugLoadScenes { holder = holder.Transform, btn = button });
        game.Game.Step();

        // The holder is still hidden here, so the search has to include inactive objects.
        var buttons = holder.GetComponentsInChildren<Button>(includeInactive: true).ToArray();
        var names = buttons.Select(b => b.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Value).ToArray();
        Assert.Equal(17, buttons.Length);
        Assert.Equal("s2LivingRoom", names[0]);
        Assert.Equal(new[] { "s3StopFrames", "TestSceneMap", "s17AirportIndorPart4Cases" }, new[] { names[1], names[10], names[16] });
        // Each button leads to one scene only: the copies never carry the template's own way.
        Assert.All(buttons, b => Assert.Equal(1, b.OnClick.ListenerCount));

        // The holder starts inactive, so the first call shows it and the second hides it.
        panel.ShowPanel();
        Assert.True(holder.ActiveSelf);
        panel.ShowPanel();
        Assert.False(holder.ActiveSelf);

        // Index 10 is the button labelled TestSceneMap above. Invoke runs its listener directly,
        // so the hidden panel does not matter.
        buttons[10].OnClick.Invoke();
        game.WaitFor("TestSceneMap");
        Assert.Empty(game.Errors);
    }
}
