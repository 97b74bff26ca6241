using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// An orthographic camera: shows the world around its position, <see cref="OrthographicSize"/> units up and down.
/// It can also be handled as a perspective camera looking at the pictures, which all lie at depth 0: its
/// <see cref="FieldOfView"/> and its tilt (the turn of its object about x) show what such a camera would frame.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The nearest the camera is taken to be from the pictures, for a camera standing at depth 0.</summary>
    private const float NearestDistance = 0.01f;

    public float OrthographicSize { get; set; } = 5;

    /// <summary>How far the camera stands in front of the pictures at depth 0.</summary>
    public float Distance => Math.Max(MathF.Abs(Transform.Position.Z), NearestDistance);

    /// <summary>
    /// The vertical angle, in degrees, of a perspective camera that frames the pictures as this one does from its
    /// <see cref="Distance"/>: the half-height is in proportion to the tangent of half the angle. Setting it sets
    /// the half-height for where the camera stands now, so move the camera first.
    /// </summary>
    public float FieldOfView
    {
        get => 2 * MathF.Atan(OrthographicSize / Distance) * 180 / MathF.PI;
        set => OrthographicSize = Distance * MathF.Tan(Math.Clamp(value, 0.01f, 179) * MathF.PI / 360);
    }

    /// <summary>
    /// The point of the pictures in the middle of the view. A camera turned about x looks down (a positive turn) or
    /// up at them, so the view slides by its distance times the tangent of the turn.
    /// </summary>
    public Vector2 ViewCentre
    {
        get
        {
            var p = Transform.Position2;
            var tilt = Transform.EulerAngles.X;
            tilt = (tilt % 360 + 540) % 360 - 180;
            return new Vector2(p.X, p.Y - Distance * MathF.Tan(Math.Clamp(tilt, -80, 80) * MathF.PI / 180));
        }
    }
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
            var p = ViewCentre;
            var k = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(k, -k)
                * Matrix3x2.CreateTranslation(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f);
        }
    }

    /// <summary>A screen point (pixels from the bottom-left) to the world.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var p = ViewCentre;
        var k = PixelsPerUnit;
        return new Vector2(p.X + (screen.X - Engine.Screen.Width / 2f) / k, p.Y + (screen.Y - Engine.Screen.Height / 2f) / k);
    }

    /// <summary>A world point to screen pixels from the bottom-left.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var p = ViewCentre;
        var k = PixelsPerUnit;
        return new Vector2((world.X - p.X) * k + Engine.Screen.Width / 2f, (world.Y - p.Y) * k + Engine.Screen.Height / 2f);
    }

    /// <summary>The part of the world in view.</summary>
    public Bounds ViewBounds
    {
        get
        {
            var p = ViewCentre;
            var half = new Vector2(OrthographicWidth, OrthographicSize);
            return new Bounds(p - half, p + half);
        }
    }
}
