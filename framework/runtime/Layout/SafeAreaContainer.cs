using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.Utility;

/// <summary>
/// Fits its rectangle's anchors to the device's safe area, so that a child stretched to them fills exactly
/// the safe area; it fits again whenever the area changes (a turn of the device, a notch).
/// </summary>
public class SafeAreaContainer : Component
{
    public bool ignoreX;
    public bool ignoreY;
    public RectTransform? container;
    public (float X, float Y, float Width, float Height) lastSafeArea;

    public static (float X, float Y, float Width, float Height) SafeArea => GameEngine.Current.Screen.SafeArea;

    public static Vector2 MinSafeAreaWorld => World(SafeArea.X, SafeArea.Y);

    public static Vector2 MaxSafeAreaWorld => World(SafeArea.X + SafeArea.Width, SafeArea.Y + SafeArea.Height);

    public static Vector2 CenterSafeAreaWorld => World(SafeArea.X + SafeArea.Width / 2, SafeArea.Y + SafeArea.Height / 2);

    public static float left => MinSafeAreaWorld.X;
    public static float bottom => MinSafeAreaWorld.Y;
    public static float right => MaxSafeAreaWorld.X;
    public static float top => MaxSafeAreaWorld.Y;

    protected override void Awake()
    {
        container = Transform as RectTransform;
        if (container is null)
        {
            Engine.Log.Error("Cannot apply safe area - no RectTransform found on " + GameObject.Name);
            return;
        }
        Refresh();
    }

    protected override void Update()
    {
        if (container is not null) Refresh();
    }

    public void Refresh()
    {
        var area = SafeArea;
        if (area == lastSafeArea) return;
        lastSafeArea = area;
        Refresh(area, container!, ignoreX, ignoreY);
    }

    public static void Refresh(RectTransform rect, bool IgnoreX = false, bool IgnoreY = false) => Refresh(SafeArea, rect, IgnoreX, IgnoreY);

    /// <summary>Sets the anchors to the area's share of the screen; a screen not ready yet is tried again next frame.</summary>
    public static void Refresh((float X, float Y, float Width, float Height) safeArea, RectTransform rect, bool IgnoreX, bool IgnoreY)
    {
        var screen = GameEngine.Current.Screen;
        float w = screen.Width, h = screen.Height;
        var (x, y, width, height) = safeArea;
        if (IgnoreX)
        {
            x = 0;
            width = w;
        }
        if (IgnoreY)
        {
            y = 0;
            height = h;
        }
        if (w < 1 || h < 1)
        {
            NextFrameCall.Add(() => Refresh(rect, IgnoreX, IgnoreY));
            return;
        }
        rect.AnchorMin = new Vector2(x / w, y / h);
        rect.AnchorMax = new Vector2((x + width) / w, (y + height) / h);
    }

    private static Vector2 World(float x, float y) => GetScreen.FindCamera()!.ScreenToWorldPoint(new Vector2(x, y));
}
