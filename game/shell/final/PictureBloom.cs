/*
 * Polls the spark system each frame and treats the change from stopped to playing as the moment to
 * bloom. The picture stays transparent until then, and its authored scale, recorded on waking, is
 * the size each bloom grows to.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>The drawn bloom of a firework: when its sparks go off it grows from nothing and fades away.</summary>
public sealed class PictureBloom : Component
{
    public const float Seconds = 1.4f;

    public required ParticleSystem sparks;
    public required SpriteRenderer picture;
    private bool wasPlaying;
    private Vector3 size;

    protected override void Awake()
    {
        size = picture.Transform.LocalScale;
        picture.Color = Color.White.WithAlpha(0);
    }

    protected override void Update()
    {
        if (sparks.IsPlaying && !wasPlaying) Bloom();
        wasPlaying = sparks.IsPlaying;
    }

    private void Bloom()
    {
        var t = picture.Transform;
        t.LocalScale = size * 0.1f;
        picture.Color = Color.White;
        t.ScaleTo(size, Seconds * 0.5f).SetEase(Ease.OutCubic);
        // The fade waits 0.56 s and lasts 0.84 s, ending at 1.4 s; growth ends at 0.7 s, so the
        // two overlap briefly.
        Tweens.Float(1, 0, Seconds * 0.6f, a => picture.Color = Color.White.WithAlpha(a)).SetDelay(Seconds * 0.4f).SetTarget(picture);
    }
}
