/*
 * Checks what decides where things sit on screen and whether they show: camera zoom by aspect
 * ratio, alignment to view edges, safe area anchors, the stack of ordered views, click handling
 * and a few self-hiding components. Tests of pure layout create a Headless game with a chosen
 * screen size, while those that need taps, views or error logs use an unbooted VornHost. Much of
 * the expected geometry is worked out from Size, Wide and the camera position.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Players;
using Vorn;
using Vorn.Utility;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class ScreenLayoutTests
{
    /// <summary>
    /// Half the height of the view in world units, as orthographic size is measured.
    /// </summary>
    private const float Size = 5;
    /// <summary>
    /// Reference ratio: a view of Size at this ratio is 5 * 16 / 9, about 8.89 units, wide on each
    /// side of its centre.
    /// </summary>
    private const float Wide = 16f / 9f;

    private static Camera MakeCamera(GameObject? on = null)
    {
        var o = on ?? new GameObject("Main Camera");
        // Off the origin on purpose, so a placement that ignored the camera position would miss
        // the expected values.
        o.Transform.Position = new Vector3(2, 1, -10);
        return o.AddComponent(new Camera { OrthographicSize = Size });
    }

    /// <summary>
    /// The ratios are about 1.78, 1.6, 1.33 and 2.17, one for each branch of the switch below.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "kept")]
    [InlineData(2560, 1600, "default width")]
    [InlineData(2048, 1536, "zoomed out")]
    [InlineData(2340, 1080, "zoomed in")]
    public void The_aspect_zoom_picks_its_entry_by_the_screen_ratio(int width, int height, string expected)
    {
        using var game = new Headless(width: width, height: height);
        var o = new GameObject("cam");
        var camera = MakeCamera(o);
        var zoom = o.AddComponent(new SmartAspectRatio());
        game.Step();
        var size = camera.OrthographicSize;
        switch (expected)
        {
            case "kept":
                Assert.Equal(Size, size);
                Assert.False(zoom.IsDestroyed);
                break;
            case "default width":
                // The visible width stays that of 16:9, so at 1.6 the size grows to 8.89 / 1.6,
                // about 5.56.
                Assert.Equal(Size * Wide, size * camera.Aspect, 3);
                break;
            case "zoomed out":
                // At 4:3 keeping the full width would need about 6.67, so the size must lie
                // between 5.1 and that.
                Assert.InRange(size, Size + 0.1f, Size * Wide / camera.Aspect);
                break;
            default:
                // On the wide screen the bounds turn round: from about 4.10, which keeps the 16:9
                // width, up to 4.9.
                Assert.InRange(size, Size * Wide / camera.Aspect, Size - 0.1f);
                break;
        }
        // The component removes itself once it has changed the camera, and stays when there was
        // nothing to change.
        if (expected != "kept") Assert.True(zoom.IsDestroyed);
    }

    [Fact]
    public void Alignment_places_by_edges_or_by_fractions_of_the_half_view_and_reads_its_offsets_back()
    {
        using var game = new Headless();
        var camera = MakeCamera();
        var o = new GameObject("sign");
        o.Transform.Position = new Vector3(0, 0, 3);
        var align = o.AddComponent(new Alignment { relative = true, xOffset = 0.5f, yOffset = -1 });
        var halfWidth = Size * camera.Aspect;
        // Relative offsets are fractions of the half view, counted from the camera: x is 2 plus
        // half of halfWidth, y is 1 - 5 = -4, the bottom edge. The object keeps its own z of 3.
        Assert.Equal(new Vector3(2 + halfWidth / 2, 1 - Size, 3), o.Transform.Position);
        Assert.Equal(GetScreen.bottom, o.Transform.Position.Y, 4);

        var edge = Alignment.CalculatePosition(Vector3.Zero, camera, Alignment.hAlignment.right, Alignment.vAlignment.top, -1, -0.5f);
        Assert.Equal(new Vector3(GetScreen.right - 1, GetScreen.top - 0.5f, 0), edge);
        // The inverse of CalculatePosition: the same edges give back the offsets that went in.
        Assert.Equal(new Vector2(-1, -0.5f), Alignment.CalculateOffsetForPosition(edge, camera, Alignment.hAlignment.right, Alignment.vAlignment.top));
        align.hAlign = Alignment.hAlignment.left;
        align.vAlign = Alignment.vAlignment.none;
        // Reading the relative position also switches both alignments to centerRelative, whatever
        // they were before, including none.
        align.GetRelativePosition();
        Assert.Equal((Alignment.hAlignment.centerRelative, Alignment.vAlignment.centerRelative), (align.hAlign, align.vAlign));

        var safe = new GameObject("badge").AddComponent(new SafeAreaAlignment { hAlign = SafeAreaAlignment.hAlignment.left, vAlign = SafeAreaAlignment.vAlignment.top, xOffset = 1 });
        Assert.Equal(new Vector2(GetScreen.left + 1, GetScreen.top), new Vector2(safe.Transform.Position.X, safe.Transform.Position.Y));
    }

    [Fact]
    public void The_safe_area_fit_anchors_to_the_notch_over_the_full_height_and_waits_for_a_ready_screen()
    {
        using (var game = new Headless())
        {
            var rect = RectTransform.NewObject("safe").Rect();
            // The area starts at x 80 and is 1150 wide, so it ends at 1230 of 1280. Its y and
            // height, 30 and 660, do not reach the anchors, which span 0 to 1 vertically.
            SafeAreaContainer.Refresh((80, 30, 1150, 660), rect, false, true);
            Assert.Equal(new Vector2(80 / 1280f, 0), rect.AnchorMin);
            Assert.Equal(new Vector2(1230 / 1280f, 1), rect.AnchorMax);

            var bare = new GameObject("no rect").AddComponent(new SafeAreaContainer());
            Assert.Contains(game.Errors, e => e == "Cannot apply safe area - no RectTransform found on no rect");
            Assert.Null(bare.container);
        }
        using (var game = new Headless(width: 0, height: 0))
        {
            var rect = RectTransform.NewObject("safe").Rect();
            var before = rect.AnchorMax;
            // A screen of zero size cannot be divided by, so the anchors stay as they were and a
            // retry is queued for the next frame.
            SafeAreaContainer.Refresh(rect);
            Assert.Equal(before, rect.AnchorMax);
            Assert.Equal(1, NextFrameCall.QueuedCount);
            game.Step();
            // The retry found the screen still not ready and queued itself again; the count stays
            // at 1 and does not pile up.
            Assert.Equal(1, NextFrameCall.QueuedCount);
        }
    }

    [Fact]
    public void An_ordered_scene_object_hidden_and_shown_by_the_manager_still_leaves_it_when_the_scene_disables_it()
    {
        using var host = new VornHost(boot: false);
        var shown = 0;
        var o = new GameObject("coin board");
        var view = o.AddComponent(new OrderedSceneObject());
        // Attached after the component was added, so the single call counted below comes from the
        // return after the cover leaves.
        view.OnShown += () => shown++;
        Assert.Equal(1, OrderedViewsManager.Count);
        var cover = new GameObject("cover").AddComponent(new OrderedSceneObject());
        Assert.False(o.ActiveSelf);
        cover.GameObject.SetActive(false);
        Assert.True(o.ActiveSelf);
        Assert.Equal(1, shown);
        // Being hidden by the manager did not remove the view from its list, unlike the SetActive
        // call below.
        Assert.Equal(1, OrderedViewsManager.Count);
        o.SetActive(false);
        Assert.Equal(0, OrderedViewsManager.Count);
    }

    [Fact]
    public void Clicks_reach_a_pointer_handler_only_while_its_button_is_interactable()
    {
        using var host = new VornHost(boot: false);
        var kit = new CanvasConstructor("Menu");
        var button = CanvasConstructor.AddButton(kit.baseTran, "Go", () => { });
        var clicks = 0;
        var handler = button.GameObject.AddComponent(new PointerClickHandler()).OnClick(_ => clicks++);
        host.Game.Step();
        host.TapOn(button);
        // The handler is separate from the button's own callback, yet it must respect this flag:
        // the second tap is not counted.
        button.Interactable = false;
        host.TapOn(button);
        Assert.Equal(1, clicks);
        // Nobody assigned selectable here; the handler found the button on its own object.
        Assert.Same(button, handler.selectable);
    }

    [Fact]
    public void Retired_objects_report_and_switch_off_and_the_offline_cover_follows_the_connection()
    {
        using var host = new VornHost(boot: false);
        host.Game.Step();
        var old = new GameObject("old sign").AddComponent(new ObsoletedTemplateComponent { comment = "use the new sign" });
        var cover = new GameObject("cover");
        new GameObject("plug").AddComponent(new NoInternetPlug { plug = cover });
        var bundlesOnly = new GameObject("cover 2");
        new GameObject("plug 2").AddComponent(new NoInternetPlug { plug = bundlesOnly, forAssetBundlesOnly = true });
        host.Game.Step();
        Assert.False(old.GameObject.ActiveSelf);
        Assert.Contains(host.Errors, e => e == "Game object old sign on scene " + host.Scene + " are obsoleted: use the new sign");
        Assert.True(cover.ActiveSelf);
        Assert.True(bundlesOnly.ActiveSelf);

        var doomed = new GameObject("puff").AddComponent(new DestroyWithDelay { seconds = 1 });
        // Started by hand, so the 1 s delay counts from here: alive after 0.9 s, destroyed by 1.1
        // s.
        doomed.OnStart();
        host.Game.Run(0.9f);
        Assert.False(doomed.GameObject.IsDestroyed);
        host.Game.Run(0.2f);
        Assert.True(doomed.GameObject.IsDestroyed);
    }
}
