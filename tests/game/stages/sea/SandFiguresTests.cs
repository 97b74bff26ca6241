using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Sea;
using Dromble.Game.Stages.Sea.SandCastle;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Sea;
using Dromble.Tests.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class SandFiguresTests
{
    /// <summary>From the sand stop on the map, four figures rubbed free and on from the finish card, in each language and shape.</summary>
    [Theory]
    [InlineData("English", 1680, 720)]
    [InlineData("Russian", 1024, 768)]
    [InlineData("English", 1280, 720)]
    public void The_sand_figures_are_played_from_their_stop_on_the_map_to_the_next_stage(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.Scene11).LayerId;
        var map = game.Play(new LevelMapPlayer(nameof(Scenes.Scene11)));
        Assert.True(map.Finished, map.Failure);
        game.RunUntilScene(nameof(Scenes.Scene11), 15, "the sand from its stop");
        game.Run(1);
        Assert.True(AudioController.IsSoundPlaying(Scene11.Music, StreamGroup.MUSIC), "the beach's own tune");

        var shown = new List<string>();
        game.Engine.AddFrameHook(_ =>
        {
            if (Scene11.Instance?.Current is { } f && (shown.Count == 0 || shown[^1] != f.Name)) shown.Add(f.Name);
        });
        var run = game.Play(new SandFiguresPlayer());
        Assert.True(run.Finished, run.Failure);
        game.RunUntilScene(Journey.After(Scenes.Scene11).ToString(), 15, "the next stage");

        // Three different figures, any three, and always the castle last.
        Assert.Equal(4, shown.Count);
        Assert.Equal(3, shown.Take(3).Distinct().Count());
        Assert.All(shown.Take(3), f => Assert.Contains(f, SandCastleScene.Figures));
        Assert.Equal("fig4", shown[3]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Rubbing_shows_through_the_sand_only_where_the_finger_went_the_castle_takes_the_third_figures_place_and_the_end_saves_the_next_stop()
    {
        using var game = new Headless(DrombleGame.Catalog(), rasterize: true);
        game.Enter(nameof(Scenes.Scene11));
        game.RunUntil(() => Scene11.Instance?.WaitsForRub == true, 40, "the first heap of sand");
        var stage = Scene11.Instance!;
        var mask = stage.goCleaningController.Mask;
        var sand = mask.screen_rect;
        Vector2 At(float u, float v) => sand.Min + sand.Size * new Vector2(u, v);

        // A finger beside the sand rubs nothing.
        game.Press(game.ToScreen(sand.Min - new Vector2(0.3f, 0.3f)));
        game.Steps(10);
        game.Release();
        Assert.Equal(0, mask.dust.StampedCells);

        var before = DrawnFrame.Of(game.Engine);
        game.DragWorld(At(0.3f, 0.45f), At(0.7f, 0.45f), frames: 20);
        Assert.InRange(mask.Share, 0.02f, MaskCamera.ClearedShare - 0.01f);
        Assert.False(mask.isCleared);
        var after = DrawnFrame.Of(game.Engine);
        // Where the finger went the damp sand is gone and the lighter sand beneath shows; away from it all is as it was.
        var rubbed = Sample(game, after, At(0.5f, 0.45f)) - Sample(game, before, At(0.5f, 0.45f));
        Assert.True(rubbed.Length() > 0.08f, $"the rubbed sand looks the same: {rubbed}");
        Assert.True((Sample(game, after, At(0.5f, 0.15f)) - Sample(game, before, At(0.5f, 0.15f))).Length() < 0.03f, "the sand away from the stroke changed");

        // Rubbed on until it counts, the sand fades away in a second and the figure stands free.
        game.Play(Arrive.At(nameof(Scenes.Scene11)).Then(hand => [hand.Rub(() => sand, () => mask.isCleared)]));
        Assert.True(mask.Share >= MaskCamera.ClearedShare);
        game.Run(1.2f);
        Assert.False(mask.dust.GameObject.ActiveInHierarchy);

        // The rest to the castle: when it comes up, the figure before it is gone, not left under it.
        var third = (GameObject?)null;
        for (var figure = 1; figure < 4; figure++)
        {
            game.RunUntil(() => stage.WaitsForRub && stage.Freed == figure, 40, $"heap {figure + 1}");
            if (figure == 2) third = stage.Current;
            if (figure == 3) break;
            game.Play(Arrive.At(nameof(Scenes.Scene11)).Then(hand => [hand.Rub(() => mask.screen_rect, () => mask.isCleared)]));
        }
        Assert.Equal("fig4", stage.Current!.Name);
        Assert.False(third!.ActiveSelf);

        // The castle freed, the stage saves the next stop and shows its finish card.
        game.Play(Arrive.At(nameof(Scenes.Scene11)).Then(hand => [hand.Rub(() => mask.screen_rect, () => mask.isCleared)]));
        game.RunUntil(() => stage.Finished, 30, "the finish");
        Assert.Equal(Journey.SavedLayer(Scenes.Scene11), PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.True(stage._winPanelGO.ActiveInHierarchy);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Waiting_brings_the_sisters_words_and_a_finger_rubbing_the_sand_and_back_pauses_the_stage()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Scenes.Scene11));
        game.RunUntil(() => Scene11.Instance?.WaitsForRub == true, 40, "the first heap of sand");
        var stage = Scene11.Instance!;

        game.Run(Scene11.HintDelay - 1);
        Assert.Equal(0, stage.hint!.HintsGiven);
        game.Run(2);
        Assert.Equal(1, stage.hint.HintsGiven);
        Assert.NotNull(stage.hint.Finger);
        Assert.Contains(stage.hint.Last!.Lines[0], new[] { Scene11.RubLine, Scene11.RubAgainLine });
        Assert.True(stage.goCleaningController.Mask.screen_rect.Contains(stage.hint.Finger!.Transform.Position2));

        game.PressBack();
        game.Steps(3);
        Assert.True(PauseManager.IsPaused());
        Assert.Equal(nameof(Scenes.Scene11), game.Engine.Scenes.ActiveScene.Name);
        Assert.Empty(game.Errors);
    }

    private static Vector3 Sample(Headless game, DrawnFrame frame, Vector2 world)
    {
        var p = game.ToScreen(world);
        return frame.At((int)p.X, frame.Height - 1 - (int)p.Y);
    }

    /// <summary>
    /// A child's hand may take the stage anywhere: a fresh player handed a stage whose figures are partly or all
    /// freed already goes on from there to the next stage rather than waiting for sand that is gone.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_player_taking_over_after_figures_were_freed_goes_on_from_there(int freed)
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Scenes.Scene11));
        var first = new PlayerRun(new SandFiguresPlayer(), game.Engine);
        game.Drive(first, () => Scene11.Instance?.Freed >= freed);
        Assert.Equal(freed, Scene11.Instance!.Freed);

        var run = game.Play(new SandFiguresPlayer());
        Assert.True(run.Finished, run.Failure);
        game.RunUntilScene(Journey.After(Scenes.Scene11).ToString(), 15, "the next stage");
        Assert.Empty(game.Errors);
    }
}
