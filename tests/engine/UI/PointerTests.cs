/*
 * Checks which object receives a press and when a press counts as a click. Each test places
 * buttons by their offset from the screen centre, attaches listeners that log or count, then sends
 * taps, drags or holds through the fixture's game. The pointer has Y up here, with the centre at
 * (640, 360). Tap points are chosen to fall inside one rectangle and outside another, so the log
 * shows which one won. Clicks are compared as a whole sequence or count, which also catches extra
 * ones.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Xunit;

namespace Dromble.Tests.Engine.UI;

public class PointerTests
{
    /// <summary>Stands in for the world's colliders: hits a named object anywhere on screen.</summary>
    private sealed class WorldRaycaster(GameObject target) : IPointerRaycaster
    {
        public int Priority => 0;
        /// <summary>
        /// It reports a hit for any point, so the world gets a click unless something in the
        /// interface takes it first.
        /// </summary>
        public PointerHit? Raycast(Vector2 screenPoint) => new PointerHit(target, 0, screenPoint);
    }

    private sealed class Taps : Component, IPointerClickHandler
    {
        public int Count;
        public void OnPointerClick(PointerEvent e) => Count++;
    }

    [Fact]
    public void The_front_graphic_takes_the_press_and_see_through_ones_let_it_pass()
    {
        using var ui = new UIFixture();
        var back = ui.Button("back", Vector2.Zero, new Vector2(200, 200));
        var front = ui.Button("front", Vector2.Zero, new Vector2(100, 100));
        var label = ui.Rect("label", Vector2.Zero, new Vector2(100, 100), front.GetComponent<Image>()!.RectTransform);
        // The label covers the whole front button but is no raycast target, so the press has to
        // reach the button behind it.
        label.GameObject.AddComponent(new Text("Go") { RaycastTarget = false });
        var clicks = new List<string>();
        back.OnClick.AddListener(() => clicks.Add("back"));
        front.OnClick.AddListener(() => clicks.Add("front"));

        ui.Game.Tap(new Vector2(640, 360));
        // The front button reaches 50 units from the centre and the back one 100, so 80 hits only
        // the back.
        ui.Game.Tap(new Vector2(640 + 80, 360));
        front.GetComponent<Image>()!.RaycastTarget = false;
        ui.Game.Tap(new Vector2(640, 360));

        Assert.Equal(new[] { "front", "back", "back" }, clicks);
    }

    [Fact]
    public void A_graphic_shrunk_to_nothing_takes_no_press_anywhere()
    {
        using var ui = new UIFixture();
        // The back button fills the screen, so a tap that the card's button does not take is
        // logged as "back".
        var back = ui.Button("back", Vector2.Zero, new Vector2(1280, 720));
        // A card that grows from nothing, in its first frame: its button is not yet anywhere to be pressed.
        var card = ui.Rect("card", new Vector2(200, 100), new Vector2(300, 300));
        var button = ui.Button("button", Vector2.Zero, new Vector2(100, 100), card);
        var clicks = new List<string>();
        back.OnClick.AddListener(() => clicks.Add("back"));
        button.OnClick.AddListener(() => clicks.Add("button"));

        card.LocalScale = Vector3.Zero;
        // At zero scale the whole card collapses to one point and no screen point can be mapped
        // back into it. One tap is far away and one is right on that point; neither may hit the
        // button.
        ui.Game.Tap(new Vector2(40, 680));
        ui.Game.Tap(new Vector2(640 + 200, 360 + 100));
        card.LocalScale = new Vector3(0.5f, 0.5f, 1);
        ui.Game.Tap(new Vector2(640 + 200, 360 + 100));
        // At half scale the button reaches only 25 units from its centre, so 40 misses it, though
        // it would hit at full size.
        ui.Game.Tap(new Vector2(640 + 200 + 40, 360 + 100));

        Assert.Equal(new[] { "back", "back", "button", "back" }, clicks);
    }

    [Fact]
    public void A_higher_canvas_wins_and_the_interface_comes_before_the_world()
    {
        using var ui = new UIFixture();
        var world = new GameObject("world").AddComponent(new Taps());
        ui.Game.Engine.Input.AddRaycaster(new WorldRaycaster(world.GameObject));
        var low = ui.Button("low", Vector2.Zero, new Vector2(200, 200));
        // A separate canvas with a higher sorting order, so its button lies over the one on the
        // fixture's canvas.
        var topCanvas = RectTransform.NewObject("top").AddComponent(new Canvas { SortingOrder = 5 });
        var high = ui.Button("high", Vector2.Zero, new Vector2(100, 100), topCanvas.RectTransform);
        int lowClicks = 0, highClicks = 0;
        low.OnClick.AddListener(() => lowClicks++);
        high.OnClick.AddListener(() => highClicks++);
        ui.Game.Step();

        ui.Game.Tap(new Vector2(640, 360));
        // 90 units out is past the high button's edge at 50 but within the low one's at 100; the
        // tap at (100, 100) meets no interface at all and falls to the world.
        ui.Game.Tap(new Vector2(640 + 90, 360));
        ui.Game.Tap(new Vector2(100, 100));

        Assert.Equal((1, 1, 1), (highClicks, lowClicks, world.Count));
    }

    [Fact]
    public void Canvas_groups_block_or_pass_the_pointer_and_disable_controls()
    {
        using var ui = new UIFixture();
        var under = ui.Button("under", Vector2.Zero, new Vector2(300, 300));
        var panel = ui.Rect("panel", Vector2.Zero, new Vector2(200, 200));
        var group = panel.GameObject.AddComponent(new CanvasGroup());
        var over = ui.Button("over", Vector2.Zero, new Vector2(100, 100), panel);
        var log = new List<string>();
        under.OnClick.AddListener(() => log.Add("under"));
        over.OnClick.AddListener(() => log.Add("over"));
        var centre = new Vector2(640, 360);

        ui.Game.Tap(centre);
        group.Interactable = false;
        ui.Game.Tap(centre);
        group.BlocksRaycasts = false;
        ui.Game.Tap(centre);

        // Not interactable still catches the press (nothing happens); not blocking lets it through.
        Assert.Equal(new[] { "over", "under" }, log);
        // The button's own setting was never touched; the group above it is what disables it.
        Assert.False(over.IsInteractable());
    }

    [Fact]
    public void A_tap_clicks_but_a_drag_or_a_press_that_slides_off_does_not()
    {
        using var ui = new UIFixture();
        var button = ui.Button("b", Vector2.Zero, new Vector2(150, 150));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var centre = new Vector2(640, 360);

        // The first drag ends 40 units out, still within the button's 75, and must not click
        // because it is a drag. The second ends far outside the button.
        ui.Game.Drag(centre, centre + new Vector2(40, 0), frames: 5);
        ui.Game.Drag(centre, centre + new Vector2(400, 0), frames: 5);
        ui.Game.Tap(centre);
        // A disabled button must ignore this last tap, leaving only the one plain tap counted.
        button.Interactable = false;
        ui.Game.Tap(centre);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_held_button_shrinks_and_springs_back_from_a_scale_set_by_others()
    {
        using var ui = new UIFixture();
        var button = ui.Button("b", Vector2.Zero, new Vector2(150, 150));
        // A scale other than 1 shows that the press multiplies the current scale and that release
        // returns to it, not to 1.
        button.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        ui.Game.Press(new Vector2(640, 360));
        // Half a second gives the shrink, and later the return, time to finish before the scale is
        // read.
        ui.Game.Run(0.5f);
        Assert.Equal(1.2f * button.PressedScale, button.Transform.LocalScale.X, 3);
        ui.Game.Release();
        ui.Game.Run(0.5f);
        Assert.Equal(1.2f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        using var ui = new UIFixture();
        var template = ui.Button("b", Vector2.Zero, new Vector2(100, 100));
        var copy = GameObject.Instantiate(template.GameObject, ui.Root).GetComponent<Button>()!;
        var hits = new List<string>();
        template.OnClick.AddListener(() => hits.Add("template"));
        copy.OnClick.AddListener(() => hits.Add("copy"));
        // Invoked directly, with no pointer, so only the event's own listeners matter. If the copy
        // shared the template's event, both names would be logged.
        copy.OnClick.Invoke();
        Assert.Equal(new[] { "copy" }, hits);
    }
}
