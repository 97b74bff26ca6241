/*
 * Plays the bedroom game, in which things on a list are found and packed into a bag, through taps
 * on a headless game. Start opens the scene and returns its FindThings, and StartWithTheListAway
 * also taps the list aside so that the room can be reached. The tests then wait for a state with
 * RunUntil, tap world points that the game itself gives, and read the game's fields. They cover
 * the whole game, the hints, the furniture, the list's places on different screens and what the
 * pause button covers.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Hints;
using Dromble.Game.Stages.Home;
using Dromble.Players;
using Dromble.Players.Stages.Home;
using Dromble.Tests.Game.Shell.Hints;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>The finding game in the bedroom, played through the pointer.</summary>
public class FindThingsTests
{
    /// <summary>
    /// Indexed by a thing's sibling index in the scene, as thingPictures is, so the order here has
    /// to follow the order of the things.
    /// </summary>
    private static readonly string[] Words =
        { "Блокнот", "Журнал", "Купальник", "Будильник", "Фотоаппарат", "Ноутбук", "Очки", "Пляжная шляпка", "Электробритва", "Кепка" };

    [Theory]
    [MemberData(nameof(Devices.All), MemberType = typeof(Devices))]
    public void The_player_packs_the_bag_from_an_empty_data_folder_and_the_game_is_marked_done(string language, int width, int height)
    {
        using var home = new HomeStageGame(width, height, language);
        var game = home.Game;
        FindThings? seen = null;
        // Keeps the first instance that appears, since by the end of the run the static one may no
        // longer be this game.
        game.Engine.AddFrameHook(_ => seen ??= FindThings.instance);
        var run = game.Play(new FindThingsPlayer());

        Assert.True(run.Finished, run.Failure);
        Assert.Empty(game.Errors);
        var find = seen!;
        Assert.Empty(find.spawnedList);
        Assert.Equal(1, game.Engine.Prefs.GetInt(PackingGames.Of(Scenes.s5FindThings).DoneKey));
        Assert.Equal(Journey.SavedLayer(Scenes.s5FindThings), game.Engine.Prefs.GetInt("OpenedScenes"));
        Assert.True(BufferManager.GetVar<bool>(BufferVars.isFirstMinigameCompleted));
        Assert.True(find.closeBag.ActiveInHierarchy);
        Assert.False(find.openBag.ActiveInHierarchy);

        // The list's words are the same in every language, each beside its thing's picture.
        var wanted = find._neededThings.Distinct().OrderBy(t => t.spawnedPosition).ToList();
        // Line by line, the list follows spawnedPosition. Distinct comes first, so a thing entered
        // twice takes up only one line.
        for (var line = 0; line < wanted.Count; line++)
        {
            var index = wanted[line].Transform.SiblingIndex;
            Assert.Equal(Words[index], find.noteItemNames[line].Value);
            Assert.Same(find.thingPictures[index], find.noteItemPictures[line].Sprite);
            Assert.True(find.notesListTicks[line].ActiveSelf && find.notesListTicksRight[line].ActiveSelf);
        }
    }

    [Fact]
    public void Waiting_brings_a_finger_on_the_list_s_button_then_on_a_wanted_thing_or_the_furniture_it_hides_in()
    {
        using var home = new HomeStageGame();
        var game = home.Game;
        var find = Start(game);
        game.RunUntil(() => find.isStarted, 60, "the reading to end");

        var hint = find.GetComponent<IdleHint>()!;
        // The hint is due after nextThingInterval; the extra second is only slack.
        game.RunUntil(() => hint.Finger is not null, find.nextThingInterval + 1, "a hint on the list");
        Assert.Equal(find.note.ButtonPosition, hint.Finger!.Transform.Position2);
        Assert.True(AudioController.IsSoundPlaying(FindThings.NoteHintLine, StreamGroup.VOICE));

        // Following the first hint puts the list away, which is what lets the next hints point
        // into the room.
        game.TapWorld(hint.Finger.Transform.Position2);
        game.RunUntil(() => hint.Finger is null, 5);
        Assert.True(find.note.isHided);

        // Twelve is a limit on the hints followed, some of which only open furniture; the loop
        // leaves as soon as every wanted thing is found.
        for (var given = 0; given < 12; given++)
        {
            // Hints take the wanted things from the end of the list; a spent list starts again with those still wanted.
            var next = find._neededThings.LastOrDefault(t => !t.IsFound) ?? find.listThings.Last(t => t.isChoosed && !t.IsFound);
            // The expected thing was worked out before this wait, because giving the hint removes
            // it from _neededThings, as checked below.
            game.RunUntil(() => hint.Finger is not null, find.nextThingInterval + 1, "a hint on a thing");
            Assert.Equal(next.TouchPoint, hint.Finger!.Transform.Position2);
            Assert.DoesNotContain(next, find._neededThings);
            // The spoken line depends on whether any wanted thing is still in closed furniture,
            // not on whether the one pointed at is.
            var hiding = find.listThings.Any(t => t.isChoosed && !t.IsFound && t.HidingPlace is { IsOpen: false });
            Assert.Equal(hiding, AudioController.IsSoundPlaying(FindThings.HiddenHintLine, StreamGroup.VOICE));

            // Each hint is followed: the finger's tap opens the furniture or takes the thing.
            game.TapWorld(hint.Finger.Transform.Position2);
            game.RunUntil(() => hint.Finger is null, 5);
            if (find.listThings.All(t => !t.isChoosed || t.IsFound)) break;
        }
        game.RunUntil(() => find._finishPanel.ActiveSelf, 30, "the finish");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_thing_tapped_during_the_reading_stops_it_and_hints_still_come()
    {
        using var home = new HomeStageGame();
        var game = home.Game;
        var find = Start(game);
        game.RunUntil(() => find.namingAllThings is { IsRunning: true }, 30, "the reading");
        // The list is put away while the reading goes on, so that the next tap reaches the room.
        game.TapWorld(find.note.ButtonPosition);
        game.Run(1);
        // Neither wanted nor inside furniture, so the tap lands on the thing itself and packs
        // nothing.
        var other = find.listThings.First(t => !t.isChoosed && t.HidingPlace is null);
        game.TapWorld(other.TouchPoint);

        Assert.False(find.namingAllThings!.IsRunning);
        Assert.True(find.isStarted);
        game.RunUntil(() => find.GetComponent<IdleHint>()!.Finger is not null, find.nextThingInterval + 1, "a hint");
    }

    [Fact]
    public void A_thing_not_on_the_list_stays_put_and_the_mother_says_so_and_after_the_finish_taps_do_nothing()
    {
        using var home = new HomeStageGame();
        var game = home.Game;
        var find = Start(game);
        game.RunUntil(() => find.isStarted, 60, "the reading to end");
        game.TapWorld(find.note.ButtonPosition);
        game.Run(1);
        var other = find.listThings.First(t => !t.isChoosed && t.HidingPlace is null);
        var at = other.Transform.Position2;

        game.TapWorld(other.TouchPoint);
        game.Run(1);
        Assert.Equal(at, other.Transform.Position2);
        Assert.False(other.IsFound);
        Assert.Contains(FindThings.NotNeededLines, line => AudioController.IsSoundPlaying(line, StreamGroup.VOICE));

        // The finish is started directly, without finding the things, to try a tap while it is
        // under way.
        find.StartFinish();
        game.Run(0.1f);
        // The line from the earlier tap could still be playing, so the voices are silenced; one
        // heard after this must come from the new tap.
        AudioController.Release(StreamGroup.VOICE);
        game.TapWorld(other.TouchPoint);
        game.Run(0.5f);
        Assert.DoesNotContain(FindThings.NotNeededLines, line => AudioController.IsSoundPlaying(line, StreamGroup.VOICE));
        Assert.Equal(at, other.Transform.Position2);
    }

    [Fact]
    public void The_drawer_slides_out_and_back_with_what_it_holds_and_the_sofa_opens_once()
    {
        using var home = new HomeStageGame();
        var game = home.Game;
        var find = StartWithTheListAway(game);
        var glasses = find.listThings.Single(t => t.Name == "glasses");
        var drawer = (Nightstand)glasses.HidingPlace!;
        var shut = glasses.Transform.Position2;

        game.TapWorld(drawer.OpenPoint);
        game.Run(0.5f);
        Assert.True(drawer.open);
        Assert.True(glasses.Collider.Enabled);
        // The glasses ride with the drawer, more than a unit down, and can be touched only while
        // it is open.
        Assert.True(glasses.Transform.Position2.Y < shut.Y - 1);
        game.TapWorld(drawer.OpenPoint);
        game.Run(0.5f);
        Assert.False(drawer.open);
        Assert.False(glasses.Collider.Enabled);
        Assert.True(Vector2.Distance(shut, glasses.Transform.Position2) < 0.01f);

        var cap = find.listThings.Single(t => t.Name == "cap");
        var sofa = (Sofa)cap.HidingPlace!;
        // The cap is still shut in, so a tap where it lies opens the sofa instead of taking the
        // cap.
        game.TapWorld(cap.TouchPoint);
        game.Run(0.5f);
        Assert.True(sofa.IsOpen && find.isSofaOpened && cap.Collider.Enabled);
        Assert.True(sofa.rightOpened.ActiveSelf);
        Assert.False(sofa.leftClosed.Enabled || sofa.rightClosed.Enabled);
    }

    [Fact]
    public void Showing_and_hiding_the_list_again_leaves_an_opened_sofa_s_things_in_reach()
    {
        using var home = new HomeStageGame();
        var game = home.Game;
        var find = StartWithTheListAway(game);
        var cap = find.listThings.Single(t => t.Name == "cap");
        game.TapWorld(((Sofa)cap.HidingPlace!).OpenPoint);
        game.Run(0.5f);

        // The list is fetched back by its corner and put away again.
        game.TapWorld(find.note.ButtonPosition);
        game.Run(1);
        game.TapWorld(find.note.ButtonPosition);
        game.Run(1);
        Assert.True(find.note.isHided);
        // The topmost object under the pointer must be the cap itself; a list or a sofa half left
        // in the way would be returned in its place.
        Assert.Same(cap.GameObject, game.Engine.Input.Pointer.Raycast(game.ToScreen(cap.TouchPoint))?.Target);
    }

    [Theory]
    [InlineData(1.0f, "16x9")]
    [InlineData(1.333f, "4x3")]
    [InlineData(1.7f, "16x9")]
    [InlineData(2.0f, "16x9")]
    [InlineData(2.05f, "18x9")]
    [InlineData(2.333f, "18x9")]
    public void The_side_list_takes_the_places_drawn_for_the_screen_s_shape(float aspect, string shape)
    {
        // Each set of places is marked with its own shape as coordinates, so the result names the
        // set chosen. The rows show that 16:9 also serves a square screen and 2.0, while 2.05
        // already takes 18:9.
        var places = new SideListPlaces(new[] { new Vector2(4, 3) }, new[] { new Vector2(16, 9) }, new[] { new Vector2(18, 9) });
        Assert.Equal(shape, $"{places.For(aspect)[0].X}x{places.For(aspect)[0].Y}");
    }

    [Theory]
    [MemberData(nameof(Devices.ScreenSizes), MemberType = typeof(Devices))]
    public void No_thing_and_no_furniture_to_open_lies_under_the_pause_button(int width, int height)
    {
        using var home = new HomeStageGame(width, height);
        var game = home.Game;
        var find = Start(game);
        // Corners 0 and 2 are opposite ones, enough to make a box.
        var corners = Dromble.Engine.UI.RectTransform.Of(GameObject.Find("pauseButton")!.RequireComponent<Dromble.Engine.UI.Image>()).GetWorldCorners();
        var pause = new Bounds(corners[0], corners[2]);

        foreach (var thing in find.listThings)
        {
            var box = thing.Collider.Bounds;
            // Things live in world units, so their boxes are brought to the screen before being
            // compared with the button.
            var onScreen = new Bounds(game.ToScreen(box.Min), game.ToScreen(box.Max));
            Assert.False(onScreen.Intersects(pause), $"The {thing.Name} is under the pause button at {width}x{height}.");
            // For furniture only the point to tap is tested, as its body may reach under the
            // button.
            if (thing.HidingPlace is { } place) Assert.False(pause.Contains(game.ToScreen(place.OpenPoint)));
        }
    }

    /// <summary>Opens the bedroom and hands over its game before anything is tapped.</summary>
    [Theory]
    [MemberData(nameof(Framing.Screens), MemberType = typeof(Framing))]
    public void The_list_put_away_peeks_in_with_its_button_alone_and_shows_none_of_its_words(int width, int height)
    {
        using var home = new HomeStageGame(width, height);
        var game = home.Game;
        var find = StartWithTheListAway(game);
        Assert.True(find.note.isHided);

        var camera = Camera.Main!;
        var view = camera.ViewBounds;
        var button = find.note.ButtonPosition;
        Assert.True(view.Contains(button), $"{width}x{height}: the list's button at {button} is off the screen {view.Min}..{view.Max}");
        var sheet = find.note.GetComponent<Collider2D>()!.Bounds;
        // The height of the sheet that shows, from the view's top down to whichever is higher, the
        // sheet's lower edge or the view's. With a view from -5 to 5 and a lower edge at 3.5, 1.5
        // of 10 shows, above the 11 percent asked for.
        var peeking = view.Max.Y - Math.Max(sheet.Min.Y, view.Min.Y);
        Assert.True(peeking >= 0.11f * (view.Max.Y - view.Min.Y), $"{width}x{height}: only {peeking} of the list peeks in to be tapped");

        // Drawn with and without the words: not one pixel of the screen tells them apart.
        var shown = DrawnFrame.Of(game.Engine);
        // The clock is not stepped between the two drawings, so switching the words off is the
        // only change between them.
        foreach (var word in find.noteItemNames) word.GameObject.SetActive(false);
        var bare = DrawnFrame.Of(game.Engine);
        Assert.Equal(0, shown.Changed(bare, 0, 0, shown.Width, shown.Height));
    }

    private static FindThings Start(Headless game)
    {
        // The short wait gives the scene its first frames; the list is still on its way in when
        // this returns.
        game.Play(Arrive.At("s5FindThings").Then(hand => [hand.Wait(0.05f)]));
        return FindThings.instance ?? throw new InvalidOperationException("No finding game.");
    }

    /// <summary>The bedroom, its list come in and tapped away.</summary>
    private static FindThings StartWithTheListAway(Headless game)
    {
        var find = Start(game);
        // The list has to have arrived before its button is tapped, and the second after the tap
        // lets it slide away.
        game.RunUntil(() => find.note.HasArrived, 5);
        game.TapWorld(find.note.ButtonPosition);
        game.Run(1);
        return find;
    }
}
