/*
 * Plays the photo stage with a scripted player and checks its slides, the flashes of the cover,
 * its length and the progress it saves. The first test watches the cover through a frame hook
 * while the player runs. The last builds the scene with a chosen number of slides, to see whether
 * the slides or the spoken line decides the end.
 */
using Dromble.Game.Stages.Home;
using Dromble.Game.Shell;
using Dromble.Players.Stages.Home;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

public class StopFramesTests
{
    public static TheoryData<int, int, string> Screens()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in Devices.Screens)
            foreach (var language in Devices.Languages) data.Add(w, h, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_photos_pass_with_a_flash_each_then_progress_is_saved_and_the_hub_follows(int width, int height, string language)
    {
        using var home = new HomeStageGame(width, height, language);
        var peak = 0f;
        var flashes = 0;
        var rising = false;
        // The hook is added before the run so that no flash is missed, and it does nothing until
        // the stage exists. A flash is counted as the alpha crosses 0.7 upwards, so one that lasts
        // several frames counts once.
        home.Engine.AddFrameHook(_ =>
        {
            if (StopFrames.Instance is not { } stage) return;
            var a = stage.framesFader.Color.A;
            if (a > 0.7f && !rising) flashes++;
            rising = a > 0.7f;
            peak = Math.Max(peak, a);
        });

        var run = home.Play(new StopFramesPlayer());

        Assert.True(run.Finished, run.Failure);
        Assert.Equal(language, LocalizationManager.GetLanguage().ToString());
        var stage = StopFrames.Instance!;
        // Whole-number division: 1680 by 720 gives 233 and the closer view of 4.8, while 1280 by
        // 720 gives 177 and 5.
        Assert.Equal(width * 100 / height > 190 ? 4.8f : 5f, stage.mainCamera.OrthographicSize);
        // Each slide moves the strip 10 units to the left, so five slides end at -50.
        Assert.Equal(-50, stage.frames.Position.X, 3);
        Assert.Equal(5, flashes);
        // The alpha is sampled once a frame, so the highest value seen may fall just short of 0.8.
        Assert.InRange(peak, 0.79f, 0.8f);
        home.Game.Run(0.5f);
        Assert.Equal(Journey.SavedLayer(Scenes.s3StopFrames), PlayerLevelMapData.MaxOpenedScenesLayer);
        home.RunUntilScene("s4ChoosingScreen");
        Assert.Empty(home.Game.Errors);
    }

    [Fact]
    public void Between_flashes_the_cover_stays_faintly_there()
    {
        using var home = new HomeStageGame();
        var run = home.Play(new StopFramesPlayer());
        Assert.True(run.Finished, run.Failure);
        Assert.Equal(0.12f, StopFrames.Instance!.framesFader.Color.A, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void The_stage_ends_with_the_later_of_the_last_slide_and_Dava_s_line(int steps)
    {
        // With 0 steps there is no slide at all, and the spoken line alone must hold the stage
        // open.
        using var home = new HomeStageGame(extra: c => c.Add("photos", s => StopFramesScene.Build(s, steps)));
        home.Enter("photos");
        var began = home.Engine.Clock.Time;
        home.Game.Steps(2);
        Assert.True(AudioController.IsSoundPlaying("lz-12", StreamGroup.VOICE));
        var lineLength = AudioController.GetSound("lz-12")!.Length;

        home.Game.RunUntil(() => StopFrames.Instance!.Finished, 30, "the stage to end");

        var took = home.Engine.Clock.Time - began;
        // A slide takes its timeStep and 0.6 s more. The stage may end no sooner than the longer
        // of slides and line, and at most 0.1 s after it.
        var slides = steps * (StopFrames.Instance!.timeStep + 0.6f);
        Assert.InRange(took, Math.Max(slides, lineLength), Math.Max(slides, lineLength) + 0.1);
        Assert.Equal(-10 * steps, StopFrames.Instance!.frames.Position.X, 3);
        Assert.Empty(home.Game.Errors);
    }
}
