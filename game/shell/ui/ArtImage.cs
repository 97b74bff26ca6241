using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>
/// Pieces of a picture file as user-interface images: each keeps the pivot, place, turn and size its file
/// gives it, so a button is drawn exactly where the artist put it.
/// </summary>
public static class ArtImage
{
    private const float SvgUnitsPerWorldUnit = 100;

    /// <summary>
    /// World units from the middle of a shell canvas to its top: its pictures are rasterised for that, however
    /// close the scene's camera comes.
    /// </summary>
    public const float CanvasHalfHeight = ShellCanvas.ReferenceHeight / SvgUnitsPerWorldUnit / 2;

    /// <summary>A piece as a canvas shows it, rasterised for the canvas.</summary>
    public static Sprite Sprite(Picture picture, string id) => picture.Sprite(id, closestHalfHeight: CanvasHalfHeight);

    /// <summary>
    /// An image of the piece under <paramref name="parent"/>, anchored at <paramref name="anchor"/> of the parent.
    /// The file's coordinates are read from the centre of the parent; <paramref name="offset"/> is added in SVG
    /// units (y up), for pieces that follow an edge of the screen. A piece hidden in the file starts hidden.
    /// </summary>
    public static Image Place(Picture picture, string id, Transform parent, Vector2? anchor = null, Vector2 offset = default)
    {
        var piece = picture.File.Piece(id);
        var sprite = Sprite(picture, id);
        var o = RectTransform.NewObject(id, parent);
        var rt = (RectTransform)o.Transform;
        var at = anchor ?? new Vector2(0.5f, 0.5f);
        rt.AnchorMin = rt.AnchorMax = at;
        rt.Pivot = PivotOf(sprite);
        rt.SizeDelta = sprite.Size * SvgUnitsPerWorldUnit;
        var (position, rotation, scale) = piece.Placement;
        rt.AnchoredPosition = position * SvgUnitsPerWorldUnit + offset;
        rt.LocalRotation = rotation;
        rt.LocalScale = new Vector3(scale, 1);
        var image = o.AddComponent(new Image(sprite));
        if (piece.Hidden) o.SetActive(false);
        return image;
    }

    /// <summary>The piece moved so that it sits on a named point of a file instead of where it was drawn.</summary>
    public static Image PlaceAt(Picture picture, string id, Transform parent, Vector2 world)
    {
        var image = Place(picture, id, parent);
        image.RectTransform.AnchoredPosition = world * SvgUnitsPerWorldUnit;
        return image;
    }

    /// <summary>The pivot as a share of the sprite's box from its lower-left corner.</summary>
    public static Vector2 PivotOf(Sprite sprite)
    {
        if (sprite.Size.X <= 0 || sprite.Size.Y <= 0) return new Vector2(0.5f, 0.5f);
        return new Vector2(-sprite.TopLeft.X / sprite.Size.X, 1 - sprite.TopLeft.Y / sprite.Size.Y);
    }

    /// <summary>A world point (world units) in the SVG units of a canvas placed by <see cref="ShellCanvas"/>.</summary>
    public static Vector2 ToCanvas(Vector2 world) => world * SvgUnitsPerWorldUnit;
}
