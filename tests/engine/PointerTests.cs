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
        public PointerHit? Raycast(Vector2 p) =>
            p.X >= min.X && p.Y >= min.Y && p.X <= max.X && p.Y <= max.Y ? new PointerHit(target, 0, p) : null;
    }

    private sealed class Handler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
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
        Assert.Equal(new[] { "up", "end" }, handler.Events.TakeLast(2));
        Assert.DoesNotContain("click", handler.Events);

        handler.Events.Clear();
        game.Press(new Vector2(50, 50));
        game.MoveTo(new Vector2(900, 600));
        game.Release();
        Assert.DoesNotContain("click", handler.Events);

        // Pressed, then lifted far away within the thing with no frame between that saw the finger move.
        handler.Events.Clear();
        game.Press(new Vector2(50, 50));
        game.MoveTo(new Vector2(300, 300));
        game.Release();
        Assert.Equal(new[] { "down", "begin", "up", "end" }, handler.Events);
    }

    [Fact]
    public void The_higher_priority_raycaster_wins_and_blocking_stops_presses()
    {
        using var game = new Headless();
        var back = new GameObject("world").AddComponent(new Handler());
        var front = new GameObject("ui").AddComponent(new Handler());
        game.Engine.Input.AddRaycaster(new BoxRaycaster(back.GameObject, new(0, 0), new(400, 400), priority: 0));
        game.Engine.Input.AddRaycaster(new BoxRaycaster(front.GameObject, new(0, 0), new(400, 400), priority: 10));
        game.Tap(new Vector2(10, 10));
        Assert.Empty(back.Events);
        Assert.Contains("click", front.Events);

        front.Events.Clear();
        game.Engine.Input.BlockCount++;
        game.Tap(new Vector2(10, 10));
        Assert.Empty(front.Events);
    }
}
