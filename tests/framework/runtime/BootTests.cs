/*
 * Checks the start-up sequence from the boot scene to the first real scene, and the ways it can be
 * changed or go wrong. By default VornHost runs the hooks while it is being constructed, and the
 * tests then step the game. With boot set to false, a test adds its own hooks or picks the scene
 * and starts the sequence itself. Log lines serve as evidence for steps that leave no other trace.
 */
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class BootTests
{
    [Fact]
    public void The_game_boots_through_the_boot_scene_to_the_first_scene_with_a_fade()
    {
        using var host = new VornHost();
        Assert.Equal(InitScene.Name, host.Scene);
        var reported = new List<(Scenes, Scenes)>();
        // The hooks have already run, but the scene change only shows from the first step on, so
        // subscribing here is early enough to catch it.
        SceneLoader.OnSceneLoaded += (from, to) => reported.Add((from, to));

        host.Game.Step();
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal("MainMenu", SceneLoaderBase.GetTargetSceneName());
        // The load is requested on the first step, and the fade overlay appears on the second.
        host.Game.Step();
        Assert.True(ServiceFade.IsOverlayActive);
        host.Game.Run(0.25f);
        // A quarter of a second into the fade the overlay is roughly half opaque; the wide range
        // allows for frame timing.
        Assert.InRange(ServiceFade.CurrentAlpha, 0.3f, 0.7f);

        host.Settle();
        Assert.Equal("MainMenu", host.Scene);
        Assert.Equal(0, ServiceFade.CurrentAlpha, 3);
        // The boot scene is reported as None on the leaving side.
        Assert.Contains((Scenes.None, Scenes.MainMenu), reported);
        Assert.True(host.Logged(VornHost.Tag + "Apply TransitionHandlerMain: MainMenu"));
        Assert.True(host.Logged(VornHost.Tag + "Call Screen Obscured event"));
        Assert.True(host.Logged(VornHost.Tag + "Load target scene: MainMenu"));
        Assert.True(host.Logged(VornHost.Tag + "Complete TransitionHandlerMain: MainMenu"));
        Assert.Empty(host.Errors);
        Assert.Equal("ServiceContainer", ServiceContainer.containerObject.Name);
        // Living in the persistent scene, the container survives scene changes.
        Assert.Same(ServiceContainer.containerObject.Scene, host.Engine.Scenes.PersistentScene);
    }

    [Fact]
    public void With_static_start_up_off_the_game_stays_on_the_boot_scene()
    {
        // Switching static start-up off ends the loader's hook, so no scene change is requested
        // however long the game runs.
        using var host = new VornHost(new VornSettingsData { static_awake_initialization = false });
        host.Game.Run(2);
        Assert.Equal(InitScene.Name, host.Scene);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.True(host.Logged("Start-up hook SceneLoaderBase ended: by Vorn Settings."));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_gated_hook_that_runs_before_the_settings_are_read_passes_the_gate()
    {
        using var host = new VornHost(boot: false);
        // With no boot the settings are not read yet, and the gate must count as open. The call
        // below then has to return without throwing.
        Assert.True(AwakeStatic.enabled);
        AwakeStatic.Done(typeof(BootTests));
    }

    [Fact]
    public void A_scene_asked_for_while_developing_is_loaded_in_place_of_the_boot_scene()
    {
        using var host = new VornHost(boot: false);
        // A scene other than the boot scene is loaded directly, with no transition left pending
        // after a second.
        host.Sequence.Run(host.Engine, "LevelMap");
        host.Game.Run(1);
        Assert.Equal("LevelMap", host.Scene);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
    }

    [Fact]
    public void A_hook_that_fails_is_reported_and_the_next_hook_runs()
    {
        using var host = new VornHost(boot: false);
        var ran = false;
        // Hooks run in the order they are added. The exception of the first is caught and logged
        // with the hook's name, so the second still gets its turn.
        host.Sequence.BeforeFirstScene("broken", () => throw new InvalidOperationException("no"))
            .BeforeFirstScene("next", () => ran = true);
        host.Sequence.Run(host.Engine, InitScene.Name);
        Assert.True(ran);
        Assert.Contains(host.Errors, e => e.StartsWith("Start-up hook broken InvalidOperationException - no", StringComparison.Ordinal));
    }

    [Fact]
    public void The_splash_path_when_set_is_logged_as_not_played()
    {
        using var host = new VornHost(new VornSettingsData { splash_video_path = "intro.mp4" });
        Assert.True(host.Logged("Splash video \"intro.mp4\" is not played: this platform plays no video."));
    }
}
