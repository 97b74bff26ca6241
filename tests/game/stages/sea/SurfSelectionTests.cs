/*
 * Checks the scene in which a child picks a transport and its riders: who is seated by default,
 * who is offered, when Play can be pressed, how the carousel turns and what Play stores. Most
 * tests get their game from Selection, which enters the scene and lets it settle for half a
 * second. They then act through SelectTransport, SelectCharacter and CheckCharButtons, the last of
 * which lets a seated rider off. Results are read from the actors held by CharacterEnabler, from
 * the character buttons and, for Play's colour, from a pixel of the drawn frame.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Stages.Sea.Surf;
using Dromble.Players;
using Dromble.Tests.Game;
using Dromble.Tests.Game.Shell.Hints;
using Dromble.Game.Shell;
using LevelMap;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class SurfSelectionTests
{
    /// <summary>
    /// The caller owns the game. A deconstructed tuple cannot be declared with using, so the tests
    /// take a second variable, _g, whose only task is to dispose of it.
    /// </summary>
    private static (Headless Game, GameModeSelection Selection) Selection(bool rasterize = false)
    {
        var game = new Headless(DrombleGame.Catalog(), rasterize: rasterize);
        game.Enter("SurfingInCharacterSelection");
        game.Run(0.5f);
        return (game, GameModeSelection.Instance!);
    }

    /// <summary>
    /// Sorted by enum value, so tests compare who is seated, not in which seat. Expected lists have
    /// to be sorted the same way or written in that order.
    /// </summary>
    private static CharacterName[] Seated() => CharacterEnabler.Instance!.Scene16Actors.Where(a => a.Active).Select(a => a.CharacterName).Order().ToArray();

    /// <summary>
    /// A character can have several buttons, one for each seat that lists it, so the result is a
    /// sequence and being offered nowhere means that it is empty.
    /// </summary>
    private static IEnumerable<TransportChartacterButton> Offered(GameModeSelection s, CharacterName who) =>
        s._transportCharacterButtons.Where(b => b.characterName == who && b.Offered);

    [Theory]
    [InlineData(TransportName.BOARD, new[] { CharacterName.DAVA })]
    [InlineData(TransportName.BANANA, new[] { CharacterName.REVU, CharacterName.BABYBOY, CharacterName.DAVA })]
    // The scooter's passenger seat offers the baby first: the seating passes it by.
    [InlineData(TransportName.SKUTER, new[] { CharacterName.DAVA, CharacterName.FATHER })]
    [InlineData(TransportName.DRAVEK, new[] { CharacterName.BABYBOY, CharacterName.DAVA })]
    [InlineData(TransportName.PLUHA, new[] { CharacterName.MOTHER, CharacterName.BABYBOY, CharacterName.FATHER })]
    public void Each_transport_fills_its_seats_by_itself_with_the_first_free_rider_each_offers(TransportName transport, CharacterName[] expected)
    {
        var (game, selection) = Selection();
        using var _g = game;
        // The board is in front from the start.
        if (transport != TransportName.BOARD) selection.SelectTransport(transport);
        Assert.Equal(expected.Order().ToArray(), Seated());
        Assert.True(selection._playSurfingScene.Interactable);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_baby_is_never_offered_nor_seated_on_the_scooter_even_when_its_seat_is_freed()
    {
        var (game, selection) = Selection();
        using var _g = game;
        selection.SelectTransport(TransportName.SKUTER);
        // Dava was seated by default, so this call takes him off and leaves Father alone.
        selection.CheckCharButtons(CharacterName.DAVA);
        Assert.Equal(new[] { CharacterName.FATHER }, Seated());
        Assert.Empty(Offered(selection, CharacterName.BABYBOY));
        // Father alone cannot ride.
        Assert.False(selection._playSurfingScene.Interactable);

        // Asking for the baby directly must be refused as well; hiding its buttons would not be
        // enough.
        selection.SelectCharacter(CharacterName.BABYBOY);
        Assert.DoesNotContain(CharacterName.BABYBOY, Seated());
        Assert.Empty(Offered(selection, CharacterName.BABYBOY));
        var seat = selection._transportPlaceButtons.First(s => s.GameObject.ActiveInHierarchy);
        // The free seat, filled by itself with nobody yet taken, passes the baby by.
        Assert.Equal(CharacterName.DAVA, seat.SetRandomCharacter(Array.Empty<CharacterName>()));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void On_the_banana_the_children_and_the_grown_ups_ride_apart_and_a_rider_let_off_frees_its_place_for_its_seat_mates()
    {
        var (game, selection) = Selection();
        using var _g = game;
        selection.SelectTransport(TransportName.BANANA);
        foreach (var grownUp in new[] { CharacterName.FATHER, CharacterName.MOTHER, CharacterName.DEVER })
            Assert.Empty(Offered(selection, grownUp));

        // The back seat holds the baby; the dog shares its place and is offered once the baby is off.
        Assert.Empty(Offered(selection, CharacterName.ZAZOR));
        // The same call that seats nobody new frees the place, and the dog's button may then
        // appear.
        selection.CheckCharButtons(CharacterName.BABYBOY);
        Assert.All(Offered(selection, CharacterName.ZAZOR), b => Assert.Equal(GameModeSelection.ShownScale, b.Transform.LocalScale.X, 3));
        // Needed beside the check above, because Assert.All passes on an empty sequence.
        Assert.NotEmpty(Offered(selection, CharacterName.ZAZOR));

        selection.CheckCharButtons(CharacterName.DAVA);
        selection.CheckCharButtons(CharacterName.REVU);
        Assert.Empty(Seated());
        Assert.False(selection._playSurfingScene.Interactable);
        // Father was shut out only while children sat on the banana. With every seat empty, either
        // group may begin again.
        Assert.NotEmpty(Offered(selection, CharacterName.FATHER));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Play_is_pale_and_idle_while_only_Father_rides_and_bright_once_another_rider_sits_down()
    {
        // Drawing is switched on here because Centre reads a pixel of the finished frame.
        var (game, selection) = Selection(rasterize: true);
        using var _g = game;
        selection.SelectTransport(TransportName.SKUTER);
        selection.CheckCharButtons(CharacterName.DAVA);
        game.Run(0.3f);
        var pale = Centre(game, selection);
        // Pressing the pale button must do nothing, which the unset Played flag shows after time
        // for a reaction.
        game.Tap(game.ToScreen(selection._playSurfingScene.Transform.Position2));
        game.Run(0.3f);
        Assert.False(selection.Played);

        selection.SelectCharacter(CharacterName.REVU);
        game.Run(0.3f);
        var bright = Centre(game, selection);
        // The button's green: strong when it can be pressed, washed out with the sea behind when not.
        Assert.True(bright.Y - bright.Z > pale.Y - pale.Z + 0.15f, $"Play is brighter once it can be pressed: {pale} then {bright}");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Framing.Screens), MemberType = typeof(Framing))]
    public void Each_transport_in_front_its_riders_every_seats_faces_and_the_buttons_are_seen_whole_at_every_screen_shape(int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height);
        game.Enter("SurfingInCharacterSelection");
        game.Run(0.5f);
        var selection = GameModeSelection.Instance!;
        var carousel = GameObject.FindObjectOfType<TransportSelectorSurfingInPool>()!;
        var camera = Camera.Main!;
        // The loop variable only counts the turns: one for each transport, so each comes to the
        // front once.
        foreach (var _ in SurfCrew.Carousel)
        {
            var front = carousel._transportData.Single(d => d.currentPositionIndex == 0);
            var riders = CharacterEnabler.Instance!.Scene16Actors.Where(a => a.Active).Select(a => a.GameObject);
            // The hull is found three first children below the transport's transform, so a change
            // to that nesting breaks this lookup.
            Framing.AssertInView(camera, $"{front.transportName} at {width}x{height}", 0.05f, riders.Append(front.transportTransform.GetChild(0).GetChild(0).GetChild(0).GameObject)
                .Concat(new[] { "arrowLeft", "arrowRight", "play" }.Select(n => GameObject.Find(n)!)).ToArray());
            foreach (var seat in selection._transportPlaceButtons.Where(s => s.transportName == front.transportName))
                Framing.AssertInView(camera, $"the faces of a {front.transportName} seat", 0.05f, seat._parentTr.GameObject);
            carousel.Left();
            // Lets the turn finish; measured earlier, the transports would still be between two
            // slots.
            game.Run(0.5f);
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Turning_left_from_the_front_moves_every_transport_a_slot_and_the_one_in_front_wraps_round_to_the_last()
    {
        var (game, selection) = Selection();
        using var _g = game;
        var carousel = GameObject.FindObjectOfType<TransportSelectorSurfingInPool>()!;
        carousel.Left();
        game.Run(0.5f);
        // Adding 4 modulo 5 is one step back without going negative: index 1 becomes 0, and index
        // 0 becomes 4.
        Assert.All(carousel._transportData, d => Assert.Equal((Array.IndexOf(SurfCrew.Carousel, d.transportName) + 4) % 5, d.currentPositionIndex));
        Assert.All(carousel._transportData, d => Assert.True(Vector3.Distance(d.transportTransform.Position, carousel._positions[d.currentPositionIndex].Position) < 1e-3f));
        // The selection follows the carousel by itself: nothing here calls SelectTransport.
        Assert.Equal(TransportName.BANANA, selection._transportName);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Play_saves_the_stop_and_starts_the_ride_from_its_beginning_with_its_break_still_to_come()
    {
        var (game, selection) = Selection();
        using var _g = game;
        PlayerLevelMapData.MaxOpenedScenesLayer = 17;
        // Leftovers of an earlier ride are planted on purpose, so that the checks below can tell a
        // real reset from values that were never set.
        CharacterEnabler.Instance!.BreakTaken = true;
        SurfStores.Progress = 0.7f;
        game.Tap(game.ToScreen(selection._playSurfingScene.Transform.Position2));
        game.RunUntilScene("SurfingInPool", 5);
        // Play opens the next layer, from 17 to 18, before the ride has been finished.
        Assert.Equal(18, PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Equal(0, SurfStores.Progress);
        Assert.False(CharacterEnabler.Instance!.BreakTaken);
        Assert.Equal(new[] { CharacterName.DAVA }, CharacterEnabler.Instance.activeCharacters);
        Assert.Equal(TransportName.BOARD, CharacterEnabler.Instance.CurrentTransport);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Reads one pixel as red, green and blue, so Y is green and Z is blue for the caller. The
    /// point lies 0.76 below the button's position and has to stay on its green part.
    /// </summary>
    private static Vector3 Centre(Headless game, GameModeSelection selection)
    {
        var frame = DrawnFrame.Of(game.Engine);
        var p = game.ToScreen(selection._playSurfingScene.Transform.Position2 + new Vector2(0, -0.76f));
        // Screen and frame count their rows from opposite ends: in a frame 720 high, a screen y of
        // 100 is row 619.
        return frame.At((int)p.X, frame.Height - 1 - (int)p.Y);
    }
}
