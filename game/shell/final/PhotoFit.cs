using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;

namespace Dromble.Game.Shell;

/// <summary>
/// The family's photo: when it is taken the family appears inside the frame's window, smaller, as on a print,
/// and the frame settles from a little larger, like a photo laid down on the sand.
/// </summary>
public sealed class PhotoFit : Component
{
    /// <summary>The share of the window the family fills, so the print keeps a little sky round them.</summary>
    public const float Fill = 0.9f;

    public const float SettleFrom = 1.15f;
    public const float SettleSeconds = 0.3f;

    /// <summary>The largest the print may be, and the room it leaves above and below on the screen.</summary>
    public const float MaxScale = 1.45f;
    public const float ScreenMargin = 0.3f;

    public required Transform family;

    /// <summary>The size of the frame's open window, in world units at scale 1.</summary>
    public required Vector2 window;

    /// <summary>How far the frame's paint reaches above and below the middle of its window, at scale 1.</summary>
    public required float above;
    public required float below;

    protected override void OnEnable()
    {
        if (Camera.Main is { } camera)
        {
            // As large as the screen's height allows, centred on it.
            var s = MathF.Min(MaxScale, (2 * camera.OrthographicSize - 2 * ScreenMargin) / (above + below));
            Transform.LocalScale = new Vector3(s, s, 1);
            Transform.Position2 = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y + (below - above) / 2 * s);
        }
        var window = this.window * Transform.LocalScale.X;
        var box = Bounds.Around(family.GameObject.GetComponentsInChildren<Renderer2D>()
            .Select(r => r.WorldBounds).OfType<Bounds>().SelectMany(b => new[] { b.Min, b.Max }));
        if (box.Size.X > 0 && box.Size.Y > 0)
        {
            var k = Fill * MathF.Min(window.X / box.Size.X, window.Y / box.Size.Y);
            var pivot = family.Position2;
            family.LocalScale *= new Vector3(k, k, 1);
            family.Position2 = Transform.Position2 - (box.Center - pivot) * k;
        }
        var rest = Transform.LocalScale;
        Transform.LocalScale = rest * new Vector3(SettleFrom, SettleFrom, 1);
        Transform.ScaleTo(rest, SettleSeconds);
    }
}
