using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine;

/// <summary>
/// The fine picture of a cover being rubbed: a copy of the cover's pixels in which each stamp fades a soft
/// round spot. It changes only the pixels under the brush and marks the texture changed for the host.
/// </summary>
internal sealed class CoverLook : IDisposable
{
    /// <summary>The spot reaches a little past the counted stamp's edge, so what is counted looks rubbed.</summary>
    private const float SpotReach = 0.62f;

    /// <summary>The inner share of the spot that is rubbed clean; the rest fades out to the rim.</summary>
    private const float SpotCore = 0.55f;

    private readonly byte[] original;
    private readonly float[] rubbed;

    public CoverLook(Texture cover)
    {
        cover.KeepPixels = true;
        original = cover.CopyPixels()!;
        rubbed = new float[cover.Width * cover.Height];
        Texture = new Texture(cover.Width, cover.Height, (byte[])original.Clone(), cover.Name + "#rubbed");
    }

    public Texture Texture { get; }

    /// <summary>Rubs a spot at (u, v) of the cover (0 to 1, v up) whose size is a share of the cover each way.</summary>
    public void Rub(Vector2 uv, Vector2 stampShare)
    {
        var w = Texture.Width;
        var h = Texture.Height;
        var centre = new Vector2(uv.X * w, (1 - uv.Y) * h);
        var radius = new Vector2(stampShare.X * w, stampShare.Y * h) * SpotReach;
        if (radius.X <= 0 || radius.Y <= 0) return;
        var pixels = Texture.Pixels!;
        var x0 = Math.Max(0, (int)(centre.X - radius.X));
        var x1 = Math.Min(w - 1, (int)(centre.X + radius.X));
        var y0 = Math.Max(0, (int)(centre.Y - radius.Y));
        var y1 = Math.Min(h - 1, (int)(centre.Y + radius.Y));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var d = new Vector2((x + 0.5f - centre.X) / radius.X, (y + 0.5f - centre.Y) / radius.Y).Length();
                if (d >= 1) continue;
                var strength = d <= SpotCore ? 1 : Smooth((1 - d) / (1 - SpotCore));
                var i = y * w + x;
                var now = 1 - (1 - rubbed[i]) * (1 - strength);
                if (now <= rubbed[i]) continue;
                rubbed[i] = now;
                Fade(pixels, i, 1 - now);
            }
        Texture.Touch();
    }

    public void Restore()
    {
        Array.Clear(rubbed);
        Texture.SetPixels((byte[])original.Clone());
    }

    private void Fade(byte[] pixels, int i, float keep)
    {
        // Premultiplied pixels fade by scaling all four channels alike.
        for (var c = 0; c < 4; c++) pixels[i * 4 + c] = (byte)MathF.Round(original[i * 4 + c] * keep);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    public void Dispose() => Texture.Dispose();
}
