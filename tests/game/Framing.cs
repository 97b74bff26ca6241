using Dromble.Engine;
using Dromble.Engine.UI;
using Xunit;

namespace Dromble.Tests.Game;

/// <summary>
/// Where a thing is drawn, in world units: the box around its renderers and the images of a world canvas in it,
/// so a test can ask whether the camera shows it whole or whether it overlaps another.
/// </summary>
internal static class Framing
{
    /// <summary>Each screen shape the game is framed for, as test cases.</summary>
    public static TheoryData<int, int> Screens
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (var (width, height) in Devices.Screens) data.Add(width, height);
            return data;
        }
    }

    public static Bounds Of(GameObject o)
    {
        Bounds? box = null;
        foreach (var renderer in o.GetComponentsInChildren<Renderer2D>())
            if (renderer.IsActiveAndEnabled && renderer.WorldBounds is { } b) box = box?.Encapsulate(b) ?? b;
        foreach (var image in o.GetComponentsInChildren<Image>())
            if (image.IsActiveAndEnabled && image.Sprite is not null)
            {
                var b = Bounds.Around(image.RectTransform.GetWorldCorners());
                box = box?.Encapsulate(b) ?? b;
            }
        return box ?? throw new InvalidOperationException($"\"{o.Name}\" draws nothing.");
    }

    /// <summary>Fails unless the camera shows the whole of each thing, with a margin in world units.</summary>
    public static void AssertInView(Camera camera, string where, float margin, params GameObject[] things)
    {
        var view = camera.ViewBounds;
        foreach (var o in things)
        {
            var b = Of(o);
            Assert.True(b.Min.X >= view.Min.X + margin && b.Max.X <= view.Max.X - margin
                    && b.Min.Y >= view.Min.Y + margin && b.Max.Y <= view.Max.Y - margin,
                $"{where}: \"{o.Name}\" is drawn over {b.Min}..{b.Max}, outside the view {view.Min}..{view.Max}.");
        }
    }
}
