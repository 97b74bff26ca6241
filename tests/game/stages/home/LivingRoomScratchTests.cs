using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Game;
using Dromble.Game.Stages.Home;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>
/// The ticket's foil as the child sees it: the real living room with its art rasterised and handed to the
/// host as the window does, rubbed with strokes of the pointer, and the pixels of the cover that is drawn read.
/// </summary>
public class LivingRoomScratchTests
{
    [Fact]
    public void The_foil_comes_off_under_each_stroke_with_a_soft_edge_and_the_second_side_is_foil_too()
    {
        using var game = new Headless(DrombleGame.Catalog(), rasterize: true);
        DrombleGame.Start(game.Engine, "s2LivingRoom");
        game.RunUntilInWallTime(() => game.Engine.Scenes.ActiveScene is { IsLive: true, Name: "s2LivingRoom" }, "the living room to open", 60);
        game.RunUntil(() => Scratchable(0), 60, "the first side to be ready");
        UploadArt(game);

        var mask = MaskCamera.Instance!;
        var box = mask.screen_rect;
        Vector2 At(float u, float v) => box.Min + box.Size * new Vector2(u, v);
        var firstFoil = Drawn(game, mask.currentTicket!);
        var untouched = firstFoil.CopyPixels()!;

        // Three short strokes over the middle of the foil, low, middle and high, each in a third of a second.
        foreach (var v in new[] { 0.25f, 0.5f, 0.75f }) game.DragWorld(At(0.35f, v), At(0.65f, v), frames: 20);

        var counted = mask.currentTicket!.ScratchedShare;
        Assert.InRange(counted, 0.15f, Cleaning.FirstSideThreshold - 0.01f);
        Assert.Equal(0, NewLivingRoomController.Instance!.erasedNum);

        var now = Drawn(game, mask.currentTicket!).CopyPixels()!;
        var cover = mask.currentTicket!.Cover!;
        int Index(float u, float v) => ((int)((1 - v) * (cover.Texture.Height - 1)) * cover.Texture.Width + (int)(u * (cover.Texture.Width - 1))) * 4 + 3;
        // Under a stroke the prize shows through; away from the strokes the foil is as it was.
        foreach (var v in new[] { 0.25f, 0.5f, 0.75f }) Assert.Equal(0, now[Index(0.5f, v)]);
        Assert.Equal(untouched[Index(0.5f, 0.05f)], now[Index(0.5f, 0.05f)]);

        // The drawn foil is rubbed about as much as the mask counts, and its spots fade out at their rims.
        var (gone, partly, solid) = (0, 0, 0);
        for (var i = 3; i < now.Length; i += 4)
        {
            if (untouched[i] < 250) continue;
            solid++;
            if (now[i] < 25) gone++;
            else if (now[i] < 225) partly++;
        }
        Assert.InRange(gone / (float)solid, counted * 0.6f, counted * 1.4f);
        Assert.True(partly > solid / 50, $"only {partly} of {solid} pixels are partly rubbed: the spots have hard edges");

        // Rubbed through, the first side shows its prize; the other side then comes up as foil of the same kind.
        game.Play(Arrive.At("s2LivingRoom").Then(hand => [hand.Rub(() => mask.screen_rect, () => NewLivingRoomController.Instance!.erasedNum > 0)]));
        game.RunUntil(() => Scratchable(1), 20, "the second side to be ready");
        var secondFoil = Drawn(game, mask.currentTicket!).CopyPixels()!;
        var (first, second) = (Mean(untouched), Mean(secondFoil));
        Assert.True(Vector3.Distance(first, second) < 30, $"the second side's foil {second} does not look like the first's {first}");
        Assert.True(second.X > second.Z + 60, $"the second side's foil {second} is not golden");
    }

    [Fact]
    public void A_side_counts_once_its_cover_fades_from_half_to_nothing_and_a_touch_off_the_ticket_stamps_nothing()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Play(Arrive.At("s2LivingRoom").Then(hand => [hand.Until(() => Scratchable(0), "the first side", timeout: 60)]));
        var mask = MaskCamera.Instance!;
        var room = NewLivingRoomController.Instance!;

        // A finger held off the ticket stamps nothing and raises no dust; on it, it stamps and the dust follows.
        game.Press(game.ToScreen(mask.screen_rect.Min - new Vector2(0.4f, 0.4f)));
        game.Steps(10);
        Assert.Equal(0, mask.currentTicket!.StampedCells);
        Assert.False(mask.particle.IsPlaying);
        game.Press(game.ToScreen(mask.screen_rect.Center));
        Assert.True(mask.particle.IsPlaying);
        Assert.True(mask.currentTicket.StampedCells > 0);
        game.Release();
        Assert.False(mask.particle.IsPlaying);

        foreach (var side in new[] { 0, 1 })
        {
            game.Play(Arrive.At("s2LivingRoom").Then(hand => [
                hand.Until(() => Scratchable(side), $"side {side + 1}", timeout: 30),
                hand.Rub(() => mask.screen_rect, () => room.erasedNum > side)]));
            var ticket = mask.currentTicket!;
            var stamped = ticket.StampedCells;
            Assert.True(ticket.ScratchedShare >= (side == 0 ? Cleaning.FirstSideThreshold : Cleaning.SecondSideThreshold));

            // Rubbing on while the cover fades counts nothing more; the fade starts at half and is gone in a second.
            game.Press(game.ToScreen(mask.screen_rect.Center + new Vector2(1.5f, 0)));
            Assert.InRange(ticket.CoverAlpha, 0.45f, 0.5f);
            game.Run(0.5f);
            Assert.InRange(ticket.CoverAlpha, 0.2f, 0.27f);
            game.Run(0.6f);
            game.Release();
            Assert.Equal(0, ticket.CoverAlpha);
            Assert.Equal(side + 1, room.erasedNum);
            Assert.Equal(stamped, ticket.StampedCells);
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_hole_cut_in_the_mask_reads_back_and_counts_by_its_pixels()
    {
        using var game = new Headless();
        var cover = new GameObject("Cover").AddComponent(new RubMask(new Sprite("foil", new Texture(40, 40), new Vector2(-1, 1), new Vector2(2, 2))));
        var mask = new GameObject("Mask").AddComponent(new MaskCamera { particle = new GameObject("Dust").AddComponent(new ParticleSystem()) });
        mask.currentTicket = cover;

        // The brush of 64 texels over a scale of 9 stamps 8 by 8 pixels around a pixel corner of a 40 by 40 image;
        // the brush is sized against the image, so in one twice as large, or at twice the scale, it stamps 4 by 4.
        using (var hole = mask.CutHole(new Vector2(40, 40), new Vector2(10, 10))) Assert.Equal(64 / 1600f, mask.CleaningPercent(hole));
        using (var hole = mask.CutHole(new Vector2(80, 80), new Vector2(60, 20))) Assert.Equal(80 / 1600f, mask.CleaningPercent(hole));
        mask.scale = 18;
        using (var hole = mask.CutHole(new Vector2(40, 40), new Vector2(30, 30))) Assert.Equal(96 / 1600f, mask.CleaningPercent(hole));
        using (var read = mask.GetTexture()) Assert.Equal(96, read.Pixels!.Where((_, i) => i % 4 == 3).Count(a => a == 255));

        // Any alpha counts, and only the mask's own 40 by 40 pixels of a larger picture.
        var pixels = new byte[50 * 50 * 4];
        pixels[3] = 1;
        pixels[(45 * 50 + 45) * 4 + 3] = 255;
        using var big = new Texture(50, 50, pixels);
        Assert.Equal(1 / 1600f, mask.CleaningPercent(big));
    }

    private static bool Scratchable(int side) =>
        NewLivingRoomController.Instance?.erasedNum == side && Cleaning.Instance?.cleaningStarted == true
        && MaskCamera.Instance is { image_shown: false, image_showing: false, currentTicket.GameObject.ActiveInHierarchy: true }
        && !Vorn.ServiceFade.IsOverlayActive && NewLivingRoomController.Instance._fader.Alpha == 0;

    /// <summary>Does what the window does once a scene's art is made: takes it to the graphics card, and the pixels go.</summary>
    private static void UploadArt(Headless game)
    {
        foreach (var texture in game.Engine.Art.AwaitingUpload().ToList()) texture.ReleaseUploadedPixels();
    }

    /// <summary>The picture the renderer is handed for the cover this frame.</summary>
    private static Texture Drawn(Headless game, RubMask cover)
    {
        var frame = new DrawList();
        game.Engine.Render(frame);
        return Assert.Single(frame.Commands, c => c.Texture.Name.StartsWith(cover.Cover!.Texture.Name, StringComparison.Ordinal)).Texture;
    }

    /// <summary>The mean colour of the opaque pixels, 0 to 255 a channel.</summary>
    private static Vector3 Mean(byte[] pixels)
    {
        var (sum, n) = (Vector3.Zero, 0);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 3] < 250) continue;
            sum += new Vector3(pixels[i], pixels[i + 1], pixels[i + 2]);
            n++;
        }
        return sum / Math.Max(1, n);
    }
}
