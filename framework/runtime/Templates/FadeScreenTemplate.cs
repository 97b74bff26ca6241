using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>
/// The fade overlay: a full-screen ink veil and, hidden until a load shows them, a turning sun spinner, a
/// rounded progress bar that fills with the load and the percentage under it.
/// </summary>
public static class FadeScreenTemplate
{
    private static readonly Vector2 BarSize = new(520, 34);
    private const float BarInset = 5;
    private const float SpinnerSize = 130;
    private const float SpinnerTurn = -3;
    private const float PercentSize = 28;

    public static Prefab Make() => new(ServiceFade.template_path, Build);

    /// <summary>Makes the pictures before the first fade needs them.</summary>
    public static void Prepare()
    {
        ServiceArt.Piece("spinner", SpinnerSize);
        ServiceArt.Rounded(BarSize.Y / 2);
        ServiceArt.Rounded(BarSize.Y / 2 - BarInset);
    }

    private static GameObject Build(Transform? parent)
    {
        var root = RectTransform.NewObject(ServiceFade.template_path, parent);
        root.Rect().Stretch();
        root.AddComponent(new CanvasGroup { Alpha = 0 });
        root.AddComponent(new Image { Color = ServicePalette.Ink });

        var spinner = RectTransform.NewObject("Spinner", root.Transform);
        spinner.Rect().Place(new Vector2(0.5f, 0.55f), new Vector2(SpinnerSize, SpinnerSize), pivot: new Vector2(0.5f, 0.5f));
        spinner.AddComponent(new Image { Sprite = ServiceArt.Piece("spinner", SpinnerSize), PreserveAspect = true, RaycastTarget = false });
        spinner.AddComponent(new EndlessRotation { speed = new Vector3(0, 0, SpinnerTurn) });

        var bar = RectTransform.NewObject("LoadingBar", root.Transform);
        bar.Rect().Place(new Vector2(0.5f, 0.25f), BarSize, pivot: new Vector2(0.5f, 0.5f));
        bar.AddComponent(ServicePalette.Rounded(ServicePalette.Track, BarSize.Y / 2, raycast: false));
        // The fill grows inside an inset track, so that at any width it is a whole rounded pill.
        var inner = RectTransform.NewObject("Inner", bar.Transform);
        inner.Rect().Stretch().SizeDelta = new Vector2(-2 * BarInset, -2 * BarInset);
        var fill = RectTransform.NewObject("Fill", inner.Transform);
        fill.Rect().Stretch();
        fill.AddComponent(ServicePalette.Rounded(ServicePalette.Sun, BarSize.Y / 2 - BarInset, raycast: false));
        fill.AddComponent(new LoadingProgressRect());

        var percent = RectTransform.NewObject("Percent", root.Transform);
        percent.Rect().Place(new Vector2(0.5f, 0.25f), new Vector2(300, 40), new Vector2(0, -50), new Vector2(0.5f, 0.5f));
        percent.AddComponent(ServicePalette.Label(ServicePalette.Cream, PercentSize));
        percent.AddComponent(new LoadingPercent());

        foreach (var child in new[] { spinner, bar, percent }) child.SetActive(false);
        root.AddComponent(new ServiceFade());
        return root;
    }
}
