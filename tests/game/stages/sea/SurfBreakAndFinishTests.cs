/*
 * Tests two surfing scenes entered through SurfSea with a chosen transport, crew and progress: the
 * break, where quick taps fill a speedometer, and the finish with its card. Break steps the game
 * and returns the running controller, and taps are then made directly on it. Time is advanced in
 * measured pieces between taps, because the speedometer falls back by itself.
 */
using Dromble.Engine;
using Dromble.Game.Stages.Sea.Surf;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class SurfBreakAndFinishTests
{
    /// <summary>
    /// The progress expected here must match the one given to SurfSea.Enter, as the slider has to
    /// show it after two steps.
    /// </summary>
    private static Scene16minigame10 Break(Headless game, float progress = 0.5f)
    {
        game.Steps(2);
        var b = Scene16minigame10.Instance!;
        Assert.Equal(progress, b.slider.Value, 3);
        return b;
    }

    [Fact]
    public void The_break_rides_the_first_chosen_member_and_counts_no_tap_before_Father_has_asked()
    {
        using var game = SurfSea.Enter("SurfingInPoolBreak", TransportName.PLUHA, progress: 0.5f, crew: new[] { CharacterName.MOTHER, CharacterName.DAVA });
        var b = Break(game);
        Assert.Equal(CharacterName.MOTHER, b._currentActor?.CharacterName);
        Assert.True(b._currentActor!.Active);
        // While validGame is false both taps must leave the counter and the speedometer at zero.
        Assert.False(b.validGame);
        b.Tap();
        b.Tap();
        Assert.Equal(0, b.tapCount);
        Assert.Equal(0, b.speedometer.spinSpeed);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void One_tap_falls_back_to_nothing_a_second_later_and_two_quick_taps_fill_the_speedometer_and_the_ride_goes_on_where_it_was()
    {
        using var game = SurfSea.Enter("SurfingInPoolBreak", progress: 0.5f);
        var b = Break(game);
        game.RunUntil(() => b.validGame, 15, "Father's line");
        b.Tap();
        game.Run(0.5f);
        Assert.Equal(50, b.speedometer.spinSpeed);
        // Brings the time since the tap to 1.2 seconds, past the one second after which a lone tap
        // is lost.
        game.Run(0.7f);
        Assert.Equal(0, b.speedometer.spinSpeed);
        Assert.Equal(0, b.speedometer.speedImage.FillAmount);

        b.Tap();
        game.Run(0.2f);
        // The second tap comes 0.2 seconds after the first, and the third must not push the speed
        // above its maximum.
        b.Tap();
        b.Tap();
        Assert.Equal(b.speedometer.maxSpinSpeed, b.speedometer.spinSpeed);
        game.Run(0.4f);
        Assert.True(b.minigameEnd);
        Assert.True(b.speedometer.maxSpeedReached);
        game.RunUntilScene("SurfingInPool", 5);
        game.Steps(2);
        // Two decimals only, as the ride has already run for two steps.
        Assert.Equal(0.5f, Scene16minigame9.Instance!.slider.Value, 2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_finish_shows_the_last_chosen_crew_and_its_card_six_and_a_half_seconds_in_with_the_confetti_stopped()
    {
        using var game = SurfSea.Enter("SurfingInPoolFinish", TransportName.DRAVEK, progress: 0.6f, crew: new[] { CharacterName.REVU, CharacterName.ZAZOR });
        game.Steps(1);
        var finish = Scene16Controller.Instance!;
        var start = Time.Now;
        Assert.Equal(new[] { CharacterName.REVU, CharacterName.ZAZOR }, finish._activeActors.Select(a => a.CharacterName));
        Assert.Equal(TransportName.DRAVEK, finish.CurrentTransport.TransportName);
        Assert.All(finish.actors.Except(finish._activeActors), a => Assert.False(a.Active));
        // Entered at 0.6, so the finish itself must have put the stored progress back to zero.
        Assert.Equal(0, SurfStores.Progress);

        game.RunUntil(() => finish._finishPanel.ActiveSelf, 10, "the finish card");
        Assert.InRange(Time.Now - start, 6.45f, 6.6f);
        Assert.False(finish._finishConfetti.IsEmitting);
        Assert.Empty(game.Errors);
    }
}
