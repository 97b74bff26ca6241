/*
 * Works out a world position from the corners and centre of either the screen's safe area or the
 * camera's view, then writes it to the transform with z unchanged. SetAlignment runs from Awake or
 * Start, as awakeApply chooses, and a later change of the safe area moves nothing until it is
 * called again. The reverse calculation is left to Alignment.
 */
using System.Numerics;
using Dromble.Engine;

namespace Vorn.Utility;

/// <summary>
/// Places its object once at an edge or the centre of the device's safe area (or of the camera's view), plus
/// offsets. Applied when made, or on the first frame.
/// </summary>
public class SafeAreaAlignment : Component
{
    /// <summary>
    /// The numbers must match those in Alignment, because CalculateOffsetForPosition converts by
    /// casting.
    /// </summary>
    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
    }

    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
    }

    public bool awakeApply = true;
    public bool relativeSafeArea = true;
    public vAlignment vAlign;
    public hAlignment hAlign;
    public float xOffset;
    public float yOffset;

    protected override void Awake()
    {
        if (awakeApply) SetAlignment();
    }

    protected override void Start()
    {
        if (!awakeApply) SetAlignment();
    }

    public void SetAlignment() =>
        Transform.Position = CalculatePosition(Transform.Position, GetScreen.FindCamera()!, hAlign, vAlign, xOffset, yOffset, relativeSafeArea);

    public static Vector3 CalculatePosition(Vector3 current, Camera camera, hAlignment horizontal, vAlignment vertical, float xOffset, float yOffset, bool relativeSafeArea)
    {
        Vector2 min, max, centre;
        if (relativeSafeArea)
        {
            // The area is in screen points measured from its lower left corner, so each point is
            // converted to the world before offsets are added. An area at (100, 0) of 800 by 600
            // has its far corner at (900, 600) and its centre at (500, 300).
            var (x0, y0, w, h) = camera.Engine.Screen.SafeArea;
            min = camera.ScreenToWorldPoint(new Vector2(x0, y0));
            max = camera.ScreenToWorldPoint(new Vector2(x0 + w, y0 + h));
            centre = camera.ScreenToWorldPoint(new Vector2(x0 + w / 2, y0 + h / 2));
        }
        else
        {
            min = ToXY(GetScreen.MinWorld(camera));
            max = ToXY(GetScreen.MaxWorld(camera));
            centre = ToXY(camera.Transform.Position);
        }
        // Offsets are world units added towards the right and the top, so moving inwards from the
        // right edge takes a negative one; none keeps the current x.
        var x = horizontal switch
        {
            hAlignment.left => min.X + xOffset,
            hAlignment.center => centre.X + xOffset,
            hAlignment.right => max.X + xOffset,
            _ => current.X,
        };
        var y = vertical switch
        {
            vAlignment.top => max.Y + yOffset,
            vAlignment.center => centre.Y + yOffset,
            vAlignment.bottom => min.Y + yOffset,
            _ => current.Y,
        };
        return new Vector3(x, y, current.Z);
    }

    /// <summary>The offsets that would keep the object where it is, against the camera's view.</summary>
    public static Vector2 CalculateOffsetForPosition(Vector3 position, Camera camera, hAlignment horizontal, vAlignment vertical)
    {
        // The cast keeps the side, as right is 3 in both enums. The result suits CalculatePosition
        // when relativeSafeArea is false.
        var h = horizontal == hAlignment.none ? Alignment.hAlignment.none : (Alignment.hAlignment)(int)horizontal;
        var v = vertical == vAlignment.none ? Alignment.vAlignment.none : (Alignment.vAlignment)(int)vertical;
        return Alignment.CalculateOffsetForPosition(position, camera, h, v);
    }

    private static Vector2 ToXY(Vector3 v) => new(v.X, v.Y);
}
