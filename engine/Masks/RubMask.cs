using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// A cover that the finger rubs away, such as the silver layer of a scratch ticket. It draws
/// <see cref="Cover"/> with the rubbed spots faded out and keeps the coarse <see cref="MaskGrid"/> that counts
/// how much is rubbed. The cover maps onto the grid corner to corner, so a cover that is not turned counts
/// exactly by its world box. Fade it with <see cref="CoverAlpha"/> once enough is rubbed.
/// </summary>
public sealed class RubMask : Renderer2D
{
    private readonly List<Rub> unseenRubs = new();
    private CoverLook? look;
    private Sprite? cover;

    public RubMask() { }

    public RubMask(Sprite cover) => Cover = cover;

    public Sprite? Cover
    {
        get => cover;
        set
        {
            cover = value;
            look?.Dispose();
            look = null;
            // The rubbed picture is made from the cover's pixels at its first draw, after the host has uploaded
            // the scene's art; without this the pixels would be gone by then and the cover would never change.
            if (value is not null) value.Texture.KeepPixels = true;
        }
    }

    /// <summary>The cover's opacity on top of <see cref="Renderer2D.Color"/>, for the reveal fade.</summary>
    public float CoverAlpha { get; set; } = 1;

    public MaskGrid Grid { get; init; } = new();

    public int StampedCells => Grid.StampedCells;

    /// <summary>The share of the mask rubbed, 0 to 1.</summary>
    public float ScratchedShare => Grid.Share;

    /// <summary>Where a world point falls on the cover, 0 to 1 each way from its lower-left corner; null without a cover.</summary>
    public Vector2? CoverPoint(Vector2 worldPoint)
    {
        if (Cover is not { } cover || cover.Size.X <= 0 || cover.Size.Y <= 0) return null;
        var local = Transform.InverseTransformPoint(worldPoint);
        return (local - cover.LocalMin) / cover.Size;
    }

    public bool Contains(Vector2 worldPoint) => CoverPoint(worldPoint) is { } uv && uv.X >= 0 && uv.X <= 1 && uv.Y >= 0 && uv.Y <= 1;

    /// <summary>Rubs one brush stamp at a world point; returns false, stamping nothing, when the point is off the cover.</summary>
    public bool Stamp(Vector2 worldPoint)
    {
        if (!Contains(worldPoint)) return false;
        var uv = CoverPoint(worldPoint)!.Value;
        StampCells(new Vector2(uv.X * Grid.Width, uv.Y * Grid.Height), Grid.StampSize);
        return true;
    }

    /// <summary>
    /// Rubs a square stamp <paramref name="size"/> cells across around a point in mask cells (from the cover's
    /// lower-left corner); returns how many cells were newly stamped. The picture fades a soft spot as wide.
    /// </summary>
    public int StampCells(Vector2 cellPoint, float size)
    {
        var added = Grid.Stamp(cellPoint, size);
        var rub = new Rub(new Vector2(cellPoint.X / Grid.Width, cellPoint.Y / Grid.Height),
            new Vector2(size / Grid.Width, size / Grid.Height));
        if (Look() is { } picture) picture.Rub(rub.Uv, rub.Share);
        else unseenRubs.Add(rub);
        return added;
    }

    /// <summary>Makes the cover whole again and the count zero.</summary>
    public void Clear()
    {
        Grid.Clear();
        unseenRubs.Clear();
        look?.Restore();
    }

    public override Bounds? WorldBounds => Cover is null ? null : Bounds.Transformed(Cover.LocalMin, Cover.LocalMax, Transform.LocalToWorld);

    public override void Draw(RenderContext context)
    {
        if (Cover is not { } cover) return;
        var texture = Look()?.Texture ?? cover.Texture;
        context.Quad(texture, RenderContext.Rect(cover.TopLeft, cover.Size, Transform.LocalToWorld), Color.WithAlpha(Color.A * CoverAlpha));
    }

    protected override void OnDestroy() => look?.Dispose();

    /// <summary>The rubbed picture, made once the cover's pixels exist (art may still be rasterising when the mask wakes).</summary>
    private CoverLook? Look()
    {
        if (look is not null || cover?.Texture.HasPixels != true) return look;
        look = new CoverLook(cover.Texture);
        foreach (var rub in unseenRubs) look.Rub(rub.Uv, rub.Share);
        unseenRubs.Clear();
        return look;
    }

    /// <summary>A stamp not yet drawn into the picture: where on the cover, and its size as a share of the cover.</summary>
    private readonly record struct Rub(Vector2 Uv, Vector2 Share);
}
