/*
 * Checks the quality menu, the older link component and the update button. The quality tests build
 * a menu through the Menu helper and follow one level through four places: the menu's target, the
 * bar's anchor, the saved preference and the level in force. A change by button is saved at once
 * but takes effect only when the menu object is disabled.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Storage;
using Dromble.Engine.UI;
using Vorn;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class SettingsScreenTests
{
    private static QualitySettingsMenu Menu(out RectTransform bar, out Text name)
    {
        var root = RectTransform.NewObject("quality");
        bar = RectTransform.NewObject("bar", root.Transform).Rect();
        name = RectTransform.NewObject("name", root.Transform).AddComponent(new Text());
        // Both references are set before the component is attached, because attaching already
        // loads the level and draws the bar and label.
        return root.AddComponent(new QualitySettingsMenu { fillProgress = bar, levelName = name });
    }

    [Fact]
    public void The_quality_bar_steps_by_thirds_stops_at_the_ends_and_takes_effect_when_the_menu_closes()
    {
        using var host = new VornHost(boot: false);
        // Pins the level in force, so the later 0 and 2 can be told apart.
        QualityLevels.Current.SetQualityLevel(0, true);
        var menu = Menu(out var bar, out var name);
        // levelCount is the highest index and not the number of levels: 2 for levels 0, 1 and 2.
        Assert.Equal((0, 2), (menu.targetLevel, menu.levelCount));
        Assert.Equal(new Vector2(0, 1), bar.AnchorMax);
        Assert.Equal("Low", name.Value);
        menu.DecreseLevel(new PointerEvent());
        Assert.Equal(0, menu.targetLevel);

        menu.IncreaseLevel(new PointerEvent());
        // The anchor is targetLevel / levelCount, so level 1 of 2 fills half of the bar.
        Assert.Equal(new Vector2(0.5f, 1), bar.AnchorMax);
        menu.IncreaseLevel(new PointerEvent());
        // One press more than there are levels; the target stops at 2.
        menu.IncreaseLevel(new PointerEvent());
        Assert.Equal((2, new Vector2(1, 1), "High"), (menu.targetLevel, bar.AnchorMax, name.Value));
        Assert.Equal(2, Prefs.GetInt(QualitySettingsMenu.pref_key));
        // The preference already holds 2 while the level in force is still 0.
        Assert.Equal(0, QualityLevels.Current.level);

        menu.GameObject.SetActive(false);
        Assert.Equal(2, QualityLevels.Current.level);
        Assert.True(QualityLevels.Current.appliedExpensiveChanges);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void A_saved_level_is_applied_without_its_expensive_changes_and_clamped_into_the_levels(int saved, int applied)
    {
        using var host = new VornHost(boot: false);
        Prefs.SetInt(QualitySettingsMenu.pref_key, saved);
        var menu = Menu(out _, out _);
        // Attaching the menu is enough to apply the saved value. Out of range values move to the
        // nearest end without an error: 7 becomes 2 and -3 becomes 0.
        Assert.Equal(applied, QualityLevels.Current.level);
        Assert.Equal(applied, menu.targetLevel);
        Assert.False(QualityLevels.Current.appliedExpensiveChanges);
        Assert.Empty(host.Errors);
    }

#pragma warning disable CS0618 // the older link component is what is tested
    [Fact]
    public void A_static_link_stays_hidden_under_any_overlay_and_the_retired_button_never_shows()
    {
        using var host = new VornHost(boot: false);
        var shown = new List<bool>();
        var link = new GameObject("link").AddComponent(new ExternalLinkComponent { is_static = true });
        link.OnExternalLinkShow += () => shown.Add(true);
        link.OnExternalLinkHide += () => shown.Add(false);
        var overlay = new GameObject("overlay").AddComponent(new OrderedSceneObject());
        // Only the latest event counts, so the last entry of the list tells whether the link is
        // showing now.
        Assert.False(shown[^1]);
        overlay.GameObject.SetActive(false);
        Assert.True(shown[^1]);
        Assert.True(link.IsStatic);

        var update = new GameObject("update").AddComponent(new UpdateAppButton());
        Assert.False(update.GameObject.ActiveSelf);
    }
#pragma warning restore CS0618
}
