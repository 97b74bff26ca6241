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

/// <summary>Seeds that once broke a scene under random play, kept to hold it up.</summary>
public sealed class ToddlerFoundSeedsTests
{
    [Theory]
    // Brought back, the stage played its own effect again on the pooled source the first visit had used.
    [InlineData("s3StopFrames", 28)]
    // The pause button pressed as the finish card came up: the pause card lay under it, out of reach.
    [InlineData("s2LivingRoom", 168)]
    // The finish card came up in the frame after the pause began, over the pause card.
    [InlineData("s12BaggageInspection", 10)]
    // Paused as the stage led on: the change lifted the pause as the next scene came in.
    [InlineData("s8Hall", 117)]
    // The child brought the list back as the game ended; the player waited for it to be put away under the finish card.
    [InlineData("s5FindThings", 173)]
    // A shelf thing let go as the shelf slid came home out of the window, under an arrow, and could not be carried.
    [InlineData("s12BaggageInspection", 115)]
    public void A_seed_that_once_broke_the_scene_now_plays_it_through(string scene, int seed)
    {
        var result = ToddlerTrial.Run(scene, seed);
        Assert.True(result.Passed, result.ToString());
    }
}
