using System.Numerics;
using Dromble.Engine;

namespace Vorn;

/// <summary>The world-space geometry of the orthographic game camera: its edges, size and point conversions.</summary>
public static class GetScreen
{
    public const string MainCameraName = "Main Camera";

    /// <summary>The main camera; else the first camera named "Main Camera"; else the first camera at all; else none.</summary>
    public static Camera? FindCamera()
    {
        if (Camera.Main is { } main) return main;
        var all = GameObject.FindObjectsOfType<Camera>(includeInactive: true).ToArray();
        return all.FirstOrDefault(c => c.GameObject.Name == MainCameraName) ?? all.FirstOrDefault();
    }

    public static Vector3 MinWorld(Camera cam)
    {
        var p = cam.Transform.Position;
        return new Vector3(p.X - cam.OrthographicSize * cam.Aspect, p.Y - cam.OrthographicSize, p.Z);
    }

    public static Vector3 MaxWorld(Camera cam)
    {
        var p = cam.Transform.Position;
        return new Vector3(p.X + cam.OrthographicSize * cam.Aspect, p.Y + cam.OrthographicSize, p.Z);
    }

    public static float left => MinWorld(Camera).X;
    public static float right => MaxWorld(Camera).X;
    public static float bottom => MinWorld(Camera).Y;
    public static float top => MaxWorld(Camera).Y;
    public static float width => 2 * Camera.OrthographicSize * Camera.Aspect;
    public static float height => 2 * Camera.OrthographicSize;

    public static Vector2 ScreenToWorldPoint(Vector2 point) => Camera.ScreenToWorldPoint(point);

    public static Vector2 WorldToScreenPoint(Vector2 point) => Camera.WorldToScreenPoint(point);

    /// <summary>No camera is an error of the scene: it is reported to the caller.</summary>
    private static Camera Camera => FindCamera() ?? throw new InvalidOperationException("The scene has no camera.");
}
