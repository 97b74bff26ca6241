/*
 * Pins down edge cases of the small helpers: the shuffled list, weighted picks, timed value
 * routines, text and array functions, and the typed value table. Each test creates a VornHost with
 * boot off, so the helpers have an engine behind them while the start-up sequence has not run. The
 * routine tests must step the game themselves, since values and completion arrive only as frames
 * pass.
 */
using Dromble.Engine;
using Vorn;
using Vorn.Utility;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class UtilityTests
{
    [Fact]
    public void A_random_list_cycles_one_order_and_reshuffles_only_after_two_changes()
    {
        using var host = new VornHost(boot: false);
        var list = new RandomList<int>(new[] { 1, 2, 3 });
        var seen = Enumerable.Range(0, 9).Select(_ => list.Get()).ToArray();
        // Nine draws from three items make three passes, so equal slices mean the order was kept,
        // such as 2, 3, 1 three times over.
        Assert.Equal(seen[..3], seen[3..6]);
        Assert.Equal(seen[..3], seen[6..]);
        // The first draw answers position 1, not 0, because the index moves on before the item is
        // read.
        Assert.Equal(list[1], seen[0]);
        list.Add(4);
        list.Get();
        Assert.Equal(4, list.Count);
        var before = list.ToArray();
        list.Add(5);
        list.Add(6);
        list.Get();
        // An index of 1 is where the first draw of a fresh order leaves it, so the two additions
        // restarted the pass.
        Assert.Equal(0, list.index - 1);
        Assert.NotNull(before);
    }

    [Fact]
    public void The_weighted_pick_never_answers_past_the_last_index()
    {
        using var host = new VornHost(boot: false);
        var lookups = WeightedRandom.CalcLookups(new[] { 1f, 1f, 2f });
        // Raw running totals 1, 2, 4 would place 1.0001 at index 1. The answer 2 needs bounds
        // scaled to end near 1, with anything beyond the last bound held to the last index.
        Assert.Equal(2, WeightedRandom.BinarySearch(1.0001f, lookups));
        Assert.Equal(2, WeightedRandom.BinarySearch(1f, new[] { 0.25f, 0.5f, 0.99999f }));
        // No weights gives -1, so a caller must check before indexing.
        Assert.Equal(-1, WeightedRandom.PrecalculatedRandomW(Array.Empty<float>()));
        var picks = Enumerable.Range(0, 4000).Select(_ => WeightedRandom.RandomW(new[] { 1f, 1f, 2f })).ToArray();
        // Weight 2 out of a total of 4 is a share of 0.5. Over 4000 draws the standard deviation
        // is about 0.008, so the 0.05 margin rarely fails by chance.
        Assert.InRange(picks.Count(i => i == 2) / 4000f, 0.45f, 0.55f);
        Assert.All(picks, i => Assert.InRange(i, 0, 2));
    }

    [Fact]
    public void A_smooth_move_without_duration_reports_its_target_once_and_ends_even_with_loops()
    {
        using var host = new VornHost(boot: false);
        var values = new List<float>();
        var completed = 0;
        // A zero duration overrides the loop setting: the value jumps to 5 and the routine
        // completes, with nothing repeated in the later frames.
        host.Engine.Routines.Start(new DoSmoothInstruction(0, 5, 0, values.Add).SetLoop(-1, true).OnComplete(() => completed++));
        host.Game.Steps(3);
        Assert.Equal(new[] { 5f }, values);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_yoyo_of_two_passes_goes_there_and_back_then_completes()
    {
        using var host = new VornHost(boot: false);
        var values = new List<float>();
        var done = false;
        host.Engine.Routines.Start(new DoSmoothInstruction(0, 1, 0.5f, values.Add).SetLoop(2, true).OnComplete(() => done = true));
        // Two passes of 0.5 seconds take 1 second; 1.2 leaves slack for the last frame.
        host.Game.Run(1.2f);
        Assert.True(done);
        Assert.Equal(1, values.Max(), 3);
        Assert.Equal(0, values[^1], 3);
    }

    [Fact]
    public void Small_text_and_array_helpers()
    {
        using var host = new VornHost(boot: false);
        // A complete entity is removed, not turned into its character; without the semicolon the
        // text stays as it is.
        Assert.Equal("ab", Utils.UnencodeHtml("a&#39;b"));
        Assert.Equal("a&#39 b", Utils.UnencodeHtml("a&#39 b"));
        // An index outside the array removes nothing, and a null array below counts as empty.
        Assert.Equal(new[] { 1, 2 }, Utils.CopyAndRemoveAt(new[] { 1, 2 }, -1));
        Assert.Equal(new[] { 7 }, Utils.CopyAndAddToEnd<int>(null, 7));
        Assert.Equal(Scenes.LevelMap, Utils.ToEnum("levelmap", Scenes.None));
        Assert.Equal("098f6bcd4621d373cade4e832627b4f6", Utils.Md5Sum("test"));
        Prefs.SetString("stamp", "not a time");
        // Text that cannot be read as a time counts as long past.
        Assert.True(Utils.HasTimePassed("stamp", 2));
        Utils.SetCurrentTimeToPref("stamp");
        Assert.False(Utils.HasTimePassed("stamp", 2));
        Assert.Equal(Utils.GetUID(), Utils.GetUID());
    }

    [Fact]
    public void The_value_table_keys_by_type_and_value()
    {
        using var host = new VornHost(boot: false);
        BufferManager.SetVar(BufferVars.isDavaWinner, true);
        // Asking with the wrong type gives null but leaves the entry alone, as the later bool read
        // shows.
        Assert.Null(BufferManager.GetVar<string>(BufferVars.isDavaWinner));
        Assert.False(BufferManager.GetVar<bool>(3));
        Assert.True(BufferManager.GetVar<bool>(BufferVars.isDavaWinner));
        BufferManager.RemoveVar(BufferVars.isDavaWinner);
        Assert.False(BufferManager.GetVar(BufferVars.isDavaWinner, false));
        BufferManager.SetVar(BufferVars.runnerEnd, true);
        Assert.True(BufferManager.GetVar<bool>(BufferVars.runnerEnd));
    }
}
