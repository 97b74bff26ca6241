using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class SceneTests
{
    private sealed class Marker : Component
    {
        public bool Awoken;
        public bool Destroyed;
        protected override void Awake() => Awoken = true;
        protected override void OnDestroy() => Destroyed = true;
    }

    private static SceneCatalog Catalog(Dictionary<string, Marker> made) => new SceneCatalog()
        .Add("A", _ => made["A"] = new GameObject("a").AddComponent(new Marker()))
        .Add("B", _ => made["B"] = new GameObject("b").AddComponent(new Marker()));

    [Fact]
    public void Held_activation_stops_at_ninety_percent_and_wakes_nothing()
    {
        var made = new Dictionary<string, Marker>();
        using var game = new Headless(Catalog(made));
        var load = game.Engine.Scenes.LoadAsync("A")!;
        load.AllowSceneActivation = false;
        game.Steps(3);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.False(made["A"].Awoken);
        load.AllowSceneActivation = true;
        game.Step();
        Assert.True(load.IsDone);
        Assert.True(made["A"].Awoken);
        Assert.Equal("A", game.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_single_load_unloads_the_old_scene_but_not_persistent_objects()
    {
        var made = new Dictionary<string, Marker>();
        using var game = new Headless(Catalog(made));
        game.Engine.Scenes.Load("A");
        var keeper = new GameObject("keeper").AddComponent(new Marker());
        GameObject.DontDestroyOnLoad(keeper.GameObject);
        game.Engine.Scenes.Load("B");
        Assert.True(made["A"].Destroyed);
        Assert.False(keeper.Destroyed);
        Assert.True(keeper.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene_and_unload_destroys_its_objects()
    {
        var made = new Dictionary<string, Marker>();
        using var game = new Headless(Catalog(made));
        game.Engine.Scenes.Load("A");
        var b = game.Engine.Scenes.Load("B", LoadMode.Additive)!;
        Assert.Equal("A", game.Engine.Scenes.ActiveScene.Name);
        Assert.False(made["A"].Destroyed);
        game.Engine.Scenes.UnloadAsync(b);
        Assert.True(made["B"].Destroyed);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_that_names_it()
    {
        using var game = new Headless();
        Assert.Null(game.Engine.Scenes.LoadAsync("Nowhere"));
        Assert.Contains(game.Errors, e => e.Contains("Nowhere"));
    }
}
