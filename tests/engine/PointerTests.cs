/*
 * Checks how pointer readings become down, drag, up and click calls on handlers, and what the
 * polled button reports. BoxRaycaster stands in for whatever finds the object under a screen
 * point, and Handler writes down the calls that arrive in order. Most gestures go through Headless
 * helpers such as Tap, Press, MoveTo and Release. The tests of very short presses hand FrameInput
 * to the engine themselves, because there the exact reading in each frame matters.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class PointerTests
{
    /// <summary>Hits one object inside a screen rectangle.</summary>
    private sealed class BoxRaycaster(GameObject target, Vector2 min, Vector2 max, int priority = 0) : IPointerRaycaster
    {
        public int Priority => priority;
        /// <summary>
        /// The edges count as inside. A null result means no hit, which leaves the point to other
        /// raycasters.
        /// </summary>
        public PointerHit? Raycast(Vector2 p) =>
            p.X >= min.X && p.Y >= min.Y && p.X <= max.X && p.Y <= max.Y ? new PointerHit(target, 0, p) : null;
    }

    private sealed class Handler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Each drag gets its own entry, so a test of a long drag checks the two ends of the list
        /// and not the whole of it.
        /// </summary>
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEvent e) => Events.Add("down");
        public void OnPointerUp(PointerEvent e) => Events.Add("up");
        public void OnPointerClick(PointerEvent e) => Events.Add("click");
        public void OnBeginDrag(PointerEvent e) => Events.Add("begin");
        public void OnDrag(PointerEvent e) => Events.Add("drag");
        public void OnEndDrag(PointerEvent e) => Events.Add("end");
    }

    [Fact]
    public void A_tap_on_a_child_reaches_the_parent_handler_and_clicks()
    {
        using var game = new Headless();
        var parent = new GameObject("button");
        var handler = parent.AddComponent(new Handler());
        var child = new GameObject("icon", parent.Transform);
        // The raycaster returns the child, which has no handler of its own. The parent's handler
        // is found by going up from the object that was hit.
        game.Engine.Input.AddRaycaster(new BoxRaycaster(child, new(100, 100), new(200, 200)));
        game.Tap(new Vector2(150, 150));
        Assert.Equal(new[] { "down", "up", "click" }, handler.Events);
    }

    [Fact]
    public void A_drag_does_not_click_and_release_elsewhere_does_not_click()
    {
        using var game = new Headless();
        var o = new GameObject("thing");
        var handler = o.AddComponent(new Handler());
        game.Engine.Input.AddRaycaster(new BoxRaycaster(o, new(0, 0), new(400, 400)));
        game.Drag(new Vector2(50, 50), new Vector2(300, 300));
        Assert.Equal("down", handler.Events[0]);
        Assert.Contains("begin", handler.Events);
        Assert.Contains("drag", handler.Events);
        // The lift is reported before the drag ends, so a handler for "up" runs while the drag has
        // not yet been closed.
        Assert.Equal(new[] { "up", "end" }, handler.Events.TakeLast(2));
        Assert.DoesNotContain("click", handler.Events);

        handler.Events.Clear();
        game.Press(new Vector2(50, 50));
        // The point (900, 600) lies outside the square that ends at 400, so the release finds
        // nothing under it.
        game.MoveTo(new Vector2(900, 600));
        game.Release();
        Assert.DoesNotContain("click", handler.Events);

        // Pressed, then lifted far away within the thing with no frame between that saw the finger move: the
        // move is still dragged before the lift, so what is carried lands where the finger lifted.
        handler.Events.Clear();
        game.Press(new Vector2(50, 50));
        game.MoveTo(new Vector2(300, 300));
        game.Release();
        Assert.Equal(new[] { "down", "begin", "drag", "up", "end" }, handler.Events);
    }

    [Fact]
    public void The_higher_priority_raycaster_wins_and_blocking_stops_presses()
    {
        using var game = new Headless();
        var back = new GameObject("world").AddComponent(new Handler());
        var front = new GameObject("ui").AddComponent(new Handler());
        // Both rectangles are the same, so both raycasters hit at (10, 10) and only the priority
        // can separate them.
        game.Engine.Input.AddRaycaster(new BoxRaycaster(back.GameObject, new(0, 0), new(400, 400), priority: 0));
        game.Engine.Input.AddRaycaster(new BoxRaycaster(front.GameObject, new(0, 0), new(400, 400), priority: 10));
        game.Tap(new Vector2(10, 10));
        Assert.Empty(back.Events);
        Assert.Contains("click", front.Events);

        front.Events.Clear();
        // Blocking is a count and not a flag, so several callers can block at once, each adding
        // one and taking its own away. One is enough to keep the tap from the handler.
        game.Engine.Input.BlockCount++;
        game.Tap(new Vector2(10, 10));
        Assert.Empty(front.Events);
    }

    /// <summary>
    /// Frames as the window reads them: (held now, a press began since the last frame). Each case gives the
    /// handler's events after every frame, so a press that shows a frame late is caught as well as a lost one.
    /// </summary>
    public static TheoryData<string, (bool Held, bool Pressed)[], string[]> ShortPresses => new()
    {
        // Pressed and released between two readings: a press this frame, a release the next.
        { "a click within a frame", [(false, true), (false, false)], ["down", "down up click"] },
        { "two clicks in a row", [(false, true), (false, true), (false, false), (false, false)],
            ["down", "down up click", "down up click down", "down up click down up click"] },
        // Released and pressed again between two readings: a release this frame, the new press the next.
        { "a release and a new press within a frame", [(true, true), (true, false), (true, true), (false, false), (false, false)],
            ["down", "down", "down up click", "down up click down", "down up click down up click"] },
        { "an ordinary press", [(true, true), (true, false), (false, false)], ["down", "down", "down up click"] },
    };

    /// <summary>
    /// A frame delivers at most one edge of the button, and what is left over waits for the next.
    /// In "two clicks in a row" the second press is read in frame 1, which already owes the release
    /// of the first. Frame 1 therefore gives "up click", frame 2 the waiting "down" and frame 3 its
    /// "up click", though the button is never read as held.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShortPresses))]
    public void Every_press_counts_however_short(string what, (bool Held, bool Pressed)[] frames, string[] after)
    {
        using var game = new Headless();
        var o = new GameObject("button");
        var handler = o.AddComponent(new Handler());
        game.Engine.Input.AddRaycaster(new BoxRaycaster(o, new(0, 0), new(400, 400)));
        var at = new Vector2(50, 50);

        for (var i = 0; i < frames.Length; i++)
        {
            // The pointer stays at one point inside the target in all frames, so no drag can begin
            // and turn a click away.
            game.Engine.Step(new FrameInput { Pointer = at, PointerHeld = frames[i].Held, PointerPressed = frames[i].Pressed }, Headless.FrameTime);
            // The whole history is compared after every frame, and the message names the case and
            // the frame where it first differs.
            Assert.True(after[i] == string.Join(' ', handler.Events), $"{what}, frame {i}: {string.Join(' ', handler.Events)}");
        }
    }

    [Fact]
    public void A_short_click_is_seen_by_the_polled_button_too()
    {
        using var game = new Headless();
        var downs = new List<int>();
        var ups = new List<int>();
        for (var frame = 0; frame < 3; frame++)
        {
            // PointerHeld is left unset, so the button is never seen as held: frame 0 knows of the
            // press only through PointerPressed.
            game.Engine.Step(new FrameInput { Pointer = new Vector2(5, 5), PointerPressed = frame == 0 }, Headless.FrameTime);
            if (game.Engine.Input.GetMouseButtonDown(0)) downs.Add(frame);
            if (game.Engine.Input.GetMouseButtonUp(0)) ups.Add(frame);
        }
        // The lists hold frame numbers. Down and up each show in one frame only, and in different
        // ones, so code that polls once a frame can see both.
        Assert.Equal([0], downs);
        Assert.Equal([1], ups);
    }
}
