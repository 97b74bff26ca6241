/*
 * Plays the airport's entry scene with its scripted player and checks the talk, the places and the
 * way on. In the first test a frame hook gathers lines, moving mouths and silent talk while the
 * player runs, and the asserts read them afterwards. Both tests read the stage through its
 * Instance once the run ends, and the first does so before it waits for the baggage check to come
 * in.
 */
using Dromble.Game.Cast;
using System.Numerics;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Airport;
using Dromble.Players.Stages.Airport;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

public class AirportEntryTests
{
    /// <summary>
    /// The order matters: it is compared with the order in which the lines are first heard.
    /// </summary>
    private static readonly string[] Lines = { "rz-18", "rz-19", "lz-25", "ms-5" };

    [Theory]
    [MemberData(nameof(Devices.ScreenSizes), MemberType = typeof(Devices))]
    public void Revu_Dava_and_Vededu_speak_in_turn_each_while_their_mouth_moves_then_the_children_leave_for_the_baggage_check(int width, int height)
    {
        using var airport = new AirportGame(width, height);
        var heard = new List<string>();
        var mouths = new HashSet<string>();
        var silentTalkFrames = 0;
        airport.Engine.AddFrameHook(_ =>
        {
            if (SceneS11Controller.Instance is not { } s) return;
            // A line is added on the first frame it is found sounding and skipped after, so it
            // gives one entry however many frames it lasts.
            foreach (var clip in Lines)
                if (AudioController.IsSoundPlaying(clip, StreamGroup.VOICE) && !heard.Contains(clip)) heard.Add(clip);
            var talking = s.RevuAnimator.GetBool(FlagAnimator.TalkBool) || s.RevuAnimator.GetBool(FlagAnimator.TalkWithBag);
            // Either talk flag counts, and a frame is silent when none of the four lines sounds in
            // the voice group. Nine such frames pass and ten fail.
            if (talking && !Lines.Any(c => AudioController.IsSoundPlaying(c, StreamGroup.VOICE))) silentTalkFrames++;
            if (s.RevuAnimator.Figure.IsSpeaking) mouths.Add("Revu");
            if (s.davaAnimator.Figure.IsSpeaking) mouths.Add("Dava");
            if (s.vededuAnimator.Figure.IsSpeaking) mouths.Add("Vededu");
        });

        var run = airport.Play(new AirportEntryPlayer());

        Assert.True(run.Finished, run.Failure);
        Assert.Equal(Lines, heard);
        // The names are sorted first, so this tells who spoke and not in which turn.
        Assert.Equal(new[] { "Dava", "Revu", "Vededu" }, mouths.Order());
        // She stops talking with her last line rather than gesturing on with nothing said.
        Assert.True(silentTalkFrames < 10, $"Revu talked for {silentTalkFrames} frames with no line.");
        var stage = SceneS11Controller.Instance!;
        AssertNear(stage.poinRevu, stage.RevuAnimator.Figure.Transform.Position2);
        Assert.Equal(stage.cameraSize, stage.mainCamera!.OrthographicSize, 3);
        AssertNear(stage.pointCamera, new Vector2(stage.mainCamera.Transform.Position.X, stage.mainCamera.Transform.Position.Y));
        Assert.Equal(0, stage.eyesConstraint.Radius);
        Assert.True(stage.davaAnimator.Figure.Transform.LocalScale.X < 0, "Dava turns to go.");
        Assert.All(new[] { stage.davaAnimator, stage.vededuAnimator }, a => Assert.True(a.GetBool(FlagAnimator.WalkBool)));
        // The saved layer is given half a second of game time after the run to reach this stage's
        // value.
        airport.Game.Run(0.5f);
        Assert.Equal(Journey.SavedLayer(Scenes.s11AirportIndorPart1Entry), PlayerLevelMapData.MaxOpenedScenesLayer);
        airport.RunUntilScene(Scenes.s12BaggageInspection);
        Assert.Empty(airport.Game.Errors);
    }

    [Fact]
    public void The_grown_ups_go_to_their_places_while_Revu_greets_and_stand_there()
    {
        using var airport = new AirportGame();
        var run = airport.Play(new AirportEntryPlayer());
        Assert.True(run.Finished, run.Failure);
        var stage = SceneS11Controller.Instance!;
        AssertNear(stage.pointMotherMove, stage._mama.Transform.Position2);
        AssertNear(stage.pointFatherMove, stage.fatherAimator.Figure.Transform.Position2);
        AssertNear(stage.pointVedoMove, stage.vedoAnimator.Figure.Transform.Position2);
        AssertNear(stage.pointVerarazMove, stage.verarazAnimator.Figure.Transform.Position2);
        // The state the animator reports must be the animation on track 0, so an animator that
        // says one thing while its figure shows another fails.
        Assert.All(new[] { stage.fatherAimator, stage.vedoAnimator, stage.verarazAnimator },
            a => Assert.Equal(a.Figure.Animation.State.GetCurrent(0)?.Animation.Name, a.State));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, was {actual}.");
}
