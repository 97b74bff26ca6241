using System.Numerics;
using Dromble.Engine;
using Vorn;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class TweenPauseTests
{
    private static Tween Slide(string name) => new GameObject(name).Transform.MoveTo(new Vector3(10, 0, 0), 5).SetUpdate(true);

    [Fact]
    public void With_both_hooks_resuming_plays_every_tween_paused_at_the_pause_also_those_the_game_had_paused()
    {
        using var host = new VornHost();
        host.Game.RunUntil(() => host.Scene == "MainMenu", 5, "the first scene");
        var running = Slide("running");
        var held = Slide("held");
        host.Game.Step();
        held.Pause();
        PauseManager.SetPause(true);
        Assert.True(running.IsPaused);
        PauseManager.SetPause(false);
        Assert.True(running.IsPlaying);
        Assert.True(held.IsPlaying);
    }

    [Fact]
    public void The_framework_hook_alone_resumes_only_what_its_pause_stopped()
    {
        using var host = new VornHost(boot: false);
        Vorn.Initialize.TweenInit.InitDefault();
        var running = Slide("running");
        var held = Slide("held");
        host.Game.Step();
        held.Pause();
        Vorn.Initialize.TweenInit.OnPause(true);
        Vorn.Initialize.TweenInit.OnPause(false);
        Assert.True(running.IsPlaying);
        Assert.True(held.IsPaused);
    }

    [Fact]
    public void With_static_start_up_switched_off_the_pause_leaves_tweens_alone()
    {
        using var host = new VornHost(new VornSettingsData { static_awake_initialization = false });
        host.Game.Step();
        var running = Slide("running");
        host.Game.Step();
        PauseManager.SetPause(true);
        Assert.True(running.IsPlaying);
        Assert.Contains(host.Lines, l => l == "Start-up hook TweenInit ended: by Vorn Settings.");
    }
}
