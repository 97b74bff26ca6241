/*
 * Covers Toggle, alone and in a ToggleGroup: which toggles are on, which change events are raised
 * and whether the check mark shows. MakeToggle builds a 100 by 100 toggle whose child image serves
 * as Graphic. The tests then tap at screen pixels or set the state in code.
 */
using System.Numerics;
using Dromble.Engine.UI;
using Xunit;

namespace Dromble.Tests.Engine.UI;

public class ToggleTests
{
    private static Toggle MakeToggle(UIFixture ui, string name, float x, ToggleGroup? group)
    {
        var rt = ui.Rect(name, new Vector2(x, 0), new Vector2(100, 100));
        rt.GameObject.AddComponent(new Image());
        var check = ui.Rect(name + "-check", Vector2.Zero, new Vector2(60, 60), rt).GameObject.AddComponent(new Image());
        return rt.GameObject.AddComponent(new Toggle { Graphic = check, Group = group });
    }

    [Fact]
    public void In_a_group_one_tap_turns_the_others_off_and_the_last_one_stays_on()
    {
        using var ui = new UIFixture();
        var group = ui.Root.GameObject.AddComponent(new ToggleGroup());
        var a = MakeToggle(ui, "a", -200, group);
        var b = MakeToggle(ui, "b", 0, group);
        var c = MakeToggle(ui, "c", 200, group);
        var changes = new List<string>();
        foreach (var t in new[] { a, b, c }) t.OnValueChanged.AddListener(on => changes.Add($"{t.Name}:{on}"));
        ui.Game.Step();
        // None was switched on by hand: the group turns on the first one during the step, and the
        // listener records it as a:True.
        Assert.True(a.IsOn);

        ui.Game.Tap(new Vector2(640, 360));
        // The second tap hits b while it is on; with AllowSwitchOff unset it stays on and adds no
        // event to the list.
        ui.Game.Tap(new Vector2(640, 360));

        Assert.Equal(new[] { false, true, false }, new[] { a.IsOn, b.IsOn, c.IsOn });
        Assert.Equal(new[] { "a:True", "a:False", "b:True" }, changes);
        Assert.False(a.Graphic!.Enabled);
        Assert.True(b.Graphic!.Enabled);

        group.AllowSwitchOff = true;
        ui.Game.Tap(new Vector2(640, 360));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Setting_without_notice_changes_the_look_but_calls_no_one()
    {
        using var ui = new UIFixture();
        var t = MakeToggle(ui, "t", 0, null);
        var calls = 0;
        t.OnValueChanged.AddListener(_ => calls++);
        t.SetIsOnWithoutNotify(true);
        Assert.True(t.Graphic!.Enabled);
        t.IsOn = false;
        // The one call comes from IsOn = false, a real change only because the silent call had
        // turned the toggle on.
        Assert.Equal(1, calls);
    }
}
