/*
 * Checks how DelayedCallHandler and CoroutineHandler time, bind and stop callbacks. Each test
 * schedules counters, advances simulated time with Step or Run, and reads how often they fired.
 * Calls made through Invoke belong to the current scene, while those from DelayedCall outlive it.
 */
using Dromble.Engine;
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class RoutineHostTests
{
    [Fact]
    public void Invoke_shorter_than_a_frame_calls_back_at_the_next_frame_without_a_handle()
    {
        using var host = new VornHost(boot: false);
        host.Game.Step();
        var called = 0;
        // A zero delay gives no handle, so such a call cannot be stopped through one; it still
        // waits for the next frame and does not run inside Invoke.
        Assert.Null(DelayedCallHandler.Invoke(null, () => called++, 0));
        Assert.Equal(0, called);
        host.Game.Step();
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_scene_bound_call_dies_with_its_scene_and_a_persistent_one_survives()
    {
        using var host = VornHost.Booted();
        var bound = 0;
        var kept = 0;
        DelayedCallHandler.Invoke(null, () => bound++, 1f);
        DelayedCallHandler.DelayedCall(() => kept++, 1f);
        // The switch is over well before the 1 s delays end, so the bound call loses its scene
        // while still pending.
        SceneLoaderBase.SwitchToScene("LevelMap", 0.1f);
        host.Game.Run(2);
        Assert.Equal(0, bound);
        Assert.Equal(1, kept);
    }

    [Fact]
    public void Repeating_calls_keep_real_time_at_time_scale_zero_and_stop_in_game_time()
    {
        using var host = new VornHost(boot: false);
        host.Game.Step();
        var real = 0;
        var scaled = 0;
        DelayedCallHandler.InvokeRepeating(null, () => real++, 0.5f, realtime: true, undestroyable: true);
        DelayedCallHandler.InvokeRepeating(null, () => scaled++, 0.5f, undestroyable: true);
        // With a period of 0.5 s, 1.1 s holds the calls at about 0.5 and 1.0, hence 2 for each
        // counter.
        host.Game.Run(1.1f);
        Assert.Equal(2, real);
        Assert.Equal(2, scaled);
        Time.Scale = 0;
        host.Game.Run(1.1f);
        Assert.Equal(4, real);
        Assert.Equal(2, scaled);
    }

    [Fact]
    public void Misused_arguments_are_raised_to_the_caller()
    {
        using var host = new VornHost(boot: false);
        Assert.Throws<ArgumentNullException>(() => DelayedCallHandler.Invoke(null, null!, 1));
        // Assert.Throws wants this exact type, so a derived exception would fail. The message is
        // compared by its start because .NET appends the parameter name.
        var e = Assert.Throws<ArgumentException>(() => DelayedCallHandler.InvokeRepeating(null, () => { }, 0));
        Assert.Equal("repeat_rate", e.ParamName);
        Assert.StartsWith("cannot be zero", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void StopAllOnScene_leaves_the_persistent_routines_and_a_stopped_handle_never_calls_back()
    {
        using var host = new VornHost(boot: false);
        host.Game.Step();
        var kept = 0;
        var stopped = 0;
        DelayedCallHandler.DelayedCall(() => kept++, 0.2f);
        var handle = DelayedCallHandler.DelayedCall(() => stopped++, 0.2f);
        DelayedCallHandler.Invoke(null, () => stopped++, 0.2f);
        CoroutineHandler.StopAllOnScene();
        // The scene-wide stop spares DelayedCall routines, so this one has to be stopped by its
        // handle.
        DelayedCallHandler.StopDelayedCall(handle);
        host.Game.Run(0.5f);
        Assert.Equal(1, kept);
        Assert.Equal(0, stopped);
    }
}
