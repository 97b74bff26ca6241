/*
 * Builds a scratch-ticket scene and the script that plays it. Build stacks card, prize and cover
 * by sorting order, adds two particle systems and a finger, and hands the moving parts to a
 * RubScript. On each Update the script moves the finger and stamps the cover until ScratchedShare
 * reaches Threshold; from then on it only fades the cover and drops the finger.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;

namespace Dromble.Tests.Engine.Masks;

/// <summary>
/// A ticket whose silver cover a scripted finger rubs away, with dust at the finger and confetti when enough
/// is rubbed. The tests play it headless; it can also be shown in the window to look at.
/// </summary>
public static class RubDemo
{
    /// <summary>
    /// A share of the mask's cells, from 0 to 1: on the default 40 by 40 grid it is 576 of 1600.
    /// </summary>
    public const float Threshold = 0.36f;

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent(new Camera { OrthographicSize = 3, Background = Color.Hex("#f6dfb8") });

        var card = new GameObject("ticket");
        card.AddComponent(new SpriteRenderer(Sprite.Solid(new Vector2(4.2f, 2.2f))) { Color = Color.Hex("#ffd166") });
        var prize = new GameObject("prize", card.Transform);
        prize.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        prize.AddComponent(new SpriteRenderer(ParticleShapes.Current[ParticleShape.Star]) { Color = Color.Hex("#ef476f"), SortingOrder = 1 });

        var coverObject = new GameObject("cover", card.Transform);
        var cover = coverObject.AddComponent(new RubMask(SilverCover(new Vector2(3.8f, 1.8f))) { SortingOrder = 2 });

        var dust = new GameObject("dust").AddComponent(new ParticleSystem
        {
            Space = ParticleSpace.World,
            Shape = ParticleShape.Dust,
            EmissionRate = 45,
            Lifetime = new FloatRange(0.4f, 0.8f),
            Speed = new FloatRange(0.3f, 1.1f),
            Spread = 180,
            Gravity = new Vector2(0, -2.5f),
            StartSize = new FloatRange(0.1f, 0.2f),
            EndSizeScale = 0.5f,
            StartColor = Color.Hex("#8f96a8"),
            EndColor = Color.Hex("#c9ced9").WithAlpha(0),
            SortingOrder = 5,
        });

        // Emission is zero, so the particles come only from the bursts: 90 + 40 = 130, under the
        // cap of 160. Duration has to outlast the second burst at 0.15 s.
        var confetti = new GameObject("confetti").AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Confetti,
            Loop = false,
            Duration = 0.2f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, 90), new ParticleBurst(0.15f, 40) },
            MaxParticles = 160,
            EmitRadius = 0.4f,
            Lifetime = new FloatRange(1.8f, 2.6f),
            Speed = new FloatRange(3.5f, 6.5f),
            Spread = 55,
            Gravity = new Vector2(0, -6),
            StartSize = new FloatRange(0.14f, 0.22f),
            StartRotation = new FloatRange(0, 360),
            RotationSpeed = new FloatRange(-540, 540),
            EndColor = Color.White.WithAlpha(0),
            Palette = new[] { Color.Hex("#ef476f"), Color.Hex("#ffd166"), Color.Hex("#06d6a0"), Color.Hex("#118ab2"), Color.Hex("#9b5de5") },
            SortingOrder = 6,
        });

        var finger = new GameObject("finger");
        finger.AddComponent(new SpriteRenderer(ParticleShapes.Current[ParticleShape.Circle]) { Color = Color.Hex("#ffb4a2"), SortingOrder = 7 });
        finger.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1);

        new GameObject("script").AddComponent(new RubScript { Cover = cover, Dust = dust, Confetti = confetti, Finger = finger.Transform });
    }

    /// <summary>Silver with a soft diagonal sheen and little stars pressed in, as a scratch cover is.</summary>
    private static Sprite SilverCover(Vector2 size)
    {
        const int w = 380;
        const int h = 180;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Runs from 0 to 1 along a slanted wave that repeats about every 180 pixels
                // across.
                var sheen = 0.5f + 0.5f * MathF.Sin((x + y * 0.8f) * 0.035f);
                // The picture is cut into 19-pixel tiles, and every other one, as on a chessboard,
                // gets a darker 3 by 3 spot at its middle (offsets 8 to 10).
                var dots = ((x / 19) + (y / 19)) % 2 == 0 && Math.Abs(x % 19 - 9) < 2 && Math.Abs(y % 19 - 9) < 2 ? 0.12f : 0;
                // Stays between 0.60 and 0.88, so the products below fit a byte: at most 0.88 ×
                // 252, about 221.
                var shade = 0.72f + 0.16f * sheen - dots;
                var i = (y * w + x) * 4;
                pixels[i] = (byte)(shade * 240);
                pixels[i + 1] = (byte)(shade * 244);
                pixels[i + 2] = (byte)(shade * 252);
                pixels[i + 3] = 255;
            }
        var texture = new Texture(w, h, pixels, "silver-cover");
        // The rectangle is given by its top-left corner, so this centres the cover on its object,
        // at 100 pixels to a unit.
        return new Sprite("silver-cover", texture, new Vector2(-size.X / 2, size.Y / 2), size);
    }
}

/// <summary>Plays the finger: it rubs back and forth across the cover, then the cover fades and confetti flies.</summary>
public sealed class RubScript : Component
{
    private const float Sweep = 2f;
    private const float RevealSeconds = 1;

    private float time;
    /// <summary>
    /// Negative until the reveal; afterwards it holds the value of time at that moment, which is
    /// never below zero.
    /// </summary>
    private float revealTime = -1;

    public required RubMask Cover { get; init; }
    public required ParticleSystem Dust { get; init; }
    public required ParticleSystem Confetti { get; init; }
    public required Transform Finger { get; init; }

    public bool Revealed => revealTime >= 0;

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (Revealed)
        {
            // The clamp holds t at 1 once the second is over, so the alpha lands on exactly 0 and
            // stays there. Halfway through it is 0.25.
            var t = Math.Clamp((time - revealTime) / RevealSeconds, 0, 1);
            Cover.CoverAlpha = 0.5f * (1 - t);
            Finger.LocalPosition = Finger.LocalPosition with { Y = Finger.LocalPosition.Y - Time.DeltaTime * 3 };
            return;
        }

        // The cosine takes x from -1.7 to 1.7 and back in Sweep seconds (1.7 at 1 s, -1.7 at 2 s),
        // slowing at the turns. Meanwhile y sinks from 0.7 to -0.7 over four such passes, then
        // starts again at the top. Both stay within the 3.8 by 1.8 cover.
        var x = -1.7f + 3.4f * (0.5f - 0.5f * MathF.Cos(time * MathF.PI / Sweep * 2));
        var y = 0.7f - 1.4f * (time % (Sweep * 4)) / (Sweep * 4);
        var at = new Vector2(x, y);
        Finger.LocalPosition = new Vector3(at, 0);
        // Stamp returns false for a point off the cover; then there is no dust to move and no new
        // share to test.
        if (!Cover.Stamp(at)) return;
        Dust.Transform.LocalPosition = new Vector3(at, 0);
        if (!Dust.IsPlaying) Dust.Play();

        if (Cover.ScratchedShare < RubDemo.Threshold) return;
        // Setting this makes Revealed true, so the next Update takes the fading branch and this
        // block runs only once.
        revealTime = time;
        Dust.Stop();
        Confetti.Play();
    }
}
