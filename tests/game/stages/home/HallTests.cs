/*
 * Plays the hall scene headless and checks its two courses: the children's arrival after the race
 * followed by the family's leaving, or the family's leaving alone. Which one runs depends on flags
 * in BufferManager, which a test sets after creating the game and before the hall loads. Frame
 * hooks watch voices, poses and progress while the game steps, and the assertions read what they
 * gathered. The remaining tests cover the skip button's place on the screen and where skipping
 * leads.
 */
using System.Numerics;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Home;
using Dromble.Players.Stages.Home;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

public class HallTests
{
    private static HomeStageGame Game(int width = 1280, int height = 720, string language = "English") =>
        new(width, height, language);

    /// <summary>
    /// Puts the hall in its after-race course. The hall clears runnerEnd once it has used it but
    /// keeps isDavaWinner, so a second visit needs another call here to show the race ending again.
    /// </summary>
    private static void AfterRace(bool davaWon)
    {
        BufferManager.SetVar(BufferVars.isDavaWinner, davaWon);
        BufferManager.SetVar(BufferVars.runnerEnd, true);
    }

    /// <summary>
    /// Returns a list that is still empty and fills as the game steps, so call it before the scene
    /// plays and read it afterwards. A line is entered once, when first heard, which makes the
    /// list's order the order of speaking. Lines that were not passed in go unrecorded.
    /// </summary>
    private static List<string> Heard(HomeStageGame home, params string[] lines)
    {
        var heard = new List<string>();
        home.Engine.AddFrameHook(_ =>
        {
            foreach (var line in lines)
                if (!heard.Contains(line) && AudioController.IsSoundPlaying(line, StreamGroup.VOICE)) heard.Add(line);
        });
        return heard;
    }

    /// <summary>
    /// Drops Z so that a transform can be compared with the hall's two-dimensional points.
    /// </summary>
    private static Vector2 Feet(Dromble.Engine.Transform t) => new(t.Position.X, t.Position.Y);

    [Theory]
    [InlineData(true, "lz-18")]
    [InlineData(false, "ms-7")]
    public void After_the_race_the_children_run_in_the_winner_speaks_first_then_the_family_goes_out(bool davaWon, string winnerLine)
    {
        using var home = Game();
        AfterRace(davaWon);
        var heard = Heard(home, "lz-18", "ms-7", "lz-22", "ms-9", "lz-23", "m-29", "lz-24");
        var turnedWinner = false;
        // The sign of the X scale gives the facing. One frame with the winner negative and the
        // loser positive during the winner's line is enough, because the result is latched with
        // |=.
        home.Engine.AddFrameHook(_ =>
        {
            if (Hall.Instance is not { } hall || !AudioController.IsSoundPlaying(winnerLine, StreamGroup.VOICE)) return;
            var winner = davaWon ? hall.dava : hall.vededu;
            var loser = davaWon ? hall.vededu : hall.dava;
            turnedWinner |= winner.LocalScale.X < 0 && loser.LocalScale.X > 0;
        });
        // Dava's talking pose and mouth follow her own lines: on while one sounds, off in the others' lines.
        string[] davaLines = { "lz-18", "lz-22", "lz-23", "lz-24" };
        // Frame counts: Dava's lines sounding, her pose held without one of them, and her pose
        // held during one. A frame counts as posed only if both the animator flag and the figure's
        // speaking state are on.
        int davaSpeaking = 0, posedSilent = 0, posedSpeaking = 0;
        home.Engine.AddFrameHook(_ =>
        {
            if (Hall.Instance is not { } hall) return;
            var posed = hall.davaAnimator.GetBool(HallAnimator.TalkBool) && hall.davaAnimator.GameObject.GetComponent<Figure>()!.IsSpeaking;
            if (davaLines.Any(l => AudioController.IsSoundPlaying(l, StreamGroup.VOICE)))
            {
                davaSpeaking++;
                if (posed) posedSpeaking++;
            }
            else if (posed) posedSilent++;
        });

        var run = home.Play(new HallPlayer());

        Assert.True(run.Finished, run.Failure);
        Assert.Equal(new[] { winnerLine, "lz-22", "ms-9", "lz-23", "m-29", "lz-24" }, heard);
        Assert.True(turnedWinner, "the winner turns round to the other one");
        // Pose and voice may disagree for up to 8 frames in total: with 200 speaking frames, at
        // least 192 must be posed. The next check allows the same number of posed frames outside
        // her lines.
        Assert.InRange(posedSpeaking, davaSpeaking - 8, davaSpeaking);
        Assert.InRange(posedSilent, 0, 8);
        var stage = Hall.Instance!;
        Assert.Equal(davaWon ? stage.davaFinishWinPoint : stage.davaFinishLoosePoint, Feet(stage.dava));
        Assert.Equal(davaWon ? stage.vededuFinishLoosePoint : stage.vededuFinishWinPoint, Feet(stage.vededu));
        Assert.Equal(Feet(stage.pointMother), Feet(stage.moveCharacter.Transform));
        Assert.False(stage.doorsClosed.GameObject.ActiveSelf);
        Assert.False(BufferManager.GetVar(BufferVars.runnerEnd, false));
        // The fallback is the opposite of the expected value, so a missing variable fails: with
        // davaWon true it would read false.
        Assert.Equal(davaWon, BufferManager.GetVar(BufferVars.isDavaWinner, !davaWon));
        home.RunUntilScene("s9Entrance");
        Assert.Equal(Journey.SavedLayer(Scenes.s8Hall), PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Empty(home.Game.Errors);
    }

    [Theory]
    [MemberData(nameof(StopFramesTests.Screens), MemberType = typeof(StopFramesTests))]
    public void From_elsewhere_only_the_family_scene_plays_with_the_children_on_their_loser_and_winner_points(int width, int height, string language)
    {
        using var home = Game(width, height, language);
        // The race lines are listened for too, so the exact comparison below also shows that they
        // stayed silent.
        var heard = Heard(home, "lz-18", "ms-7", "lz-22", "m-29", "lz-24");
        home.Enter("s8Hall");
        home.Game.Steps(2);
        var stage = Hall.Instance!;
        // With no race recorded both flags are false, and a false isWinner puts Dava on her losing
        // point and Vededu on his winning one.
        Assert.False(stage.isRunnerEnd);
        Assert.False(stage.isWinner);
        Assert.Equal(4.65f, stage.mainCamera.OrthographicSize);
        Assert.Equal(stage.davaFinishLoosePoint, Feet(stage.dava));
        Assert.Equal(stage.vededuFinishWinPoint, Feet(stage.vededu));
        Assert.True(stage.dava.LocalScale.X < 0 && stage.vededu.LocalScale.X < 0, "both children face the family");

        home.Game.RunUntil(() => stage.Finished, 30, "the family to go out");

        Assert.Equal(new[] { "m-29", "lz-24" }, heard);
        home.RunUntilScene("s9Entrance");
        Assert.Empty(home.Game.Errors);
    }

    [Fact]
    public void A_second_visit_after_the_same_race_shows_only_the_family_and_remembers_the_winner()
    {
        using var home = Game();
        // The first visit uses up runnerEnd, even though it is skipped. The listener is added only
        // after it, so the list holds the second visit's lines alone.
        AfterRace(davaWon: true);
        Assert.True(home.Play(new HallPlayer(skip: true)).Finished);
        home.RunUntilScene("s9Entrance");

        var heard = Heard(home, "lz-18", "m-29");
        home.Enter("s8Hall");
        home.Game.Steps(2);
        var stage = Hall.Instance!;
        Assert.False(stage.isRunnerEnd);
        Assert.True(stage.isWinner);
        Assert.Equal(stage.davaFinishWinPoint, Feet(stage.dava));
        home.Game.RunUntil(() => stage.Finished, 30, "the family to go out");
        Assert.Equal(new[] { "m-29" }, heard);
        Assert.Empty(home.Game.Errors);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    [InlineData(2560, 1440)]
    public void The_skip_button_is_a_child_s_target_in_the_corner_on_every_screen(int width, int height)
    {
        using var home = Game(width, height);
        home.Enter("s8Hall");
        home.Game.Run(1);
        var skip = home.Engine.Scenes.ActiveScene.RootObjects
            .SelectMany(r => r.GetComponentsInChildren<Button>()).Single(b => b.GameObject.Name == "Skip");
        // Corners are in screen pixels with Y growing upwards. At 1024x768 the button must be at
        // least 84.48 pixels high, its right edge beyond 947.2 and its top above 691.2. The side
        // margin is measured against the height, so it does not widen on a wide screen.
        var corners = ((RectTransform)skip.Transform).GetWorldCorners();
        float low = corners.Min(c => c.Y), high = corners.Max(c => c.Y), left = corners.Min(c => c.X), right = corners.Max(c => c.X);
        Assert.True((high - low) / height >= 0.11f, $"{width}x{height}: the skip button is {high - low} pixels high");
        Assert.True(left >= 0 && right <= width && low >= 0 && high <= height, $"{width}x{height}: the skip button at {left}..{right}, {low}..{high} leaves the screen");
        Assert.True(right > width - 0.1f * height && high > height * 0.9f, $"{width}x{height}: the skip button stands away from the top right corner");
    }

    [Theory]
    [InlineData(true, 0.2f, "s9Entrance")]
    [InlineData(true, 9, "s9Entrance")]
    [InlineData(false, 0.2f, "LevelMap")]
    [InlineData(false, 7, "LevelMap")]
    public void The_skip_leaves_at_once_without_saving(bool afterRace, float after, string next)
    {
        using var home = Game();
        if (afterRace) AfterRace(davaWon: false);
        // Taken before the hall is played, as the value that skipping must leave unchanged.
        var saved = PlayerLevelMapData.MaxOpenedScenesLayer;

        var run = home.Play(new HallPlayer(skip: true, skipAfter: after));

        Assert.True(run.Finished, run.Failure);
        // The map unlocks its own buttons once it opens, so the save is looked at while the hall is still there.
        var savedInHall = -1;
        // Overwritten on each frame in which the hall exists, so it ends with the progress at the
        // hall's last observed frame; -1 means that no such frame was seen.
        home.Engine.AddFrameHook(_ =>
        {
            if (Hall.Instance is not null) savedInHall = PlayerLevelMapData.MaxOpenedScenesLayer;
        });
        home.RunUntilScene(next);
        Assert.Equal(saved, savedInHall);
        Assert.Empty(home.Game.Errors);
    }
}
