using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;
using Vorn.Utility;
using Xunit;
using Rect = Dromble.Engine.UI.Rect;

namespace Dromble.Tests.Framework.Runtime;

public class CanvasConstructorTests
{
    [Fact]
    public void Canvases_share_one_event_system_and_the_service_canvas_is_made_once()
    {
        using var host = new VornHost(boot: false);
        CanvasConstructor.CreateCanvas("A", RenderMode.ScreenSpaceOverlay, 1);
        CanvasConstructor.CreateSimpleCanvas();
        Assert.Single(GameObject.FindObjectsOfType<InputEventSystem>());
        var service = ServiceContainer.canvas;
        Assert.Same(service, ServiceContainer.canvas);
        Assert.Equal(ServiceContainer.CanvasSortingOrder, service.GameObject.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void A_built_toggle_calls_nobody_and_a_tap_turns_its_flag_red_on_the_right_half()
    {
        using var host = new VornHost(boot: false);
        var kit = new CanvasConstructor("Menu");
        var calls = new List<bool>();
        var toggle = CanvasConstructor.AddToggle(kit.baseTran, "Debug Vorn", true, (_, on) => calls.Add(on));
        var rect = (RectTransform)toggle.Transform;
        rect.SizeDelta = new Vector2(300, 100);
        var flag = (Image)toggle.TargetGraphic!;
        Assert.Empty(calls);
        Assert.Equal((Vector2.Zero, new Vector2(0.5f, 1)), (flag.RectTransform.AnchorMin, flag.RectTransform.AnchorMax));
        Assert.Equal(CanvasConstructor.FlagOn, flag.Color);

        host.Game.Step();
        host.TapOn(toggle);
        Assert.Equal(new[] { false }, calls);
        Assert.Equal((new Vector2(0.5f, 0), Vector2.One), (flag.RectTransform.AnchorMin, flag.RectTransform.AnchorMax));
        Assert.Equal(CanvasConstructor.FlagOff, flag.Color);
    }

    [Fact]
    public void Rows_of_text_and_layout_hang_from_the_parent_top_and_the_scroll_view_holds_its_content()
    {
        using var host = new VornHost(boot: false);
        var kit = new CanvasConstructor("Menu");
        var row = CanvasConstructor.AddText("Sounds", kit.baseTran, 40, 100);
        Canvas.ForceUpdateCanvases();
        var parentTop = kit.baseTran.GetWorldCorners()[1].Y;
        var corners = row.RectTransform.GetWorldCorners();
        Assert.Equal(parentTop - 100, corners[1].Y, 3);
        Assert.Equal(40, corners[1].Y - corners[0].Y, 3);
        Assert.Equal("Sounds", row.Value);
        Assert.True(row.ResizeTextForBestFit);

        var horizontal = CanvasConstructor.AddHorizontal(kit.baseTran, 60, 150);
        var layout = horizontal.GameObject.GetComponent<HorizontalLayoutGroup>()!;
        Assert.Equal((10f, new RectOffset(5)), (layout.Spacing, layout.Padding));
        Assert.Equal(new Vector2(0, -150), horizontal.AnchoredPosition);

        var content = CanvasConstructor.AddRectView(kit.baseTran, 900, out var view);
        var scroll = view.GameObject.GetComponent<ScrollRect>()!;
        Assert.Same(content, scroll.Content);
        Assert.Same(view, scroll.Viewport);
        Assert.False(scroll.Horizontal);
        Assert.Equal(new Vector2(0, 900), content.SizeDelta);

        var field = CanvasConstructor.AddInputField(kit.baseTran);
        Assert.False(field.TextComponent!.SupportRichText);
        var placed = CanvasConstructor.AddObject("Box", kit.baseTran, out var box, new Vector4(0, 0, 1, 0), new Rect(3, 4, 10, 20), 0, 1);
        Assert.Equal((new Vector2(0, 1), new Vector2(3, 4), new Vector2(10, 20)), (box.Pivot, box.AnchoredPosition, box.SizeDelta));
        Assert.Equal("Box", placed.Name);
    }

    [Fact]
    public void The_service_menu_toggles_switch_the_logger_the_progress_lock_and_the_music()
    {
        using var host = new VornHost(boot: false);
        var row = CanvasConstructor.AddHorizontal(new CanvasConstructor("Menu").baseTran, 100, 0);
        VornDebugExtensions.SetEnabled(VornDebug.Audio, false);
        var debug = VornDebugExtensions.AddDebugToggleToHiddenMenu(row);
        var unlock = VornSettings.AddUnlockProgressToHiddenMenu(row);
        var music = Vorn.Audio.AudioControllerBase.AddMuteMusicToHiddenMenu(row);
        Assert.Equal((false, false, true), (debug.IsOn, unlock.IsOn, music.IsOn));

        debug.IsOn = true;
        Assert.All(VornDebugExtensions.debugMode, m => Assert.Equal(1, m));
        debug.IsOn = false;
        Assert.All(VornDebugExtensions.debugMode, m => Assert.Equal(0, m));
        unlock.IsOn = true;
        Assert.True(VornSettings.isUnlockedProgress);
        music.IsOn = false;
        Assert.True(Vorn.Audio.AudioControllerBase.GetGroup(Vorn.Audio.AudioGroupSettings.MUSIC).IsMuted());
    }
}
