/*
 * Checks how SVG pictures become placed sprites: position, size, paint bounds and transforms, and
 * the errors for missing or broken input. Some tests read the game's own pictures through the art
 * library, others write a small SVG to the temporary folder and load it directly. A hundred
 * picture units make one world unit, and y points down in the picture but up in the world.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Art;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class ArtTests
{
    [Fact]
    public void A_piece_is_placed_by_its_group_and_sized_by_its_paint()
    {
        using var game = new Headless();
        var room = game.Engine.Art.Picture("living-room");
        var clock = room.Spawn("clock");
        Assert.Equal(new Vector3(-4.52f, 1.00f, 0), clock.Transform.LocalPosition);
        var sprite = clock.GetComponent<SpriteRenderer>()!.Sprite!;
        // The clock face is a circle of radius 64 with a shadow below, drawn at the half size its group gives it;
        // the coarse pass adds a little margin.
        Assert.InRange(sprite.Size.X * clock.Transform.LocalScale.X, 0.64f, 0.80f);
        // The left edge lies about half the width from the origin, so the clock is centred on its
        // own position.
        Assert.InRange(sprite.TopLeft.X * clock.Transform.LocalScale.X, -0.40f, -0.32f);
        Assert.Equal(new Vector2(0, -4.0f), room.Point("rugCentre"));
    }

    [Fact]
    public void Missing_files_and_ids_are_errors_that_name_them()
    {
        using var game = new Headless();
        var e1 = Assert.Throws<FileNotFoundException>(() => game.Engine.Art.Picture("no-such-picture"));
        Assert.Contains("no-such-picture", e1.Message);
        var room = game.Engine.Art.Picture("living-room");
        var e2 = Assert.Throws<KeyNotFoundException>(() => room.Sprite("unicorn"));
        Assert.Contains("unicorn", e2.Message);
        Assert.Contains("living-room", e2.Message);

        var bad = Path.Combine(Path.GetTempPath(), "broken-art.svg");
        // Neither element is closed, so the XML cannot be parsed.
        File.WriteAllText(bad, "<svg viewBox='0 0 10 10'><g id='a'>");
        var e3 = Assert.Throws<InvalidDataException>(() => SvgFile.Load(bad));
        Assert.Contains("broken-art.svg", e3.Message);
    }

    [Fact]
    public void A_piece_placed_far_off_the_picture_still_has_its_paint()
    {
        // A strip of photos that slides in: the fourth lies well past the picture's area and its margin.
        var path = Path.Combine(Path.GetTempPath(), "far-strip.svg");
        // The picture's area ends at x = 100, while the far piece spans 860 to 940.
        File.WriteAllText(path, """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 200">
              <g id="near"><rect x="-40" y="-30" width="80" height="60" fill="#c33"/></g>
              <g id="far" transform="translate(900 0)"><rect x="-40" y="-30" width="80" height="60" fill="#3c3"/></g>
            </svg>
            """);
        var file = SvgFile.Load(path);
        Assert.NotNull(file.Piece("near").Bounds);
        // Bounds are measured from the piece's own origin, so the shift of 900 does not appear in
        // them: the rectangle runs from about -40 to 40, with slack for the coarse measuring.
        var (min, max) = Assert.NotNull(file.Piece("far").Bounds);
        Assert.InRange(min.X, -60f, -30f);
        Assert.InRange(max.X, 30f, 60f);
    }

    /// <summary>
    /// (10, 20) becomes (0.1, -0.2). With y flipped, a turn of 90 becomes -90, and a mirror image
    /// stays a negative x scale instead of turning into a rotation.
    /// </summary>
    [Theory]
    [InlineData("translate(10 20)", 0.1f, -0.2f, 0f, 1f)]
    [InlineData("translate(0 0) rotate(90)", 0f, 0f, -90f, 1f)]
    [InlineData("scale(-1 1)", 0f, 0f, 0f, -1f)]
    public void Transforms_become_world_placements(string text, float x, float y, float rotation, float scaleX)
    {
        var (p, r, s) = SvgTransform.ToWorld(SvgTransform.Parse(text));
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        Assert.Equal(rotation, r, 3);
        Assert.Equal(scaleX, s.X, 4);
    }
}
