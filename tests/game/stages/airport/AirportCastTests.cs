/*
 * Checks the airport's figures by the names of their animations and by the order in which their
 * flags choose one. The first test looks each listed name up in the figure's own data and wants it
 * to last longer than zero. The second drives one FlagAnimator by flags, a trigger and a direct
 * play, and reads what its figure shows after each change.
 */
using Dromble.Game.Cast;
using Dromble.Game.Stages.Airport;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

public class AirportCastTests
{
    /// <summary>Every animation the airport's arrival asks of each figure.</summary>
    public static TheoryData<string, string[]> Arrival => new()
    {
        { "father", new[] { "Papa_idle_4emodan", "MoveWithTrolley" } },
        { "vedo", new[] { "0_idle_4umodan", "0_walk_4umodan" } },
        { "revu", new[] { "Revu_idle_portf", "Revu_walk_portf", "Revu_talk_portf" } },
        { "mother", new[] { "walk_Torba", "idle_Torba" } },
        { "veraraz", new[] { "Idle_sumka_", "Walk_sumka_" } },
        { "vededu", new[] { "Baby_idle", "Baby_walk", "Baby_idle_talk_2" } },
        { "diradu", new[] { "idle", "Hello", "Joke", "Idle_talk_Revu" } },
        { "tipto", new[] { "idle", "talk", "StealBag" } },
        { "grabu", new[] { "idle", "talk", "StealBag" } },
        { "pomi", new[] { "idle" } },
        { "tarro", new[] { "idle" } },
    };

    [Theory]
    [MemberData(nameof(Arrival))]
    public void Every_name_the_arrival_uses_exists_for_its_figure(string figure, string[] names)
    {
        using var game = new Headless();
        // Single makes the lookup strict: a picture missing from the cast sheet, or listed there
        // twice, throws before a name is checked.
        var data = Family.Data(game.Engine, CastSheet.All.Single(s => s.Picture == figure));
        foreach (var name in names) Assert.True(data.HasAnimation(name) && data.Duration(name) > 0, $"{figure} lacks \"{name}\".");
    }

    [Fact]
    public void Walking_beats_talking_beats_standing_and_a_greeting_falls_back_to_what_the_flags_say()
    {
        using var game = new Headless();
        var diradu = new FlagAnimator(Family.Diradu(default), "idle", "walk", "Idle_talk_Revu");
        // Reads the animation current on track 0 rather than the flags, so the checks rest on what
        // the figure plays.
        string Showing() => diradu.Figure.Animation.State.GetCurrent(0)!.Animation.Name;

        diradu.SetBool(FlagAnimator.TalkBool, true);
        diradu.SetBool(FlagAnimator.WalkBool, true);
        Assert.Equal("walk", Showing());
        diradu.SetBool(FlagAnimator.WalkBool, false);
        Assert.Equal("Idle_talk_Revu", Showing());

        diradu.SetTrigger("Hello");
        Assert.Equal("Hello", Showing());
        // The greeting is run 0.1 s past its end; talk is still set and walk is not, so talking
        // shows again.
        game.Run(diradu.Figure.Duration("Hello") + 0.1f);
        Assert.Equal("Idle_talk_Revu", Showing());

        diradu.SetBool(FlagAnimator.TalkBool, false);
        diradu.Play("Joke");
        Assert.Equal("Joke", Showing());
        Assert.Empty(game.Errors);
    }
}
