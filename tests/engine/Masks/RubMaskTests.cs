using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Masks;

public class RubMaskTests
{
    /// <summary>A 4 by 2 cover whose lower-left corner is at (-1, 0): a tenth of a unit is one cell across, a twentieth one cell up.</summary>
    private static RubMask Ticket(Texture? texture = null)
    {
        var sprite = new Sprite("cover", texture ?? new Texture(40, 20), new Vector2(-2, 1), new Vector2(4, 2));
        var o = new GameObject("ticket");
        o.Transform.LocalPosition = new Vector3(1, 1, 0);
        return o.AddComponent(new RubMask(sprite));
    }

    private static Vector2 World(float cellX, float cellY) => new(-1 + cellX / 10, cellY / 20);

    [Fact]
    public void A_stamp_marks_the_cells_whose_centres_lie_in_its_rectangle()
    {
        var grid = new MaskGrid();
        // 64 texels over 9 is 7.1 cells: centred on a cell corner it reaches 3.56 each way, so 8 centres.
        Assert.Equal(64, grid.Stamp(new Vector2(10, 10)));
        Assert.True(grid.IsStamped(6, 6));
        Assert.True(grid.IsStamped(13, 13));
        Assert.False(grid.IsStamped(14, 10));
        Assert.False(grid.IsStamped(5, 10));
        // Centred on a cell's middle the same stamp reaches 7 centres; cells already stamped are not counted twice.
        Assert.Equal(7 * 7 - 3 * 3, grid.Stamp(new Vector2(14.5f, 14.5f)));
        // At a corner of the mask only the part inside counts.
        grid.Clear();
        Assert.Equal(4 * 4, grid.Stamp(Vector2.Zero));
    }

    [Fact]
    public void A_wide_mask_stamps_a_round_spot_on_a_cover_of_its_own_shape_and_counts_by_its_own_cells()
    {
        using var game = new Headless();
        // Sand 5 by 2 over a mask of 150 by 60, the brush drawn at a fifth of its 64 texels: 12.8 cells each way.
        var sprite = new Sprite("sand", new Texture(50, 20), new Vector2(-2.5f, 1), new Vector2(5, 2));
        var sand = new GameObject("sand").AddComponent(new RubMask(sprite) { Grid = new MaskGrid(150, 60) { BrushScale = 5 } });
        Assert.True(sand.Stamp(Vector2.Zero));

        var marked = Enumerable.Range(0, 150).SelectMany(x => Enumerable.Range(0, 60).Select(y => (x, y))).Where(c => sand.Grid.IsStamped(c.x, c.y)).ToArray();
        var (across, up) = (marked.Max(c => c.x) - marked.Min(c => c.x) + 1, marked.Max(c => c.y) - marked.Min(c => c.y) + 1);
        Assert.Equal((12, 12), (across, up));
        // Twelve cells are as far on the sand across (5 units over 150) as up (2 units over 60): the spot is round.
        Assert.Equal(across * 5f / 150, up * 2f / 60, 3);
        Assert.Equal(144 / 9000f, sand.ScratchedShare, 5);
        Assert.Equal(150 * 60, sand.Grid.ReadBack().Width * sand.Grid.ReadBack().Height);
        Assert.False(sand.Stamp(new Vector2(2.6f, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new MaskGrid(0, 60));
    }

    [Theory]
    [InlineData(0.36f, 576)]
    [InlineData(0.18f, 288)]
    public void A_side_is_revealed_at_its_share_of_the_mask_and_not_a_cell_sooner(float threshold, int cells)
    {
        using var game = new Headless();
        var ticket = Ticket();
        // Stamps on whole cells cover 8 by 8: a 3 by 3 block makes 576, a row of four and a strip cut by the top edge 288.
        var stamps = cells == 576
            ? new[] { (4, 4), (12, 4), (20, 4), (4, 12), (12, 12), (20, 12), (4, 20), (12, 20), (20, 20) }
            : new[] { (4, 4), (12, 4), (20, 4), (28, 4), (4, 40) };
        foreach (var (x, y) in stamps.SkipLast(1)) Assert.True(ticket.Stamp(World(x, y)));

        Assert.True(ticket.ScratchedShare < threshold);
        Assert.True(ticket.ScratchedShare < (double)threshold);
        ticket.Stamp(World(stamps[^1].Item1, stamps[^1].Item2 - 0.01f));

        Assert.Equal(cells, ticket.StampedCells);
        Assert.True(ticket.ScratchedShare >= threshold);
        Assert.True(ticket.ScratchedShare >= Math.Round(threshold, 2));
    }

    [Fact]
    public void A_point_off_the_cover_stamps_nothing_and_clearing_makes_it_whole()
    {
        using var game = new Headless();
        var ticket = Ticket();
        Assert.False(ticket.Stamp(new Vector2(-1.1f, 1)));
        Assert.False(ticket.Stamp(new Vector2(0, 2.1f)));
        Assert.Equal(0, ticket.StampedCells);

        Assert.True(ticket.Stamp(new Vector2(1, 1)));
        Assert.True(ticket.ScratchedShare > 0);
        ticket.Clear();
        Assert.Equal(0, ticket.ScratchedShare);
    }

    [Fact]
    public void The_cover_picture_fades_softly_under_the_brush_and_draws_at_the_cover_alpha()
    {
        using var game = new Headless();
        new GameObject("cam").AddComponent(new Camera());
        var pixels = Enumerable.Repeat((byte)200, 40 * 20 * 4).ToArray();
        var cover = new Texture(40, 20, pixels, "silver");
        var ticket = Ticket(cover);
        ticket.Stamp(World(20, 20));
        ticket.CoverAlpha = 0.5f;
        game.Step();

        var frame = new DrawList();
        game.Engine.Render(frame);
        var drawn = Assert.Single(frame.Commands);
        Assert.NotSame(cover, drawn.Texture);
        Assert.Equal(0.5f, drawn.Tint.A);
        Assert.Same(pixels, cover.Pixels);
        Assert.All(cover.Pixels!, b => Assert.Equal(200, b));

        byte Alpha(int x, int y) => drawn.Texture.Pixels![(y * 40 + x) * 4 + 3];
        Assert.Equal(0, Alpha(20, 10));
        Assert.InRange(Alpha(23, 10), 1, 199);
        Assert.Equal(200, Alpha(30, 10));
        Assert.Equal(200, Alpha(20, 1));

        ticket.Clear();
        Assert.Equal(200, Alpha(20, 10));
    }

    [Fact]
    public void A_cover_from_art_rubs_away_in_the_drawn_picture_after_the_host_has_uploaded_the_art()
    {
        using var game = new Headless();
        new GameObject("cam").AddComponent(new Camera());
        // Art textures let their pixels go once the host has them on the graphics card, before anyone rubs.
        var cover = new Texture(40, 20, Enumerable.Repeat((byte)200, 40 * 20 * 4).ToArray(), "foil") { ReleaseAfterUpload = true };
        var ticket = Ticket(cover);
        cover.ReleaseUploadedPixels();
        Assert.True(cover.HasPixels);

        ticket.Stamp(World(20, 20));
        game.Step();
        var frame = new DrawList();
        game.Engine.Render(frame);
        var drawn = Assert.Single(frame.Commands).Texture;
        Assert.Equal(0, drawn.Pixels![(10 * 40 + 20) * 4 + 3]);
        Assert.Equal(200, drawn.Pixels![(10 * 40 + 35) * 4 + 3]);
    }

    [Fact]
    public void The_mask_reads_back_as_a_picture_white_where_stamped_with_rows_from_the_top()
    {
        var grid = new MaskGrid();
        grid.Stamp(new Vector2(4, 4));
        using var picture = grid.ReadBack();
        Assert.Equal((40, 40), (picture.Width, picture.Height));
        byte Alpha(int x, int yUp) => picture.Pixels![((39 - yUp) * 40 + x) * 4 + 3];
        Assert.Equal(255, Alpha(0, 0));
        Assert.Equal(255, Alpha(7, 7));
        Assert.Equal(0, Alpha(8, 0));
        Assert.Equal(0, Alpha(0, 8));
        Assert.Equal(64, picture.Pixels!.Where((_, i) => i % 4 == 3).Count(a => a != 0));
    }
}
