using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Game.Shell;

namespace Dromble.Game.Stages.Sea.SandCastle;

/// <summary>
/// The sand over a figure as the finger rubs it: each frame the finger is on the sand it stamps the brush into a
/// 150 by 60 mask, counts the share rubbed and, once 30% is gone, fades the rest of the sand away.
/// </summary>
public sealed class MaskCamera : InputBase
{
    public const int DefaultWidth = 150;
    public const int DefaultHeight = 60;
    public const float DefaultScale = 5;

    /// <summary>The share of the mask rubbed at which the figure is freed.</summary>
    public const float ClearedShare = 0.3f;

    private const float FadeFrom = 0.5f;

    public static MaskCamera? Instancess
    {
        get => Published<MaskCamera>.Current;
        private set => Published<MaskCamera>.Current = value;
    }

    /// <summary>The sand layer; its cover fades with <see cref="RubMask.CoverAlpha"/>.</summary>
    public required RubMask dust { get; init; }

    /// <summary>The brush's size in texels; it stamps at a fifth of it.</summary>
    public int eraser_texels { get; init; } = MaskGrid.DefaultBrushTexels;

    public int Width => dust.Grid.Width;
    public int Height => dust.Grid.Height;
    public float scale => dust.Grid.BrushScale;
    public float showing_time = 1;

    public Bounds screen_rect;
    public Vector2? newHolePosition;
    public bool clear_gl;
    public bool image_showing;
    public bool image_shown;
    public float cur_time;
    public bool isCleared;

    /// <summary>The share rubbed at the last stamp.</summary>
    public float Share { get; private set; }

    protected override void Awake() => Instancess = this;

    protected override void OnDestroy()
    {
        if (Instancess == this) Instancess = null;
    }

    public void Init()
    {
        screen_rect = dust.WorldBounds ?? throw new InvalidOperationException("The sand layer has no picture.");
        dust.CoverAlpha = 1;
        image_shown = false;
        image_showing = false;
        clear_gl = true;
        newHolePosition = null;
        Share = 0;
        dust.GameObject.SetActive(true);
    }

    public void Release()
    {
        image_shown = false;
        image_showing = false;
    }

    public void ShowImage()
    {
        cur_time = 0;
        image_showing = true;
        image_shown = false;
    }

    public bool IsImageShown() => image_shown;

    /// <summary>One frame, from the cleaner: the fade, or where the finger rubs the sand.</summary>
    public void Process()
    {
        newHolePosition = null;
        if (image_showing)
        {
            cur_time += Time.DeltaTime;
            dust.CoverAlpha = FadeFrom * (1 - Math.Clamp(cur_time / showing_time, 0, 1));
            if (cur_time < showing_time) return;
            image_shown = true;
            image_showing = false;
            dust.GameObject.SetActive(false);
            return;
        }
        if (image_shown || !Input.GetMouseButton(0) || InputManager.Instance is not { } input) return;
        var p = input.GetTouchPosition();
        if (!screen_rect.Contains(p)) return;
        newHolePosition = new Vector2((p.X - screen_rect.Min.X) * Width / screen_rect.Size.X, (p.Y - screen_rect.Min.Y) * Height / screen_rect.Size.Y);
    }

    /// <summary>Stamps the frame's hole once everything has moved, and counts.</summary>
    protected override void LateUpdate()
    {
        if (image_showing || image_shown) return;
        if (clear_gl)
        {
            clear_gl = false;
            dust.Clear();
        }
        if (newHolePosition is not { } hole) return;
        using var mask = CutHole(hole);
        Share = CleaningPercent(mask);
        if (Share < ClearedShare) return;
        Engine.Log.Debug("isCleared");
        ShowImage();
        isCleared = true;
    }

    /// <summary>Stamps the brush at a mask pixel, a fifth of its size, and returns the mask read back.</summary>
    public Texture CutHole(Vector2 position)
    {
        dust.StampCells(position, eraser_texels / scale);
        return dust.Grid.ReadBack();
    }

    /// <summary>The share of the mask's pixels that are not clear.</summary>
    public float CleaningPercent(Texture texture)
    {
        var rubbed = 0;
        texture.UsePixels(pixels =>
        {
            for (var i = 3; i < pixels.Length; i += 4)
                if (pixels[i] != 0) rubbed++;
        });
        return rubbed / (float)(Width * Height);
    }
}
