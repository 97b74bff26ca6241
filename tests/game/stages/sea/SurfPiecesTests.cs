/*
 * Tests the small parts that the surfing scenes are built from: clip events, the boat's break
 * signal, hits and jumps, swipes, the finish rope, drifting clouds and a following body. Two tests
 * assemble objects by hand in an empty Headless game, the drag theory calls a plain static method,
 * and the rest enter a real scene through SurfSea or the catalog. Time moves only when a test
 * steps or runs the game, so the checks depend on how many seconds have been played before them.
 * SurfSea.Enter writes the chosen ride into the stores before the scene loads, which is why
 * progress is passed in there and read back from SurfStores.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Game;
using Dromble.Game.Stages.Sea.Surf;
using Dromble.Game.Stages.Sea.Surf.Parallax;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

/// <summary>The surfing scenes' smaller pieces, each where a scene uses it.</summary>
public class SurfPiecesTests
{
    /// <summary>
    /// The three parameter fields are filled in every case, so only the event's type decides which
    /// one reaches the handler. A mix-up would show as a wrong value, and WITHOUT_PARAMETER must
    /// hand over null although the fields hold something.
    /// </summary>
    [Theory]
    [InlineData(EventParameterType.WITHOUT_PARAMETER, null)]
    [InlineData(EventParameterType.STRING, "ahoy")]
    [InlineData(EventParameterType.FLOAT, 2.5f)]
    [InlineData(EventParameterType.INT, 7)]
    public void An_event_added_to_a_clip_calls_its_function_at_its_time_with_its_parameter(EventParameterType type, object? expected)
    {
        using var game = new Headless();
        var controller = new AnimatorController("toy").Trigger("Go");
        // The looping rest clip keeps the animator busy until the trigger, so the time of the
        // event is counted from the moment "bob" starts.
        controller.AddState("Rest", new KeyedMotion("rest", 1, loop: true).Key(KeyedProperty.X, (0, 0), (1, 0)));
        controller.AddState("Bob", new KeyedMotion("bob", 1).Key(KeyedProperty.Y, (0, 0), (0.5f, 1), (1, 0)));
        // A fade of zero leaves no blend that could shift the moment at which "bob" begins.
        controller.AddTransition("Rest", "Bob").When("Go").Fade(0);
        var toy = new GameObject("toy");
        var animator = toy.AddComponent(new Animator { Controller = controller });
        var events = toy.AddComponent(new CustomEventsController
        {
            Events =
            {
                new CustomAnimationEvent
                {
                    // The event is tied to the clip's name, not to the state's name "Bob", and
                    // lies at 0.6 s of a clip one second long.
                    EventAnimationName = "bob", _eventFunctionName = "Called", _customEventTime = 0.6f, _eventParameterType = type,
                    _stringParameter = "ahoy", _floatParameter = 2.5f, _intParameter = 7,
                },
                new CustomAnimationEvent { EventAnimationName = "no such clip", _eventFunctionName = "Called" },
            },
        });
        var calls = new List<object?>();
        events.Bind("Called", calls.Add);
        game.Step();
        animator.SetTrigger("Go");
        // Half a second stops short of 0.6. The 0.2 s that follow reach about 0.7, past the event
        // but before the clip's end, so exactly one call is due.
        game.Run(0.5f);
        Assert.Empty(calls);
        game.Run(0.2f);
        Assert.Equal(new[] { expected }, calls);
        // An event for an unknown clip is reported as a warning and must not reach the error list,
        // which is checked next.
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no such clip"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The ride starts 0.01 below the break, so the signal comes within seconds. The order matters:
    /// first the signal, then a ride that still runs, then the hand-over, and last the change of
    /// scene.
    /// </summary>
    [Fact]
    public void Halfway_the_boat_bobs_and_toots_and_the_ride_hands_over_to_its_break_as_the_signal_ends()
    {
        using var game = SurfSea.Enter("SurfingInPool", progress: Scene16minigame9.BreakAt - 0.01f);
        game.Steps(2);
        var run = Scene16minigame9.Instance!;
        var boat = run.breakSignal!;
        var rest = boat.Transform.Position.Y;
        game.RunUntil(() => boat.GetCurrentStateInfo().IsName(Scene16minigame9.BreakSignal), 5, "the boat's signal");
        var highest = rest;
        // The loop ends 0.1 s before the signal does, so that frame rounding cannot carry it into
        // the hand-over that it forbids. The 0.3 s allowed afterwards cover that remainder.
        for (var t = 0f; t < SurfRunScene.SignalLength - 0.1f; t += Headless.FrameTime)
        {
            game.Step();
            highest = MathF.Max(highest, boat.Transform.Position.Y);
            Assert.False(run.HandedOver, "the ride goes on while the boat signals");
        }
        Assert.True(highest > rest + 0.2f, $"the boat bobbed: {highest - rest}");
        game.RunUntil(() => run.HandedOver, 0.3f, "the hand-over at the signal's end");
        game.RunUntilScene("SurfingInPoolBreak", 5);
        // The ride goes on during the signal, so the stored progress may lie a little past the
        // break but never before it.
        Assert.InRange(SurfStores.Progress, Scene16minigame9.BreakAt, Scene16minigame9.BreakAt + 0.1f);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The hit and the press fall between two steps, so both are pending within the same frame, and
    /// the jump has to win.
    /// </summary>
    [Fact]
    public void A_jump_pressed_as_the_ride_hits_keeps_the_water_running()
    {
        using var game = SurfSea.Enter("SurfingInPool");
        game.Steps(2);
        var run = Scene16minigame9.Instance!;
        run.HitObstacle();
        run._jumpButton.OnClick.Invoke();
        game.Step();
        Assert.Equal(Scene16minigame9.RideSpeed, run.parallax.Speed);
        // A hit without a press does stop the water. Without this half, the first check would also
        // pass if hits had no effect at all.
        run.HitObstacle();
        game.Step();
        Assert.Equal(0, run.parallax.Speed);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The longer component picks the axis and its sign picks the way: (2, -2.5) has 2.5 against 2,
    /// so it is vertical, and the minus makes it Down. The rows keep both components non-zero and
    /// unequal.
    /// </summary>
    [Theory]
    [InlineData(3, 1, DraggedDirection.Right)]
    [InlineData(-3, 2, DraggedDirection.Left)]
    [InlineData(1, 3, DraggedDirection.Up)]
    [InlineData(2, -2.5f, DraggedDirection.Down)]
    public void A_drag_goes_the_way_it_mostly_slid(float x, float y, DraggedDirection way) =>
        Assert.Equal(way, PageSwiperSurfing.GetDragDirection(new Vector2(x, y)));

    /// <summary>
    /// The board starts in slot 0 of five. A swipe to the left sends it round to slot 4, and one to
    /// the right moves it to slot 1.
    /// </summary>
    [Theory]
    [InlineData(-3, DraggedDirection.Left, 4)]
    [InlineData(3, DraggedDirection.Right, 1)]
    public void A_swipe_over_the_bay_turns_the_carousel_one_slot_its_way(float along, DraggedDirection way, int boardSlot)
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter("SurfingInCharacterSelection");
        game.Run(0.5f);
        var carousel = GameObject.FindObjectOfType<TransportSelectorSurfingInPool>()!;
        var swiper = GameObject.FindObjectOfType<PageSwiperSurfing>()!;
        var heard = new List<bool>();
        swiper.OnSwipe += heard.Add;
        // The drag is centred on x = 0: with along at -3 it runs from 1.5 to -1.5, which is a
        // slide to the left.
        game.DragWorld(new Vector2(-along / 2, -3.7f), new Vector2(along / 2, -3.7f));
        game.Run(0.5f);
        Assert.Equal(boardSlot, carousel._transportData.Single(d => d.transportName == TransportName.BOARD).currentPositionIndex);
        Assert.Equal(way, swiper.Last);
        // The event carries true for a swipe to the left. Comparing the whole list also proves
        // that one drag raises it just once.
        Assert.Equal(new[] { way == DraggedDirection.Left }, heard);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void At_the_finish_the_line_starts_on_the_transport_in_every_frame_until_the_boat_lets_it_go_and_the_sail_goes_its_way()
    {
        using var game = SurfSea.Enter("SurfingInPoolFinish", TransportName.BANANA);
        game.Steps(1);
        var finish = Scene16Controller.Instance!;
        var anchor = finish.CurrentTransport.RopePositionTransform!;
        var line = finish._rope.GameObject.RequireComponent<LineRenderer>();
        var loose = finish._rope.GameObject.RequireComponent<Dromble.Game.Stages.Sea.Surf.Rope.SpecialEditionRope>();
        var sail = GameObject.FindObjectOfType<PositionToSpeedConverter>()!.Transform;
        var sailFrom = sail.Position.X;
        // Checking frame by frame catches a line that lags behind a moving transport, which a
        // single look at the end would miss. The loop stops 0.05 s early to stay clear of the
        // moment of letting go.
        for (var t = 0f; t < Scene16Controller.PanTime - 0.05f; t += Headless.FrameTime)
        {
            game.Step();
            // The drawn line's first point, in the world, on the transport's anchor.
            var start = finish._rope.TransformPoint(line.GetPosition(0));
            // The renderer's points are local to the rope, so the first one is turned into world
            // space before it is compared with the anchor.
            Assert.True(Vector2.Distance(start, anchor.Position2) < 0.005f, $"{t:0.00} s: the line starts at {start}, the anchor is at {anchor.Position2}");
            Assert.False(loose.isCutted);
        }
        game.Run(Scene16Controller.LetGoTime);
        Assert.True(loose.isCutted);
        // With its target cleared, the tracker no longer ties the rope to the transport, and the
        // distance checked next can grow.
        Assert.Null(finish._transportTracker.Target);
        Assert.True(Vector2.Distance(finish._rope.Position2, anchor.Position2) > 1, "the line went with the boat");
        Assert.True(sail.Position.X < sailFrom - 1, "the sail went on its way");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void In_the_break_the_clouds_drift_slowly_on_and_the_sea_reaches_both_edges_of_the_widest_screen()
    {
        using var game = SurfSea.Enter("SurfingInPoolBreak", width: 1680, height: 720, progress: 0.5f);
        game.Steps(2);
        var view = Camera.Main!.ViewBounds;
        // The sea consists of several sprites whose names begin with "seaNear", so the leftmost
        // and rightmost edges are taken over all of them.
        var sea = GameObject.FindObjectsOfType<SpriteRenderer>().Where(r => r.GameObject.Name.StartsWith("seaNear", StringComparison.Ordinal)).Select(r => r.WorldBounds!.Value).ToArray();
        Assert.True(sea.Min(b => b.Min.X) <= view.Min.X && sea.Max(b => b.Max.X) >= view.Max.X, $"the sea {sea.Min(b => b.Min.X)}..{sea.Max(b => b.Max.X)} covers {view}");
        var demo = GameObject.FindObjectOfType<LayerParallaxDemo>()!;
        Assert.Equal(2, demo.cloud.Count);
        var from = demo.cloud.Select(c => c!.Transform.Position.X).ToArray();
        game.Run(2);
        // Clouds are matched by their place in the list. Two seconds must move each by twice the
        // drift per second, with 0.01 allowed for frame rounding.
        Assert.Equal(from.Select(x => x + 2 * LayerParallaxDemo.Drift.X), demo.cloud.Select(c => c!.Transform.Position.X), (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_body_told_to_follow_a_target_goes_to_it_at_each_physics_step_and_stays_put_without_one()
    {
        using var game = new Headless();
        var target = new GameObject("target");
        var follower = new GameObject("follower");
        // A kinematic body is not pulled by gravity, so whatever movement is seen comes from
        // MoveToTarget.
        follower.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var move = follower.AddComponent(new MoveToTarget());
        game.Steps(3);
        Assert.Equal(Vector2.Zero, follower.Transform.Position2);
        move.m_Target = target.Transform;
        target.Transform.Position = new Vector3(3, -1, 0);
        game.Steps(3);
        // The comparison is exact: the follower has to land on the target within three steps, not
        // ease towards it.
        Assert.Equal(new Vector2(3, -1), follower.Transform.Position2);
        Assert.Empty(game.Errors);
    }
}
