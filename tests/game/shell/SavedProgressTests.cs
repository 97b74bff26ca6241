/*
 * Checks how finishing a stage updates the stored progress numbers. SaveLevel keeps the larger of
 * the stored layer and the stage's own: 23 stored and 7 finished stays 23, while 4 and 12 gives
 * 12.
 */
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Players;
using LevelMap;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class SavedProgressTests
{
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(null, 5, 5)]
    [InlineData(23, 7, 23)]
    [InlineData(9, 9, 9)]
    [InlineData(4, 12, 12)]
    public void Finishing_a_stage_raises_the_number_and_never_lowers_it(int? stored, int layer, int expected)
    {
        using var game = new Headless();
        // A null case leaves the preference unwritten, which tests a first run.
        if (stored is int s) PlayerLevelMapData.MaxOpenedScenesLayer = s;
        new GameObject("stage").AddComponent(new LevelMapSceneData(layer)).SaveLevel();
        Assert.Equal(expected, PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Equal(expected, PlayerLevelMapData.LastScene);
    }

    [Fact]
    public void The_fireworks_reset_then_save_leaves_its_own_id_or_one()
    {
        using var game = new Headless();
        PlayerLevelMapData.MaxOpenedScenesLayer = 20;
        // Unlike the cases above, LastScene is written too, and after the save the 20 is gone and
        // 1 remains.
        PlayerLevelMapData.LastScene = 1;
        new GameObject("stage").AddComponent(new LevelMapSceneData(0)).SaveLevel();
        Assert.Equal(1, PlayerLevelMapData.MaxOpenedScenesLayer);
    }
}
