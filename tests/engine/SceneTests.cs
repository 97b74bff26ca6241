/*
 * Runs scene loading, unloading and activation through a headless game, with no window and no real
 * scene files. Each test builds a catalog whose scene builders make one object with a probe
 * component, loads scenes by name, and then reads what the probe recorded about waking, enabling
 * and destruction. The probes reach the test through a dictionary or captured variable that the
 * builders fill, so nothing can be read from them until the scene has been built.
 */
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

    /// <summary>
    /// The builders run when a scene is built, not when the catalog is made. A lookup such as
    /// made["A"] throws if scene A has not been built, so the tests also prove the builder ran.
    /// </summary>
    private static SceneCatalog Catalog(Dictionary<string, Marker> made) => new SceneCatalog()
        .Add("A", _ => made["A"] = new GameObject("a").AddComponent(new Marker()))
        .Add("B", _ => made["B"] = new GameObject("b").AddComponent(new Marker()));

    [Fact]
    public void Held_activation_stops_at_ninety_percent_and_wakes_nothing()
    {
        var made = new Dictionary<string, Marker>();
        using var game = new Headless(Catalog(made));
        var load = game.Engine.Scenes.LoadAsync("A")!;
        // The hold has to be set before the first step, while the load has not yet finished. The
        // three steps then give it time to build the scene and stop at 0.9.
        load.AllowSceneActivation = false;
        game.Steps(3);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        // The marker is already in the dictionary, so the scene's objects exist at this point.
        // Only their waking waits for activation.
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
        // The keeper was made while A was active, so it has to be marked before B is loaded or it
        // would go with A.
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
        // The unload is not awaited and no step follows, so the objects must be gone by the time
        // the call returns.
        game.Engine.Scenes.UnloadAsync(b);
        Assert.True(made["B"].Destroyed);
    }

    /// <summary>Makes a helper object when it is switched on, as a service that starts on first use does.</summary>
    private sealed class MakesOnEnable : Component
    {
        public GameObject? Made;
        public string? ActiveThen;

        protected override void OnEnable()
        {
            // The name is taken before the helper is made, so it shows which scene was active at
            // the moment of enabling.
            ActiveThen = Engine.Scenes.ActiveScene.Name;
            // Made only once, so enabling the component again keeps the first helper.
            Made ??= new GameObject("made on enable");
        }
    }

    [Fact]
    public void A_scene_is_active_while_it_wakes_and_its_change_is_told_once_from_the_scene_before()
    {
        MakesOnEnable? waker = null;
        var catalog = new SceneCatalog()
            .Add("A", _ => new GameObject("a"))
            .Add("B", _ => waker = new GameObject("b").AddComponent(new MakesOnEnable()));
        using var game = new Headless(catalog);
        game.Engine.Scenes.Load("A");
        var changes = new List<string>();
        // Subscribed after A is loaded, so the list holds only the change to B. A null scene on
        // the left would show as an empty name before the sign.
        game.Engine.Scenes.ActiveSceneChanged += (left, entered) => changes.Add($"{left?.Name}>{entered.Name}");

        game.Engine.Scenes.Load("B");

        Assert.Equal("B", waker!.ActiveThen);
        Assert.Equal("B", waker.Made!.Scene.Name);
        Assert.Equal(new[] { "A>B" }, changes);
        Assert.Equal(new[] { "B" }, game.Engine.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void An_unknown_scene_is_an_error_that_names_it()
    {
        using var game = new Headless();
        Assert.Null(game.Engine.Scenes.LoadAsync("Nowhere"));
        Assert.Contains(game.Errors, e => e.Contains("Nowhere"));
    }
}
