/*
 * Follows the life of pixels kept in a NativePixels block outside the managed heap, and checks
 * what SvgRaster paints into one. A texture takes over the block handed to SetPixels and frees it
 * after upload, on replacement, or at once if the texture is already disposed. The last test
 * samples a rasterised picture and compares it with the managed result.
 */
using System.Numerics;
using Dromble.Engine.Art;
using Dromble.Engine.Rendering;
using Xunit;

namespace Dromble.Tests.Engine.Rendering;

public class TexturePixelsTests
{
    /// <summary>
    /// The length is in bytes, four to a pixel, so a texture of 2 by 2 needs 16. Once passed to
    /// SetPixels, the block is the texture's to free.
    /// </summary>
    private static NativePixels Block(int length, byte value)
    {
        var block = new NativePixels(length);
        block.Span.Fill(value);
        return block;
    }

    [Fact]
    public void A_picture_off_the_heap_reads_back_and_is_freed_with_its_upload_its_replacement_or_its_texture()
    {
        var texture = new Texture(2, 2, null, "piece") { ReleaseAfterUpload = true };
        Assert.False(texture.HasPixels);
        Assert.False(texture.UsePixels(_ => { }));

        var first = Block(16, 7);
        texture.SetPixels(first);
        Assert.True(texture.HasPixels);
        Assert.Null(texture.Pixels);
        Assert.Equal(Enumerable.Repeat((byte)7, 16), texture.CopyPixels());
        Assert.Equal(1, texture.Version);

        // Replaced: the old block goes.
        var second = Block(16, 9);
        texture.SetPixels(second);
        Assert.True(first.IsFreed);
        Assert.Equal(9, texture.CopyPixels()![0]);

        // Uploaded: the host has its copy, so the block goes, unless something reads the pixels later.
        texture.KeepPixels = true;
        // KeepPixels outweighs the ReleaseAfterUpload set at the start, so the same call frees
        // nothing now and frees the block once the flag is off.
        texture.ReleaseUploadedPixels();
        Assert.False(second.IsFreed);
        texture.KeepPixels = false;
        texture.ReleaseUploadedPixels();
        Assert.True(second.IsFreed);
        Assert.False(texture.HasPixels);

        // A raster that finishes after its scene let the texture go is freed at once.
        texture.Dispose();
        var late = Block(16, 1);
        texture.SetPixels(late);
        Assert.True(late.IsFreed);
        Assert.False(texture.HasPixels);

        Assert.Throws<ArgumentException>(() => new Texture(2, 2).SetPixels(Block(12, 0)));
    }

    [Fact]
    public void A_picture_rasterised_off_the_heap_has_its_paint_where_the_markup_puts_it()
    {
        // A green square with a half-white disc on it, two pixels of margin all round.
        const string markup = "<rect x=\"-50\" y=\"-50\" width=\"100\" height=\"100\" fill=\"#33aa77\"/><circle r=\"30\" fill=\"#fff\" opacity=\"0.5\"/>";
        // 120 units over 24 pixels make 5 units a pixel, so the square from -50 to 50 fills pixels
        // 2 to 21 each way.
        using var block = SvgRaster.RenderOffHeap(markup, "", new Vector2(-60, -60), new Vector2(120, 120), 24, 24, out _);
        var pixels = block.Span.ToArray();
        int[] At(int x, int y) => pixels.Skip((y * 24 + x) * 4).Take(4).Select(b => (int)b).ToArray();

        Assert.Equal(new[] { 0, 0, 0, 0 }, At(0, 0));
        Assert.Equal(new[] { 0, 0, 0, 0 }, At(23, 12));
        Assert.Equal(new[] { 0x33, 0xaa, 0x77, 255 }, At(3, 20));
        var centre = At(12, 12);
        // Half white over the green gives (51 + 255) / 2 = 153 for red, and likewise 212 and 187.
        // The slack of 2 allows for rounding in the blend.
        Assert.All(new[] { (centre[0], 153), (centre[1], 212), (centre[2], 187), (centre[3], 255) }, c => Assert.InRange(c.Item1, c.Item2 - 2, c.Item2 + 2));
        Assert.Equal(pixels, SvgRaster.Render(markup, "", new Vector2(-60, -60), new Vector2(120, 120), 24, 24, out _));
    }
}
