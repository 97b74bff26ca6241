using System.Numerics;

namespace Dromble.Engine;

/// <summary>An orthographic camera: shows the world around its position, <see cref="OrthographicSize"/> units up and down.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5;
    public Color Background { get; set; } = Color.Hex("#fdeed3");

    /// <summary>Cameras draw in rising depth order; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    /// <summary>Object layers this camera shows, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Clears the screen to <see cref="Background"/> before drawing.</summary>
    public bool ClearsScreen { get; set; } = true;

    public float Aspect => Engine.Screen.Aspect;

    public float OrthographicWidth => OrthographicSize * Aspect;

    /// <summary>The camera tagged "MainCamera", or the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            var cams = GameObject.FindObjectsOfType<Camera>().Where(c => c.IsActiveAndEnabled).ToArray();
            return cams.FirstOrDefault(c => c.GameObject.CompareTag("MainCamera")) ?? cams.FirstOrDefault();
        }
    }

    private float PixelsPerUnit => Engine.Screen.Height / (2 * Math.Max(OrthographicSize, 1e-4f));

    /// <summary>World to screen pixels with y down, as the draw list wants.</summary>
    public Matrix3x2 WorldToPixels
    {
        get
        {
            var p = Transform.Position;
            var k = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(k, -k)
                * Matrix3x2.CreateTranslation(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f);
        }
    }

    /// <summary>A screen point (pixels from the bottom-left) to the world.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var p = Transform.Position;
        var k = PixelsPerUnit;
        return new Vector2(p.X + (screen.X - Engine.Screen.Width / 2f) / k, p.Y + (screen.Y - Engine.Screen.Height / 2f) / k);
    }

    /// <summary>A world point to screen pixels from the bottom-left.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var p = Transform.Position;
        var k = PixelsPerUnit;
        return new Vector2((world.X - p.X) * k + Engine.Screen.Width / 2f, (world.Y - p.Y) * k + Engine.Screen.Height / 2f);
    }

    /// <summary>The part of the world in view.</summary>
    public Bounds ViewBounds
    {
        get
        {
            var p = Transform.Position2;
            var half = new Vector2(OrthographicWidth, OrthographicSize);
            return new Bounds(p - half, p + half);
        }
    }
}
