/*
 * Picks the camera's size from its aspect class in Awake, and for classes 130 to 140 also runs
 * Reposition and Rescale over the listed objects. AspectCheck and MainCameraAspect class a camera
 * afresh on each call, with ranges of their own that differ from those in Awake.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;

namespace Tisko;

/// <summary>
/// Fits a stage's camera to the screen when the stage starts, and on square-ish tablets moves and sizes the
/// listed objects so that they stay in view.
/// </summary>
public sealed class CameraAspectBehaviour : Component
{
    public Resize[] toResize = Array.Empty<Resize>();
    public float cameraZoom18_9 = 5;
    public float cameraZoom16_9 = 5;
    public float cameraZoom4_3 = 5;
    public required Camera camToResize;

    protected override void Awake()
    {
        var a = AspectClass.Of(camToResize);
        Engine.Log.Debug("aspect :" + a);
        switch (a)
        {
            case >= 141 and <= 179:
                camToResize.OrthographicSize = cameraZoom16_9;
                break;
            case >= 130 and <= 140:
                camToResize.OrthographicSize = cameraZoom4_3;
                Reposition(toResize);
                Rescale(toResize);
                break;
            case >= 191 and <= 219:
                camToResize.OrthographicSize = cameraZoom18_9;
                break;
            // Classes outside the ranges, such as 185 or 220, take the 4:3 size too, but their
            // objects stay where they are.
            default:
                camToResize.OrthographicSize = cameraZoom4_3;
                break;
        }
    }

    /// <summary>
    /// True from 156 to 189 inclusive, so 185 passes here although Awake gives it the 4:3 size.
    /// </summary>
    public bool AspectCheck() => AspectClass.Of(camToResize) is 177 or (>= 156 and <= 189);

    /// <summary>
    /// A class that fits no range, such as 150, counts as 16:9.
    /// </summary>
    public static AspectRation MainCameraAspect(Camera camera) => AspectClass.Of(camera) switch
    {
        >= 130 and <= 140 => AspectRation.aspect4_3,
        >= 155 and <= 190 => AspectRation.aspect16_9,
        >= 191 and <= 220 => AspectRation.aspect18_9,
        >= 221 and <= 260 => AspectRation.aspect21_9,
        _ => AspectRation.aspect16_9,
    };

    private static void Reposition(Resize[] items)
    {
        foreach (var r in items)
        {
            var p = r.Transform.LocalPosition;
            // The offsets add to the current position, so a second run would shift the objects
            // again.
            r.Transform.LocalPosition = new Vector3(p.X + r.xOffset, p.Y + r.yOffset, p.Z);
        }
    }

    private static void Rescale(Resize[] items)
    {
        foreach (var r in items)
            if (r.scale != 0) r.Transform.LocalScale = new Vector3(r.scale, r.scale, 0);
    }
}
