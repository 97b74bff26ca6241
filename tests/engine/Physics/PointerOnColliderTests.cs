/*
 * Checks which object a press on the world reaches when colliders overlap, are switched off or lie
 * under a panel. Thing builds a box collider with a sprite and a Presses component on one object,
 * so the sprite's sorting can settle which collider wins. Presses keeps pointer calls and mouse
 * calls in separate lists, because one gesture feeds both. Each test opens a Headless game, builds
 * its objects, steps once, and then taps or drags at world points through the camera.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Players;
using Xunit;
using static Dromble.Tests.Engine.Physics.PhysicsFixture;

namespace Dromble.Tests.Engine.Physics;

public class PointerOnColliderTests
{
    /// <summary>
    /// There is no handler for pointer up here, so a tap reads "down", "click" in Calls, while
    /// Mouse does record its "up".
    /// </summary>
    private sealed class Presses : Component, IPointerDownHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IMouseHandler
    {
        public List<string> Calls { get; } = new();
        public List<string> Mouse { get; } = new();

        public void OnPointerDown(PointerEvent e) => Calls.Add("down");
        public void OnPointerClick(PointerEvent e) => Calls.Add("click");
        public void OnBeginDrag(PointerEvent e) => Calls.Add("begin");

        public void OnDrag(PointerEvent e)
        {
            // A run of drags is written once, since their number depends on how many frames the
            // gesture takes. Three drags in a row after "begin" still give "begin", "drag".
            if (Calls.LastOrDefault() != "drag") Calls.Add("drag");
        }

        public void OnEndDrag(PointerEvent e) => Calls.Add("end");
        public void OnMouseDown() => Mouse.Add("down");

        public void OnMouseDrag()
        {
            if (Mouse.LastOrDefault() != "drag") Mouse.Add("drag");
        }

        public void OnMouseUp() => Mouse.Add("up");
        public void OnMouseUpAsButton() => Mouse.Add("button");
    }

    private static Presses Thing(string name, Vector2 at, int order = 0, string layer = "Default", Transform? parent = null)
    {
        var box = Place(name, new BoxCollider2D(), at, parent: parent);
        // The collider takes the press, but the renderer beside it carries the layer and order
        // that decide between overlapping things.
        box.GameObject.AddComponent(new SpriteRenderer(Sprite.Solid(Vector2.One)) { SortingOrder = order, SortingLayer = layer });
        return box.GameObject.AddComponent(new Presses());
    }

    [Fact]
    public void The_press_goes_to_the_collider_drawn_nearest()
    {
        using var game = new Headless();
        SortingLayers.Current.Define("Default", "Front");
        Camera();
        // Each tap below lands midway between two things, 0.1 from either centre, so closeness to
        // a centre cannot decide. Here the winner is also made first, which shows that order 7
        // against 6 outweighs the order of making.
        var front = Thing("front", new Vector2(0.2f, 0), order: 7);
        var back = Thing("back", Vector2.Zero, order: 6);
        var first = Thing("first", new Vector2(3, 0));
        var second = Thing("second", new Vector2(3.2f, 0));
        // The layer is compared before the order: -5 on "Front" beats 50 on "Default", which was
        // defined before it.
        var onTopLayer = Thing("layered", new Vector2(-3, 0), order: -5, layer: "Front");
        var highOrder = Thing("ordered", new Vector2(-3.2f, 0), order: 50);
        game.Step();

        game.TapWorld(new Vector2(0.1f, 0));
        game.TapWorld(new Vector2(3.1f, 0));
        game.TapWorld(new Vector2(-3.1f, 0));

        Assert.Equal(new[] { "down", "click" }, front.Calls);
        Assert.Equal(new[] { "down", "up", "button" }, front.Mouse);
        Assert.Empty(back.Calls);
        // Same layer and order: the one made later is drawn later, in front.
        Assert.NotEmpty(second.Calls);
        Assert.Empty(first.Calls);
        Assert.NotEmpty(onTopLayer.Calls);
        Assert.Empty(highOrder.Calls);
    }

    [Fact]
    public void A_drag_on_a_collider_begins_moves_and_ends_and_a_release_elsewhere_is_no_button_press()
    {
        using var game = new Headless();
        Camera();
        var bag = Thing("bag", Vector2.Zero);
        game.Step();

        // The lift at x = 3 is well off the bag, yet the bag still gets "end" and "up": the object
        // that was pressed keeps the gesture until the release.
        game.DragWorld(Vector2.Zero, new Vector2(3, 0));

        Assert.Equal(new[] { "down", "begin", "drag", "end" }, bag.Calls);
        Assert.Equal(new[] { "down", "drag", "up" }, bag.Mouse);
    }

    [Fact]
    public void A_press_on_a_switched_off_collider_or_under_a_panel_reaches_nothing()
    {
        using var game = new Headless();
        Camera();
        var lever = Thing("lever", Vector2.Zero);
        // The panel has no collider, so a press can reach it only through the raycaster added
        // further down.
        var panel = new GameObject("panel").AddComponent(new Presses());
        game.Step();

        lever.GetComponent<BoxCollider2D>()!.Enabled = false;
        game.TapWorld(Vector2.Zero);
        Assert.Empty(lever.Calls);

        lever.GetComponent<BoxCollider2D>()!.Enabled = true;
        // The lever is switched on again first, so that only the panel can be what keeps the next
        // tap from it.
        var blocker = new PanelRaycaster(panel.GameObject);
        game.Engine.Input.AddRaycaster(blocker);
        game.TapWorld(Vector2.Zero);
        Assert.Empty(lever.Calls);
        Assert.Empty(lever.Mouse);
        Assert.Equal(new[] { "down", "click" }, panel.Calls);

        game.Engine.Input.RemoveRaycaster(blocker);
        game.TapWorld(Vector2.Zero);
        // Neither list is cleared in this test, so exactly one tap in Mouse also proves that the
        // two earlier taps left nothing behind.
        Assert.Equal(new[] { "down", "up", "button" }, lever.Mouse);
    }

    /// <summary>Stands for a UI canvas that covers the whole screen.</summary>
    private sealed class PanelRaycaster(GameObject panel) : IPointerRaycaster
    {
        /// <summary>
        /// Ranks above the raycaster that finds colliders, so the panel is hit although the lever
        /// lies under the same point.
        /// </summary>
        public int Priority => 10;
        public PointerHit? Raycast(Vector2 screenPoint) => new PointerHit(panel, 0, Vector2.Zero);
    }
}
