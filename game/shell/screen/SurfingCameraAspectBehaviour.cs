/*
 * Sets the given camera's size once, in Awake, from its aspect class. Wide screens only get a
 * zoom, while squarish ones also have each listed object shifted and resized by Move. Any other
 * class leaves camera and objects as they were.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;

namespace SurfingInPool;

/// <summary>The surfing stages' camera fitting: two sizes, and objects moved and sized on square-ish tablets.</summary>
public sealed class CameraAspectBehaviour : Component
{
    public Resize?[] toResize = Array.Empty<Resize?>();
    public float cameraZoom16_9 = 5;
    public float cameraZoom4_3 = 5;
    public required Camera camToResize;

    protected override void Awake()
    {
        switch (AspectClass.Of(camToResize))
        {
            case >= 166 and <= 179:
                camToResize.OrthographicSize = cameraZoom16_9;
                break;
            case >= 130 and <= 140:
                // OfType drops null entries, so empty slots in the array are skipped.
                foreach (var r in toResize.OfType<Resize>()) Move(r);
                camToResize.OrthographicSize = cameraZoom4_3;
                break;
        }
    }

    private static void Move(Resize r)
    {
        var p = r.Transform.LocalPosition;
        r.Transform.LocalPosition = new Vector3(p.X + r.xOffset, p.Y + r.yOffset, p.Z);
        var s = r.Transform.LocalScale;
        // With scaleX 2 and scaleY 0, a scale of (1, 1, 1) becomes (2, 1, 1).
        r.Transform.LocalScale = new Vector3(r.scaleX != 0 ? r.scaleX : s.X, r.scaleY != 0 ? r.scaleY : s.Y, s.Z);
    }
}
