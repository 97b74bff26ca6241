/*
 * Checks how a MovementController carries a runner between fixed places by swipes and buttons. The
 * Lanes helper builds three places, the runner and the controller in a headless game; a test then
 * swipes or presses, and calls Settled to let the move finish before reading the height. Index 0
 * is the top place, so going up lowers the index, and the runner starts at the last index, the
 * bottom.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class MovementControllerTests
{
    private static readonly float[] Heights = { 2, 0, -2 };

    /// <summary>A runner that moves between three lanes at y = 2, 0 and -2, with an up and a down button.</summary>
    private sealed class Lanes : IDisposable
    {
        /// <summary>
        /// Game is set by its property initializer, which runs before this body, so the engine is
        /// already there when the first object is made.
        /// </summary>
        public Lanes()
        {
            var lanes = Heights.Select((y, i) =>
            {
                var o = new GameObject("lane" + i);
                o.Transform.Position = new Vector3(0, y, 0);
                return o.Transform;
            }).ToArray();
            Runner = new GameObject("runner").Transform;
            Controller = new GameObject("lanes").AddComponent(new MovementController
            {
                _upButton = new GameObject("up").AddComponent(new Button()),
                _downButton = new GameObject("down").AddComponent(new Button()),
                _targetTransform = Runner,
                _positionTransforms = lanes,
                _movingDuration = 0.2f,
            });
            // The controller puts the runner on its starting place in its first frame; without
            // this step the runner would not yet stand at -2.
            Game.Step();
        }

        public Headless Game { get; } = new();
        public Transform Runner { get; }
        public MovementController Controller { get; }

        public void Swipe(Vector2 by) => Game.Drag(new Vector2(640, 360), new Vector2(640, 360) + by, frames: 5);

        public float Settled()
        {
            // Longer than the 0.2 s a move takes, so the height read is that of the place and not
            // of a point on the way.
            Game.Run(0.3f);
            return Runner.Position.Y;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The vector is made unit length first, so only direction counts. A share of 0.8 on one axis,
    /// as in (-0.6, -0.8), is still a diagonal, while (-1, 0.2) becomes about (-0.98, 0.20) and
    /// goes left.
    /// </summary>
    [Theory]
    [InlineData(0, 1, SwipeType.Up)]
    [InlineData(0, -1, SwipeType.Down)]
    [InlineData(-1, 0.2f, SwipeType.Left)]
    [InlineData(1, -0.2f, SwipeType.Right)]
    [InlineData(1, 1, SwipeType.None)]
    [InlineData(-0.6f, -0.8f, SwipeType.None)]
    public void A_swipe_goes_the_way_of_its_nearest_axis_and_a_diagonal_goes_nowhere(float x, float y, SwipeType type) =>
        Assert.Equal(type, MovementController.Classify(Vector2.Normalize(new Vector2(x, y))));

    [Fact]
    public void It_starts_on_the_last_place_and_swipes_move_it_a_place_at_a_time_within_the_ends()
    {
        using var lanes = new Lanes();
        Assert.Equal(-2, lanes.Runner.Position.Y);

        lanes.Swipe(new Vector2(0, 100));
        Assert.Equal(0, lanes.Settled(), 3);
        Assert.Contains(lanes.Game.Log.Entries, e => e.Message == "Up");
        // The first of these two swipes reaches index 0 and the second has nowhere to go, so the
        // index must stay at 0 and not fall to -1.
        lanes.Swipe(new Vector2(0, 100));
        lanes.Swipe(new Vector2(0, 100));
        Assert.Equal((0, 2f), (lanes.Controller._currentPosIndex, MathF.Round(lanes.Settled(), 3)));

        // Sideways, diagonal and too short a swipe leave it where it is.
        lanes.Swipe(new Vector2(100, 0));
        lanes.Swipe(new Vector2(-80, -80));
        lanes.Swipe(new Vector2(0, -4));
        Assert.Equal((0, 2f), (lanes.Controller._currentPosIndex, MathF.Round(lanes.Settled(), 3)));

        lanes.Swipe(new Vector2(0, -100));
        Assert.Equal(0, lanes.Settled(), 3);
        Assert.Empty(lanes.Game.Errors);
    }

    [Fact]
    public void The_buttons_step_the_same_way_and_a_new_move_takes_over_the_running_one()
    {
        using var lanes = new Lanes();
        var up = lanes.Controller._upButton!;
        var down = lanes.Controller._downButton!;
        down.OnClick.Invoke();
        Assert.Equal(-2, lanes.Settled(), 3);

        up.OnClick.Invoke();
        // A few frames leave the first move still running. The second press must end that tween
        // and count on from the index, not from where the runner is, so it settles on the top
        // place.
        lanes.Game.Steps(3);
        var first = lanes.Controller._movingTween!;
        up.OnClick.Invoke();
        Assert.False(first.IsActive);
        Assert.Equal(2, lanes.Settled(), 3);

        // Inactive, it no longer reads swipes; the buttons still work.
        lanes.Controller.Active = false;
        lanes.Swipe(new Vector2(0, -100));
        Assert.Equal(2, lanes.Settled(), 3);
        // The step follows the argument and not the method's name: Up given Down takes the runner
        // from 2 to 0.
        lanes.Controller.Up(SwipeType.Down);
        Assert.Equal(0, lanes.Settled(), 3);
    }
}
