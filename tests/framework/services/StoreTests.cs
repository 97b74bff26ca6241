/*
 * Runs the store lookups against a LoopbackStore over real HTTP: loading one app's page, finding
 * an app to promote through the developer's page, and sharing or caching the results. Online
 * points the settings at the loopback address and installs real web requests; a test then sets its
 * pages, starts a lookup and uses WaitFor to step the game until the answer is in. The list of
 * asked addresses shows how many requests were really made. The last two tests need no server.
 */
using Dromble.Engine;
using Vorn;
using Vorn.ADS;
using Vorn.AppStore;
using Vorn.Services;
using Vorn.Services.Platform;
using Xunit;

namespace Dromble.Tests.Framework.Services;

public class StoreTests
{
    /// <summary>
    /// The running app's own id, registered by Online and expected as the campaign in promotion
    /// links.
    /// </summary>
    private const string ThisApp = "com.dromble.journey";
    private const string OtherApp = "com.dromble.seaside";

    /// <summary>A store page with the markers the parser looks for.</summary>
    private static string AppPage(string name, string description) =>
        "<html><img src=\"https://img.example/small=w64\"><img src=\"https://img.example/icon=w240\">"
        + "<h1 itemprop=\"name\"><span>" + name + "</span></h1>"
        + "<a href=\"/store/apps/dev?id=4242\">Maker</a>"
        + "<div data-screenshot-item-index=\"0\"><img srcset=\"https://img.example/shot1 2x\"></div>"
        + "<meta itemprop=\"description\" content=\"" + description + "\">"
        + "<div>Current Version</div><span>>Current Version<</span><b>2.4.1</b></html>";

    /// <summary>A developer page: the app links sit where the parser looks, past its head and before its tail.</summary>
    private static string AccountPage(string firstAppLink) =>
        new string(' ', 190500) + "<a href=\"/store/apps/details?id=" + firstAppLink + "\">" + new string(' ', 20500);

    /// <summary>
    /// Returns three disposable objects that the caller owns. The host is not booted, so startup
    /// makes no requests of its own to upset the counts.
    /// </summary>
    private static (ServicesHost Host, LoopbackStore Store, HttpWebRequests Web) Online()
    {
        var store = new LoopbackStore();
        var settings = ServicesHost.FastSettings();
        settings.android_store_host = store.Address;
        settings.android_store_page = store.Address + "/store/apps/details";
        var host = new ServicesHost(settings: settings, boot: false);
        var web = new HttpWebRequests();
        ServicePlatform.Web = web;
        // The artistId is the path of the developer page; the promotion starts from it and asks
        // for /store/apps/dev?id=4242&hl=en.
        host.Engine.Resources.Register("AndroidAppStoreInfo", "{\"bundleId\":\"" + ThisApp + "\",\"artistId\":\"store/apps/dev?id=4242\"}");
        return (host, store, web);
    }

    /// <summary>Steps the game while real time passes, for answers from the loopback server.</summary>
    private static void WaitFor(ServicesHost host, Func<bool> done)
    {
        // The limit is in real time because the server answers on its own threads, whatever the
        // game clock says.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < until)
        {
            host.Game.Step();
            // Without the pause the loop would race through frames while the answer is still on
            // its way.
            Thread.Sleep(2);
        }
        // The condition is evaluated once more here, so it must give the same answer when repeated
        // and have no side effects.
        Assert.True(done(), "the loopback store did not answer in time");
    }

    [Fact]
    public void A_store_page_loads_over_loopback_and_its_markers_fill_the_record()
    {
        var (host, store, web) = Online();
        // These are real variables despite their names, and they are disposed in reverse order:
        // web requests, then store, then host.
        using var _ = host;
        using var __ = store;
        using var ___ = web;
        // The key has to match the requested path and query exactly, including their order, or the
        // store answers 404.
        store.Page("/store/apps/details?id=" + OtherApp + "&hl=en", AppPage("Sea&#39;side Fun", new string('d', 101)));
        ApplicationInfo? loaded = null;
        var done = false;
        // A failed load reports null, so a separate flag tells an answer from no answer yet.
        new ApplicationInfoLoader(PlatformKind.Android, r => (loaded, done) = (r, true))
            .LoadAppInfo(StoreLinks.GetAndroidAppInfoURL(OtherApp, "en"));
        WaitFor(host, () => done);

        Assert.NotNull(loaded);
        // Of the page's two leading images, the one ending in =w240 is the icon; =w64 is passed
        // over.
        Assert.Equal("https://img.example/icon=w240", loaded.artworkUrl100);
        // The entity &#39; is dropped, not turned into an apostrophe.
        Assert.Equal("Seaside Fun", loaded.trackName);
        Assert.Equal("store/apps/dev?id=4242", loaded.artistId);
        // The srcset entry is "shot1 2x"; the part after the space is cut off.
        Assert.Equal("https://img.example/shot1", loaded.imageURL);
        Assert.Equal(new string('d', 95) + "...", loaded.description);
        Assert.Equal("2.4.1", loaded.version);
        Assert.Equal(ApplicationInfoLoader.UserAgent, store.Asked.Single().UserAgent);
    }

    [Fact]
    public void The_promotion_follows_the_account_to_its_first_app_and_keeps_the_result_for_two_days()
    {
        var (host, store, web) = Online();
        using var _ = host;
        using var __ = store;
        using var ___ = web;
        // Two pages are needed: the account page gives the first app's id, and that app's page
        // gives the headline and text.
        store.Page("/store/apps/dev?id=4242&hl=en", AccountPage(OtherApp));
        store.Page("/store/apps/details?id=" + OtherApp + "&hl=en", AppPage("Seaside", "Play by the sea."));
        LastPageAd.Init();
        WaitFor(host, () => LastPageAd.content?.headline == "Seaside");

        var content = LastPageAd.content!;
        // The referrer is one query value, so its own = and & are written as %3D and %26;
        // otherwise utm_medium and utm_campaign would become parameters of the store address.
        Assert.Equal(store.Address + "/store/apps/details?id=" + OtherApp
            + "&referrer=utm_source%3DVornTargetAd%26utm_medium%3Dvorn_lastpage%26utm_campaign%3D" + ThisApp, content.destinationURL);
        Assert.Equal("Play by the sea.", content.text);
        var asked = store.Asked.Count;
        // The second Init must have its content at once, with no wait, and the ten steps below
        // show that no request follows later.
        LastPageAd.Init();
        Assert.Equal("Seaside", LastPageAd.content!.headline);
        // The cache line is only demanded when ADS logging is on, which this unbooted host does
        // not switch on itself.
        Assert.True(host.Logged("Last Page Ad init from cache") || !Vorn.Utility.VornDebugExtensions.IsEnabled(Vorn.Utility.VornDebug.ADS));
        host.Game.Steps(10);
        Assert.Equal(asked, store.Asked.Count);
    }

    /// <summary>
    /// Each id holds a character that no package name has. Put into an address, "com.x&amp;evil=1"
    /// would add a second query parameter, and the slashes would change a path.
    /// </summary>
    [Theory]
    [InlineData("com.x&evil=1")]
    [InlineData("com.x/../admin")]
    [InlineData("../../etc")]
    public void An_app_id_that_is_no_package_name_never_reaches_an_address(string listed)
    {
        var (host, store, web) = Online();
        using var _ = host;
        using var __ = store;
        using var ___ = web;
        store.Page("/store/apps/dev?id=4242&hl=en", AccountPage(listed));
        LastPageAd.Init();
        WaitFor(host, () => host.Warnings.Any(w => w.Contains("Target Application ID not found")));
        // The single request is for the account page, so the listed id was dropped before a second
        // address was built, and the default link is used.
        Assert.Single(store.Asked);
        Assert.Equal(LastPageContent.Default().destinationURL, LastPageAd.content!.destinationURL);
    }

    [Fact]
    public void Two_updates_of_this_app_share_one_request_and_one_record()
    {
        var (host, store, web) = Online();
        using var _ = host;
        using var __ = store;
        using var ___ = web;
        store.Page("/store/apps/details?id=" + ThisApp + "&hl=en", AppPage("Journey", "A holiday."));
        var got = new List<ApplicationInfo?>();
        // Both calls are made before the game steps, so the second finds the first still under way
        // and has to join it.
        ApplicationInfoStore.UpdateCurrent(got.Add, force: false);
        ApplicationInfoStore.UpdateCurrent(got.Add, force: false);
        WaitFor(host, () => got.Count == 2);
        // Both callbacks receive the same object, so a change made by one receiver is seen by the
        // other.
        Assert.Same(got[0], got[1]);
        Assert.Equal("Journey", got[0]!.trackName);
        Assert.Single(store.Asked);
        Assert.True(File.Exists(Path.Combine(StoreCache.Folder, StoreCache.AppStoreInfoFile)));
    }

    [Fact]
    public void With_the_shipped_settings_no_address_is_made_and_nothing_is_asked()
    {
        // FastSettings sets no store address, so the link builders return an empty string instead
        // of half an address.
        using var host = new ServicesHost(boot: false);
        Assert.Equal("", StoreLinks.GetAndroidAppInfoURL(OtherApp, "en"));
        Assert.Equal("", StoreLinks.AndroidDestination(OtherApp));
        // Starts as a record, so that null afterwards proves the callback ran.
        ApplicationInfo? result = new();
        new ApplicationInfoLoader(PlatformKind.Android, r => result = r).LoadAppInfo("");
        host.Game.Step();
        Assert.Null(result);
        Assert.Contains(host.Warnings, w => w.Contains("no store address is set"));
    }

    /// <summary>
    /// The limit itself is kept: 100 characters stay whole, while 101 become 95 plus three dots, 98
    /// in all.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void A_description_over_100_characters_is_cut_to_95_and_an_ellipsis(int length, bool cut)
    {
        var text = new string('d', length);
        Assert.Equal(cut ? new string('d', 95) + "..." : text, StorePageParser.Shorten(text));
    }
}
