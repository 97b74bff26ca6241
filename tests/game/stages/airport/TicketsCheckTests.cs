/*
 * Plays the ticket check through on a headless game, once for each language and screen that
 * Devices.All supplies. A frame hook is added before the run because much of what is checked lasts
 * only a moment: the order of the voice clips, who speaks after whom, and whether Dava is walking
 * when the laugh comes. Once the player has finished, the test compares those records with the
 * expected order, then reads the end positions, the camera and the saved progress from the stage.
 */
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Airport;
using Dromble.Players;
using Dromble.Players.Stages.Airport;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

public class TicketsCheckTests
{
    /// <summary>
    /// The hook polls only these clips and notes each one the first time it sounds, so this order
    /// is the order of first hearing.
    /// </summary>
    private static readonly string[] Lines = { "lz-57", "th-1", "rz-20", "th-2", "rz-21" };

    [Theory]
    [MemberData(nameof(Devices.All), MemberType = typeof(Devices))]
    public void The_children_walk_up_while_the_joke_is_told_then_Revu_answers_each_of_Diradus_questions(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        var heard = new List<string>();
        var speakers = new List<string>();
        var laughing = false;
        var walkedWhileLaughing = false;
        game.Engine.AddFrameHook(_ =>
        {
            if (SceneControllerS13.Instance is not { } s) return;
            foreach (var clip in Lines)
                if (AudioController.IsSoundPlaying(clip, StreamGroup.VOICE) && !heard.Contains(clip)) heard.Add(clip);
            // A name is added only when it differs from the last one, so a speaker who pauses and
            // goes on with nobody in between counts once, while Diradu, Revu, Diradu gives three
            // entries.
            foreach (var (who, a) in new[] { ("Dava", s.davaAnimator), ("Diradu", s.diraduAnimator), ("Revu", s.revuAnimator) })
                if (a.Figure.IsSpeaking && (speakers.Count == 0 || speakers[^1] != who)) speakers.Add(who);
            // LaughedAt stays below zero until the laugh. The laughing flag lets the walk be
            // sampled once, on the first frame that sees the laugh, because the end of the run can
            // no longer show it.
            if (s.LaughedAt >= 0 && !laughing)
            {
                laughing = true;
                walkedWhileLaughing = s.davaAnimator.GetBool(FlagAnimator.WalkBool);
            }
        });

        var run = game.Play(new TicketsCheckPlayer());

        Assert.True(run.Finished, run.Failure);
        Assert.Equal(Lines, heard);
        Assert.Equal(new[] { "Dava", "Diradu", "Revu", "Diradu", "Revu" }, speakers);
        var stage = SceneControllerS13.Instance!;
        // The closing 1 is a number of decimal places, so the laugh must fall at the joke's length
        // to about a tenth of a second.
        Assert.Equal(stage.diraduAnimator.Figure.Duration(SceneControllerS13.JokeLength), stage.LaughedAt, 1);
        Assert.True(walkedWhileLaughing, "the others laugh while the children are still walking up");
        Assert.Equal(stage.pointMoveCharacters.X, stage.charactersMove.Position2.X, 2);

        var camera = Camera.Main!;
        Assert.Equal(stage.cameraSize, camera.OrthographicSize, 3);
        Assert.Equal(stage.pointCamera.X, camera.Transform.Position.X, 2);
        // Diradu looks out at the family from behind his desk; every one of them looks back at him.
        Assert.Equal(180, stage.diraduAnimator.Figure.Transform.LocalEulerAngles.Y, 1);
        var diraduX = stage.diraduAnimator.Figure.Transform.Position.X;
        foreach (var a in new[] { stage.davaAnimator, stage.vededuAnimator, stage.revuAnimator, stage.vedoAnimator, stage.verarazAnimator })
        {
            Assert.True(a.Figure.Transform.Position.X < diraduX, $"{a.Figure.GameObject.Name} stands in front of the desk");
            Assert.Equal(0, a.Figure.Transform.LocalEulerAngles.Y, 1);
        }
        Assert.Equal(Journey.SavedLayer(Scenes.s13AirportIndorPart2TicketsCheck), PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Equal(Scenes.s14FindTheTicket, Journey.After(Scenes.s13AirportIndorPart2TicketsCheck));
        Assert.Empty(game.Errors);
    }
}
