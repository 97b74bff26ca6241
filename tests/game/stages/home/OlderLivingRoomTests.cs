/*
 * Checks the older living room by playing it through with gestures and by calling its controller
 * directly. Game builds the room under the name s2LivingRoom, and its controller is then found in
 * LivingRoom.instance. Play is the script of the first test: for each of the two sides it waits
 * until the ticket can be rubbed and rubs until the side counts, then it waits for the finish
 * card. The other tests enter the scene themselves and move time on with Run and RunUntil.
 */
using Dromble.Engine;
using Dromble.Game.Stages.Home;
using Dromble.Players;
using Dromble.Players.Shell;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>The living room's earlier form, played in a scene of its own.</summary>
public class OlderLivingRoomTests
{
    private static Headless Game(string language = "English", int width = 1280, int height = 720)
    {
        var catalog = StandIns.Catalog().Replace(nameof(Scenes.s2LivingRoom), LivingRoomScene.BuildOlder);
        return new Headless(catalog, width, height, platform: new PlatformProfile { SystemLanguage = language });
    }

    /// <summary>Rubs both sides free when they come and presses on through the finish card.</summary>
    private static IEnumerable<Gesture> Play(Hand hand)
    {
        // Looked up on each call, because the conditions below are run again and again while the
        // game goes on.
        LivingRoom Room() => LivingRoom.instance ?? throw new InvalidOperationException("The older living room has no controller.");
        // A side is ready only when the count of erased sides has reached it, no picture is shown
        // or coming up, the ticket is active and cleaning has started.
        bool Scratchable(int side) => Room().erasedNum == side && MaskCamera.Instance is { image_shown: false, image_showing: false, currentTicket: { } t }
            && t.GameObject.ActiveInHierarchy && Cleaning.Instance?.cleaningStarted == true;
        for (var side = 0; side < 2; side++)
        {
            // The loop variable is shared by the lambdas of both rounds, so each round keeps its
            // own copy; otherwise a condition checked later would ask about the next side.
            var s = side;
            yield return hand.Until(() => Scratchable(s), $"side {s + 1} of the ticket", timeout: 150);
            // The rub ends when the count passes the side's index: at 1 for side 0, at 2 for side
            // 1.
            yield return hand.Rub(() => MaskCamera.Instance!.screen_rect, () => Room().erasedNum > s);
        }
        yield return hand.Until(() => Room().Finished, "the finish card", timeout: 60);
    }

    [Theory]
    [InlineData("English", 1024, 768)]
    [InlineData("Russian", 1680, 720)]
    public void The_older_living_room_is_played_to_its_finish_card_and_saves_nothing(string language, int width, int height)
    {
        using var game = Game(language, width, height);
        var run = game.Play(Arrive.At(nameof(Scenes.s2LivingRoom)).Then(Play) with { TimeLimit = 300 });
        Assert.True(run.Finished, run.Failure);
        var room = LivingRoom.instance!;
        Assert.True(room._finishPanel.ActiveSelf);
        Assert.True(room.fixBilet.ActiveSelf);
        Assert.True(room.revu.GameObject.ActiveSelf);
        Assert.False(room.vedo.GameObject.ActiveSelf);
        Assert.Equal(0, Dromble.Game.Shell.PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Empty(game.Errors);
    }

    /// <summary>Once the camera has come to the family and Mother has come in, everyone in the room is in view, at 4:3 as at 21:9.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_whole_family_is_in_view_at_every_shape(int width, int height)
    {
        using var game = Game(width: width, height: height);
        game.Enter(nameof(Scenes.s2LivingRoom));
        var room = LivingRoom.instance!;
        // Mother must be in her place, and one more step must pass, before the view is measured;
        // earlier she might still be walking in.
        game.RunUntil(() => System.Numerics.Vector2.Distance(room.revu.Transform.Position2, room.revuTo) < 0.05f, 60, "Mother in her place");
        game.Run(LivingRoom.StepSeconds);
        var camera = room.mainCam;
        // Orthographic size is half the view's height, so this is half its width. A size of 5
        // would give 6.67 at 1024 by 768 and 11.67 at 1680 by 720, which makes the 4:3 screen the
        // tight one.
        var half = camera.OrthographicSize * camera.Aspect;
        var middle = camera.Transform.Position.X;
        // Figures that are switched off are left out, as they have nothing in view to measure.
        foreach (var figure in new[] { room.father, room.dava, room.revu, room.baby, room.zazor }.Where(f => f.GameObject.ActiveInHierarchy))
        {
            var bounds = figure.Animation.Renderer.WorldBounds!.Value;
            Assert.True(bounds.Min.X >= middle - half && bounds.Max.X <= middle + half,
                $"{figure.Name} spans {bounds.Min.X:0.00}..{bounds.Max.X:0.00}, the view {middle - half:0.00}..{middle + half:0.00}");
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_baby_reaches_for_the_ticket_half_way_through_davas_taking_it_and_is_glad_once_it_holds_it()
    {
        using var game = Game();
        game.Enter(nameof(Scenes.s2LivingRoom));
        var room = LivingRoom.instance!;
        string Playing() => room.baby.Animation.State.GetCurrent(0)!.Animation.Name;
        var before = Playing();
        room.StartRoutine(room.GiveTicketVededu());
        // The two runs stop 0.1 s before and 0.1 s after the middle of Dava's animation, which
        // pins the baby's start to within 0.2 s.
        game.Run(0.5f * room.dava.Duration("give") - 0.1f);
        Assert.Equal(before, Playing());
        game.Run(0.2f);
        Assert.Equal("give", Playing());
        // The baby's own animation began up to 0.2 s ago, so its full length from here is enough
        // to see it end.
        game.Run(room.baby.Duration("give"));
        Assert.Equal("joy", Playing());
    }

    [Fact]
    public void The_speed_keys_never_take_the_game_below_a_standstill()
    {
        using var game = Game();
        game.Enter(nameof(Scenes.s2LivingRoom));
        var room = LivingRoom.instance!;
        room.IncreaseSpeead();
        Assert.Equal(1.5f, Time.Scale);
        // Each press takes off 0.5, so five from 1.5 would lead to -1. The scale stops at 0, and
        // the next press up gives 0.5, so the surplus presses are not remembered.
        for (var i = 0; i < 5; i++) room.DecreaseSpeead();
        Assert.Equal(0, Time.Scale);
        room.IncreaseSpeead();
        Assert.Equal(0.5f, Time.Scale);
    }
}
