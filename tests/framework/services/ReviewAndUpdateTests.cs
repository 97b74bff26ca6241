/*
 * Checks that review and update services which fail, stay silent or take long do not leave the
 * game stuck. BrokenSheet stands for a review sheet that throws, and Bridge passes each update
 * check to a test's own function. BootWith starts the startup sequence without waiting for a
 * scene, so a test can watch the first scene being held back or let through.
 */
using Dromble.Engine;
using Vorn;
using Vorn.SceneManagement;
using Vorn.Services;
using Xunit;

namespace Dromble.Tests.Framework.Services;

public class ReviewAndUpdateTests
{
    private sealed class BrokenSheet : IReviewSheet
    {
        public void Launch(Action onComplete, Action onFailed) => throw new InvalidOperationException("no review sheet on this device");
    }

    private sealed class Bridge(Action<InAppUpdateLoadable> check) : InAppUpdate.IPlatform
    {
        public void CheckForUpdates(InAppUpdateLoadable loadable) => check(loadable);
    }

    private static ServicesHost BootWith(InAppUpdate.IPlatform bridge, ServiceSettings? settings = null)
    {
        // With boot on, the constructor would itself wait for the main menu and fail while a check
        // holds it. The factory is set before the sequence runs, as the check is part of startup.
        var host = new ServicesHost(settings: settings, boot: false, beforeBoot: _ => InAppUpdate.PlatformFactory = () => bridge);
        host.Sequence.Run(host.Engine, InitScene.Name);
        return host;
    }

    [Fact]
    public void A_failed_review_opens_the_store_page_and_still_calls_back_on_a_later_frame()
    {
        var settings = ServicesHost.FastSettings();
        settings.app_store_link = "https://store.example/app";
        using var host = new ServicesHost(settings: settings);
        InAppReview.SheetFactory = () => new BrokenSheet();
        var called = 0;
        InAppReview.Launch(() => called++);
        // The sheet throws inside Launch, but the callback must not run before Launch returns; it
        // comes within the next two steps.
        Assert.Equal(0, called);
        host.Game.Steps(2);
        Assert.Equal(1, called);
        Assert.True(host.Logged("Open URL: https://store.example/app"));
        Assert.Contains(host.Errors, e => e.Contains("Launch In-App review failed"));
    }

    [Theory]
    [InlineData("throws")]
    [InlineData("silent")]
    public void The_first_scene_change_never_waits_for_ever_on_the_update_check(string behaviour)
    {
        var settings = ServicesHost.FastSettings();
        // Three seconds leaves room for the timeout to pass within the 10-second wait below.
        settings.update_check_timeout = 3;
        using var host = BootWith(new Bridge(_ =>
        {
            // In the silent case the function just returns and never reports to the loadable, so
            // only the timeout can end the wait.
            if (behaviour == "throws") throw new InvalidOperationException("the update service is missing");
        }), settings);
        host.Game.RunUntil(() => host.Scene == "MainMenu", 10, "the first scene");
        if (behaviour == "throws") Assert.Contains(host.Errors, e => e.Contains("Check app version"));
        else Assert.Contains(host.Warnings, w => w.Contains("no answer from the store"));
    }

    [Fact]
    public void A_download_in_progress_holds_the_first_scene_and_shows_its_progress()
    {
        InAppUpdateLoadable? seen = null;
        using var host = BootWith(new Bridge(l => seen = l));
        host.Game.RunUntil(() => seen is not null, 5, "the check");
        seen!.OnBeginLoadUpdate(2048);
        seen.OnLoadProgressChanged(1024);
        // 1024 of 2048 gives a progress of 0.5. With the download begun, even 30 seconds must not
        // open the menu; the skip report then releases it.
        host.Game.Run(30);
        Assert.NotEqual("MainMenu", host.Scene);
        Assert.Equal(0.5f, seen.progress);
        seen.OnSkippedAppUpdate();
        host.Game.RunUntil(() => host.Scene == "MainMenu", 10, "the first scene");
    }
}
