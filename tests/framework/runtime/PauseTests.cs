/*
 * Checks pausing, the quit box and the saving of preferences on shutdown by driving a simulated
 * host with back presses, background events and taps. The pause tests get their host and panel
 * from WithPausePanel, then compare PauseManager with what hangs on it: time scale, audio, panel
 * visibility or screen sleep. The helper hands the host's ownership to the caller, which is why
 * those tests bind it to a using variable.
 */
using Dromble.Engine;
using Vorn;
using Vorn.ADS.Core;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class PauseTests
{
    private static (VornHost Host, PausePanel Panel) WithPausePanel()
    {
        var host = VornHost.Booted();
        var panel = host.Engine.Resources.Load<Prefab>(PausePanelTemplate.Name)!.Instantiate().GetComponent<PausePanel>()!;
        // One frame passes before the panel is handed over, so no test sends input in the same
        // frame that created it.
        host.Game.Step();
        return (host, panel);
    }

    private static void Background(VornHost host, bool away) => host.Engine.SendApplicationPause(away);

    [Fact]
    public void Back_twice_pauses_and_resumes_with_the_panel()
    {
        var (host, panel) = WithPausePanel();
        using var _ = host;
        host.Game.PressBack();
        Assert.True(PauseManager.IsPaused());
        Assert.Equal(0, Time.Scale);
        Assert.True(AudioSystem.Current.ListenerPaused);
        // The time scale is 0 here, so the panel has to appear without relying on scaled time.
        host.Game.Run(0.3f);
        Assert.True(panel.isVisible && panel.pannel!.GameObject.ActiveSelf);
        host.Game.PressBack();
        Assert.False(PauseManager.IsPaused());
        Assert.Equal(1, Time.Scale);
        host.Game.Run(0.3f);
        Assert.False(panel.pannel.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_explicit_pause_survives_going_to_the_background_and_back()
    {
        var (host, panel) = WithPausePanel();
        using var _ = host;
        PauseManager.SetPause(true);
        Background(host, true);
        // The return may only undo a pause that the background itself caused; this one came from
        // SetPause and must stay.
        Background(host, false);
        Assert.True(PauseManager.IsPaused());
        Assert.True(panel.isVisible);
    }

    [Fact]
    public void Without_an_explicit_pause_the_background_pauses_and_the_return_resumes()
    {
        var (host, panel) = WithPausePanel();
        using var _ = host;
        Background(host, true);
        Assert.True(PauseManager.IsPaused());
        Assert.True(panel.isVisible);
        Background(host, false);
        Assert.False(PauseManager.IsPaused());
        Assert.False(panel.isVisible);
    }

    [Fact]
    public void While_an_ad_is_on_screen_background_events_change_nothing()
    {
        var (host, panel) = WithPausePanel();
        using var _ = host;
        AdsInterop.isFullscreenAdVisible = true;
        Background(host, true);
        Assert.False(PauseManager.IsPaused());
        Assert.False(panel.isVisible);
    }

    [Fact]
    public void Disabling_the_panel_while_paused_resumes_and_the_screen_sleeps_again_when_it_hides()
    {
        var (host, panel) = WithPausePanel();
        using var _ = host;
        Screen.SleepTimeout = 30;
        // Differs from the 30 set above, so the last assertion shows that hiding brings back the
        // value from before the pause and not this one.
        panel.defaultSleepTimeout = -10;
        PauseManager.SetPause(true);
        Assert.Equal(-1, Screen.SleepTimeout);
        panel.GameObject.SetActive(false);
        Assert.False(PauseManager.IsPaused());
        Assert.Equal(30, Screen.SleepTimeout);
    }

    [Fact]
    public void Back_on_a_quit_menu_scene_opens_and_closes_the_quit_box_and_its_tick_quits()
    {
        using var host = VornHost.Booted();
        var menu = new GameObject("Quit").AddComponent(new QuitMenu());
        host.Game.PressBack();
        var box = menu.panel!;
        Assert.Equal("Do you want to quit ?", box.warning_text!.Value);
        Assert.True(box.accept_button!.GameObject.ActiveSelf && box.cancel_button!.GameObject.ActiveSelf);
        host.Game.PressBack();
        Assert.True(box.disposed);
        // Pressed right after closing, back opens nothing and menu.panel still holds the disposed
        // box. Only after a further 0.6 s does a press create a new box.
        host.Game.PressBack();
        Assert.Same(box, menu.panel);
        host.Game.Run(0.6f);
        host.Game.PressBack();
        Assert.NotSame(box, menu.panel);
        host.TapOn(menu.panel!.accept_button!);
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void Quitting_saves_the_preferences_without_any_subscriber()
    {
        using var host = new VornHost(boot: false);
        ApplicationEventAgent.OnQuit += () => { };
        Prefs.SetInt("saved", 1);
        // Nothing here saves explicitly, so the preferences can only become clean through the
        // shutdown itself.
        host.Engine.Shutdown();
        Assert.False(host.Engine.Prefs.IsDirty);
    }
}
