/*
 * Tests the finish panel and the pause card inside a running stage, and how the two give way to
 * each other. Panels.Finish makes a hidden panel that starts its entrance when it is switched on,
 * and its button leads to the scene it was given. The pause button stops game time through
 * PauseManager, and its card must still grow, take taps and lift the pause. Several checks follow
 * a tap with no time run between, so those effects must come with the press itself.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class PanelTests
{
    private static ShellGame InAStage() => new("s3StopFrames");

    [Fact]
    public void The_finish_panel_waits_hidden_then_grows_in_pulses_and_leads_to_the_next_scene()
    {
        using var game = InAStage();
        var panel = Panels.Finish(Scenes.s4ChoosingScreen);
        game.Game.Run(1);
        Assert.False(panel.ActiveSelf);

        panel.SetActive(true);
        var body = game.Find("body").Transform;
        var play = game.Find("finishPlay").Transform;
        // One frame is enough for the entrance to have set the body close to zero; a panel seen at
        // full size here would flash before growing.
        game.Game.Step();
        Assert.True(body.LocalScale.X < 0.1f);
        game.Game.Run(FinishPanelAnimation.EntranceSeconds + 0.1f);
        Assert.Equal(FinishPanelAnimation.EntranceScale, body.LocalScale.X, 2);
        Assert.True(panel.GetComponent<ConfettiBurst>()!.Flying > 0);
        // The pulse begins once the entrance is over, so after PulseSeconds more the button is
        // near its largest.
        game.Game.Run(FinishPanelAnimation.PulseSeconds);
        Assert.True(play.LocalScale.X > 1.3f);
        Assert.Same(panel.GetComponent<FinishPanel>(), FinishPanel.instance);

        game.Tap("finishPlay");
        game.WaitFor("s4ChoosingScreen");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_tap_beside_the_finish_card_keeps_it_open_and_showing_it_again_starts_from_nothing()
    {
        using var game = InAStage();
        var panel = Panels.Finish(Scenes.s4ChoosingScreen);
        panel.GetComponent<FinishPanel>()!.Show();
        game.Game.Run(1.5f);
        // A point in the corner of the screen, away from the card. The half second after it gives
        // a wrongly started closing or scene change time to show.
        game.Game.Tap(new Vector2(20, 20));
        game.Game.Run(0.5f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("s3StopFrames", game.Scene);

        // The body is fully grown by now, so switching the panel off and on must reset its scale,
        // or the second showing would begin at full size.
        panel.SetActive(false);
        panel.SetActive(true);
        game.Game.Step();
        Assert.True(game.Find("body").Transform.LocalScale.X < 0.1f);
        // Counted from the second showing: once one lifetime has passed no piece may still be
        // flying, so the burst does not renew itself.
        game.Game.Run(ConfettiBurst.LifeSeconds + 0.1f);
        Assert.Equal(0, panel.GetComponent<ConfettiBurst>()!.Flying);
    }

    [Fact]
    public void The_pause_button_stops_the_game_and_its_card_resumes_switches_sound_and_leads_to_the_map()
    {
        using var game = InAStage();
        // The stages bring their own pause button; add one only where the stage has none.
        if (GameObject.Find("pauseButton") is null) Panels.Pause();
        game.Game.Step();
        Assert.False(game.Find("card").ActiveSelf);

        game.Tap("pauseButton");
        Assert.True(PauseManager.IsPaused());
        Assert.Equal(0, Time.Scale);
        // Game time stands still here, so the card's growth must run on time that the pause does
        // not stop.
        game.Game.Run(0.3f);
        Assert.True(game.Find("card").ActiveSelf);
        // Grown to full size while the game stands still, so each face is where it is drawn.
        Assert.Equal(System.Numerics.Vector3.One, game.Find("card").Transform.LocalScale);

        game.Tap("pauseSoundOn");
        // This asks about sound as a whole, unlike the main menu's switches, which mute groups one
        // by one.
        Assert.True(AudioController.IsMuted());
        Assert.True(game.Find("pauseSoundOff").ActiveSelf);
        game.Tap("pauseSoundOff");
        Assert.False(AudioController.IsMuted());

        game.Tap("pauseResume");
        Assert.False(PauseManager.IsPaused());
        Assert.Equal(1, Time.Scale);
        Assert.False(game.Find("card").ActiveSelf);

        game.Tap("pauseButton");
        game.Game.Run(0.3f);
        game.Tap("pauseMap");
        // The pause has to end with the press, before the map has loaded, so that the next scene
        // does not begin with time stopped.
        Assert.False(PauseManager.IsPaused());
        game.WaitFor("LevelMap");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_finish_card_and_the_pause_card_never_lie_one_over_the_other()
    {
        using var game = InAStage();
        if (GameObject.Find("pauseButton") is null) Panels.Pause();
        var finish = Panels.Finish(Scenes.s4ChoosingScreen);
        game.Game.Step();

        // Paused in the frame the stage ends: the finish card lifts the pause, whose card it would cover.
        game.Tap("pauseButton");
        Assert.True(PauseManager.IsPaused());
        finish.SetActive(true);
        // Enough time for the whole entrance, so the scale below shows that the card grew
        // undisturbed by the pause it lifted.
        game.Game.Run(FinishPanelAnimation.EntranceSeconds + 0.1f);
        Assert.False(PauseManager.IsPaused());
        Assert.False(game.Find("card").ActiveSelf);
        Assert.Equal(FinishPanelAnimation.EntranceScale, game.Find("body").Transform.LocalScale.X, 2);

        // A press on the pause button that reached it as the card came up, and Back, leave the finish card alone.
        game.Find("pauseButton").RequireComponent<Dromble.Engine.UI.Button>().OnClick.Invoke();
        Assert.False(PauseManager.IsPaused());
        game.Game.PressBack();
        // Longer than the 0.3 s in which the other tests see the pause card grown, so a card
        // opened by mistake would be up by now.
        game.Game.Run(0.5f);
        Assert.False(PauseManager.IsPaused());
        Assert.False(game.Find("card").ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Back_in_a_stage_the_game_booted_into_grows_the_card_and_its_middle_face_resumes()
    {
        // Booted straight into a stage, the stage's card hears of the pause before the tweens are stopped.
        using var home = new Dromble.Tests.Game.Stages.Home.HomeStageGame();
        home.Enter("s4ChoosingScreen");
        home.Game.Run(1);
        home.Game.PressBack();
        home.Game.Run(0.3f);
        Assert.True(PauseManager.IsPaused());
        Assert.Equal(System.Numerics.Vector3.One, Helpers.Find("card")!.Transform.LocalScale);

        // The middle face lies at this point. Staying in the same scene for a second afterwards
        // shows that the tap resumed the game and did not lead to the map.
        home.Game.Tap(new System.Numerics.Vector2(640, 330));
        home.Game.Run(1);
        Assert.False(PauseManager.IsPaused());
        Assert.Equal("s4ChoosingScreen", home.ActiveScene);
    }

    [Fact]
    public void The_pause_button_keeps_its_corner_at_every_screen_shape()
    {
        foreach (var (w, h) in Devices.Screens)
        {
            using var game = new ShellGame("s3StopFrames", w, h);
            Panels.Pause();
            game.Game.Step();
            var at = game.ScreenOf(game.Find("pauseButton"));
            // Screen heights count up from the bottom, so the distance from the top edge is the
            // rest of the height.
            var fromTop = h - at.Y;
            // Both distances are measured in screen heights, so the corner looks the same however
            // wide the screen is. At a height of 720 the range is about 50 to 94 pixels.
            Assert.InRange(at.X / h, 0.07f, 0.13f);
            Assert.InRange(fromTop / h, 0.07f, 0.13f);
        }
    }
}
