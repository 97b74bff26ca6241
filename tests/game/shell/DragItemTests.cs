/*
 * Checks a draggable item: how it looks while held, how it settles on the place with its number,
 * and how it flies home otherwise. Table builds the same small scene for each test, with a choice
 * of place number, and owns the headless game, so disposing the table ends the game. The tests
 * move a finger through that game and read the item's state, transform and drawing order. The last
 * test skips the finger and starts the return routine directly.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Game.Shell;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class DragItemTests
{
    private const int BodyOrder = 4;
    private const int LidOrder = 2;

    /// <summary>A camera, a drop place of number 2 at (3, 0) turned 30 degrees, and item 2 at the origin with a hidden lid.</summary>
    private sealed class Table : IDisposable
    {
        public Table(int placeNumber = 2)
        {
            // The layers are defined before any renderer names them.
            SortingLayers.Current.Define("Play", "Lifted");
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { OrthographicSize = 5 });
            var place = new GameObject("place");
            place.Transform.Position = new Vector3(3, 0, 0);
            place.Transform.Rotation = 30;
            place.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = true });
            place.AddComponent(new DragGame_Parent { number = placeNumber });

            var o = new GameObject("item");
            Body = o.AddComponent(new SpriteRenderer { SortingLayer = "Play", SortingOrder = BodyOrder });
            var lid = new GameObject("lid", o.Transform);
            Lid = lid.AddComponent(new SpriteRenderer { SortingLayer = "Play", SortingOrder = LidOrder });
            // The lid is switched off on purpose: the tests can then see that the order and layer
            // changes reach inactive children too.
            lid.SetActive(false);
            o.AddComponent(new BoxCollider2D { Size = Vector2.One });
            Item = o.AddComponent(new DragGame_Child
            {
                number = 2,
                isNeedChangeSortingLayer = true,
                dragSortingLayerName = "Lifted",
                isNeedChangeSize = true,
                size_Drag = 1.5f,
                size_End = 0.5f,
                isNeedChangeRotate = true,
            });
            // One step lets the new components start before a test touches them.
            Game.Step();
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so the game already exists when
        /// the constructor creates its objects.
        /// </summary>
        public Headless Game { get; } = new();
        public DragGame_Child Item { get; }
        public SpriteRenderer Body { get; }
        public SpriteRenderer Lid { get; }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Held_it_is_lifted_above_the_scene_and_grows_and_on_its_place_it_settles_shrunk_and_turned()
    {
        using var table = new Table();
        var game = table.Game;
        game.Press(game.ToScreen(Vector2.Zero));
        // The finger covers the 3 units in 30 moves of 0.1, with a step after each, so the item is
        // dragged along rather than jumping.
        for (var i = 1; i <= 30; i++)
        {
            game.MoveTo(game.ToScreen(new Vector2(3 * i / 30f, 0)));
            game.Step();
        }
        Assert.Equal(DragGame_Child_State.drag, table.Item.currentState);
        Assert.True(table.Item.isInMoveNow);
        // Both orders rise by the same 100, to 104 and 102, so the body stays in front of the lid
        // while lifted.
        Assert.Equal((BodyOrder + 100, LidOrder + 100), (table.Body.SortingOrder, table.Lid.SortingOrder));
        Assert.Equal(("Lifted", "Lifted"), (table.Body.SortingLayer, table.Lid.SortingLayer));
        // The scale is still easing towards 1.5 here, so the test asks only for clear growth.
        Assert.True(table.Item.Transform.LocalScale.X > 1.1f);

        game.Release();
        // Eight seconds leave room for the move, the shrink to 0.5 and the turn to the place's 30
        // degrees to finish.
        game.Run(8);
        Assert.True(table.Item.placed);
        Assert.Equal(DragGame_Child_State.dropCorrect, table.Item.currentState);
        Assert.Equal(new Vector2(3, 0), table.Item.Transform.Position2);
        Assert.Equal(0.5f, table.Item.Transform.LocalScale.X, 2);
        Assert.Equal(30, table.Item.Transform.Rotation, 1);
        Assert.Equal((BodyOrder, LidOrder), (table.Body.SortingOrder, table.Lid.SortingOrder));
        Assert.Equal("Play", table.Lid.SortingLayer);

        // Once it lies on its place the finger cannot take it away again.
        game.DragWorld(new Vector2(3, 0), new Vector2(-3, 2));
        Assert.Equal(new Vector2(3, 0), table.Item.Transform.Position2);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The first row keeps the matching number but lets go on the far side, at (-3, 2). The second
    /// gives the place number 5, which does not match the item's 2.
    /// </summary>
    [Theory]
    [InlineData(2, -3f)]
    [InlineData(5, 3f)]
    public void Let_go_off_its_own_place_it_flies_home_and_is_drawn_at_the_bottom(int placeNumber, float dropX)
    {
        using var table = new Table(placeNumber);
        var game = table.Game;
        game.DragWorld(Vector2.Zero, new Vector2(dropX, 2), frames: 30);
        Assert.True(table.Item.busyBack);
        Assert.False(table.Item.placed);
        Assert.Equal(DragGame_Child_State.dropWrong, table.Item.currentState);
        // Read straight after the release at height 2, this shows that the item travels back
        // instead of snapping home.
        Assert.True(table.Item.Transform.Position.Y > 1.5f);

        game.RunUntil(() => !table.Item.busyBack, timeout: 3);
        Assert.True(Vector2.Distance(Vector2.Zero, table.Item.Transform.Position2) <= SceneMotions.BackArriveDistance);
        Assert.True(table.Item.currentCoroutine!.IsDone);
        // The body does not get its old order 4 back but drops to 1, while the lid returns to its
        // own 2.
        Assert.Equal(1, table.Body.SortingOrder);
        Assert.Equal(LidOrder, table.Lid.SortingOrder);
        // The size eases back to its resting size on its own time.
        game.Run(4);
        Assert.Equal(1, table.Item.Transform.LocalScale.X, 2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Moving_back_clears_placed_at_once_keeps_the_plane_and_stops_only_within_reach()
    {
        using var table = new Table();
        var item = table.Item;
        // The flag and the depth of 3 are set by hand so that the routine has something to clear
        // and flatten.
        item.placed = true;
        item.Transform.Position = new Vector3(0.04f, 0, 3);
        // Within 0.05 of home: one step still moves it and flattens it, the next ends.
        var routine = item.StartRoutine(StaticParams.MoveBack(item.Transform));
        // No step has run yet, so these checks cover what the routine does up to its first pause,
        // during StartRoutine itself.
        Assert.False(item.placed);
        Assert.True(item.busyBack);
        Assert.Equal(0, item.Transform.Position.Z);
        Assert.True(item.Transform.Position.X < 0.04f);
        table.Game.Step();
        Assert.True(routine.IsDone);
        Assert.False(item.busyBack);
    }
}
