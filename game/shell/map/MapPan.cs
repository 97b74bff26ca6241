using System.Numerics;
using Dromble.Engine;

namespace LevelMap;

/// <summary>
/// Lets the child slide the long map sideways with a finger, and keeps the camera's view inside the picture
/// at every screen shape. The camera starts on the stop the child is up to.
/// </summary>
public sealed class MapPan : Component
{
    /// <summary>How quickly a flung map comes to rest, per second.</summary>
    public const float Friction = 4;

    public required Camera camera;

    /// <summary>The left and right edges of the picture, in world units.</summary>
    public float left;
    public float right;

    private float fling;

    public float MinX => left + camera.OrthographicWidth;
    public float MaxX => Math.Max(MinX, right - camera.OrthographicWidth);

    /// <summary>Puts the camera on a point of the map, as near as the edges allow.</summary>
    public void LookAt(float x)
    {
        fling = 0;
        SetX(x);
    }

    protected override void Update()
    {
        var dt = Engine.Clock.UnscaledDeltaTime;
        if (Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0))
        {
            var worldPerPixel = 2 * camera.OrthographicSize / Math.Max(1, Engine.Screen.Height);
            var move = -Engine.Input.MouseDelta.X * worldPerPixel;
            SetX(camera.Transform.Position.X + move);
            if (dt > 0) fling = move / dt;
        }
        else if (fling != 0)
        {
            SetX(camera.Transform.Position.X + fling * dt);
            fling *= MathF.Max(0, 1 - Friction * dt);
            if (MathF.Abs(fling) < 0.05f) fling = 0;
        }
    }

    private void SetX(float x)
    {
        var p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(Math.Clamp(x, MinX, MaxX), p.Y, p.Z);
    }
}
