using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels, scaled by its canvas scaler.</summary>
    ScreenSpaceOverlay,

    /// <summary>A rectangle placed in the world, seen through the main camera (or <see cref="Canvas.WorldCamera"/>).</summary>
    WorldSpace,
}

/// <summary>
/// The root of a user-interface tree. An overlay canvas spans the screen; canvases draw over the world in
/// rising <see cref="SortingOrder"/>, and the pointer reaches the highest one first. A canvas below another
/// canvas is drawn as part of the root one.
/// </summary>
public sealed class Canvas : Component, IScreenDrawer
{
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    public int SortingOrder { get; set; }

    /// <summary>The camera a world-space canvas is seen through; the main camera when null.</summary>
    public Camera? WorldCamera { get; set; }

    int IScreenDrawer.ScreenOrder => SortingOrder;

    public RectTransform RectTransform => RectTransform.Of(this);

    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The topmost canvas of this tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit of an overlay canvas.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } s ? s.ScaleFactorFor(Engine.Screen) : 1;

    protected override void OnEnable() => UISystem.Of(Engine).Add(this);

    protected override void OnDisable() => UISystem.Of(Engine).Remove(this);

    /// <summary>Lays out every rectangle and layout group of this canvas now.</summary>
    public void UpdateLayout()
    {
        if (!IsRootCanvas) return;
        if (RenderMode == RenderMode.ScreenSpaceOverlay) FitScreen();
        LayoutPass.Run(RectTransform);
    }

    /// <summary>Lays out every canvas now, as the engine does at the end of each frame.</summary>
    public static void ForceUpdateCanvases() => UISystem.Of(GameEngine.Current).UpdateLayouts();

    /// <summary>A screen point (pixels, y up) in the space the canvas's transforms map to.</summary>
    public Vector2 ScreenToCanvasWorld(Vector2 screen) =>
        RenderMode == RenderMode.WorldSpace && ViewCamera is { } cam ? cam.ScreenToWorldPoint(screen) : screen;

    /// <summary>From the canvas's world space to the draw list's pixels (y down).</summary>
    internal Matrix3x2 WorldToPixels =>
        RenderMode == RenderMode.WorldSpace && ViewCamera is { } cam
            ? cam.WorldToPixels
            : new Matrix3x2(1, 0, 0, -1, 0, Engine.Screen.Height);

    private Camera? ViewCamera => WorldCamera ?? Camera.Main;

    public void DrawScreen(DrawList list)
    {
        if (!IsRootCanvas) return;
        if (RenderMode == RenderMode.WorldSpace && ViewCamera is null) return;
        UpdateLayout();
        CanvasWalk.Draw(this, list);
    }

    private void FitScreen()
    {
        var rt = RectTransform;
        var screen = Engine.Screen;
        var s = ScaleFactor;
        rt.LocalScale = new Vector3(s, s, 1);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(screen.Width / s, screen.Height / s);
        rt.LocalPosition = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
        rt.Refresh();
    }
}
