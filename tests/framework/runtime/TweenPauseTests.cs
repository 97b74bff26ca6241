/*
 * Checks which tweens a framework pause stops and which of them it lets run again. Each test
 * starts a tween and leaves it running; two tests also pause a second one by hand. The pause is
 * then raised, and where resuming matters lowered again, through PauseManager or directly through
 * one hook's delegate, and the tween states are read.
 */
using System.Numerics;
using Dromble.Engine;
using Vorn;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class TweenPauseTests
{
    /// <summary>
    /// The duration of 5 far outlasts the few frames stepped here, so a tween that is not playing
    /// was paused rather than finished.
    /// </summary>
    private static Tween Slide(string name) => new GameObject(name).Transform.MoveTo(new Vector3(10, 0, 0), 5).SetUpdate(true);

    [Fact]
    public void With_both_hooks_resuming_plays_only_what_the_pause_stopped_not_what_the_game_had_paused()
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
        Assert.True(held.IsPaused);
        // A second cycle checks that the first resume left nothing behind that would keep the
        // running tween stopped.
        PauseManager.SetPause(true);
        PauseManager.SetPause(false);
        Assert.True(running.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_hook_alone_resumes_only_what_its_pause_stopped(bool framework)
    {
        using var host = new VornHost(boot: false);
        // Two hook classes share the name TweenInit in different namespaces. With boot off, only
        // the chosen one is initialised, and calling its delegate directly bypasses PauseManager.
        Action<bool> onPause = framework ? Vorn.Initialize.TweenInit.OnPause : Vorn.TweenInit.OnPause;
        if (framework) Vorn.Initialize.TweenInit.InitDefault();
        else Vorn.TweenInit.InitDefault();
        var running = Slide("running");
        var held = Slide("held");
        host.Game.Step();
        held.Pause();
        onPause(true);
        Assert.True(running.IsPaused);
        onPause(false);
        Assert.True(running.IsPlaying);
        Assert.True(held.IsPaused);
    }

    [Fact]
    public void With_static_start_up_switched_off_the_pause_leaves_tweens_alone()
    {
        // This setting ends the TweenInit hook at start-up, so SetPause still runs but has nothing
        // that would stop tweens.
        using var host = new VornHost(new VornSettingsData { static_awake_initialization = false });
        host.Game.Step();
        var running = Slide("running");
        host.Game.Step();
        PauseManager.SetPause(true);
        Assert.True(running.IsPlaying);
        Assert.Contains(host.Lines, l => l == "Start-up hook TweenInit ended: by Vorn Settings.");
    }
}
