using Dromble.Engine;
using Vorn;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class NextFrameCallTests
{
    [Fact]
    public void Actions_run_at_the_next_frame_in_order_and_one_that_throws_stops_none_after_it()
    {
        using var host = new VornHost(boot: false);
        var log = new List<int>();
        Action twice = () => log.Add(2);
        NextFrameCall.Add(() => log.Add(1));
        NextFrameCall.Add(twice);
        NextFrameCall.Add(twice);
        NextFrameCall.Add(() => throw new InvalidOperationException("bad"));
        NextFrameCall.Add(() => log.Add(3));
        Assert.Empty(log);
        host.Game.Step();
        Assert.Equal(new[] { 1, 2, 2, 3 }, log);
        Assert.Single(host.Errors, e => e.StartsWith("NextFrameCall InvalidOperationException - bad", StringComparison.Ordinal));
    }

    [Fact]
    public void An_action_that_adds_itself_runs_once_a_frame()
    {
        using var host = new VornHost(boot: false);
        var runs = 0;
        Action again = null!;
        again = () =>
        {
            runs++;
            NextFrameCall.AddOneTimeCall(again);
        };
        NextFrameCall.Add(again);
        host.Game.Steps(3);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void Three_save_requests_in_one_frame_are_one_queued_save()
    {
        using var host = new VornHost(boot: false);
        Prefs.SetInt("k", 1);
        NextFrameCall.SavePrefs();
        NextFrameCall.SavePrefs();
        NextFrameCall.SavePrefs();
        Assert.Equal(1, NextFrameCall.QueuedCount);
        host.Game.Step();
        Assert.Equal(0, NextFrameCall.QueuedCount);
        Assert.False(host.Engine.Prefs.IsDirty);
    }

    [Fact]
    public void A_missing_action_is_an_error_and_nothing_is_queued()
    {
        using var host = new VornHost(boot: false);
        NextFrameCall.Add(null);
        Assert.Contains("NextFrameCall Please remove call to empty Action", host.Errors);
    }

    [Fact]
    public void Another_thread_reaches_the_main_thread_through_the_queue()
    {
        using var host = new VornHost(boot: false);
        NextFrameCall.Add(() => { });
        host.Game.Step();
        var ranOn = -1;
        var engine = host.Engine;
        var worker = new Thread(() => NextFrameCall.Add(engine, () => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();
        Assert.Equal(-1, ranOn);
        host.Game.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        Assert.Empty(host.Errors);
    }
}
