/*
 * Plays the plane's departure three times in one game and measures it through a frame hook. For
 * each run the hook times the scene from the first frame that has a controller, and notes the
 * fan's turning, the plane's scale, the father's line and the moment the controller reports itself
 * finished. The saved departure count carries over from run to run, which is why a single game
 * serves all three.
 */
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Flight;
using Dromble.Players;
using Dromble.Players.Stages.Flight;
using Vorn;
using Vorn.Audio;
using Xunit;

namespace Dromble.Tests.Game.Stages.Flight;

public class PlaneDepartureTests
{
    /// <summary>
    /// Three departures in a row: each starts the engines and the father's line, rolls the plane towards us until it
    /// is gone over our heads, leads to the map 6.8 s in, and counts itself, up to two; progress is left alone.
    /// </summary>
    [Fact]
    public void Each_departure_winds_up_the_engines_takes_off_in_6_8_seconds_and_counts_itself_up_to_two()
    {
        using var game = new Headless(DrombleGame.Catalog(), 1024, 768);
        // The third departure expects 2 again, because the count stops there.
        foreach (var expected in new[] { 1, 2, 2 })
        {
            // Fresh for each departure and captured by that pass's hook; -1 stands for a moment
            // not reached yet.
            float began = -1, askedAt = -1, fanBeforeRoll = 0, smallest = float.MaxValue, largest = 0;
            var heard = false;
            game.Engine.AddFrameHook(_ =>
            {
                if (GamePlaneDepartureController.Instance is not { } s) return;
                if (began < 0) began = Time.Now;
                var t = Time.Now - began;
                var fan = s.enginesAnimators[0].Transform.Find("fan")!;
                // The fan has to stand still for the first 1.7 seconds, so the largest turn in
                // that time is kept and must be 0 to three decimals.
                if (t < 1.7f) fanBeforeRoll = MathF.Max(fanBeforeRoll, MathF.Abs(fan.LocalRotation));
                var scale = s.planeAnimator.Transform.LocalScale.X;
                smallest = MathF.Min(smallest, scale);
                largest = MathF.Max(largest, scale);
                heard |= AudioController.IsSoundPlaying(GamePlaneDepartureController.DROMBLE_HAPPY_FLIGHT_VOICE, StreamGroup.VOICE);
                // Keeps the first time only, as Finished may stay true for many frames.
                if (askedAt < 0 && s.Finished) askedAt = t;
            });

            game.Enter(Scenes.PlaneDeparture.ToString());
            var stage = GamePlaneDepartureController.Instance!;
            var progress = PlayerLevelMapData.MaxOpenedScenesLayer;
            var run = game.Play(new PlaneDeparturePlayer());
            Assert.True(run.Finished, run.Failure);
            // One more frame, so that the hook can note the finish before its time is checked.
            game.Step();

            Assert.InRange(askedAt, 6.75f, 6.9f);
            Assert.True(heard, "the father wishes everyone a happy flight");
            Assert.Equal(0, fanBeforeRoll, 3);
            Assert.All(stage.enginesAnimators, e => Assert.True(e.GetCurrentStateInfo(0).IsName(GamePlaneDepartureController.EngineStart), "every engine whirls"));
            Assert.True(largest > smallest * 3, $"the plane comes near as it takes off: from {smallest} to {largest}");
            Assert.True(stage.planeAnimator.Transform.Position.Y > 5, "and it is gone over the top");
            Assert.Equal(expected, Prefs.GetInt(GamePlaneDepartureController.AvtoPlaneKey));
            Assert.Equal(1, Prefs.GetInt(GamePlaneDepartureController.HintKey));
            Assert.Equal(progress, PlayerLevelMapData.MaxOpenedScenesLayer);
            game.RunUntilScene(Scenes.LevelMap.ToString(), 5);
        }
        Assert.Empty(game.Errors);
    }
}
