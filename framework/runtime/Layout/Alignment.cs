/*
 * Works out a world position from the edges and centre of an orthographic camera's view and writes
 * it to the transform, leaving z alone. SetAlignment does this from Awake or from Start, as
 * awakeApply chooses, and does not follow later camera changes unless it is called again.
 * CalculateOffsetForPosition goes the other way, from a position to the offsets that
 * CalculatePosition would need for it.
 */
using System.Numerics;
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// Places its object once at an edge or the centre of the camera's view, plus offsets; the relative kind reads
/// the offsets as fractions of the half width and height. Applied when made, or on the first frame.
/// </summary>
public class Alignment : Component
{
    /// <summary>
    /// SafeAreaAlignment casts its own values to this enum and to vAlignment by number, so 0 to 3
    /// must keep the same meaning in both classes.
    /// </summary>
    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
        centerRelative = 4,
    }

    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
        centerRelative = 4,
    }

    public bool awakeApply = true;
    /// <summary>
    /// Overrides hAlign and vAlign on both axes, even where they are none.
    /// </summary>
    public bool relative;
    public vAlignment vAlign;
    public hAlignment hAlign;
    /// <summary>
    /// World units for the edges and the centre, but a fraction of the half width for
    /// centerRelative; yOffset works likewise with the half height.
    /// </summary>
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

    public void SetAlignment()
    {
        var h = relative ? hAlignment.centerRelative : hAlign;
        var v = relative ? vAlignment.centerRelative : vAlign;
        // The scene must have a camera by now, as its position and size are read at once.
        Transform.Position = CalculatePosition(Transform.Position, GetScreen.FindCamera()!, h, v, xOffset, yOffset);
    }

    /// <summary>An editing aid: keeps the object where it is and switches both alignments to relative.</summary>
    public void GetRelativePosition()
    {
        var offset = CalculateOffsetForPosition(Transform.Position, GetScreen.FindCamera()!, hAlign, vAlign);
        xOffset = offset.X;
        yOffset = offset.Y;
        hAlign = hAlignment.centerRelative;
        vAlign = vAlignment.centerRelative;
    }

    public static Vector3 CalculatePosition(Vector3 current, Camera camera, hAlignment horizontal, vAlignment vertical, float xOffset, float yOffset)
    {
        var c = camera.Transform.Position;
        var min = GetScreen.MinWorld(camera);
        var max = GetScreen.MaxWorld(camera);
        // With the camera at x 2, size 5 and aspect 1.6 the half width is 8 and the right edge 10:
        // right with offset -1 gives 9, centerRelative with 0.5 gives 6, and none keeps the
        // current x.
        var x = horizontal switch
        {
            hAlignment.left => min.X + xOffset,
            hAlignment.center => c.X + xOffset,
            hAlignment.right => max.X + xOffset,
            hAlignment.centerRelative => c.X + Math.Abs(max.X - c.X) * xOffset,
            _ => current.X,
        };
        var y = vertical switch
        {
            vAlignment.top => max.Y + yOffset,
            vAlignment.center => c.Y + yOffset,
            vAlignment.bottom => min.Y + yOffset,
            vAlignment.centerRelative => c.Y + Math.Abs(max.Y - c.Y) * yOffset,
            _ => current.Y,
        };
        return new Vector3(x, y, current.Z);
    }

    public static Vector2 CalculateOffsetForPosition(Vector3 position, Camera camera, hAlignment horizontal, vAlignment vertical)
    {
        var c = camera.Transform.Position;
        var min = GetScreen.MinWorld(camera);
        var max = GetScreen.MaxWorld(camera);
        // Reverses the cases of CalculatePosition: in that same view x 6 gives -4 for right and
        // 0.5 for centerRelative. For none there is no offset to find, so it is 0.
        var x = horizontal switch
        {
            hAlignment.left => position.X - min.X,
            hAlignment.center => position.X - c.X,
            hAlignment.right => position.X - max.X,
            hAlignment.centerRelative => Fraction(position.X - c.X, Math.Abs(max.X - c.X)),
            _ => 0,
        };
        var y = vertical switch
        {
            vAlignment.top => position.Y - max.Y,
            vAlignment.center => position.Y - c.Y,
            vAlignment.bottom => position.Y - min.Y,
            vAlignment.centerRelative => Fraction(position.Y - c.Y, Math.Abs(max.Y - c.Y)),
            _ => 0,
        };
        return new Vector2(x, y);
    }

    /// <summary>
    /// A view without extent gives 0 instead of a division by zero.
    /// </summary>
    private static float Fraction(float distance, float half) => half == 0 ? 0 : distance / half;
}
