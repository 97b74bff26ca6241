using System.Collections;
using Dromble.Engine;
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class LoadableTests
{
    /// <summary>Takes a set time in game seconds, reporting its share done.</summary>
    private sealed class Timed : LoadableObject
    {
        private readonly float seconds;
        private float elapsed;

        public Timed(string id, float seconds, long bytes = 0) : base(id)
        {
            this.seconds = seconds;
            content_length = bytes;
        }

        public override float progress => Math.Min(1, elapsed / seconds);

        public override IEnumerator GetInstruction()
        {
            while (elapsed < seconds)
            {
                elapsed += Time.DeltaTime;
                yield return null;
            }
        }
    }

    /// <summary>A loadable that is never done and gives no routine.</summary>
    private sealed class Hollow : ILoadable
    {
        public string identifier => "hollow";
        public bool isDone => false;
        public float progress => 0;
        public string? GetProgressBytesString() => null;
        public IEnumerator GetEnumerator() => null!;
        public void Dispose() { }
    }

    [Theory]
    [InlineData(0, 0, "0/0 b")]
    [InlineData(100, 1000, "100/1000 b")]
    [InlineData(512, 2048, "0.5/2 Kb")]
    [InlineData(0, 1024, "0/1 Kb")]
    [InlineData(1572864, 3145728, "1.5/3 Mb")]
    public void Byte_texts_use_the_unit_of_the_total(long current, long total, string text) =>
        Assert.Equal(text, LoadableObject.BytesToString(current, total));

    [Fact]
    public void Two_loadables_fill_the_bar_in_halves_never_faster_than_one_length_a_second()
    {
        using var host = VornHost.Booted();
        var progress = new List<float>();
        SceneLoaderBase.OnLoadProgressChange += progress.Add;
        new Timed("a", 0.3f).LoadForNextScene();
        new Timed("b", 0.3f).LoadForNextScene();
        SceneLoader.SwitchToScene(Scenes.LevelMap, 0);
        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
        // The queue's reports come first and only rise; the scene load's own reports follow.
        var queue = progress.Skip(1).TakeWhile((p, i) => i == 0 || p >= progress[i]).ToList();
        Assert.Contains(queue, p => p is > 0.2f and < 0.5f);
        Assert.Contains(queue, p => p > 0.5f);
        for (var i = 1; i < queue.Count; i++) Assert.True(queue[i] - queue[i - 1] <= 1 / 60f + 1e-4f, string.Join(" ", progress.Select(p => p.ToString("0.000"))));
    }

    [Fact]
    public void On_the_boot_scene_LoadOnZeroScene_waits_for_the_first_change()
    {
        using var host = new VornHost();
        var early = new Timed("texts", 0.2f);
        early.LoadOnZeroScene();
        Assert.False(early.loadPrepared);
        host.Game.RunUntil(() => host.Scene == "MainMenu", 5, "the first scene");
        Assert.True(early.isDone);
        Assert.True(host.Logged(VornHost.Tag + "Load resources for scene: texts"));
    }

    [Fact]
    public void A_change_stopped_while_a_loadable_loads_leaves_the_next_change_to_load_it_afresh_at_once()
    {
        using var host = VornHost.Booted();
        var texts = new Timed("texts", 0.5f);
        texts.LoadForNextScene();
        SceneLoader.SwitchToScene(Scenes.LevelMap, 0);
        host.Game.RunUntil(() => texts.progress > 0.2f, 2, "the loading to begin");
        TransitionHandler.Stop();
        host.Game.Run(0.5f);
        Assert.Equal("MainMenu", host.Scene);
        Assert.False(texts.isDone);

        var started = host.Engine.Clock.UnscaledTime;
        SceneLoader.SwitchToScene(Scenes.LevelMap, 0);
        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
        Assert.True(texts.isDone);
        Assert.InRange(host.Engine.Clock.UnscaledTime - started, 0, 2);
        Assert.DoesNotContain(host.Warnings, w => w.Contains("did not finish", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loadable_that_gives_no_routine_or_never_finishes_is_dropped_and_the_change_goes_on()
    {
        using var host = VornHost.Booted();
        SceneLoaderBase.AddLoadable(new Hollow());
        SceneLoader.SwitchToScene(Scenes.LevelMap, 0);
        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
        Assert.Contains(host.Warnings, w => w.Contains("Loadable hollow gives no routine to load it; it is skipped.", StringComparison.Ordinal));

        var hung = new LoadableObject.LoadableEnumerator(Forever(), "hung");
        hung.LoadForNextScene();
        SceneLoader.SwitchToScene(Scenes.Final, 0);
        host.Settle(LoadResources.GiveUpSeconds + 5);
        Assert.Equal("Final", host.Scene);
        Assert.Contains(host.Warnings, w => w.Contains("Loadable hung did not finish within 30 s; it is skipped.", StringComparison.Ordinal));
    }

    [Fact]
    public void Progress_stays_between_0_and_1_when_the_queue_is_emptied_mid_run()
    {
        using var host = VornHost.Booted();
        var progress = new List<float>();
        SceneLoaderBase.OnLoadProgressChange += progress.Add;
        var slow = new Timed("slow", 2);
        slow.LoadForNextScene();
        SceneLoader.SwitchToScene(Scenes.LevelMap, 0);
        host.Game.Run(0.5f);
        SceneLoaderBase.RemoveLoadable("slow");
        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
        Assert.All(progress, p => Assert.InRange(p, 0, 1));
    }

    [Fact]
    public void Byte_progress_shows_a_service_message_that_goes_when_the_run_ends()
    {
        using var host = VornHost.Booted();
        new Timed("download", 0.5f, 2048).LoadForNextScene();
        SceneLoader.SwitchToScene(Scenes.LevelMap, 0);
        host.Game.Run(0.3f);
        var message = ServiceMessage.agent!;
        Assert.True(message.GameObject.ActiveSelf);
        Assert.EndsWith("Kb Please wait, the update is downloading.", message.message!.Value, StringComparison.Ordinal);
        host.Settle();
        Assert.False(message.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_loadable_for_given_scenes_is_an_offer_that_queues_itself_for_them()
    {
        using var host = VornHost.Booted();
        var forFinal = new Timed("final-only", 0.1f);
        forFinal.SetNecessaryFor(new[] { "Final" });
        SceneLoader.SwitchToScene(Scenes.LevelMap, 0);
        host.Settle();
        Assert.False(forFinal.loadPrepared);
        SceneLoader.SwitchToScene(Scenes.Final, 0);
        host.Settle();
        Assert.True(forFinal.isDone);
    }

    [Fact]
    public void A_missing_operation_calls_back_at_once()
    {
        using var host = new VornHost(boot: false);
        var called = false;
        ((SceneLoad?)null).OnComplete(_ => called = true);
        Assert.True(called);
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
