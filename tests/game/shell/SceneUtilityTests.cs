/*
 * Checks the shell's scene helpers: random orders and bags, sprite sorting, movement, scaling and
 * fading routines, and tap picking. Routines need a component to run on, so the empty Host carries
 * them, while Probe runs a callback on each update to sample per-frame answers. Time moves only
 * when a test steps or runs the Headless game, so a routine's state can be checked between two
 * frames.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Game.Shell;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class SceneUtilityTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void A_random_order_holds_every_number_once(int max)
    {
        using var game = new Headless();
        // The upper bound is exclusive: 9 gives 0 to 8, and 0 gives an empty order. Sorting first
        // makes the check independent of the shuffle.
        Assert.Equal(Enumerable.Range(0, max), StaticParams.GenerateRandomMas(max).Order());
    }

    [Fact]
    public void A_bag_gives_each_of_its_things_once_before_it_is_filled_again_and_an_empty_one_refuses()
    {
        using var game = new Headless();
        var bag = new List<string>();
        var fills = 0;
        IEnumerable<string> Fill()
        {
            fills++;
            return ["a", "b", "c"];
        }
        // Draw calls the filler only when the bag is empty, so three draws cost one fill and the
        // fourth draw causes the second. The results are sorted because the order within a round
        // is random.
        var first = Enumerable.Range(0, 3).Select(_ => RandomBag.Draw(bag, Fill)).ToList();
        Assert.Equal(["a", "b", "c"], first.Order());
        Assert.Equal(1, fills);
        var second = Enumerable.Range(0, 3).Select(_ => RandomBag.Draw(bag, Fill)).ToList();
        Assert.Equal(["a", "b", "c"], second.Order());
        Assert.Equal(2, fills);
        // Six draws have emptied the bag, so this draw has to refill it and gets nothing. It
        // throws, as does an empty bag with no filler.
        Assert.Throws<InvalidOperationException>(() => RandomBag.Draw(bag, () => []));
        Assert.Throws<InvalidOperationException>(() => RandomBag.Draw(new List<int>()));
    }

    [Fact]
    public void Sorting_shifts_every_sprite_below_an_object_by_name_inactive_ones_too()
    {
        using var game = new Headless();
        var box = new GameObject("box");
        box.AddComponent(new SpriteRenderer { SortingOrder = 3 });
        var lid = new GameObject("lid", box.Transform);
        var lidSprite = lid.AddComponent(new SpriteRenderer { SortingOrder = 1 });
        lid.SetActive(false);
        // Shifts add to the present order and do not replace it: the box goes 3 + 5 + 5 - 2 = 11
        // and the lid 1 + 8 = 9, which keeps the lid two below the box. A name that matches no
        // object is ignored.
        StaticParams.SetOrderInLayer("box", 5);
        StaticParams.SetOrderInLayer("box", 5);
        StaticParams.SetOrderInLayer("box", -2);
        StaticParams.SetOrderInLayer("nothing", 5);
        StaticParams.SetLayer(box.Transform, "up2");
        Assert.Equal(11, box.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(9, lidSprite.SortingOrder);
        Assert.Equal("up2", lidSprite.SortingLayer);
    }

    [Fact]
    public void A_move_that_starts_on_its_target_steps_once_flat_and_then_ends()
    {
        using var game = new Headless();
        var mover = new GameObject("mover");
        mover.Transform.Position = new Vector3(1, 1, 4);
        var target = new GameObject("target");
        // The target is 0.002 away in x but 4 away in depth, so the move can end quickly only if
        // depth is flattened.
        target.Transform.Position = new Vector3(1.002f, 1, 0);
        var routine = mover.AddComponent(new Host()).StartRoutine(StaticParams.MoveToCorrectPlace(mover.Transform, target.Transform));
        // No frame has been stepped yet, so StartRoutine itself runs the routine up to its first
        // yield.
        Assert.Equal(0, mover.Transform.Position.Z);
        game.Step();
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_point_scale_tests_only_x_and_a_fade_to_its_own_alpha_ends_at_once()
    {
        using var game = new Headless();
        var o = new GameObject("o");
        var sprite = o.AddComponent(new SpriteRenderer());
        var host = o.AddComponent(new Host());
        var scale = host.StartRoutine(StaticParams.Scale(o.Transform, new Vector3(1, 2, 1)));
        // The sprite's alpha is already 1, so this fade has no distance to cover.
        var fade = host.StartRoutine(StaticParams.LerpColor(o, 1));
        game.Run(2);
        // Only x is tested for the end: x is already there, so y stops after the first step.
        Assert.True(scale.IsDone);
        Assert.True(o.Transform.LocalScale.Y < 1.5f);
        Assert.True(fade.IsDone);
        Assert.Equal(1, sprite.Color.A);
    }

    [Fact]
    public void A_tap_pick_answers_only_in_the_frame_of_the_press()
    {
        using var game = new Headless();
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera());
        var ball = new GameObject("ball");
        ball.AddComponent(new CircleCollider2D { Radius = 1 });
        var seen = new List<string?>();
        // The probe asks on each update and records null when there is no pick. Single below fails
        // both when the ball is never picked and when the pick lasts longer than one frame.
        ball.AddComponent(new Probe(() => seen.Add(StaticParams.InputMethod()?.GameObject.Name)));
        game.Step();
        game.Press(game.ToScreen(Vector2.Zero));
        game.Step();
        game.Release();
        Assert.Equal("ball", seen.Single(s => s is not null));
    }

    [Fact]
    public void The_start_overlay_clears_in_about_a_second_and_a_still_clock_keeps_it_opaque()
    {
        using var game = new Headless();
        var overlay = Dromble.Engine.UI.RectTransform.NewObject(SceneEndings.AutoFadeName);
        var image = overlay.AddComponent(new Dromble.Engine.UI.Image { Color = Color.Hex("#203040") });
        // The overlay starts hidden, so AutoFade has to find it by name while inactive and show
        // it. The routine runs on a separate host, which stays active when the overlay is hidden
        // again.
        overlay.SetActive(false);
        var host = new GameObject("host").AddComponent(new Host());
        Time.Scale = 0;
        var routine = host.StartRoutine(StaticParams.AutoFade());
        // With the time scale at 0 a full second passes without any fading, and the overlay keeps
        // its own colour. Once the scale is 1, 1.2 seconds are enough to finish.
        game.Run(1);
        Assert.Equal(1, image.Color.A);
        Assert.Equal(Color.Hex("#203040").R, image.Color.R);
        Time.Scale = 1;
        game.Run(1.2f);
        Assert.True(routine.IsDone);
        Assert.False(overlay.ActiveSelf);
    }

    private sealed class Host : Component
    {
    }

    private sealed class Probe : Component
    {
        private readonly Action each;

        public Probe(Action each) => this.each = each;

        protected override void Update() => each();
    }
}
