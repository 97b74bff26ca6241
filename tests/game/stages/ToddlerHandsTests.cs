using Dromble.Players.Toddler;
using Xunit;

namespace Dromble.Tests.Game.Stages;

/// <summary>
/// A child's random play at moments through every scene, the main menu and the level map too, leaves it
/// playable to its end by its scripted player, and the scene it leads to loads, without errors. Each seed is a
/// class of its own so that the seeds run side by side.
/// </summary>
public abstract class ToddlerHandsTests
{
    protected abstract int Seed { get; }

    public static TheoryData<string> Scenes => new(ToddlerTrial.Scenes);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void After_bursts_of_random_play_the_scene_still_plays_to_its_end_and_leads_on(string scene)
    {
        var result = ToddlerTrial.Run(scene, Seed);
        Assert.True(result.Passed, result.ToString());
    }
}

public sealed class ToddlerSeed1Tests : ToddlerHandsTests
{
    protected override int Seed => 1;
}

public sealed class ToddlerSeed2Tests : ToddlerHandsTests
{
    protected override int Seed => 2;
}

public sealed class ToddlerSeed4Tests : ToddlerHandsTests
{
    protected override int Seed => 4;
}

/// <summary>The child's hand also lands on the way out of a finished scene, while it fades and the next comes in.</summary>
public sealed class ToddlerWayOutTests
{
    [Fact]
    public void Under_a_seed_with_a_way_out_the_child_plays_while_the_scene_is_left_and_the_next_still_comes_in()
    {
        const string scene = "s9Entrance";
        var clean = ToddlerTrial.Clean(scene);
        // The first seed with a way out whose child does not take the scene on its own way before the end.
        var result = Enumerable.Range(1, 40).Where(s => ToddlerPlan.For(s, clean.Seconds).WayOut is not null)
            .Select(s => ToddlerTrial.Run(scene, s, clean)).First(r => !r.Passed || r.End == TrialEnd.Finished);

        Assert.True(result.Passed, result.ToString());
        var diary = result.Diary.ToList();
        var wayOut = diary.FindIndex(l => l.Contains($"on the way out of {scene}", StringComparison.Ordinal));
        Assert.True(wayOut >= 0, result.ToString());
        var arrived = diary.FindIndex(wayOut, l => l.EndsWith($"{clean.Next} is live", StringComparison.Ordinal));
        // Moves are written down as they begin: some began after the scene was left and before the next was live.
        Assert.True(arrived > wayOut + 1, result.ToString());
    }
}
