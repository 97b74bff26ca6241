using Dromble.Engine.UI;
using Vorn;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class PanelTests
{
    private sealed class View : IOrderedView
    {
        public readonly List<bool> Told = new();
        public void OnVisibilityChanged(bool visible) => Told.Add(visible);
    }

    [Fact]
    public void Only_the_top_order_is_visible_and_a_fullscreen_ad_hides_all()
    {
        using var host = new VornHost(boot: false);
        var low = new View();
        var top = new View();
        OrderedViewsManager.AddView(low, 0);
        OrderedViewsManager.AddView(top, 0);
        Assert.Equal(new[] { true, false }, low.Told);
        Assert.Equal(new[] { true }, top.Told);

        var under = new View();
        OrderedViewsManager.AddView(under, 1);
        Assert.Equal(new[] { false }, under.Told);
        Assert.True(host.Logged("Ordered Views: You added new View with low order and call hide.\nYour order: 1 < top order: 2 of "));

        Vorn.ADS.Core.AdsInterop.isFullscreenAdVisible = true;
        Assert.False(top.Told[^1]);
        Vorn.ADS.Core.AdsInterop.isFullscreenAdVisible = false;
        Assert.True(top.Told[^1]);

        OrderedViewsManager.RemoveView(top);
        Assert.True(low.Told[^1]);
        Assert.True(under.Told[^1]);
        OrderedViewsManager.AddView(null);
        Assert.Contains("Ordered Views: You trying add is NULL", host.Errors);
    }

    [Fact]
    public void Two_panels_above_the_fade_both_stay_and_Hide_closes_only_the_second()
    {
        using var host = new VornHost(boot: false);
        var first = WarningPanel.Show("one", true);
        var second = WarningPanel.Show("two", true);
        Assert.Same(second, WarningPanel.agent);
#pragma warning disable CS0618
        WarningPanel.Hide();
#pragma warning restore CS0618
        host.Game.Run(0.7f);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.False(WarningPanel.IsShown);
    }

    [Fact]
    public void An_ordered_panel_below_the_fade_comes_back_when_the_one_above_closes()
    {
        using var host = new VornHost(boot: false);
        var first = WarningPanel.Show("one", false);
        var second = WarningPanel.Show("two", false);
        Assert.False(first.GameObject.ActiveSelf);
        second.HideMessage();
        host.Game.Run(0.7f);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Same(first, WarningPanel.agent);
        Assert.Same(first, WarningPanel.ShowWarningTryLater());
        Assert.Equal("one", first.warning_text!.Value);
    }

    [Fact]
    public void Cancel_twice_closes_once_and_runs_the_action_twice_and_a_toggle_default_calls_nothing()
    {
        using var host = new VornHost(boot: false);
        var cancels = 0;
        var toggled = 0;
        var panel = WarningPanel.Show("sure?", true).OnCancel(() => cancels++).OnCancel(() => cancels++).SetToggle("again", _ => toggled++, false);
        Assert.Equal(0, toggled);
        host.Game.Step();
        host.TapOn(panel.cancel_button!);
        Assert.Equal(2, cancels);
        Assert.True(panel.disposed);
        Assert.True(panel.TryGetToggleValue(out var on) && !on);
    }

    [Fact]
    public void A_missing_template_gives_a_stand_by_that_ignores_every_setter()
    {
        using var host = new VornHost(boot: false);
        host.Engine.Resources.Register(WarningPanel.TemplateName, "not a template");
        var panel = WarningPanel.Show("x", true).SetTitle("t").OnAccept(() => { });
        Assert.True(panel.is_empty_template);
        Assert.Contains(host.Warnings, w => w == "WarningPanel: Prefab not found to path WarningPanel");
        panel.HideMessage();
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void The_service_message_takes_the_anchor_place_and_hides_after_its_duration()
    {
        using var host = new VornHost(boot: false);
        var message = ServiceMessage.Show("hello", 1).SetPosition(TextAnchor.MiddleRight);
        var rect = (RectTransform)message.Transform;
        Assert.Equal(new System.Numerics.Vector2(1, 0.5f), rect.Pivot);
        Assert.Equal(rect.AnchorMin, rect.AnchorMax);
        host.Game.Run(1.2f);
        Assert.False(message.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_blocker_tap_right_after_opening_is_ignored()
    {
        using var host = new VornHost(boot: false);
        var panel = host.Engine.Resources.Load<Dromble.Engine.Prefab>(PausePanelTemplate.Name)!.Instantiate().GetComponent<PausePanel>()!;
        host.Game.Step();
        PauseManager.SetPause(true);
        host.Game.Run(0.1f);
        host.Game.Tap(new System.Numerics.Vector2(20, 20));
        Assert.True(PauseManager.IsPaused());
        host.Game.Run(0.3f);
        host.Game.Tap(new System.Numerics.Vector2(20, 20));
        Assert.False(PauseManager.IsPaused());
        Assert.NotNull(panel);
    }
}
