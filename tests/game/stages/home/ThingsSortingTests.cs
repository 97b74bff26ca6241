/*
 * Tests the sorting stage, where things go into their owners' cases and rubbish goes onto the
 * sofa. Most tests drive a SortingRoom with presses, drags and taps at world points, then read the
 * stage's count, the sounds playing and the pieces' state. Pick-ups open only after Revu's first
 * line, so a test that moves pieces calls Ready first. A piece let go needs up to
 * MovingBase.ReturnSeconds to settle, which is why waits are built on that constant. The last
 * playthrough uses a whole game over empty storage to check what is saved.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Storage;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Hints;
using Dromble.Game.Stages.Home;
using Dromble.Players;
using Dromble.Players.Stages.Home;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

public class ThingsSortingTests
{
    private static readonly string[] Cases = { "davaCase", "vededuCase", "vedoCase" };

    [Fact]
    public void Every_piece_is_big_enough_and_its_middle_picks_it_up_and_none_lies_where_it_would_go_in()
    {
        using var room = new SortingRoom();
        var pieces = GameObject.FindObjectsOfType<MovingBase>().ToList();
        // The nine things to pack and the four pieces of rubbish.
        Assert.Equal(13, pieces.Count);
        var sofa = GameObject.FindObjectOfType<GarbageSofa>()!.GameObject.RequireComponent<Collider2D>().Bounds;
        foreach (var piece in pieces)
        {
            var box = piece.GameObject.RequireComponent<Collider2D>().Bounds;
            // The small allowance keeps float rounding from failing a piece that is exactly the
            // minimum size.
            Assert.True(box.Size.X >= SortingPieces.MinSize - 1e-4f && box.Size.Y >= SortingPieces.MinSize - 1e-4f, piece.Name);
            // A press in the middle must hit this piece and not one lying over it.
            Assert.Same(piece.GameObject, Physics2D.OverlapPoint(box.Center)?.GameObject);
            // A thing to sort belongs in the case it names; any other piece belongs on the sofa.
            var home = piece is ThingToSort t ? GameObject.Find(t.caseName)!.RequireComponent<Collider2D>().Bounds : sofa;
            Assert.False(home.Intersects(box), $"{piece.Name} lies where it goes");
        }
        // Left alone for six seconds, no piece may go in by itself.
        room.Game.Run(6);
        Assert.Equal(0, room.Stage.sortedCount);
        Assert.All(pieces, p => Assert.True(p.isInteractible && p.GameObject.ActiveSelf));
    }

    [Fact]
    public void Pick_ups_wait_for_revus_first_line_then_the_thing_rides_by_the_finger_and_revu_names_its_case()
    {
        using var room = new SortingRoom();
        var glasses = room.Thing("sunglasses");
        var lying = glasses.Transform.Position;
        // Pressed while the first line is still being said, so the thing must stay exactly where
        // it lies.
        room.Game.Press(room.Game.ToScreen(SortingRoom.Centre(glasses)));
        Assert.True(room.Saying(ThingsSorting.Intro));
        Assert.Equal(lying, glasses.Transform.Position);
        room.Game.Release();

        room.Ready();
        var finger = SortingRoom.Centre(glasses);
        room.Game.Press(room.Game.ToScreen(finger));
        Assert.True(room.Sounding(MovingBase.SelectSound));
        Assert.True(room.Saying("rz-2"));
        // The line for the picked thing takes the place of the first line, so the two are not
        // heard together.
        Assert.False(room.Saying(ThingsSorting.Intro));
        Assert.Equal(MovingBase.HeldOrder, glasses.GameObject.RequireComponent<SpriteRenderer>().SortingOrder);
        // The thing rides up and to the left of the finger. The tolerance covers the way from
        // world to screen and back.
        Assert.Equal(finger + new Vector2(-0.75f, 0.75f), glasses.Transform.Position2, new Vector2Comparer(0.02f));
        room.Game.Release();
    }

    [Fact]
    public void A_wrong_drop_flies_home_with_a_swish_and_revu_says_which_case_and_a_tap_only_names_it()
    {
        using var room = new SortingRoom().Ready();
        // The sunglasses lie far from their case: carried to the sofa, they touch no case on the way.
        var glasses = room.Thing("sunglasses");
        var lying = glasses.Transform.Position;
        room.Drag(glasses, SortingRoom.Centre(GameObject.FindObjectOfType<GarbageSofa>()!));

        Assert.True(glasses.GameObject.ActiveSelf);
        Assert.True(glasses.onRoad);
        Assert.True(room.Sounding(MovingBase.BackSound));
        Assert.True(room.Saying("rz-hint-dava"));
        // Still drawn out of its lying order, because it has not landed yet.
        Assert.False(glasses.GameObject.RequireComponent<SpriteRenderer>().SortingOrder == MovingBase.LyingOrder);
        // Pressed in mid-flight: a thing on its way home cannot be caught.
        room.Game.Press(room.Game.ToScreen(glasses.Transform.Position2 + new Vector2(0, 0.5f)));
        Assert.False(glasses.isDragAllow);
        room.Game.Release();
        room.Game.Run(MovingBase.ReturnSeconds + 0.1f);
        // Compared without tolerance: the thing must land on its exact old position, or repeated
        // wrong drops would make it wander.
        Assert.Equal(lying, glasses.Transform.Position);
        Assert.False(glasses.onRoad);
        Assert.Equal(MovingBase.LyingOrder, glasses.GameObject.RequireComponent<SpriteRenderer>().SortingOrder);
        Assert.Equal(0, room.Stage.sortedCount);

        // A tap lifts the thing and lets it go where it lies, so its line is said but there is no
        // swish of a way back.
        room.Game.Tap(room.Game.ToScreen(SortingRoom.Centre(glasses)));
        Assert.True(room.Saying("rz-2"));
        Assert.False(room.Sounding(MovingBase.BackSound));
    }

    [Fact]
    public void A_thing_that_flies_home_across_its_own_case_goes_in_with_a_sparkle_and_shows_inside()
    {
        using var room = new SortingRoom().Ready();
        var mask = room.Thing("snorkelMask");
        var game = room.Game;
        // Along the floor past the blue case, up beside it, and let go: the way home runs down through the case.
        var start = SortingRoom.Centre(mask);
        var corner = new Vector2(8.7f, -4.8f);
        game.Press(game.ToScreen(start));
        // Each of the three legs takes twenty small moves with a step after each, so the thing
        // really travels round the case; one jump would not test the path.
        foreach (var (from, to) in new[] { (start, new Vector2(start.X, corner.Y)), (new Vector2(start.X, corner.Y), corner), (corner, new Vector2(8.7f, 1.5f)) })
            for (var i = 1; i <= 20; i++)
            {
                game.MoveTo(game.ToScreen(Vector2.Lerp(from, to, i / 20f)));
                game.Step();
            }
        // Nothing on the way here may have packed it, so what follows is the work of the flight
        // home alone.
        Assert.True(mask.GameObject.ActiveSelf);
        game.Release();
        // The wait is no longer than the flight, so the case must take the thing while it passes.
        game.RunUntil(() => !mask.GameObject.ActiveSelf, MovingBase.ReturnSeconds, "the mask to go in");

        Assert.Equal(1, room.Stage.sortedCount);
        Assert.True(room.Sounding(ThingToSort.PackedSound));
        Assert.True(mask._ps.IsPlaying);
        // The loose mask is switched off and a child of the case with the same name is shown in
        // its place.
        var packed = GameObject.Find("vedoCase")!.Transform.Children.Single(c => c.GameObject.Name == "snorkelMask");
        Assert.True(packed.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("bucket")]
    [InlineData("rattle")]
    [InlineData("book")]
    public void A_thing_lifted_over_its_case_in_the_frame_the_finger_moved_there_goes_in(string name)
    {
        // A slow frame reads the finger's last move and its lift together; the thing must still land where it lifted.
        using var room = new SortingRoom().Ready();
        var thing = room.Thing(name);
        var game = room.Game;
        var start = SortingRoom.Centre(thing);
        game.Press(game.ToScreen(start));
        // A first short move with a step of its own gets the drag under way before the move that
        // matters.
        game.MoveTo(game.ToScreen(start + new Vector2(0, -0.6f)));
        game.Step();
        // The thing rides beside the finger, so the finger aims at the case's centre less that
        // offset: with (-0.75, 0.75) it is 0.75 to the right and 0.75 below. No step comes between
        // this move and the release, so one frame reads both.
        game.MoveTo(game.ToScreen(room.CaseCentre(thing.caseName) - new Vector2(MovingBase.HeldOffset.X, MovingBase.HeldOffset.Y)));
        game.Release();
        game.RunUntil(() => !thing.GameObject.ActiveSelf, MovingBase.ReturnSeconds, $"the {name} to go in");
        Assert.Equal(1, room.Stage.sortedCount);
    }

    [Fact]
    public void The_bottle_starts_the_joke_once_which_holds_new_pick_ups_and_picking_it_again_only_reminds()
    {
        using var room = new SortingRoom().Ready();
        var game = room.Game;
        var bottle = room.Thing("babyBottle");
        var rattle = room.Thing("rattle");
        game.Tap(game.ToScreen(SortingRoom.Centre(bottle)));
        Assert.True(room.Saying("rz-5"));
        Assert.False(room.Stage.isTouchAllow);

        // The bottle is given time to lie down again, so the next tap is refused because of the
        // joke and not because a piece is still moving.
        game.Run(MovingBase.ReturnSeconds + 0.1f);
        game.Tap(game.ToScreen(SortingRoom.Centre(rattle)));
        Assert.False(room.Saying("rz-6"));
        game.RunUntil(() => room.Saying(ThingsSorting.JokeAnswer), 10, "Veraraz's answer");
        Assert.True(room.Stage.veraraz.IsSpeaking);
        Assert.False(room.Stage.revu.IsSpeaking);
        game.RunUntil(() => room.Saying(ThingsSorting.JokeEnd), 10, "Revu's answer");
        game.RunUntil(() => room.Stage.isTouchAllow, 10, "the joke to end");

        // The joke is told once: a second pick-up brings only the reminder and leaves pick-ups
        // open.
        game.Tap(game.ToScreen(SortingRoom.Centre(bottle)));
        Assert.True(room.Saying(ThingsSorting.JokeAgain));
        Assert.True(room.Stage.isTouchAllow);
    }

    [Fact]
    public void Rubbish_stays_on_the_sofa_for_good_the_first_on_spot_zero_each_on_a_spot_of_its_own()
    {
        using var room = new SortingRoom().Ready();
        var sofa = GameObject.FindObjectOfType<GarbageSofa>()!;
        var seat = SortingRoom.Centre(sofa);
        var spots = new List<Vector2>();
        foreach (var name in new[] { "oldSock", "paperBall", "tvRemote", "oldShoe" })
        {
            var piece = room.Piece(name);
            room.Drag(piece, seat);
            // The piece must have settled on its spot before its place and drawing order are read.
            room.Game.Run(MovingBase.ReturnSeconds + 0.2f);
            Assert.False(piece.isInteractible);
            Assert.Equal(GarbageSofa.LaidOrder, piece.GameObject.RequireComponent<SpriteRenderer>().SortingOrder);
            spots.Add(piece.Transform.Position2);

            var before = piece.Transform.Position;
            // Laid rubbish no longer reacts, so dragging it towards a case must leave it where it
            // is.
            room.Drag(piece, room.CaseCentre("davaCase"));
            Assert.Equal(before, piece.Transform.Position);
        }
        Assert.Equal(sofa.Transform.GetChild(0).Position2, spots[0]);
        Assert.Equal(4, spots.Distinct().Count());
        // Rubbish does not count towards the things that must be packed.
        Assert.Equal(0, room.Stage.sortedCount);
    }

    [Fact]
    public void An_eighth_piece_of_rubbish_shares_a_spot_instead_of_waiting_for_a_free_one()
    {
        using var room = new SortingRoom();
        var sofa = GameObject.FindObjectOfType<GarbageSofa>()!;
        // NextSpot is asked nine times directly, with no rubbish moved. The first
        // GarbageSofa.Spots answers must all differ; later ones may repeat but must stay in range,
        // where a search for a free spot would find none.
        var spots = Enumerable.Range(0, 9).Select(_ => sofa.NextSpot()).ToList();
        Assert.Equal(0, spots[0]);
        Assert.Equal(GarbageSofa.Spots, spots.Take(GarbageSofa.Spots).Distinct().Count());
        Assert.All(spots, s => Assert.InRange(s, 0, GarbageSofa.Spots - 1));
    }

    [Fact]
    public void Waiting_brings_the_finger_from_a_thing_to_its_case_and_revus_hint_again_and_again_until_a_pick_up()
    {
        using var room = new SortingRoom().Ready();
        var hint = GameObject.FindObjectOfType<IdleHint>()!;
        // One second short of the delay, so there must be no hint and no finger yet.
        room.Game.Run(CarryHint.HintDelay - 1);
        Assert.Equal(0, hint.HintsGiven);
        Assert.Null(hint.Finger);

        room.Game.RunUntil(() => hint.HintsGiven == 1, 1.2f, "the hint");
        Assert.True(room.Saying("rz-hint-dava"));
        Assert.NotNull(hint.Finger);
        // Pressed on the thing, then carried: by the end of the carry the finger is at the case.
        room.Game.Run(FingerUtils.TAP_DOWN_ANIM_LENGTH + CarryHint.CarrySeconds + 0.1f);
        Assert.True(Vector2.Distance(hint.Finger!.Transform.Position2, room.CaseCentre("davaCase")) < 0.05f);

        room.Game.RunUntil(() => hint.HintsGiven == 2, CarryHint.HintDelay + 0.1f, "a second hint");
        // The tap comes one second before the third hint would be due, and the three seconds after
        // it run past that moment. The count staying at 2 shows that a pick-up starts the wait
        // again.
        room.Game.Run(CarryHint.HintDelay - 1);
        room.Game.Tap(room.Game.ToScreen(SortingRoom.Centre(room.Thing("book"))));
        room.Game.Run(3);
        Assert.Equal(2, hint.HintsGiven);
    }

    [Theory]
    [MemberData(nameof(Devices.All), MemberType = typeof(Devices))]
    public void From_an_empty_data_folder_the_player_packs_all_nine_and_the_stage_saves_its_flag_and_progress(string language, int width, int height)
    {
        // Kept in a variable so that the files written during the game can be searched at the end.
        var storage = new MemoryStorage();
        using var game = new Headless(DrombleGame.Catalog(), width, height, storage: storage, platform: new PlatformProfile { SystemLanguage = language });
        var run = game.Play(new ThingsSortingPlayer());

        Assert.True(run.Finished, run.Failure);
        Assert.Empty(game.Errors);
        var stage = ThingsSorting.Instance!;
        Assert.Equal(ThingsSorting.ThingsToPack, stage.sortedCount);
        Assert.True(stage.wasLevelComplete);
        Assert.Equal(1, Prefs.GetInt(PackingGames.Of(Scenes.s6ThingsSorting).DoneKey));
        Assert.True(BufferManager.GetVar<bool>(BufferVars.isSecondMinigameCompleted));
        Assert.Equal(Journey.SavedLayer(Scenes.s6ThingsSorting), PlayerLevelMapData.MaxOpenedScenesLayer);
        // The flag must have reached the stored files; the read through Prefs above could be
        // answered from memory.
        Assert.Contains(storage.Files.Values, f => f.Contains(PackingGames.Of(Scenes.s6ThingsSorting).DoneKey));
        Assert.Equal(language, Languages.GetLanguage().ToString());
    }

    [Fact]
    public void Revu_and_veraraz_know_every_state_the_stage_plays()
    {
        using var room = new SortingRoom();
        // Asked of the loaded animation data by name, so a missing state is reported here by its
        // name without playing the stage through to it.
        foreach (var name in ThingsSortingScene.RevuTalk.Append(ThingsSorting.RevuIdle))
            Assert.True(room.Stage.revu.Animation.Data.HasAnimation(name), name);
        foreach (var name in new[] { ThingsSorting.VerarazIdle, ThingsSorting.VerarazTalk })
            Assert.True(room.Stage.veraraz.Animation.Data.HasAnimation(name), name);
    }

    /// <summary>
    /// Lets Assert.Equal accept two points that lie within the given distance of each other.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points that count as equal must share a hash, and closeness gives no finer grouping that
        /// ensures this, so one value serves them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
