/*
 * Checks the final scene: the camera size for each screen shape, the timed run from fireworks
 * through the photo to the map, and the button that skips ahead to the map. The timed test watches
 * the scene in the order it plays, so its waits cannot be swapped.
 */
using Dromble.Engine;
using Dromble.Game.Shell;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class FinalSceneTests
{
    /// <summary>
    /// The size does not fall steadily with width: 2.0 gives 4.7, 2.07 gives 5 and 2.2 gives 4.4.
    /// </summary>
    [Theory]
    [InlineData(16f / 9, 5)]
    [InlineData(4f / 3, 5.3f)]
    [InlineData(2.0f, 4.7f)]
    [InlineData(2.07f, 5)]
    [InlineData(2.2f, 4.4f)]
    [InlineData(1.0f, 5)]
    public void The_camera_size_follows_the_screen_shape(float aspect, float size) =>
        Assert.Equal(size, FinalSceneController.SizeFor(aspect));

    [Fact]
    public void Bursts_go_off_half_a_second_apart_then_the_photo_is_taken_and_the_map_follows()
    {
        using var game = new ShellGame("Final");
        var bursts = GameObject.FindObjectsOfType<FinalSceneController>().Single()._explosions;
        Assert.Equal(6, bursts.Count);
        // Null means not yet seen playing, so only the first sighting of each burst is recorded.
        var started = new double?[bursts.Count];
        game.Game.RunUntil(() =>
        {
            for (var i = 0; i < bursts.Count; i++)
                if (started[i] is null && bursts[i].IsPlaying) started[i] = game.Engine.Clock.Time;
            return started[^1] is not null;
        }, 5, "the last burst");
        // Counting from 2 leaves out the gap between the first two bursts.
        for (var i = 2; i < bursts.Count; i++)
            Assert.Equal(FinalSceneController.BurstInterval, started[i]!.Value - started[i - 1]!.Value, 1);
        Assert.NotNull(Helpers.Find(EffectsFireworks.ResourceName));

        Assert.False(game.Find("Foto").ActiveSelf);
        game.Game.RunUntil(() => game.Find("Foto").ActiveSelf, FinalSceneController.PhotoAfter + 1, "the photo");
        Assert.Equal("Final", game.Scene);
        game.WaitFor("LevelMap", 5);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_map_face_leads_back_to_the_map_at_once()
    {
        using var game = new ShellGame("Final");
        game.Tap("mapButton");
        game.WaitFor("LevelMap", 3);
        Assert.Empty(game.Errors);
    }
}
