using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Xunit;

namespace Dromble.Tests.Engine.Rendering;

public class VisiblePartsTests
{
    private const int Side = 3 * VisibleParts.Cell;

    /// <summary>A picture of three by three cells, clear but for the texels given.</summary>
    private static byte[] Picture(params (int X, int Y)[] texels)
    {
        var rgba = new byte[Side * Side * 4];
        foreach (var (x, y) in texels) rgba[(y * Side + x) * 4 + 3] = 40;
        return rgba;
    }

    private static Texture Rasterised(byte[] rgba)
    {
        var pixels = new NativePixels(rgba.Length);
        rgba.CopyTo(pixels.Span);
        var texture = new Texture(Side, Side);
        texture.SetPixels(pixels);
        return texture;
    }

    // A blob inside the top-left cell; a texel on the left edge of the top-right cell, which a filtered sample
    // from the middle cell beside it reaches; a texel inside the middle-right cell.
    private static readonly byte[] Scattered = Picture((5, 5), (10, 9), (2 * VisibleParts.Cell, 10), (70, 40));

    private static TexelRect[] Parts(byte[] rgba) => VisibleParts.Of(rgba, Side, Side) ?? throw new Xunit.Sdk.XunitException("drawn whole");

    [Fact]
    public void The_parts_hold_every_texel_to_be_seen_and_those_beside_it_and_leave_the_clear_cells_out()
    {
        Assert.Equal([new TexelRect(0, 0, Side, 32), new TexelRect(64, 32, 32, 32)], Parts(Scattered));

        // Texels in a column of cells, one under another, are one part.
        Assert.Equal([new TexelRect(32, 0, 32, Side)], Parts(Picture((40, 3), (40, 40), (50, 90))));

        // A texel with colour but no alpha still adds light, so it is kept.
        var glow = new byte[Side * Side * 4];
        glow[(40 * Side + 40) * 4] = 30;
        Assert.Equal([new TexelRect(32, 32, 32, 32)], Parts(glow));
    }

    [Fact]
    public void A_picture_seen_nearly_all_over_a_small_one_and_one_changed_in_place_are_drawn_whole()
    {
        var full = Picture([.. Enumerable.Range(0, 3).SelectMany(r => Enumerable.Range(0, 3).Select(c => (c * 32 + 9, r * 32 + 9)))]);
        Assert.Null(VisibleParts.Of(full, Side, Side));
        Assert.Null(VisibleParts.Of(new byte[40 * 40 * 4], 40, 40));

        var texture = Rasterised(Scattered);
        Assert.NotNull(texture.VisibleParts);
        texture.Touch();
        Assert.Null(texture.VisibleParts);
        // Managed pixels may be changed by their code at any time.
        Assert.Null(new Texture(Side, Side, Scattered).VisibleParts);
    }

    private static DrawCommand Command(Texture texture, Vector4 uv) =>
        new(texture, Matrix3x2.CreateScale(2 * Side, Side) * Matrix3x2.CreateTranslation(10, 20), uv, Color.White, null);

    public static TheoryData<string, Vector4> Rectangles => new()
    {
        { "the whole texture", new Vector4(0, 0, 1, 1) },
        { "mirrored", new Vector4(1, 0, 0, 1) },
        { "its right half", new Vector4(0.5f, 0, 1, 1) },
        { "upside down, its top two rows", new Vector4(0, 2 / 3f, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void Each_piece_shows_its_part_where_the_whole_quad_would_and_pieces_meet_exactly(string what, Vector4 uv)
    {
        var texture = Rasterised(Scattered);
        var command = Command(texture, uv);
        var pieces = new List<DrawPiece>();
        VisibleParts.Pieces(command, pieces);
        Assert.True(pieces.Count == 2, what);

        // A texture point is drawn where the whole quad puts it: the quad maps (s, t) to the texture's
        // uv.X + s (uv.Z - uv.X), and to the screen by its transform.
        Vector2 OnScreen(float u, float v) => Vector2.Transform(new Vector2((u - uv.X) / (uv.Z - uv.X), (v - uv.Y) / (uv.W - uv.Y)), command.Transform);
        foreach (var p in pieces)
        {
            AssertNear(OnScreen(p.Uv.X, p.Uv.Y), p.P0);
            AssertNear(OnScreen(p.Uv.X, p.Uv.W), p.P1);
            AssertNear(OnScreen(p.Uv.Z, p.Uv.W), p.P2);
            AssertNear(OnScreen(p.Uv.Z, p.Uv.Y), p.P3);
        }

        // The two parts touch along the line under the top row: the pieces' corners there are the same floats.
        var top = pieces.Single(p => Math.Min(p.Uv.Y, p.Uv.W) < 1e-4f);
        var below = pieces.Single(p => p != top);
        var shared = new[] { top.P0, top.P1, top.P2, top.P3 }.Intersect([below.P0, below.P1, below.P2, below.P3]).ToList();
        Assert.NotEmpty(shared);
        var total = pieces.Sum(p => Occlusion.ScreenShare(p, null, 400, 200));
        Assert.True(total < Occlusion.ScreenShare(command, 400, 200), what);
    }

    [Fact]
    public void A_texture_without_parts_and_a_turned_quad_are_one_piece_the_whole_quad()
    {
        var pieces = new List<DrawPiece>();
        VisibleParts.Pieces(Command(Texture.White, new Vector4(0, 0, 1, 1)), pieces);
        var whole = Assert.Single(pieces);
        Assert.Equal((new Vector2(10, 20), new Vector2(10 + 2 * Side, 20 + Side)), (whole.P0, whole.P2));

        var turned = Command(Rasterised(Scattered), new Vector4(0, 0, 1, 1)) with
        {
            Transform = Matrix3x2.CreateScale(Side) * Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(50, 0),
        };
        VisibleParts.Pieces(turned, pieces);
        Assert.Equal(new Vector4(0, 0, 1, 1), Assert.Single(pieces).Uv);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, drawn at {actual}");
}
