/*
 * Checks small scene helpers: buttons and back switches that start a scene change, the lookup of
 * animation clip lengths, and the fade of a canvas group. The scene tests need a booted host and
 * call Settle to let the transition finish before reading the scene name. The other two run
 * without booting.
 */
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.UI;
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class SceneHelperTests
{
    [Fact]
    public void A_scene_button_prefers_its_safe_name_and_clears_the_game_mode_when_asked()
    {
        using var host = VornHost.Booted();
        // Starts away from 0 so that the reset is visible at the end.
        AnalyticsManager.game_mode = 3;
        var kit = new CanvasConstructor("Menu");
        var button = CanvasConstructor.AddButton(kit.baseTran, "", () => { });
        // Both targets are set and differ, so arriving at Final proves that the string wins over
        // the enum value.
        button.GameObject.AddComponent(new GoToSceneButton { safeTarget = "Final", target = Scenes.RateMeScene, resetGameMode = true });
        host.Game.Step();
        host.TapOn(button);
        host.Settle();
        Assert.Equal("Final", host.Scene);
        Assert.Equal(0, AnalyticsManager.game_mode);
    }

    [Fact]
    public void One_back_press_with_two_back_switches_starts_the_first_and_the_loader_refuses_the_second()
    {
        using var host = VornHost.Booted();
        new GameObject("back").AddComponent(new SwitchBackToScene { sceneName = "LevelMap" });
        new GameObject("back 2").AddComponent(new SwitchBackToScene { target_scene = Scenes.RateMeScene });
        // Both components react to the same press. The first gets its transition, and the second
        // request is refused with an error instead of replacing it.
        host.Game.PressBack();
        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
        Assert.Contains(host.Errors, e => e.Contains("There is still a transition to the scene, so the next transition is impossible!"));
    }

    [Fact]
    public void Clip_lengths_come_from_the_controller_and_a_missing_clip_is_an_error()
    {
        using var host = new VornHost(boot: false);
        var controller = new AnimatorController("door");
        // The state and its motion have different names, and the lookup below goes by the motion's
        // name.
        controller.AddState("Open", new KeyedMotion("door_open", 1.25f));
        var animator = new GameObject("Door").AddComponent(new Animator { Controller = controller });
        Assert.Equal(1.25f, Utils.GetClipLength(animator, "door_open"));
        // A missing clip does not throw: the length is 0 and an error naming the object is logged.
        Assert.Equal(0, Utils.GetClipLength(animator, "door_shut"));
        Assert.Contains(host.Errors, e => e.EndsWith("Animator [Door] have no clip with name: door_shut", StringComparison.Ordinal));
    }

    [Fact]
    public void A_group_fade_runs_in_real_time_switches_its_object_off_at_the_end_and_calls_back()
    {
        using var host = new VornHost(boot: false);
        var o = RectTransform.NewObject("card");
        var group = o.AddComponent(new CanvasGroup());
        var done = 0;
        Time.Scale = 0;
        host.Engine.Routines.Start(Utils.FadeAction(group, 0, 1, () => done++));
        // Half of a 1 s fade from 1 to 0 gives an alpha near 0.5; the range leaves room for frame
        // steps.
        host.Game.Run(0.5f);
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        Assert.True(o.ActiveSelf);
        host.Game.Run(0.6f);
        Assert.Equal((0f, false, 1), (group.Alpha, o.ActiveSelf, done));

        // With a duration of 0 the fade is complete before any frame runs. The target of 2 ends as
        // an alpha of 1, the object is switched on again, and a null callback is accepted.
        host.Engine.Routines.Start(Utils.FadeAction(group, 2, 0, null));
        Assert.Equal((1f, true), (group.Alpha, o.ActiveSelf));
    }
}
