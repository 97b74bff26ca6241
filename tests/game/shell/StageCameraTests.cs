using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Players;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Shell;

/// <summary>
/// Each stage's art is rasterised for the closest camera its row in the journey declares: a camera that comes
/// closer shows the art enlarged and soft, and a row that declares a closer camera than the stage ever shows makes
/// its pictures finer than needed. Every stage is played through by its scripted player at each screen shape, 2:1
/// among them, where some stages zoom closer, and its cameras are watched in every frame it is live.
/// </summary>
public class StageCameraTests
{
    private const float Slack = 0.01f;

    private static readonly (int Width, int Height)[] Screens = Devices.Screens.Append((1440, 720)).ToArray();

    /// <summary>Stages that are met in more than one way, each way set up before the stage loads.</summary>
    private static readonly Dictionary<Scenes, Action[]> Arrivals = new()
    {
        // The hall met straight after the race opens on a closer view of the runners coming in.
        [Scenes.s8Hall] = new Action[] { () => { }, () => BufferManager.SetVar(BufferVars.runnerEnd, true) },
    };

    public static TheoryData<string> Stages => new(Journey.Built.Select(s => s.Scene.ToString()));

    [Theory]
    [MemberData(nameof(Stages))]
    public void No_camera_comes_closer_than_the_stage_declares_and_one_comes_that_close(string stage)
    {
        var row = Journey.Of(Enum.Parse<Scenes>(stage));
        var closest = float.PositiveInfinity;
        foreach (var arrive in Arrivals.GetValueOrDefault(row.Scene, new Action[] { () => { } }))
            foreach (var (width, height) in Screens)
            {
                var seen = Closest(stage, width, height, arrive);
                Assert.True(seen >= row.ClosestHalfHeight - Slack,
                    $"{stage} at {width}x{height} shows a camera of half-height {seen:0.###}, closer than the {row.ClosestHalfHeight} it declares.");
                closest = MathF.Min(closest, seen);
            }
        Assert.True(closest <= row.ClosestHalfHeight + Slack,
            $"{stage} declares a camera of half-height {row.ClosestHalfHeight}, but none comes closer than {closest:0.###}.");
    }

    /// <summary>The smallest half-height of any camera drawing while the stage is the live scene, played to its end.</summary>
    private static float Closest(string stage, int width, int height, Action arrive)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height);
        arrive();
        var closest = float.PositiveInfinity;
        game.Engine.AddFrameHook(e =>
        {
            if (e.Scenes.ActiveScene is not { IsLive: true } scene || scene.Name != stage) return;
            foreach (var camera in GameObject.FindObjectsOfType<Camera>())
                if (camera.IsActiveAndEnabled) closest = MathF.Min(closest, camera.OrthographicSize);
        });
        var run = game.Play(ScriptedPlayers.For(stage)!);
        Assert.True(run.Finished, $"{stage} at {width}x{height}: {run.Failure}");
        Assert.Empty(game.Errors);
        return closest;
    }
}
