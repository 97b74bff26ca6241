/*
 * Exercises the baggage scene in a headless game on two levels. The theory lets
 * BaggageInspectionPlayer play the whole stage while an event handler and a frame hook note things
 * that exist only for a moment, and asserts on those notes afterwards. The fact moves two single
 * bags by hand and compares a refused bag with an accepted one.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Airport;
using Dromble.Players.Stages.Airport;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

public class BaggageInspectionTests
{
    [Theory]
    [MemberData(nameof(Devices.All), MemberType = typeof(Devices))]
    public void The_player_checks_three_bags_by_tap_and_drag_and_the_card_leads_to_the_ticket_desk(string language, int width, int height)
    {
        using var check = new BaggageCheck(language, width, height, enter: false);
        // The map opens every button on its first frame, so the stage's own save is read as the map arrives.
        int? savedOnLeaving = null;
        check.Game.Engine.Scenes.ActiveSceneChanged += (_, now) =>
        {
            // The first arrival wins through ??=, and a value still null at the end fails the
            // comparison with the saved layer.
            if (now.Name == "s13AirportIndorPart2TicketsCheck") savedOnLeaving ??= PlayerLevelMapData.MaxOpenedScenesLayer;
        };
        // When the card comes, no bag is left standing in sight: the three no one named have gone through too.
        List<string>? leftInSight = null;
        check.Game.Engine.AddFrameHook(e =>
        {
            // Null here means the card has not been seen yet, while an empty list means it came
            // with nothing left standing, so the test asserts NotNull before Empty.
            if (leftInSight is not null || e.Scenes.ActiveScene.Name != "s12BaggageInspection") return;
            if (BaggageInspection.Instance is not { } stage || !stage._finishPanel.ActiveInHierarchy) return;
            var view = Camera.Main!.ViewBounds;
            // The bags that were checked wait inside the scanner, behind its front.
            leftInSight = stage.bags.Where(b => !stage.used.Contains(b) && b.GameObject.ActiveInHierarchy && Framing.Of(b.GameObject).Intersects(view))
                .Select(b => $"{b.color} at {b.Transform.Position2}").ToList();
        });
        var run = check.Game.Play(new BaggageInspectionPlayer());
        Assert.True(run.Finished, run.Failure);
        Assert.NotNull(leftInSight);
        Assert.Empty(leftInSight!);
        check.Game.RunUntilScene("s13AirportIndorPart2TicketsCheck", 10, "the ticket desk");
        Assert.Equal(Journey.SavedLayer(Scenes.s12BaggageInspection), savedOnLeaving);
        Assert.Empty(check.Game.Errors);
    }

    [Fact]
    public void A_bag_flies_home_to_the_place_it_is_given_and_only_the_bag_made_wanted_goes_onto_the_belt()
    {
        using var check = new BaggageCheck().Ready();
        var wanted = check.Wanted;
        var other = check.Other;
        other.SetStartPosition(-5.5f, -1);
        check.DragTo(other, new Vector2(-3, 2));
        check.Game.Run(Bag.FlySeconds + 0.2f);
        Assert.Equal(new Vector3(-5.5f, -1, 0), other.Transform.Position);

        // Swapping the two states shows that the flag decides, whichever bag the stage had picked.
        wanted.SetSelectedState(false);
        other.SetSelectedState(true);
        // Read before the tap, because the tap may set the bag moving.
        var home = wanted.Transform.Position;
        check.Tap(wanted);
        check.Game.Run(Bag.FlySeconds + 0.2f);
        Assert.Equal(home, wanted.Transform.Position);
        Assert.False(wanted.canScan);

        check.Tap(other);
        check.Game.Run(Bag.FlySeconds + 0.2f);
        Assert.True(other.canScan);
        Assert.Empty(check.Game.Errors);
    }
}
