using Dromble.Engine;

namespace Vorn;

/// <summary>
/// Zooms the camera on its object once for screens wider or narrower than the default aspect, by the first
/// entry of its table that the screen's ratio reaches, then removes itself.
/// </summary>
public class SmartAspectRatio : Component
{
    private const float Tolerance = 1e-5f;

    public readonly record struct Aspect(int x, int y, float type);

    public int defaultAspectX = 16;
    public int defaultAspectY = 9;

    public Aspect[] aspects =
    {
        new(13, 6, 1),
        new(37, 18, 1),
        new(18, 9, 1),
        new(16, 9, 0),
        new(17, 10, 2),
        new(16, 10, 2),
        new(3, 2, 1),
        new(4, 3, 1),
    };

    protected override void Awake()
    {
        var screen = Engine.Screen;
        var landscape = screen.Height < screen.Width;
        var r = landscape ? (float)screen.Width / screen.Height : (float)screen.Height / screen.Width;
        var d = landscape ? (float)defaultAspectX / defaultAspectY : (float)defaultAspectY / defaultAspectX;
        if (Approximately(r, d)) return;
        var r100 = (float)Math.Round(r * 100, MidpointRounding.ToEven) / 100;
        foreach (var entry in aspects)
        {
            var e = MathF.Truncate((float)entry.x / entry.y * 100) / 100;
            if (!(r100 > e || Approximately(r100, e))) continue;
            if (entry.type != 0 && GetComponent<Camera>() is { } camera)
                camera.OrthographicSize = SizeForAspect(camera.OrthographicSize, camera.Aspect, entry.type, d);
            break;
        }
        Destroy(this);
    }

    /// <summary>Fraction 0 keeps the size, 1 moves the visible width halfway to the default aspect's, 2 keeps it exactly.</summary>
    public static float SizeForAspect(float size, float aspect, float fraction, float defaultAspect) =>
        size * defaultAspect / ((defaultAspect - aspect) * (1 - fraction / 2) + aspect);

    private static bool Approximately(float a, float b) => MathF.Abs(a - b) < Math.Max(Tolerance * Math.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
