/*
 * Lets the scripted players go from the main menu through the map into the living room, waiting
 * for each scene before the next player starts.
 */
using Dromble.Players;
using Dromble.Players.Shell;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class JourneyTourTests
{
    [Fact]
    public void A_child_goes_from_the_menu_through_the_map_into_the_living_room()
    {
        using var game = new ShellGame();
        Assert.True(game.Game.Play(new MainMenuPlayer { OpensMap = true }).Finished);
        game.WaitFor("LevelMap");
        var map = game.Game.Play(new LevelMapPlayer());
        Assert.True(map.Finished, map.Failure);
        game.WaitFor("s2LivingRoom");
        Assert.Empty(game.Errors);
    }
}
