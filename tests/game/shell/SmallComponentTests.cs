/*
 * Drives small shell components one at a time, without a full stage around them. A test opens its
 * headless host first, then builds game objects by hand, wires a component through its public
 * fields and steps simulated time. Checks read the component's state or the objects it controls,
 * so the timings in the Run calls are part of what is tested. Components with a static Instance,
 * such as ParticlePlay, are read through it after a first step.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Players;
using Tisko;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class SmallComponentTests
{
    /// <summary>
    /// Adds nothing of its own, so what the tests see is ControllerBase's own behaviour.
    /// </summary>
    private sealed class Game : ControllerBase
    {
    }

    [Fact]
    public void A_countdown_of_two_shows_two_one_start_then_calls_back_and_hides()
    {
        using var game = new Headless();
        var timerObject = RectTransform.NewObject("timer");
        var text = timerObject.AddComponent(new Text());
        var controller = new GameObject("game").AddComponent(new Game { m_timerGO = timerObject, m_timerText = text });
        var shown = new List<string>();
        var called = 0;
        // The routine has to write its first text as it starts: the loop below samples before its
        // first step, and any earlier text would land in the list ahead of "2".
        controller.StartRoutine(controller.Timer(2, _ => called++));
        for (var i = 0; i < 4 * 60; i++)
        {
            // Keeps changes only, so a number held for many frames is listed once. On the empty
            // list LastOrDefault gives null, which lets the first text in.
            if (shown.LastOrDefault() != text.Value) shown.Add(text.Value);
            game.Step();
        }
        Assert.Equal(new[] { "2", "1", ControllerBase.StartWord }, shown);
        Assert.Equal(1, called);
        Assert.False(timerObject.ActiveSelf);

        var early = 0;
        // No frame runs between this call and the check, so the base version must call back before
        // it returns.
        controller.StartAudioDialog(_ => early++);
        Assert.Equal(1, early);
        Assert.Equal(5, ControllerBase.distance(Vector2.Zero, new Vector2(3, 4)));
    }

    [Fact]
    public void The_base_dialog_leaves_for_the_ticket_map()
    {
        using var game = new ShellGame("s3StopFrames");
        new GameObject("game").AddComponent(new Game()).Dialog();
        game.WaitFor("TestSceneMap");
    }

    [Fact]
    public void The_light_switch_cycles_dark_bright_and_open()
    {
        using var game = new Headless();
        var light = new GameObject("light").AddComponent(new SceneLight());
        var left = new GameObject("left").AddComponent(new SpriteRenderer());
        var fader = new GameObject("fader");
        var lamp = new GameObject("switch").AddComponent(new LightController { mainLight = light, blindLeft = left, fader = fader });
        var states = new List<(float, bool, bool)>();
        for (var i = 0; i < 4; i++)
        {
            lamp.Tap();
            // The tuple holds the light's intensity, whether the fader is active and whether the
            // left blind is drawn. Four taps are recorded because the fourth must equal the first,
            // which proves a cycle of three.
            states.Add((light.Intensity, fader.ActiveSelf, left.Enabled));
        }
        Assert.Equal(new[] { (0.3f, true, true), (1.2f, false, true), (1.2f, false, false), (0.3f, true, true) }, states);
    }

    [Fact]
    public void A_coin_bobs_and_an_arrow_slides_out_and_back()
    {
        using var game = new Headless();
        var coin = new GameObject("coin").AddComponent(new CoinAnimation { speed = 2 });
        var arrow = new GameObject("arrow").AddComponent(new AnimatedArrow { _mult = -1 });
        game.Step();
        // The step above already used one frame, so this brings the clock to exactly 0.5 s, the
        // top of the coin's bob at speed 2. The later runs reach 0.6 s for the arrow's far end,
        // 1.0 s for the coin's return and one frame short of 1.2 s for the arrow's. Positions are
        // compared to one decimal place.
        game.Run(0.5f - Headless.FrameTime);
        Assert.Equal(CoinAnimation.Rise, coin.Transform.LocalPosition.Y, 1);
        game.Run(0.1f);
        Assert.Equal(-AnimatedArrow.Reach, arrow.Transform.LocalPosition.X, 1);
        game.Run(0.4f);
        Assert.Equal(0, coin.Transform.LocalPosition.Y, 1);
        game.Run(0.2f - Headless.FrameTime);
        Assert.Equal(0, arrow.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void Bursts_in_quick_succession_take_different_idle_systems_and_a_full_pool_reuses_the_oldest()
    {
        using var game = new Headless();
        var systems = Enumerable.Range(0, 3).Select(i => FireworksBurst.Make("burst" + i, Vector2.Zero)).ToArray();
        var pool = new GameObject("pool").AddComponent(new ParticlePlay { particles = systems });
        game.Step();
        Assert.Same(pool, ParticlePlay.Instance);
        // ToArray makes the three plays happen once and in order; left lazy, the query would play
        // again each time the checks below read it.
        var used = Enumerable.Range(0, 3).Select(i => pool.Play(new Vector3(i, 0, 0))).ToArray();
        Assert.Equal(3, used.Distinct().Count());
        // No time has passed since the three plays, so no system has gone idle and the first one
        // used is taken again.
        Assert.Same(used[0], pool.Play(Vector3.Zero));
        // A pool that was given no systems answers null instead of throwing.
        Assert.Null(new GameObject("empty").AddComponent(new ParticlePlay()).Play(Vector3.Zero));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_rubbing_finger_repeats_with_its_biases_made_positive()
    {
        using var game = new Headless();
        var finger = FingerGestures.Spawn(Vector2.Zero);
        var script = new GameObject("hints").AddComponent(new TutorialScript { m_Finger = finger });
        game.Step();
        // The start is zero, so the first path point equals the biases as given, (-1, 2). When the
        // rub repeats, the x bias has become 1, and the 5 shows up as the finger's sorting order.
        script.TapAndMove(Vector3.Zero, -1, 2, 5, 0, "Default");
        Assert.Equal(new Vector3(-1, 2, 0), script.m_Path[0]);
        game.RunUntil(() => script.m_Path[0] == new Vector3(1, 2, 0), 8, "the second rub");
        Assert.Equal(5, finger.Renderer.SortingOrder);
        script.Hide();
        Assert.False(finger.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_page_turns_only_after_a_fifth_of_the_screen()
    {
        using var game = new Headless(width: 1000, height: 500);
        var canvas = ShellCanvas.Overlay("ui", 0);
        var strip = ShellCanvas.Layer("strip", canvas.Transform).GameObject;
        strip.AddComponent(new Image());
        var swiper = strip.AddComponent(new PageSwiper());
        game.Step();
        // On a screen 1000 wide a fifth is 200. This drag covers 190 and leaves the page at 1; the
        // next covers 210 and turns it.
        game.Drag(new Vector2(600, 250), new Vector2(410, 250));
        game.Run(1);
        Assert.Equal(1, swiper._currentPage);
        game.Drag(new Vector2(600, 250), new Vector2(390, 250));
        game.Run(1);
        Assert.Equal(2, swiper._currentPage);
    }

    [Fact]
    public void The_right_arrow_hides_on_the_strips_own_last_page()
    {
        using var game = new Headless(width: 1000, height: 500);
        var canvas = ShellCanvas.Overlay("ui", 0);
        var strip = ShellCanvas.Layer("strip", canvas.Transform).GameObject;
        strip.AddComponent(new Image());
        var right = new GameObject("right arrow");
        var swiper = strip.AddComponent(new PageSwiper { totalPages = 2, _rightArrow = right });
        game.Step();
        // Pages count from 1, so with totalPages at 2 this single drag of 400 reaches the last
        // page, where the arrow must go.
        game.Drag(new Vector2(700, 250), new Vector2(300, 250));
        game.Run(1);
        Assert.Equal(2, swiper._currentPage);
        Assert.False(right.ActiveSelf);
    }

    [Fact]
    public void A_picker_of_one_item_chooses_it()
    {
        using var game = new Headless();
        var canvas = ShellCanvas.Overlay("ui", 0);
        var view = ShellCanvas.Layer("view", canvas.Transform);
        var content = ShellCanvas.Layer("content", view.Transform);
        var images = ShellCanvas.Layer("images", canvas.Transform).GameObject;
        ShellCanvas.Layer("only item", content.Transform);
        ShellCanvas.Layer("only picture", images.Transform).GameObject.AddComponent(new Image());
        var scroll = view.GameObject.AddComponent(new ScrollRect { Content = RectTransform.Of(content.Transform) });
        var chosen = new List<int>();
        var picker = content.GameObject.AddComponent(new SwipeSelector { scrollbar = scroll, imageContent = images, colors = new[] { Color.White, Color.Hex("#ffd25e") } });
        // Subscribed before any frame runs, so a choice made in the very first frame is still
        // caught.
        picker.OnSelectButton += chosen.Add;
        game.Run(0.2f);
        // Asks only that index 0 was reported, since the picker may report it more than once.
        Assert.Contains(0, chosen);
        Assert.Empty(game.Errors);
    }
}
