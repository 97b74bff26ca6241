/*
 * Checks the text tables themselves: downloading, caching, parsing their formats, and the labels
 * and scene changes that depend on them. Most tests put a fake downloader and a private cache
 * folder into the static TextDownloads, start localisation or a loader, then step the game until
 * the fake reports done. The game or host has to be created before these statics are set, and they
 * must be set before loading starts. The parsing tests call TryParse directly and need no
 * downloader.
 */
using Dromble.Engine.UI;
using Dromble.Players;
using Vorn;
using Dromble.Tests.Framework.Runtime;
using Vorn.SceneManagement;
using Vorn.Localization;
using Xunit;
using Lang = Languages.Language;

namespace Dromble.Tests.Framework.Localization;

public sealed class TextTableTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each test, so each gets its own folder and cannot
    /// read another's cached tables. It is not created here, which is why Dispose first checks that
    /// it exists.
    /// </summary>
    private readonly string cache = Path.Combine(Path.GetTempPath(), "text-table-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>Answers each address with a body after some frames, or with a transport error.</summary>
    private sealed class FakeWeb : ITextDownloader
    {
        /// <summary>
        /// Keyed by the full address including the .json ending; an address without an entry
        /// answers with a 404 error.
        /// </summary>
        public readonly Dictionary<string, string> Bodies = new();
        /// <summary>
        /// Records requests in order, so a test can show that the cache spared a download or that a
        /// table was fetched once.
        /// </summary>
        public readonly List<string> Asked = new();
        public int Frames = 3;

        public ITextDownload Get(string url)
        {
            Asked.Add(url);
            return new Request(this, url);
        }

        private sealed class Request : ITextDownload
        {
            private readonly FakeWeb web;
            private readonly string url;
            private int polls;

            public Request(FakeWeb web, string url)
            {
                this.web = web;
                this.url = url;
            }

            /// <summary>
            /// Reading this property advances the count: with Frames at 3, three reads give false
            /// and the fourth gives true. It stands for frames only as long as the loader reads it
            /// once per frame.
            /// </summary>
            public bool IsDone => ++polls > web.Frames;
            public string? Error => web.Bodies.ContainsKey(url) ? null : "404";
            public string? Body => web.Bodies.GetValueOrDefault(url);
            public void Dispose() { }
        }
    }

    private const string Site = "https://texts.example.org/game/";

    /// <summary>
    /// Creates the game first and then changes the settings and downloader that belong to it. The
    /// caller must dispose the game.
    /// </summary>
    private (Headless game, FakeWeb web) Online()
    {
        var game = new Headless();
        var settings = VornSettings.settings;
        settings.locale_text_format = nameof(TextFormat.JsonSingleRoot);
        settings.localized_text_path = new PathInfo(Site, "");
        var web = new FakeWeb();
        TextDownloads.Current.Downloader = web;
        TextDownloads.Current.CacheFolder = cache;
        return (game, web);
    }

    /// <summary>
    /// The text goes into the JSON unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    private static string Table(string text) => "{\"data\":[{\"key\":\"play_btn\",\"text\":\"" + text + "\"}]}";

    public void Dispose()
    {
        if (Directory.Exists(cache)) Directory.Delete(cache, true);
    }

    [Fact]
    public void A_label_follows_the_text_table_that_arrives_after_the_voices()
    {
        var (game, web) = Online();
        using var _ = game;
        web.Bodies[Site + "english.json"] = Table("Play");
        web.Bodies[Site + "russian.json"] = Table("Играть");
        LocalizationManager.Initialize(new LocalizationResources(), Lang.English);
        // Five steps cover the three unfinished polls of the fake and leave room for the table to
        // be applied.
        game.Steps(5);
        var label = RectTransform.NewObject("caption").AddComponent(new Text("?"));
        label.AddComponent(new LanguageTextKey { text_key = "play_btn" });
        Assert.Equal("Play", label.Value);
        Languages.SetLanguage(Lang.Russian);
        // The new table is still on its way, so the label keeps the old text until it arrives.
        Assert.Equal("Play", label.Value);
        game.Steps(5);
        Assert.Equal("Играть", label.Value);
        // A finished download is stored under the address without its .json ending.
        Assert.True(File.Exists(LoadableLangText.GetCachePath(Site + "russian")));
    }

    [Fact]
    public void The_boot_starts_localisation_and_the_first_scene_change_waits_for_the_text_table()
    {
        var settings = new VornSettingsData { locale_text_format = nameof(TextFormat.JsonSingleRoot), localized_text_path = new PathInfo(Site, "") };
        // Boot is held back so that the fake downloader is in place before the start-up hooks ask
        // for the table.
        using var host = new VornHost(settings, boot: false);
        // Ninety polls keep the table away beyond the one second run below, so the game must still
        // be on the boot scene with a load under way.
        var web = new FakeWeb { Frames = 90 };
        web.Bodies[Site + "english.json"] = Table("Play");
        TextDownloads.Current.Downloader = web;
        TextDownloads.Current.CacheFolder = cache;
        host.Sequence.Run(host.Engine, InitScene.Name);
        host.Game.Run(1);
        Assert.Equal(InitScene.Name, host.Scene);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        host.Game.RunUntil(() => host.Scene == "MainMenu", 5, "the first scene");
        Assert.Equal("Play", LocalizationManager.GetString("play_btn"));
        Assert.Single(web.Asked);
    }

    [Fact]
    public void A_cache_file_is_named_by_the_address_and_the_app_version_and_is_used_next_time()
    {
        var (game, web) = Online();
        using var _ = game;
        Assert.EndsWith("/CachedText/russian1.0.0.t", LoadableLangText.GetCachePath(Site + "russian"));
        // Writing a file does not create its folder, so the cache folder must exist once the path
        // has been asked for.
        File.WriteAllText(LoadableLangText.GetCachePath(Site + "english")!, Table("cached"));
        LocalizationManager.Initialize(new LocalizationResources(), Lang.English);
        game.Step();
        Assert.Equal("cached", LocalizationManager.GetString("play_btn"));
        // The text came from the cached file, and no address was requested.
        Assert.Empty(web.Asked);
    }

    /// <summary>
    /// From the cache, the broken file is dropped, the fresh body is downloaded, the result is true
    /// and a good file takes its place. From the download, the body does not parse, the result is
    /// false and no file remains. Either way the callback comes exactly once and nothing is logged
    /// as an error.
    /// </summary>
    [Theory]
    [InlineData("cache")]
    [InlineData("download")]
    public void A_malformed_table_is_a_failed_read_its_cache_file_is_dropped_and_the_result_still_arrives(string where)
    {
        var (game, web) = Online();
        using var _ = game;
        var cachePath = LoadableLangText.GetCachePath(Site + "english")!;
        if (where == "cache")
        {
            File.WriteAllText(cachePath, "{\"data\": [ broken");
            web.Bodies[Site + "english.json"] = Table("fresh");
        }
        else web.Bodies[Site + "english.json"] = "<html>not a table";
        var results = new List<bool>();
        var loader = new LoadableLangText(VornSettings.settings.localized_text_path, TextFormat.JsonSingleRoot,
            (_, ok, _) => results.Add(ok), Lang.English);
        loader.LoadOnZeroScene();
        game.Steps(6);
        Assert.Equal(new[] { where == "cache" }, results);
        Assert.Equal(where == "cache", File.Exists(cachePath));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Xml_and_sheet_tables_read_as_the_json_ones_do()
    {
        using var game = new Headless();
        const string xml = "<LocalizationText><data><String key=\"a\" text=\"first\"/><String key=\"a\" text=\"second\"/><String key=\"e\" text=\"\"/></data></LocalizationText>";
        Assert.True(LocalizationText.TryParse(xml, TextFormat.XmlSingleRoot, out var table, "English"));
        // Key a occurs twice, and the first row wins.
        Assert.Equal("first", table!["a", ""]);
        Assert.Equal("", table["e", "default"]);

        // The quoted cell holds a comma that must not split it. Numeric cells come out in short
        // form: 1.50 is read as 1.5, and 12 stays 12.
        const string sheet = "Keys,English,Russian\r\nplay_btn,\"Play, now\",Играть\n,skipped,x\nprice,12,1.50\n";
        Assert.True(LocalizationText.TryParse(sheet, TextFormat.Obsolete, out var rows, "English"));
        Assert.Equal("Play, now", rows!["play_btn", ""]);
        Assert.Equal("12", rows["price", ""]);
        Assert.True(LocalizationText.TryParse(sheet, TextFormat.Obsolete, out var russian, "Russian"));
        Assert.Equal("1.5", russian!["price", ""]);
        // A sheet without a column for the language fails, as do a header with no rows and XML
        // that is cut short; each returns false and does not throw.
        Assert.False(LocalizationText.TryParse(sheet, TextFormat.Obsolete, out _, "German"));
        Assert.False(LocalizationText.TryParse("Keys,English", TextFormat.Obsolete, out _, "English"));
        Assert.False(LocalizationText.TryParse("<LocalizationText><data>", TextFormat.XmlSingleRoot, out _, "English"));
    }

    [Fact]
    public void The_shipped_tables_have_the_same_keys_in_both_languages()
    {
        using var game = new Headless();
        var english = Keys(game, "english");
        Assert.Contains("play_btn", english);
        Assert.Contains("quit_dialogue", english);
        Assert.Equal(english, Keys(game, "russian"));
        Assert.Equal(TextFormat.JsonSingleRoot, LocaleSettings.locale_text_format);
    }

    /// <summary>
    /// Keys are sorted, so the order of rows does not matter. Duplicates are kept, so a key doubled
    /// in one table alone makes the comparison fail.
    /// </summary>
    private static string[] Keys(Headless game, string language)
    {
        var text = game.Engine.Resources.LoadText("LanguageText/Text" + language);
        Assert.True(LocalizationText.TryParse(text!, TextFormat.JsonSingleRoot, out var table, language));
        return table!.data.Select(d => d.key).Order().ToArray();
    }
}
