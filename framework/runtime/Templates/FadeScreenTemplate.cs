using System.Numerics;
using Dromble.Engine;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>
/// The fade overlay: a full-screen ink veil and, hidden until a load shows them, a turning sun spinner, a
/// rounded progress bar that fills with the load and the percentage under it.
/// </summary>
public static class FadeScreenTemplate
{
    private static readonly Vector2 BarSize = new(520, 30);
    private const float SpinnerSize = 120;
    private const float SpinnerTurn = -3;

    public static Prefab Make() => new(ServiceFade.template_path, Build);

    private static GameObject Build(Transform? parent)
    {
        var scale = ScreenCanvas.UnitScale(GameEngine.Current.Screen);
        var root = new GameObject(ServiceFade.template_path, parent);
        root.AddComponent(new ScreenRect()).Stretch();
        root.AddComponent(new ScreenGroup { alpha = 0 });
        root.AddComponent(new ScreenImage { color = ServicePalette.Ink });

        var spinner = new GameObject("Spinner", root.Transform);
        spinner.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0.55f), new Vector2(SpinnerSize, SpinnerSize), pivotAt: new Vector2(0.5f, 0.5f));
        spinner.AddComponent(new ScreenImage { texture = ServiceArt.Piece("spinner", (int)(SpinnerSize * scale)), raycastTarget = false });
        spinner.AddComponent(new EndlessRotation { speed = new Vector3(0, 0, SpinnerTurn) });

        var bar = new GameObject("LoadingBar", root.Transform);
        bar.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0.25f), BarSize, pivotAt: new Vector2(0.5f, 0.5f));
        var rounded = ServiceArt.RoundedRect((int)(BarSize.X * scale), (int)(BarSize.Y * scale), BarSize.Y * scale / 2);
        bar.AddComponent(new ScreenImage { texture = rounded, color = ServicePalette.Track, raycastTarget = false });
        var fill = new GameObject("Fill", bar.Transform);
        fill.AddComponent(new ScreenRect()).Stretch();
        fill.AddComponent(new ScreenImage { texture = rounded, color = ServicePalette.Sun, raycastTarget = false, fillAmount = 0 });
        fill.AddComponent(new LoadingIndicator());

        var percent = new GameObject("Percent", root.Transform);
        percent.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0.25f), new Vector2(300, 40), new Vector2(0, -44), new Vector2(0.5f, 0.5f));
        percent.AddComponent(new ScreenText { color = ServicePalette.Cream, fontSize = 28 });
        percent.AddComponent(new LoadingPercent());

        foreach (var child in new[] { spinner, bar, percent }) child.SetActive(false);
        root.AddComponent(new ServiceFade());
        return root;
    }
}
