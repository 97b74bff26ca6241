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
