using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Players;
using Vorn;
using LevelMap;
using Vorn.Audio;
using Xunit;

namespace Dromble.Tests.Game.Shell;

/// <summary>
/// A child plays every stage to music: met from its stop on the map (or a game from the ticket map), a stage
/// plays the map's tune on or starts its own, and keeps one going while it plays.
/// </summary>
public class StageMusicTests
{
    /// <summary>The share of a stage's live frames that may pass without music: its first moments and its way out.</summary>
    private const float Quiet = 0.15f;

    public static TheoryData<string> Stages => new(Journey.Built.Select(s => s.Scene.ToString()));

    public static TheoryData<string> TicketGames => new(Dromble.Game.Stages.Tickets.TicketGames.All.Select(g => g.Scene.ToString()));

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_met_from_the_map_plays_music_nearly_all_the_while(string stage)
    {
        using var game = new Headless(DrombleGame.Catalog());
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Enum.Parse<Scenes>(stage)).LayerId;
        PlaysMusic(game, new Dromble.Players.Shell.LevelMapPlayer(stage), stage);
    }

    [Theory]
    [MemberData(nameof(TicketGames))]
    public void A_game_met_from_the_ticket_map_plays_music_nearly_all_the_while(string stage)
    {
        using var game = new Headless(DrombleGame.Catalog());
        PlaysMusic(game, new Dromble.Players.Shell.TicketMapPlayer(Enum.Parse<Scenes>(stage)), stage);
    }

    private static void PlaysMusic(Headless game, IScriptedPlayer arrival, string stage)
    {
        var map = game.Play(arrival);
        Assert.True(map.Finished, map.Failure);
        game.RunUntilScene(stage, 15, stage);
        var (live, withMusic) = (0, 0);
        game.Engine.AddFrameHook(e =>
        {
            if (e.Scenes.ActiveScene is not { IsLive: true } scene || scene.Name != stage) return;
            live++;
            if (AudioController.GetGroup(StreamGroup.MUSIC).IsSoundPlayingAny()) withMusic++;
        });
        var run = game.Play(ScriptedPlayers.For(stage)!);
        Assert.True(run.Finished, $"{stage}: {run.Failure}");
        var quiet = 1 - (float)withMusic / Math.Max(live, 1);
        Assert.True(live > 0, $"{stage} was never live.");
        Assert.True(quiet <= Quiet, $"{stage} is without music for {quiet:P0} of its {live} frames.");
    }
}
