/*
 * Plays scripted players against a headless game and checks both that they finish and how they
 * fail. The first tests take the shared players and the real catalog. The others use a catalog
 * with one empty scene, where Empty.Then supplies the gestures, so that only the hand, the input
 * and the game clock are at work.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Tools;

/// <summary>The players that the tour and the tests share.</summary>
public class ScriptedPlayerTests
{
    public static TheoryData<string> PlayedScenes => new(ScriptedPlayers.Scenes);

    [Theory]
    [MemberData(nameof(PlayedScenes))]
    public void Each_player_finishes_its_scene_headless_without_errors(string scene)
    {
        using var game = new Headless(DrombleGame.Catalog());
        var run = game.Play(ScriptedPlayers.For(scene)!);

        // The player's own failure text becomes the assertion message, so a stuck scene explains
        // itself.
        Assert.True(run.Finished, run.Failure);
        Assert.Empty(game.Errors);
        Assert.Equal(scene, game.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Every_player_plays_a_scene_of_the_game()
    {
        var names = DrombleGame.Catalog().Names.ToHashSet();
        Assert.Contains(DrombleGame.FirstScene, ScriptedPlayers.Scenes);
        Assert.All(ScriptedPlayers.Scenes, s => Assert.Contains(s, names));
    }

    [Fact]
    public void Gestures_reach_the_game_as_presses_moves_and_releases_on_the_game_clock()
    {
        using var game = new Headless(Catalog());
        var seen = new List<string>();
        game.Engine.AddFrameHook(e =>
        {
            if (e.Input.GetMouseButtonDown(0)) seen.Add($"down {e.Input.MousePosition}");
            if (e.Input.GetMouseButtonUp(0)) seen.Add($"up {e.Input.MousePosition}");
        });
        var pressedAt = 0.0;
        // Keeps the time of the first press only: 0 means no press yet, and once set the value is
        // carried through later frames.
        game.Engine.AddFrameHook(e => pressedAt = pressedAt == 0 && e.Input.GetMouseButtonDown(0) ? e.Clock.Time : pressedAt);
        var began = 0.0;
        var run = game.Play(Empty.Then(h =>
        {
            // The clock is read when the gestures are asked for, so time spent arriving in the
            // scene is not counted as part of the wait.
            began = h.Game.Clock.Time;
            return [h.Wait(0.5f), h.Tap(new Vector2(10, 20)), h.Drag(new Vector2(100, 100), new Vector2(300, 100))];
        }));

        Assert.True(run.Finished, run.Failure);
        // The tap and the drag each give one press and one release.
        Assert.Equal(4, seen.Count);
        // The press may land up to a frame and a half after the wait, because input is seen only
        // on whole frames.
        Assert.InRange(pressedAt - began, 0.5, 0.5 + 1.5 * Headless.FrameTime);
        Assert.Equal("down <10, 20>", seen[0]);
        Assert.Equal("up <10, 20>", seen[1]);
        Assert.StartsWith("down <100, 100>", seen[2]);
        Assert.Equal("up <300, 100>", seen[3]);
    }

    public static TheoryData<string, string> Stuck => new()
    {
        { "waits forever", "did not finish within 2 s (in \"wait 10 s\")" },
        { "waits for a door", "Waited 1 s for the door to open. (in \"wait for the door to open\")" },
        { "throws", "There is no camera to aim through. (in \"tap at world <1, 1>\")" },
    };

    [Theory]
    [MemberData(nameof(Stuck))]
    public void A_stuck_player_does_not_finish_and_says_where_it_stuck(string how, string why)
    {
        using var game = new Headless(Catalog());
        IEnumerable<Gesture> Moves(Hand h) => how switch
        {
            "waits forever" => [h.Wait(10)],
            "waits for a door" => [h.Until(() => false, "the door to open", timeout: 1)],
            _ => [h.TapWorld(Vector2.One)],
        };
        // The 2 s limit cuts off the 10 s wait, but the door's own 1 s timeout runs out before it
        // and gives its own message.
        var run = game.Play(Empty.Then(Moves) with { TimeLimit = 2 });

        Assert.False(run.Finished);
        Assert.Contains(why, run.Failure, StringComparison.OrdinalIgnoreCase);
        Assert.StartsWith("The player of empty ", run.Failure);
    }

    private static readonly Arrive Empty = Arrive.At("empty");

    /// <summary>
    /// The scene sets up nothing, so it has no camera, which is what makes TapWorld fail in the
    /// "throws" case.
    /// </summary>
    private static SceneCatalog Catalog() => new SceneCatalog().Add("empty", _ => { });
}
