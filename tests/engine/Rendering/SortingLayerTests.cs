/*
 * Checks how the order of sorting layers changes from scene to scene, and which layer names count
 * as errors. SortingLayers.Current holds the order: Define sets the layers of the scene being
 * built, while DefineLasting opens a layer to all scenes. The first test compares layer indices
 * directly; the second loads scenes from a catalog and counts the errors left after drawing.
 */
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Rendering;

public class SortingLayerTests
{
    [Fact]
    public void Each_scene_draws_its_layers_in_its_own_order_whatever_scenes_came_before()
    {
        using var game = new Headless();
        var layers = SortingLayers.Current;
        // The bedroom puts its figures in front of its room...
        layers.Define("Room", "Characters", "Hint");
        var figure = new GameObject("figure").AddComponent(new SpriteRenderer { SortingLayer = "Characters" });
        var hint = new GameObject("lasting hint").AddComponent(new SpriteRenderer { SortingLayer = "Hints" });
        Assert.True(figure.LayerIndex > layers.IndexOf("Room"));

        // ...and the hall, built next, names a backdrop layer that was never heard of before its figures.
        layers.Define("Hall", "Characters", "Buttons");
        var hall = new GameObject("hall").AddComponent(new SpriteRenderer { SortingLayer = "Hall" });
        // LayerIndex is read anew after the second Define. A figure made earlier must follow the
        // order now in force, not the one it was created under.
        Assert.True(figure.LayerIndex > hall.LayerIndex, "The figures are hidden behind the hall.");
        Assert.True(hint.LayerIndex > figure.LayerIndex, "A layer the scene does not name stays in front of it.");
        Assert.True(layers.IndexOf("Default") < hall.LayerIndex);
    }

    [Fact]
    public void A_sprite_on_a_layer_its_scene_never_defined_is_an_error_once_and_lasting_layers_are_open_to_every_scene()
    {
        var catalog = new SceneCatalog().Add("room", _ =>
        {
            SortingLayers.Current.Define("Room", "Characters");
            // Three sprites here must pass without an error: one on a layer the scene defines, one
            // that names no layer, and one on a lasting layer.
            new GameObject("chair").AddComponent(new SpriteRenderer { SortingLayer = "Room" });
            new GameObject("plain").AddComponent(new SpriteRenderer());
            new GameObject("finger").AddComponent(new SpriteRenderer { SortingLayer = "Hints" });
            new GameObject("misspelt").AddComponent(new SpriteRenderer { SortingLayer = "Charcters" });
            new GameObject("misspelt too").AddComponent(new SpriteRenderer { SortingLayer = "Charcters" });
        }).Add("hall", _ => SortingLayers.Current.Define("Hall"));
        using var game = new Headless(catalog);
        // Comes before the scene is loaded, so that the name is already known when the room's
        // sprites are drawn.
        SortingLayers.Current.DefineLasting("Hints");
        game.Engine.Scenes.Load("room");
        game.Steps(Headless.DrawEvery * 2);

        // Two sprites share the misspelt name and the steps cover two draws, yet a single error is
        // expected: it is reported once, not per sprite or per draw.
        var error = Assert.Single(game.Errors);
        Assert.Contains("\"Charcters\"", error);
        Assert.Contains("\"room\"", error);

        // The room's layers were the room's own: a sprite the hall makes on one of them is the hall's fault.
        game.Engine.Scenes.Load("hall");
        new GameObject("stray").AddComponent(new SpriteRenderer { SortingLayer = "Room" });
        new GameObject("finger").AddComponent(new SpriteRenderer { SortingLayer = "Hints" });
        game.Steps(Headless.DrawEvery);
        // The count runs on from the room's one error, so the hall adds exactly one, for the
        // stray; the finger adds none.
        Assert.Equal(2, game.Errors.Count());
        Assert.Contains("\"stray\"", game.Errors.Last());
        Assert.True(SortingLayers.Current.IndexOf("Hints") > SortingLayers.Current.IndexOf("Hall"), "Lasting layers stay in front.");
    }
}
