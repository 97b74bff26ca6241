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
        Assert.True(figure.LayerIndex > hall.LayerIndex, "The figures are hidden behind the hall.");
        Assert.True(hint.LayerIndex > figure.LayerIndex, "A layer the scene does not name stays in front of it.");
        Assert.True(layers.IndexOf("Default") < hall.LayerIndex);
    }
}
