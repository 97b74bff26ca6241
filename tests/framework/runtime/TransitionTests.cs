/*
 * Checks the life of a scene transition, from the request through the dark screen to the new
 * scene. SwitchToScene returns a handler at once, the work starts on a later frame, and Settle or
 * Run advances the host until it is done. Only one transition can run at a time, so requests made
 * meanwhile get the running handler back. Refused requests are read from the host's error list,
 * where messages carry VornHost.Tag.
 */
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class TransitionTests
{
    [Fact]
    public void A_second_request_while_one_runs_is_refused_and_gets_the_running_one()
    {
        using var host = VornHost.Booted();
        var first = SceneLoader.SwitchToScene(Scenes.LevelMap);
        var second = SceneLoader.SwitchToScene(Scenes.Final);
        // The refused caller receives the handler of the other switch, so settings it chained on
        // would act on the transition to LevelMap.
        Assert.Same(first, second);
        Assert.Contains(VornHost.Tag + "There is still a transition to the scene, so the next transition is impossible!", host.Errors);
        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
    }

    [Fact]
    public void A_switch_to_no_scene_is_refused()
    {
        using var host = VornHost.Booted();
        Assert.Null(SceneLoaderBase.SwitchToScene("None"));
        // The name "None" and an empty name are both refused, each with its own error, and no
        // loading state is left behind.
        Assert.Null(SceneLoaderBase.SwitchToScene(""));
        Assert.Equal(2, host.Errors.Count(e => e == VornHost.Tag + "Switch to Null scene is impossible!"));
        Assert.False(SceneLoaderBase.IsLoadingLevel());
    }

    [Fact]
    public void A_scene_not_in_the_build_loads_the_first_scene_and_a_missing_first_scene_stays_dark()
    {
        using var host = VornHost.Booted();
        // Leaves the main menu first, so being there at the end proves that the fallback really
        // loaded it.
        SceneLoader.SwitchToScene(Scenes.LevelMap);
        host.Settle();
        SceneLoaderBase.SwitchToScene("Nowhere");
        host.Settle();
        Assert.Equal("MainMenu", host.Scene);

        using var broken = new VornHost(new VornSettingsData { first_scene_name = "Missing" });
        broken.Game.Run(3);
        Assert.Contains(VornHost.Tag + "First scene Missing are not found.", broken.Errors);
        // With no first scene to fall back on, the transition never completes: the screen stays
        // dark under the warning panel, and any later request just gets the stuck handler back.
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal(1, ServiceFade.CurrentAlpha, 3);
        Assert.True(WarningPanel.IsShown);
        Assert.NotNull(WarningPanel.agent!.image!.Sprite);
        Assert.Same(SceneLoaderBase.GetTransitionHandler(), SceneLoaderBase.SwitchToScene("LevelMap"));
    }

    [Fact]
    public void Held_activation_keeps_progress_at_095_and_the_screen_dark_until_released()
    {
        using var host = VornHost.Booted();
        var progress = new List<float>();
        SceneLoaderBase.OnLoadProgressChange += progress.Add;
        // AllowSceneActivation returns the handler, which is kept to release the hold later.
        var t = SceneLoader.SwitchToScene(Scenes.LevelMap)!.AllowSceneActivation(false);
        host.Game.Run(2);
        // The load waits here: progress stops at 0.95 and the old scene remains until activation
        // is allowed.
        Assert.Equal(0.95f, progress[^1], 3);
        Assert.Equal(1, ServiceFade.CurrentAlpha, 3);
        Assert.Equal("MainMenu", host.Scene);
        t.AllowSceneActivation(true);
        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
        Assert.Equal(0.01f, progress[0], 3);
        Assert.Equal(1, progress[^1]);
        Assert.All(progress, p => Assert.InRange(p, 0, 1));
    }

    [Fact]
    public void Zero_fades_darken_and_reveal_at_once_one_frame_after_acceptance()
    {
        using var host = VornHost.Booted();
        SceneLoader.SwitchToScene(Scenes.LevelMap, 0);
        // The call itself only queues the start, so the overlay is untouched until the next frame,
        // which darkens fully because the fade is zero.
        Assert.False(ServiceFade.IsOverlayActive);
        host.Game.Step();
        Assert.Equal(1, ServiceFade.CurrentAlpha, 3);
        host.Settle(1);
        Assert.Equal("LevelMap", host.Scene);
    }

    [Fact]
    public void Animation_duration_keeps_the_screen_dark_for_at_least_that_long()
    {
        using var host = VornHost.Booted();
        SceneLoader.SwitchToScene(Scenes.LevelMap, 0)!.AnimationDuration(2);
        // With zero fades nearly all of the time is the 2 s minimum: still loading at 1.8 s,
        // finished by 2.3 s.
        host.Game.Run(1.8f);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        host.Game.Run(0.5f);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal("LevelMap", host.Scene);
    }

    [Fact]
    public void Kind_none_switches_without_fading_and_kind_default_takes_the_settings_kind()
    {
        using var host = VornHost.Booted();
        var none = SceneLoader.SwitchToScene(Scenes.LevelMap, TransitionMethod.None, 3);
        // The requested 3 s are dropped for this kind, while Default below keeps them, as its kind
        // comes from the settings.
        Assert.Equal(0, none!.fade_in_duration);
        host.Settle();
        var byDefault = SceneLoader.SwitchToScene(Scenes.Final, TransitionMethod.Default, 3);
        Assert.Equal(3, byDefault!.fade_in_duration);
        host.Settle();
    }

    [Fact]
    public void A_stopped_transition_loads_nothing_when_its_queued_start_or_fade_comes()
    {
        using var host = VornHost.Booted();
        SceneLoader.SwitchToScene(Scenes.LevelMap);
        // Stopped in the same frame as the request, before the queued start has run.
        TransitionHandler.Stop();
        host.Game.Run(2);
        Assert.Equal("MainMenu", host.Scene);
        Assert.False(ServiceFade.IsOverlayActive);

        SceneLoader.SwitchToScene(Scenes.LevelMap);
        // Long enough for the fade to begin, so this second stop has to cancel a transition
        // already under way.
        host.Game.Run(0.2f);
        TransitionHandler.Stop();
        host.Game.Run(2);
        Assert.Equal("MainMenu", host.Scene);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.True(host.Logged(VornHost.Tag + "Stop transition action"));
    }

    [Fact]
    public void A_used_transition_cannot_be_applied_again()
    {
        using var host = VornHost.Booted();
        var t = SceneLoader.SwitchToScene(Scenes.LevelMap)!;
        host.Settle();
        // A handler serves one switch only; once finished it is refused with null and an error.
        Assert.Null(SceneLoaderBase.ApplyTransition(t));
        Assert.Contains(VornHost.Tag + "The current transition is considered completed and cannot be reused.", host.Errors);
    }

    [Fact]
    public void Via_empty_unloads_into_an_empty_scene_then_loads_the_target()
    {
        using var host = VornHost.Booted();
        SceneLoaderBase.SwitchViaEmpty("LevelMap");
        // The empty scene lasts only for a moment, so the run stops as soon as its name appears,
        // or fails after 3 s.
        host.Game.RunUntil(() => host.Scene == "None", 3, "the empty scene");
        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
        Assert.True(host.Logged(VornHost.Tag + "Load empty scene"));
    }

    [Fact]
    public void Back_is_idle_during_a_transition()
    {
        using var host = VornHost.Booted();
        var presses = 0;
        KeyListener.OnKeyPressed += _ => presses++;
        host.Game.PressBack();
        // Shows that the listener works outside a transition, so the unchanged count at the end
        // has a meaning.
        Assert.Equal(1, presses);
        SceneLoader.SwitchToScene(Scenes.LevelMap);
        host.Game.PressBack();
        host.Settle();
        // One more frame after the transition, so a press that had merely been postponed would be
        // counted here.
        host.Game.Step();
        Assert.Equal(1, presses);
    }
}
