/*
 * Tries the parts of the feeding game one at a time, from plain list helpers up to the tray,
 * clock, icebox and dolphins inside a running bar. The simple parts get a bare Headless game,
 * while those that depend on the scene start a BarGame and move its time on with Run or RunUntil.
 * Tests of the running bar first wait for a known state, such as the opening being over, and only
 * then read positions or counts. Where chance decides, they check rules that hold for any draw.
 */
using System.Numerics;
using BeachFeeding;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Players;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Tickets;

/// <summary>The feeding game's pieces on their own: pickers, the pool, the age, the clock, the icebox and the dolphins.</summary>
public class FeedingPiecesTests
{
    [Fact]
    public void A_picker_gives_each_element_once_a_pass_and_never_the_same_twice_running()
    {
        using var game = new Headless();
        for (var seed = 0; seed < 20; seed++)
        {
            // Twelve draws from four elements make three passes. The first listed element, 0, must
            // not open the first pass.
            var four = new RandomList<int>(0, 1, 2, 3);
            var got = Enumerable.Range(0, 12).Select(_ => four.Get()).ToList();
            Assert.NotEqual(0, got[0]);
            Assert.Equal(new[] { 0, 1, 2, 3 }, got.Take(4).Order());
            Assert.Equal(new[] { 0, 1, 2, 3 }, got.Skip(4).Take(4).Order());
            // Neighbours are compared across the border of two passes as well, where a fresh
            // shuffle could otherwise repeat the last element.
            Assert.All(got.Zip(got.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        }
        var two = new RandomList<int>(0, 1);
        // Two elements leave no choice: the first draw cannot be 0, and no repeat is allowed, so 1
        // and 0 take turns.
        Assert.Equal(new[] { 1, 0, 1, 0, 1 }, Enumerable.Range(0, 5).Select(_ => two.Get()));
        two.Remove(1);
        // Removing 1 would leave a single element, a size the constructor refuses; the count stays
        // at 2.
        Assert.Equal(2, two.Count());
        Assert.Equal("Received list contains one or none elements.", Assert.Throws<ArgumentException>(() => new RandomList<int>(7)).Message);
    }

    [Fact]
    public void List_helpers_count_down_take_from_the_end_and_refuse_an_empty_random_take()
    {
        using var game = new Headless();
        Assert.Equal(new[] { 2, 1, 0 }, Extensions.ToListOfIntegers(3));
        Assert.Empty(Extensions.ToListOfIntegers(0));
        Assert.Empty(Extensions.ToListOfIntegers(-1));
        // Taking the last of an empty list gives null, whereas a random take from one throws.
        Assert.Null(new List<string>().GetLastAndRemove());
        Assert.Equal("List is empty.", Assert.Throws<InvalidOperationException>(() => new List<int>().EraseRandomGot()).Message);
        var shuffled = new List<int> { 1, 2, 3, 4, 5 };
        shuffled.Shuffle();
        // Only the contents are checked, as a shuffle may by chance leave the order as it was.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, shuffled.Order());
    }

    [Fact]
    public void A_pool_hands_out_copies_where_the_template_lies_and_grows_only_when_allowed()
    {
        using var game = new Headless();
        var parent = new GameObject("Shelf");
        var template = new GameObject("Glass", parent.Transform);
        template.Transform.LocalPosition = new Vector3(2, 3, 0);
        template.AddComponent(new SpriteRenderer { SortingOrder = 7 });
        // With no copies made beforehand and growth not allowed, there is nothing to hand out, so
        // Get gives null.
        var fixedPool = new TransformPool(template, 0, false);
        Assert.Null(fixedPool.Get());
        Assert.False(template.ActiveSelf);

        // One copy is ready and growth is allowed, so the second Get has to make another; both are
        // then in the scene and none is left.
        var pool = new TransformPool(template, 1, true);
        var first = pool.Get()!;
        var second = pool.Get()!;
        Assert.True(first.ActiveSelf && second.ActiveSelf);
        Assert.Equal((2, 0), (pool.CountScene, pool.CountLeft));
        // Takes the copy out of its parent and moves it away, so that the checks below show Return
        // putting back the parent, the local place and the name, and switching the copy off.
        second.Transform.SetParent(null);
        second.Transform.Position = new Vector3(9, 9, 0);
        pool.Return(second);
        Assert.False(second.ActiveSelf);
        Assert.Equal(parent.Transform, second.Transform.Parent);
        Assert.Equal(new Vector3(2, 3, 0), second.Transform.LocalPosition);
        Assert.Equal("Glass", second.Name);
        Assert.Equal(7, pool.Get()!.RequireComponent<SpriteRenderer>().SortingOrder);
    }

    [Fact]
    public void A_search_by_name_takes_a_direct_child_before_a_deeper_one()
    {
        using var game = new Headless();
        var root = new GameObject("Points");
        var first = new GameObject("Chairs", root.Transform);
        // This match lies under the first child, so a search that went down each branch in turn
        // would meet it before the direct child.
        new GameObject("Visit deep", first.Transform);
        var direct = new GameObject("VISIT points", root.Transform);
        // The names are compared in lower case, so "visit" finds "VISIT points".
        Assert.Equal(direct.Transform, root.Transform.FindByNamePartToLowerInChildren("visit"));
        Assert.Null(root.Transform.FindByNamePartToLowerInChildren("final"));
    }

    [Fact]
    public void A_fade_to_hidden_ends_with_the_thing_hidden_and_its_pictures_back_at_full_strength()
    {
        using var game = new Headless();
        var tray = new GameObject("Tray");
        var trayPicture = tray.AddComponent(new SpriteRenderer());
        var food = new GameObject("Food", tray.Transform);
        var foodPicture = food.AddComponent(new SpriteRenderer());
        tray.FadeToActiveRecursively(0, 0.5f, false);
        game.Run(0.25f);
        Assert.InRange(trayPicture.Color.A, 0.05f, 0.95f);
        game.Run(0.35f);
        // The fade takes 0.5 s and 0.6 s have run. Only the tray itself is switched off; the food
        // keeps its own switch on and is hidden through its parent.
        Assert.False(tray.ActiveSelf);
        Assert.True(food.ActiveSelf);
        // The alpha is put back once the tray is hidden, so switching it on again shows it at full
        // strength without another fade.
        Assert.Equal(1, trayPicture.Color.A);
        Assert.Equal(1, foodPicture.Color.A);
    }

    [Fact]
    public void The_tray_shrinks_as_it_rises_up_the_beach_and_grows_below_where_it_is_filled()
    {
        using var bar = new BarGame();
        // The tray's start place and scale are read only after the bar has opened.
        bar.Game.RunUntil(() => bar.Controller.Introduced, 10, "the bar to open");
        var tray = bar.Controller.currentTray;
        var t = tray.trayTransform.Transform;
        // The expected shares follow 1 - rise / 6: two units up gives 2/3, one and a half down
        // gives 1.25, and the start place gives 1.
        foreach (var (rise, share) in new[] { (2f, 2f / 3), (-1.5f, 1.25f), (0f, 1f) })
        {
            t.Position = tray.trayStartPos + new Vector3(0, rise, 0);
            tray.UpdateScale();
            Assert.Equal(share * tray.trayStartScale.X, t.LocalScale.X, 3);
        }
        // From four units up it keeps the size it has.
        t.LocalScale = new Vector3(0.3f, 0.3f, 1);
        t.Position = tray.trayStartPos + new Vector3(0, 4.5f, 0);
        tray.UpdateScale();
        Assert.Equal(0.3f, t.LocalScale.X, 3);
    }

    [Fact]
    public void The_saved_age_plays_in_any_scene_but_the_menus_also_one_outside_the_scene_list()
    {
        var catalog = StandIns.Catalog();
        // This scene can be entered by name but has no entry in Scenes, so it tests the case of a
        // scene the age code does not know.
        catalog.Add("BeachBarAtNight", s => new GameObject(s.Name));
        using var game = new Headless(catalog);
        game.Enter("MainMenu");
        Prefs.SetInt(AgeController.AgeKey, (int)Age.AGE_FIVE_PLUS);
        // In the menu the saved age is passed over and no rating applies, although five plus has
        // just been stored.
        Assert.True(AgeController.IsAge(Age.AGE_NO_RATING));

        game.Enter("BeachBarAtNight");
        Assert.Equal(Scenes.None, AgeController.GetCurrentScene());
        Assert.True(AgeController.IsAge(Age.AGE_FIVE_PLUS));
        Age? heard = null;
        AgeController.OnAgeChangedEvent += a => heard = a;
        // This value is refused: the age stays as it was and no listener is called.
        AgeController.SetAge((Age)7);
        Assert.Equal(Age.AGE_FIVE_PLUS, AgeController.GetAge());
        Assert.Null(heard);
        AgeController.SetAge(Age.AGE_TWO_PLUS);
        // An accepted age reaches the getter, the listener and the saved setting alike.
        Assert.Equal((Age.AGE_TWO_PLUS, Age.AGE_TWO_PLUS), (AgeController.GetAge(), heard));
        Assert.Equal((int)Age.AGE_TWO_PLUS, Prefs.GetInt(AgeController.AgeKey));
    }

    [Fact]
    public void The_clock_shows_what_is_left_and_says_once_when_the_time_is_over()
    {
        using var bar = new BarGame();
        var timer = BeachFeeding.TimeController.Instance!;
        var overs = 0;
        timer.TimeIsOverEvent += () => overs++;
        // The overall time is checked first, because a clock that has not been started could also
        // show 15 or less.
        bar.Game.RunUntil(() => timer.OverallTime > 0 && timer.LeftTime <= 15, 60, "15 s left");
        Assert.Equal(0.75f, timer.TimeToArrowAngle, 1);
        // The arrow turns clockwise by the share of time gone: 0.75 of 360 degrees is -270.
        Assert.Equal(-270, NormalisedTurn(timer.arrow.LocalEulerAngles.Z), 0);
        Assert.Equal(3, timer.Slices.Count(s => s.Enabled));
        bar.Game.Run(15.5f);
        Assert.Equal(1, overs);
        Assert.True(bar.Controller.TimeIsOver);
        // Runs on past the end to show that the event is not raised again.
        bar.Game.Run(2);
        Assert.Equal(1, overs);

        // Brings any turn into the range from -360 up to, but not including, 0, so that equal
        // directions compare equal: both 90 and -270 give -270.
        static float NormalisedTurn(float z) => (z % 360 + 360) % 360 - 360;
    }

    [Fact]
    public void With_one_door_open_a_tap_on_either_door_closes_it_and_a_tap_during_a_slide_does_nothing()
    {
        using var bar = new BarGame();
        var icebox = GameObject.FindObjectOfType<BeachIcebox>()!;
        var (left, right) = (icebox.Doors[0], icebox.Doors[1]);
        Collider2D Of(BeachIcebox.Door d) => d.doorTransform.RequireComponent<Collider2D>();

        icebox.TapDoor(Of(left));
        // Comes while the left door is still sliding, so it must be dropped; the checks after the
        // slide find the right door unmoved.
        icebox.TapDoor(Of(right));
        Assert.True(left.IsPlayingAnim());
        bar.Game.Run(0.4f);
        Assert.True(left.isOpen);
        Assert.False(right.isOpen);
        Assert.Equal(right.startPoint, left.doorTransform.Transform.Position);

        // The left door is open, so this tap on the right one closes the left and opens nothing.
        icebox.TapDoor(Of(right));
        bar.Game.Run(0.4f);
        Assert.False(left.isOpen || right.isOpen);
        Assert.Equal(left.startPoint, left.doorTransform.Transform.Position);
        Assert.Equal(right.startPoint, right.doorTransform.Transform.Position);
    }

    [Fact]
    public void A_dolphin_cut_short_by_its_wait_is_put_back_at_its_start_and_stays_there()
    {
        using var bar = new BarGame();
        var dolphins = GameObject.FindObjectOfType<DolphinsController>()!;
        bar.Game.RunUntil(() => dolphins.Swimming is not null, 2, "the first dolphin");
        // Each dolphin's holder bears the name of the place it waits at.
        var art = bar.Game.Engine.Art.Picture("feeding-bar");
        // The starts are taken from the picture's points and not from the dolphins, since one of
        // them is already swimming and away from its place.
        var starts = dolphins._dolphinsOnScene.ToDictionary(d => d, d => new Vector3(art.Point(d.Name), 0));
        var shortSwims = 0;
        // Within the bar's minute, before the stars and the way back to the map.
        while (Time.Now < 35)
        {
            var swimmer = dolphins.Swimming!;
            var from = Time.Now;
            // Ends when another dolphin takes over or after 21 s. The limit of 25 s lies above
            // that, so the second condition is met before the wait can fail.
            bar.Game.RunUntil(() => dolphins.Swimming != swimmer || Time.Now - from > 21, 25, "the next dolphin");
            // A turn of under 10 s counts as one cut short by its wait.
            if (Time.Now - from < 10) shortSwims++;
            // The dolphin is back where it started and swims no further while the other one swims.
            Assert.Equal(starts[swimmer], swimmer.Transform.LocalPosition);
            bar.Game.Run(0.5f);
            Assert.Equal(starts[swimmer], swimmer.Transform.LocalPosition);
        }
        // Without a single short turn the checks above would pass without having met the case this
        // test is for.
        Assert.True(shortSwims > 0, "some dolphin's wait was shorter than its swim");
    }
}
