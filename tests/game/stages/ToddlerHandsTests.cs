using Dromble.Players.Toddler;
using Xunit;

namespace Dromble.Tests.Game.Stages;

/// <summary>
/// A child's random play before the scripted player leaves every stage playable to its end, without errors.
/// Each seed is a class of its own so that the seeds run side by side.
/// </summary>
public abstract class ToddlerHandsTests
{
    protected abstract int Seed { get; }

    public static TheoryData<string> Stages => new(ToddlerTrial.Stages);

    [Theory]
    [MemberData(nameof(Stages))]
    public void After_a_burst_of_random_play_the_stage_still_plays_to_its_end(string stage)
    {
        var failure = ToddlerTrial.Run(stage, Seed);
        Assert.True(failure is null, failure);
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

public sealed class ToddlerSeed3Tests : ToddlerHandsTests
{
    protected override int Seed => 3;
}
