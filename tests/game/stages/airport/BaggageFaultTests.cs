/*
 * Tries the baggage check in ways that could leave it stuck: bags dropped in odd places, input at
 * the wrong moment, voice lines cut short, and a shelf slid while a thing is in the air. Each test
 * makes its own BaggageCheck, waits with Ready for the opening talk to end, and then acts through
 * taps and drags. Waits are built from the game's own durations plus a small margin, so they
 * follow when those change. Find and Middle serve the shelf, whose things may have to be slid into
 * sight before they can be touched.
 */
using Tisko;
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Hints;
using Dromble.Game.Stages.Airport;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

/// <summary>Ways a child could get stuck at the baggage check, each shown not to happen.</summary>
public class BaggageFaultTests
{
    [Theory]
    [InlineData("past the scanner's mouth", 3.2f)]
    [InlineData("on the belt's end", 4.9f)]
    public void The_wanted_bag_let_go_beyond_the_scanner_lands_before_it_stays_wanted_and_is_scanned(string where, float x)
    {
        using var check = new BaggageCheck().Ready();
        var bag = check.Wanted;
        check.DragTo(bag, check.OverBelt(x));

        // Checked straight after the drop, with no more time run: the bag must already count as on
        // the belt and still be the selected one.
        Assert.True(bag.canScan, where);
        Assert.True(bag.isSelected, where);
        var mouth = check.Stage.tapeController.scannerMouth;
        // It may have ridden up to the mouth already, but never lies beyond it.
        Assert.True(bag.GetComponent<BoxCollider2D>()!.Bounds.Max.X < mouth + 0.1f, $"{where}: the bag lies past the mouth");
        // Being accepted is not enough: the scan has to start by itself, for this very bag, and
        // the picture must show its colour.
        check.RunUntilScanning();
        Assert.Same(bag, check.Stage.scaner.scannedBag);
        Assert.Equal(bag.color, check.Picture.color);
    }

    [Fact]
    public void While_a_bag_rides_the_belt_and_after_its_scan_it_takes_no_input_and_no_other_bag_gets_on()
    {
        using var check = new BaggageCheck().Ready();
        var bag = check.Wanted;
        var other = check.Other;
        var otherHome = other.Transform.Position;
        check.Tap(bag);
        // The flight takes FlySeconds; the margin lets the bag land before its state is read.
        check.Game.Run(Bag.FlySeconds + 0.1f);
        Assert.True(bag.canScan);

        check.Tap(other);
        check.DragTo(other, check.OverBelt(-2));
        // Long enough for a flight to have happened, had the tap or the drag been accepted. The
        // other bag must be exactly where it was.
        check.Game.Run(Bag.FlySeconds + 0.1f);
        Assert.Equal(otherHome, other.Transform.Position);
        Assert.False(other.canScan);

        check.RunUntilScanning();
        // Both items are read into a list before the first is found, since finding one may change
        // the picture. OfType drops an empty item.
        foreach (var thing in new[] { check.Picture.item1, check.Picture.item2 }.OfType<BaggageThing>().ToList())
            Find(check, thing.type);
        Assert.True(bag.done);
        Assert.False(check.Stage.scaner.scanning);
        // The belt may carry the scanned bag on towards larger X, so only a smaller X, which the
        // drag to -3 would give, shows that the finger moved it.
        var riding = bag.Transform.Position;
        check.Tap(bag);
        check.DragTo(bag, check.OverBelt(-3));
        Assert.True(bag.Transform.Position.X >= riding.X, "the scanned bag was moved by the finger");
        Assert.False(bag.isInteractible);

        // The turn's count alone is too early: input is open only when some bag is interactible
        // again, and only then does the scanned bag's refusal mean something.
        check.Game.RunUntil(() => check.Stage.gameCount == 2 && check.Stage.bags.Any(b => b.isInteractible), 60, "the second turn");
        Assert.False(bag.isInteractible);
        Assert.NotSame(bag, check.Wanted);
    }

    [Fact]
    public void A_later_line_that_cuts_davas_belt_line_does_not_keep_the_scanner_waiting()
    {
        using var check = new BaggageCheck().Ready();
        var bag = check.Wanted;
        check.Tap(bag);
        check.Game.Run(Bag.FlySeconds + 0.1f);
        Assert.True(check.Saying(BaggageInspectionDialogs.OnBelt));
        // Cuts the line whose end the scanner waits for. The wait must finish on a cut line as on
        // one played out, or the bag would stay before the scanner.
        check.Dialogs.StopDavaTalk();
        check.Game.RunUntil(() => check.Stage.scaner.scanning, 10, "the scan after the cut line");
    }

    [Theory]
    [InlineData("stopped by name")]
    [InlineData("released")]
    public void A_scan_line_stopped_through_the_sound_engine_lets_Dava_go_on_at_once(string how)
    {
        using var check = new BaggageCheck().Ready();
        check.Tap(check.Wanted);
        check.RunUntilScanning();
        check.Game.RunUntil(() => check.Saying(BaggageInspectionDialogs.ScanSeen), 5, "Vededu's line on the scan");
        // Lets the line get going, so that the mouth is seen to move before the cut and to stop
        // after it.
        check.Game.Run(0.3f);
        Assert.True(check.Dialogs.vededuAnimator.IsSpeaking);

        // Both ways go to the sound engine and past the dialogs, which are not told and must
        // notice by themselves that the line is gone.
        if (how == "released") AudioController.Release(StreamGroup.VOICE);
        else AudioController.StopSound(BaggageInspectionDialogs.ScanSeen, StreamGroup.VOICE);
        // A few frames are enough to notice the cut. If the talk waited out the clip's full
        // length, Dava would not be speaking yet.
        check.Game.Steps(3);

        Assert.False(check.Dialogs.vededuAnimator.IsSpeaking);
        Assert.True(check.Saying(BaggageInspectionDialogs.FindThings), "Dava asks for the things straight after the cut line");
        Assert.True(check.Dialogs.davaAnimator.IsSpeaking);
    }

    [Fact]
    public void Dava_s_lines_follow_one_another_and_a_new_talk_cuts_the_other_child_s_line()
    {
        using var check = new BaggageCheck().Ready();
        // The reminder started by the scene speaks these same lines and would mix with the talk
        // under test.
        check.Dialogs.StopBagTip();
        var lines = BaggageInspectionDialogs.BagTip(check.Wanted.color);
        var heard = new List<string>();
        // A line plays over many frames but is noted only when it differs from the last one noted.
        // Lines A and B give A, B; a return to A would add a third entry and fail the comparison.
        check.Game.Engine.AddFrameHook(_ =>
        {
            foreach (var line in lines)
                if (check.Saying(line) && heard.LastOrDefault() != line) heard.Add(line);
        });
        var talk = check.Dialogs.DavaTalk(lines);
        check.Game.RunUntil(() => talk.IsDone, 20, "Dava's reminder");
        Assert.Equal(lines, heard);
        Assert.False(check.Dialogs.davaAnimator.IsSpeaking);

        var vededu = check.Dialogs.VededuTalk("ms-11");
        check.Game.Run(0.3f);
        Assert.True(check.Dialogs.vededuAnimator.IsSpeaking);
        check.Dialogs.DavaTalk(BaggageInspectionDialogs.OnBelt);
        // The cut must show within two frames: the first talk is done, its clip silent, its mouth
        // still, and only Dava speaks.
        check.Game.Steps(2);
        Assert.True(vededu.IsDone);
        Assert.False(check.Dialogs.vededuAnimator.IsSpeaking);
        Assert.True(check.Dialogs.davaAnimator.IsSpeaking);
        Assert.False(check.Saying("ms-11"));
    }

    [Fact]
    public void A_new_reminder_replaces_the_old_one_and_none_starts_while_the_bag_rides_the_belt()
    {
        using var check = new BaggageCheck().Ready();
        var tip = check.Dialogs.bagTip!;
        Assert.True(check.Dialogs.bagReapetTip);
        check.Game.RunUntil(() => tip.Finger is not null, 20, "the finger on the bag");
        // Started again while the finger is out. The old finger must go at once, and the flag must
        // stay up because the new reminder is now the one running.
        check.Dialogs.StartBagTip();
        Assert.Null(tip.Finger);
        Assert.True(check.Dialogs.bagReapetTip);

        check.Tap(check.Wanted);
        check.Game.Run(Bag.FlySeconds + 0.1f);
        Assert.False(check.Dialogs.bagReapetTip);
        // With the bag on the belt this call must do nothing. The flag is checked at once, and the
        // finger after the first wait has passed, in case a reminder was started all the same.
        check.Dialogs.StartBagTip();
        Assert.False(check.Dialogs.bagReapetTip);
        check.Game.Run(BaggageInspectionDialogs.TipFirstWait + 1);
        Assert.Null(tip.Finger);
    }

    [Fact]
    public void The_reminder_names_the_bag_wanted_now_then_the_finger_taps_on_it_until_a_bag_is_pressed()
    {
        using var check = new BaggageCheck().Ready();
        var tip = check.Dialogs.bagTip!;
        // The order matters: the voice comes first with no finger, and the finger only later.
        check.Game.RunUntil(() => check.Saying(BaggageInspectionDialogs.PutThe), 20, "the reminder");
        Assert.Null(tip.Finger);
        check.Game.RunUntil(() => tip.Finger is not null, 20, "the finger on the bag");
        Assert.InRange(Vector2.Distance(check.Wanted.Centre, tip.Finger!.Transform.Position2), 0, 0.05f);
        // Two repeats go by, and there must still be one active finger, so that repeats do not
        // pile up.
        check.Game.Run(2 * BaggageInspectionDialogs.TipRepeatWait);
        Assert.Single(FingerManager.Fingers, f => f.GameObject.ActiveInHierarchy);

        // Pressed without letting go, on a bag that is not the wanted one: the touch itself ends
        // both the finger and the line, whichever bag it is.
        check.Game.Press(check.Game.ToScreen(check.Other.Centre));
        Assert.Null(tip.Finger);
        Assert.False(check.Saying(BaggageInspectionDialogs.PutThe));
        check.Game.Release();
    }

    [Fact]
    public void A_wanted_thing_out_of_sight_gets_the_finger_on_the_arrow_that_brings_it_and_then_on_the_thing()
    {
        using var check = new BaggageCheck().Ready();
        check.Tap(check.Wanted);
        check.RunUntilScanning();
        // The wallet serves only as a way to the shelf: its parent carries the list, and
        // ShelfThing finds it even while it is hidden.
        var list = check.ShelfThing(Things.Wallet).Transform.Parent!.GameObject.RequireComponent<ItemsScrollList>();
        var hint = list.thingHint!;
        // The hint chooses the thing it will help with, so the test waits for that choice and then
        // hides the very thing chosen.
        check.Game.RunUntil(() => list.helped != Things.none, ScannerImage.HelperDelay + 1, "the thing hint");
        var wanted = check.ShelfThing(list.helped).GameObject;

        // The shelf is slid until the wanted thing is out of sight.
        foreach (var arrow in new[] { list.buttonRight, list.buttonLeft })
            for (var i = 0; i < 12 && wanted.ActiveSelf; i++)
            {
                // One direction may not hide the thing, so up to twelve presses to the right are
                // followed by up to twelve to the left, ending as soon as it is gone.
                check.Game.TapWorld(Middle(arrow));
                check.Game.Run(ItemsScrollList.MoveSeconds + 0.1f);
            }
        Assert.False(wanted.ActiveSelf);

        check.Game.RunUntil(() => hint.Finger is not null, ScannerImage.HelperDelay + 1, "the finger on an arrow");
        Assert.True(check.Saying(ItemsScrollList.ArrowHint));
        // Each press on the arrow the finger shows brings the thing nearer, until it is in sight.
        for (var i = 0; i < 12 && !wanted.ActiveSelf; i++)
        {
            var pointed = hint.Finger!.Transform.Position2;
            // Either arrow is accepted here. Whether it is the right one shows in the loop: by
            // pressing only where the finger points, the thing must come into sight.
            Assert.InRange(Math.Min(Vector2.Distance(pointed, Middle(list.buttonLeft)), Vector2.Distance(pointed, Middle(list.buttonRight))), 0, 0.3f);
            check.Game.TapWorld(pointed);
            check.Game.Run(ItemsScrollList.MoveSeconds + 0.1f);
        }
        Assert.True(wanted.ActiveSelf);
        // Once the thing is visible the finger has to leave the arrow and lie on the thing itself,
        // with the matching line.
        Assert.InRange(Vector2.Distance(wanted.Transform.Position2, hint.Finger!.Transform.Position2), 0, 0.05f);
        Assert.True(check.Saying(ItemsScrollList.NearHint));
        Assert.Empty(check.Game.Errors);
    }

    [Fact]
    public void A_full_pool_bursts_again_from_the_oldest_system()
    {
        using var check = new BaggageCheck().Ready();
        var pool = ParticlePlay.Instance!;
        // Uses each system once, at a different X, so the order of use is known: with three
        // systems they are placed at 0, 1 and 2.
        var used = Enumerable.Range(0, pool.particles.Length).Select(i => pool.Play(new Vector3(i, 0, 0))!).ToList();
        Assert.Equal(pool.particles.Length, used.Distinct().Count());
        // All are in use now. The pool must take the one started first, move it and play it anew,
        // and the call after that must get the second.
        var again = pool.Play(new Vector3(9, 9, 0));
        Assert.Same(used[0], again);
        Assert.True(again!.IsPlaying);
        Assert.Equal(new Vector3(9, 9, 0), again.Transform.Position);
        Assert.Same(used[1], pool.Play(Vector3.Zero));
    }

    [Fact]
    public void The_shelf_slides_a_step_per_arrow_stops_at_its_ends_and_greys_the_arrow_that_can_go_no_further()
    {
        using var check = new BaggageCheck().Ready();
        var list = check.ShelfThing(Things.Wallet).Transform.Parent!.GameObject.RequireComponent<ItemsScrollList>();
        // The wallet starts out of sight and shows at the far end, which proves that the presses
        // really bring new things into the window.
        Assert.False(check.ShelfThing(Things.Wallet).GameObject.ActiveSelf);
        // However far the shelf is slid, no thing in sight lies under an arrow.
        void ClearOfArrows()
        {
            foreach (var thing in list.scrollElements.Where(e => e.GameObject.ActiveInHierarchy))
                foreach (var arrow in new[] { list.buttonLeft, list.buttonRight })
                    Assert.False(Framing.Of(thing.GameObject).Intersects(Framing.Of(arrow)), $"\"{thing.GameObject.Name}\" lies under \"{arrow.Name}\".");
        }
        ClearOfArrows();
        for (var i = 0; i < 12; i++)
        {
            check.Game.TapWorld(Middle(list.buttonRight));
            check.Game.Run(ItemsScrollList.MoveSeconds + 0.1f);
            ClearOfArrows();
        }
        // hz1 is the smallest X of the row, reached with the right arrow. Presses made after the
        // end is reached must leave it exactly there.
        Assert.Equal(list.hz1, list.Transform.Position.X, 3);
        Assert.True(list.darkBtnRight.ActiveSelf);
        Assert.False(list.darkBtnLeft.ActiveSelf);
        Assert.True(check.ShelfThing(Things.Wallet).GameObject.ActiveSelf);

        check.Game.TapWorld(Middle(list.buttonLeft));
        check.Game.Run(ItemsScrollList.MoveSeconds + 0.1f);
        // One press back moves the row by one moveStep towards larger X, which also makes the
        // right arrow usable again.
        Assert.Equal(list.hz1 + list.moveStep, list.Transform.Position.X, 3);
        Assert.False(list.darkBtnRight.ActiveSelf);
    }

    [Fact]
    public void A_thing_let_go_as_the_shelf_slides_lands_home_hidden_when_its_place_has_left_the_window()
    {
        using var check = new BaggageCheck().Ready();
        check.Tap(check.Wanted);
        check.RunUntilScanning();
        var list = check.ShelfThing(Things.Wallet).Transform.Parent!.GameObject.RequireComponent<ItemsScrollList>();
        var shown = list.scrollElements.Where(e => e.GameObject.ActiveSelf).ToList();
        // The row slides away from the end thing on the side it can slide to, taking that thing's place out of sight.
        var slidesLeft = list.Transform.Position.X > list.hz1;
        // A row sliding left loses its leftmost shown thing first, and one sliding right its
        // rightmost, so that one is picked.
        var edge = slidesLeft ? shown.MinBy(e => e.Position.X)! : shown.MaxBy(e => e.Position.X)!;
        var thing = edge.GameObject.RequireComponent<BaggageThingMovable>();

        // Lifted three units and let go away from the picture, the thing flies home, and onRoad
        // stays true until it lands. The arrow is pressed within that time.
        check.Game.DragWorld(Middle(thing.GameObject), Middle(thing.GameObject) + new Vector2(0, 3));
        Assert.True(thing.onRoad);
        check.Game.TapWorld(Middle(slidesLeft ? list.buttonRight : list.buttonLeft));
        check.Game.Run(BaggageThingMovable.BackSeconds + 0.2f);

        Assert.False(thing.onRoad);
        Assert.False(thing.GameObject.ActiveSelf, $"The {thing.type} came home out of the window at {thing.Transform.Position.X}, and shows over an arrow.");
        foreach (var element in list.scrollElements)
        {
            // The whole row is checked, not just the thing that flew: each one is active exactly
            // when its place lies between the borders, with 0.05 allowed for rounding.
            var inside = element.Position.X >= list.leftBorder.Position.X - 0.05f && element.Position.X <= list.rightBorder.Position.X + 0.05f;
            Assert.Equal(inside, element.GameObject.ActiveSelf);
        }
    }

    /// <summary>Carries the shelf thing of a type onto the picture, sliding the shelf first when it is out of sight.</summary>
    private static void Find(BaggageCheck check, Things type)
    {
        var thing = check.ShelfThing(type);
        var list = thing.Transform.Parent!.GameObject.RequireComponent<ItemsScrollList>();
        for (var i = 0; i < 12 && !thing.GameObject.ActiveSelf; i++)
        {
            // A thing beyond the right border needs the right arrow, which slides the row left;
            // otherwise it lies on the other side.
            var arrow = thing.Transform.Position.X > list.rightBorder.Position.X ? list.buttonRight : list.buttonLeft;
            check.Game.TapWorld(Middle(arrow));
            check.Game.Run(ItemsScrollList.MoveSeconds + 0.1f);
        }
        // The drag aims at positions read at this moment, so it would miss while the thing flies
        // home or the screen panel still moves.
        check.Game.RunUntil(() => !thing.onRoad && !Tweens.IsTweening(check.Stage.panelPosition), 10, "a still thing and screen");
        check.Game.DragWorld(Middle(thing.GameObject), check.Picture.Transform.Position2);
        check.Game.Run(0.1f);
    }

    /// <summary>
    /// Taken from the collider, because that is the part a touch has to hit; the object must have a
    /// box collider.
    /// </summary>
    private static Vector2 Middle(GameObject o) => o.RequireComponent<BoxCollider2D>().Bounds.Center;
}
