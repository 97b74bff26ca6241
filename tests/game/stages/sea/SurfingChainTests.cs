using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Sea.Surf;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Sea;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class SurfingChainTests
{
    /// <summary>
    /// From the map's surfing stop through the choice, the ride, its one break, the rest of the ride and the finish
    /// to where the finish leads; then the ride is chosen again and starts from its beginning.
    /// </summary>
    [Theory]
    [InlineData("English", 1680, 720)]
    [InlineData("Russian", 1024, 768)]
    [InlineData("English", 1280, 720)]
    public void The_surfing_stop_is_played_from_the_map_through_one_break_to_the_finish(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.SurfingInCharacterSelection).LayerId;
        var stop = Scenes.SurfingInCharacterSelection.ToString();
        var visited = new List<string>();
        game.Engine.AddFrameHook(e =>
        {
            if (e.Scenes.ActiveScene.Name is { } name && (visited.Count == 0 || visited[^1] != name)) visited.Add(name);
        });
        var map = game.Play(new LevelMapPlayer(stop));
        Assert.True(map.Finished, map.Failure);

        game.RunUntilScene(stop, 15, "the surf choice from its stop");
        // The map opens every stop as it shows; the stop is this one's again, so that Play is seen to raise it.
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.SurfingInCharacterSelection).LayerId;
        Play(game, new SurfSelectionPlayer());
        Assert.Equal(Journey.SavedLayer(Scenes.SurfingInCharacterSelection), PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Equal(TransportName.BANANA, CharacterEnabler.Instance!.CurrentTransport);
        Assert.DoesNotContain(CharacterName.BABYBOY, CharacterEnabler.Instance.activeCharacters);

        Ride(game);
        game.RunUntilScene(Scenes.SurfingInPoolBreak.ToString(), 15, "the break");
        Play(game, new SurfBreakPlayer());
        Ride(game);
        game.RunUntilScene(Scenes.SurfingInPoolFinish.ToString(), 15, "the finish");
        Assert.Equal(Scenes.SurfingInPoolFinish.ToString(), game.Engine.Scenes.ActiveScene.Name);
        Assert.True(Prefs.GetInt(CurrencyManager.CurrencyKey) > 0, "coins were taken on the way and saved");
        Play(game, new SurfFinishPlayer());
        game.RunUntilScene(Journey.After(Scenes.SurfingInCharacterSelection).ToString(), 15, "where the finish leads");

        var way = Journey.Of(Scenes.SurfingInCharacterSelection).Chain.Select(s => s.ToString()).ToArray();
        Assert.Equal(way, visited.SkipWhile(v => v != stop).TakeWhile(v => way.Contains(v)).ToArray());

        // A second ride starts from its beginning and has its break again.
        var again = game.Play(new LevelMapPlayer(stop));
        Assert.True(again.Finished, again.Failure);
        Play(game, new SurfSelectionPlayer());
        game.RunUntilScene(Scenes.SurfingInPool.ToString(), 15, "the second ride");
        game.Steps(2);
        Assert.InRange(Scene16minigame9.Instance!.slider.Value, 0, 0.01f);
        Assert.False(CharacterEnabler.Instance!.BreakTaken);
        Assert.Empty(game.Errors);
    }

    /// <summary>The other languages and screen shapes, with the long runs.</summary>
    [Theory]
    [Trait("Speed", "Long")]
    [InlineData("Russian", 1680, 720)]
    [InlineData("English", 1024, 768)]
    [InlineData("Russian", 1280, 720)]
    public void The_surfing_stop_plays_through_in_every_language_and_shape(string language, int width, int height) =>
        The_surfing_stop_is_played_from_the_map_through_one_break_to_the_finish(language, width, height);

    private static void Play(Headless game, IScriptedPlayer player)
    {
        game.RunUntilScene(player.Scene, 15, player.Scene);
        var run = game.Play(player);
        Assert.True(run.Finished, run.Failure);
    }

    private static void Ride(Headless game) => Play(game, new SurfRunPlayer());
}
