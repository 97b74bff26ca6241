/*
 * Build assembles the sheet and its rows from named points in the art, then hands the finished
 * parts to the caller. Points are turned into offsets from the sheet's shown place, so the rows
 * follow the sheet when Note moves and turns it. Pictures and words are created without a sprite
 * or text, and ticks start inactive, leaving the caller to fill them in.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Engine.UI;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// Makes the paper list: the sheet with its green button, and on each line a thing's picture, its word and a
/// box for its tick. The list starts put away and slides in once the room is shown.
/// </summary>
public static class NoteBuilder
{
    /// <summary>
    /// The three lists share one index: element i of each belongs to line i.
    /// </summary>
    public sealed record Parts(Note Note, IReadOnlyList<Text> Words, IReadOnlyList<SpriteRenderer> Pictures, IReadOnlyList<GameObject> Ticks);

    private const string NoteLayer = "Note";
    private const float SvgUnits = 100;
    private const float WordSize = 58;
    private static readonly Vector2 WordBox = new(345, 100);

    /// <summary>
    /// The art must have noteSlot, noteTick and noteWord points for each index from 0 to lines - 1.
    /// </summary>
    public static Parts Build(Picture art, int lines, IReadOnlyList<Collider2D> clickable, float shownTurn, float hiddenTurn)
    {
        var shown = art.Point("noteShown");
        var hidden = art.Point("noteHidden");
        var sheet = art.Spawn("note");
        Layer(sheet, NoteLayer, 0);
        Vector2 Local(string point) => art.Point(point) - shown;

        var pictures = new List<SpriteRenderer>();
        var ticks = new List<GameObject>();
        for (var i = 0; i < lines; i++)
        {
            var picture = new GameObject($"Picture {i}", sheet.Transform);
            picture.Transform.LocalPosition = new Vector3(Local($"noteSlot{i}"), 0);
            pictures.Add(picture.AddComponent(new SpriteRenderer { SortingLayer = NoteLayer, SortingOrder = 1 }));

            // Order 2 draws the tick over the picture at 1 and the sheet at 0.
            var tick = Layer(art.Spawn("tick", sheet.Transform, $"Tick {i}"), NoteLayer, 2);
            tick.Transform.LocalPosition = new Vector3(Local($"noteTick{i}"), 0);
            tick.SetActive(false);
            ticks.Add(tick);
        }
        var words = Words(sheet.Transform, Enumerable.Range(0, lines).Select(i => Local($"noteWord{i}")).ToList());

        // The box covers the whole sprite, so a tap anywhere on the sheet reaches Note, not just
        // one on the button. Corners (-1, -4) and (3, 2) give offset (1, -1) and size (4, 6).
        var box = sheet.AddComponent(new BoxCollider2D());
        var sprite = sheet.GetComponent<SpriteRenderer>()!.Sprite!;
        box.Offset = (sprite.LocalMin + sprite.LocalMax) / 2;
        box.Size = sprite.LocalMax - sprite.LocalMin;

        sheet.Transform.LocalPosition = new Vector3(hidden, 0);
        sheet.Transform.LocalEulerAngles = new Vector3(0, 0, hiddenTurn);
        // These points stay as the art gives them, since Note subtracts startPosition from
        // buttonPoint itself.
        var note = sheet.AddComponent(new Note
        {
            startPosition = shown,
            hidenPosition = hidden,
            startRotation = shownTurn,
            hidenRotation = hiddenTurn,
            _clickableThings = clickable,
            buttonPoint = art.Point("noteButton"),
        });
        return new Parts(note, words, pictures, ticks);
    }

    /// <summary>The words, on a canvas in the world that moves and turns with the sheet.</summary>
    private static IReadOnlyList<Text> Words(Transform sheet, IReadOnlyList<Vector2> starts)
    {
        var canvasObject = RectTransform.NewObject("Words", sheet);
        canvasObject.AddComponent(new Canvas { RenderMode = RenderMode.WorldSpace });
        var canvas = RectTransform.Of(canvasObject.Transform);
        // The canvas shrinks by SvgUnits and each start below grows by it, so they cancel: a start
        // of (1.5, -0.4) is anchored at (150, -40) and lands back at (1.5, -0.4) on the sheet.
        canvas.LocalScale = new Vector3(1 / SvgUnits, 1 / SvgUnits, 1);
        canvas.LocalPosition = Vector3.Zero;

        return starts.Select((start, i) =>
        {
            var o = RectTransform.NewObject($"Word {i}", canvasObject.Transform);
            var rect = RectTransform.Of(o.Transform);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            // With the pivot at the middle of the left edge, start marks where the word begins,
            // whatever its length.
            rect.Pivot = new Vector2(0, 0.5f);
            rect.SizeDelta = WordBox;
            rect.AnchoredPosition = start * SvgUnits;
            return o.AddComponent(new Text
            {
                FontSize = WordSize,
                FontStyle = FontStyle.Bold,
                Color = Color.Ink,
                Alignment = TextAnchor.MiddleLeft,
                ResizeTextForBestFit = true,
                ResizeTextMinSize = 30,
                ResizeTextMaxSize = WordSize,
                RaycastTarget = false,
            });
        }).ToList();
    }
}
