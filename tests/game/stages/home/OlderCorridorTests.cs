/*
 * Plays the older corridor race headlessly, once from end to end with a scripted player, then rule
 * by rule by setting the runners' fields and calling the controller directly. Game puts the older
 * scene in the catalog under the name s7CorridorUpdate, and Enter opens it and holds the race at
 * its Finish stage, so it comes before any field is set. Place indices run from 0 to 5 and do not
 * turn round with the race: on the way out the higher index is ahead, on the way back the lower
 * one. The controller, the saved variables and the audio groups are reached through statics, not
 * through the Headless that a test holds.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using CorridorRoom = Dromble.Game.Stages.Home.Corridor.CorridorRoom;
using Dromble.Game.Stages.Home.Corridor.Older;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Home;
using Vorn;
using Vorn.Audio;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>The corridor race's older form, played in a scene of its own.</summary>
public class OlderCorridorTests
{
    private const string Scene = nameof(Scenes.s7CorridorUpdate);

    private static Headless Game(string language = "English", int width = 1280, int height = 720)
    {
        // The older scene takes over an existing catalog entry, so Arrive.At and Enter reach it by
        // that scene's name, and the hub it leads back to comes from the same catalog.
        var catalog = StandIns.Catalog().Replace(Scene, OlderCorridorScene.Build);
        return new Headless(catalog, width, height, platform: new PlatformProfile { SystemLanguage = language });
    }

    /// <summary>
    /// Looked up afresh on each read, so it gives the volume of the moment; First throws if no
    /// group is music-like.
    /// </summary>
    private static float MusicVolume => AudioControllerBase.GetGroups().First(g => g.IsMusicLike()).Volume;

    [Theory]
    [InlineData("English", 1024, 768, true)]
    [InlineData("Russian", 1680, 720, false)]
    public void The_older_race_is_played_to_its_end_and_goes_back_to_the_hub_with_only_its_flag_raised(string language, int width, int height, bool dava)
    {
        using var game = Game(language, width, height);
        // Taken before the race opens, because the race plays at a music volume of its own and the
        // last assertion needs the one it found.
        var before = MusicVolume;
        var run = game.Play(Arrive.At(Scene).Then(hand => OlderCorridorPlayer.Play(hand, dava)) with { TimeLimit = 400 });
        Assert.True(run.Finished, run.Failure);
        var race = CoridorController.instance!;
        // Finish together with isReverve means the runners have gone out and come back. This is
        // read before the run goes on to the hub.
        Assert.Equal((CorridorRoom.Finish, true), (race.stage, race.isReverve));
        Assert.Equal(dava, race.wasDavaChoosen);
        // The lower bound catches a race that reaches its end by skipping rooms, which the
        // finished run alone would not show.
        Assert.True(game.Engine.Clock.Time > 60, $"The race took only {game.Engine.Clock.Time} s.");
        game.RunUntilScene(nameof(Scenes.s4ChoosingScreen));
        Assert.Equal(1, Prefs.GetInt("isThirdMinigameCompleted"));
        Assert.True(BufferManager.GetVar(BufferVars.isThirdMinigameCompleted, false));
        // The minigame's flag is raised in both Prefs and BufferManager, yet the level map stays
        // at layer 0: this form must not open further stages.
        Assert.Equal(0, PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Equal(before, MusicVolume);
        Assert.True(!game.Errors.Any(), string.Join("\n", game.Errors));
    }

    /// <summary>The race on its choice screen, with no room being run, so no room end moves the runners.</summary>
    private static CoridorController Enter(Headless game)
    {
        // The scene is entered first because the controller is taken from its static instance, and
        // only then can its stage be set.
        game.Enter(Scene);
        var race = CoridorController.instance!;
        race.stage = CorridorRoom.Finish;
        return race;
    }

    /// <summary>
    /// Each row holds whether the runner is on its way back, the x it starts from and the index of
    /// the place it is sent to.
    /// </summary>
    public static TheoryData<bool, float, int> PlaceRuns => new() { { false, -6, 3 }, { false, 3, 0 }, { true, 5, 1 }, { true, -5, 4 } };

    /// <summary>Out facing right or back facing left, from behind its place or beyond it, the runner stops on it.</summary>
    [Theory]
    [MemberData(nameof(PlaceRuns))]
    public void A_runner_runs_along_its_lane_to_its_place_and_stops_there_whichever_way_it_faces(bool back, float fromX, int index)
    {
        using var game = Game();
        var race = Enter(game);
        race.isReverve = back;
        race.runnerCharacters.SetActive(true);
        var runner = race.dava;
        // A half turn about y makes the runner face left, which flips the sign of any movement
        // along its own axis; it must reach its place all the same.
        if (back) runner._perent.LocalEulerAngles = new Vector3(0, 180, 0);
        runner._perent.Position = runner._perent.Position with { X = fromX };
        runner.runnerPositionIndex = index;
        // Set last, once the start and the place are in. The runner clears it on arrival, so it
        // serves below as the sign that the run is over.
        runner.canChangePosition = true;
        game.Run(0.5f);
        var target = runner.racePositions[index];
        // After half a second the runner must be nearer than it began, which tells a wrong
        // direction apart from a run that is merely slow.
        Assert.True(MathF.Abs(target - runner._perent.Position.X) < MathF.Abs(target - fromX), "The runner ran away from its place.");
        game.Run(4);
        Assert.False(runner.canChangePosition);
        Assert.Equal(target, runner._perent.Position.X, 3);
    }

    /// <summary>
    /// Columns: way back, Vededu's place before the push, right after it, then Dava's and Vededu's
    /// places once the delay is over. In the first row Vededu goes from 2 to 3, then Dava from 0 to
    /// 1 and Vededu from 3 to 4. In the second he reaches 5, the front, so nobody closes up. The
    /// last two rows are the first two with each index taken from 5.
    /// </summary>
    public static TheoryData<bool, int, int, int, int> PushesOff => new()
    {
        { false, 2, 3, 1, 4 },
        { false, 4, 5, 0, 5 },
        { true, 3, 2, 4, 1 },
        { true, 1, 0, 5, 0 },
    };

    /// <summary>
    /// Dava is pushed off the rear place (0 out, 5 back): she keeps it and Vededu moves up; 2 s later both move up
    /// once more, unless Vededu is at the front by then. On the way back this is the way out mirrored.
    /// </summary>
    [Theory]
    [MemberData(nameof(PushesOff))]
    public void A_runner_pushed_off_the_rear_place_lets_the_other_pull_ahead_and_then_both_close_up(bool back, int vededuFrom, int vededuPushed, int davaAfter, int vededuAfter)
    {
        using var game = Game();
        var race = Enter(game);
        race.isReverve = back;
        var rear = back ? Dromble.Game.Stages.Home.Corridor.Older.CorridorPlayer.LastPosition : 0;
        race.dava.runnerPositionIndex = rear;
        race.vededu.runnerPositionIndex = vededuFrom;
        // False sends the runner a place back. Dava has none left behind her, so the push shows in
        // Vededu's index instead.
        race.dava.ChangeRunnerPosition(false);
        Assert.Equal((rear, vededuPushed), (race.dava.runnerPositionIndex, race.vededu.runnerPositionIndex));
        // The two runs straddle the delay of 2 s: nothing may have changed at 1.9 s, and both
        // moves must be done by 2.1 s.
        game.Run(1.9f);
        Assert.Equal((rear, vededuPushed), (race.dava.runnerPositionIndex, race.vededu.runnerPositionIndex));
        game.Run(0.2f);
        Assert.Equal((davaAfter, vededuAfter), (race.dava.runnerPositionIndex, race.vededu.runnerPositionIndex));
    }

    /// <summary>
    /// Columns: way back, the places before, the places after, and the winner written down, with
    /// null for none. Going out, 3 against 1 becomes 2 against 1; coming back, 1 against 3 becomes
    /// 3 against 4 and Dava is written down. Level runners keep their places and nothing is
    /// written.
    /// </summary>
    public static TheoryData<bool, int, int, int, int, bool?> Winners => new()
    {
        { false, 3, 1, 2, 1, null },
        { false, 0, 4, 1, 2, null },
        { true, 1, 3, 3, 4, true },
        { true, 4, 2, 4, 3, false },
        { true, 2, 2, 2, 2, null },
        { false, 5, 5, 5, 5, null },
    };

    [Theory]
    [MemberData(nameof(Winners))]
    public void The_runner_ahead_starts_a_room_ahead_and_on_the_way_back_is_written_down_as_the_winner(bool back, int dava, int vededu, int davaAfter, int vededuAfter, bool? davaWins)
    {
        using var game = Game();
        var race = Enter(game);
        // The variable lives in a static store, so a value left there would pass for one written
        // by this call.
        BufferManager.RemoveVar(BufferVars.isDavaWinner);
        race.isReverve = back;
        (race.dava.runnerPositionIndex, race.vededu.runnerPositionIndex) = (dava, vededu);
        race.SetRoomWinner();
        Assert.Equal((davaAfter, vededuAfter), (race.dava.runnerPositionIndex, race.vededu.runnerPositionIndex));
        // A stored value comes back the same whatever default is passed, while a missing one comes
        // back as the default. Two reads with opposite defaults therefore agree only if something
        // was written.
        bool? written = BufferManager.GetVar(BufferVars.isDavaWinner, true) == BufferManager.GetVar(BufferVars.isDavaWinner, false)
            ? BufferManager.GetVar(BufferVars.isDavaWinner, false) : null;
        Assert.Equal(davaWins, written);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_toy_trips_a_runner_on_the_floor_a_place_back_but_costs_a_runner_in_the_air_nothing(bool grounded)
    {
        using var game = Game();
        var race = Enter(game);
        var runner = race.dava;
        (runner.runnerPositionIndex, runner.jumpAllow, runner.isGrounded) = (3, true, grounded);
        // Inactive toys are searched too, since the race is not running a room. The runner reacts
        // by tag, so one toy with its own tag and one with another are picked.
        var toy = race.race.GameObject.GetComponentsInChildren<Obstacle>(includeInactive: true).First(o => o.GameObject.Tag == runner.obstaclesTag);
        var other = race.race.GameObject.GetComponentsInChildren<Obstacle>(includeInactive: true).First(o => o.GameObject.Tag != runner.obstaclesTag);
        runner.OnTriggerEnter2D(other.GetComponent<Collider2D>()!);
        // The same toy is touched twice: the first touch marks it as passed, so a grounded runner
        // drops from 3 to 2 and not to 1.
        runner.OnTriggerEnter2D(toy.GetComponent<Collider2D>()!);
        runner.OnTriggerEnter2D(toy.GetComponent<Collider2D>()!);
        Assert.True(toy.passed);
        Assert.False(other.passed);
        Assert.Equal((grounded ? 2 : 3, !grounded), (runner.runnerPositionIndex, runner.jumpAllow));
    }

    [Fact]
    public void The_music_volume_the_race_found_is_given_back_when_it_is_left()
    {
        using var game = Game();
        game.Enter(nameof(Scenes.s4ChoosingScreen));
        // 0.7 differs from the 0.5 that the race sets, so a volume left unrestored would show.
        AudioControllerBase.SetMusicVolume(0.7f, false);
        Enter(game);
        game.Steps(2);
        Assert.Equal(0.5f, MusicVolume, 3);
        // The race is left without being finished, so giving the volume back must hang on leaving
        // the scene and not on the race's end.
        SceneExit.To(Scenes.s4ChoosingScreen);
        game.RunUntilScene(nameof(Scenes.s4ChoosingScreen));
        Assert.Equal(0.7f, MusicVolume, 3);
    }
}
