/*
 * Plays the RubDemo scene headless from first rub to faded cover, reading its state through the
 * RubScript found in the scene.
 */
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Masks;

public class RubDemoTests
{
    [Fact]
    public void The_finger_rubs_the_ticket_free_and_the_confetti_flies()
    {
        var scenes = new SceneCatalog();
        scenes.Add("rub", RubDemo.Build);
        using var game = new Headless(scenes);
        game.Engine.Scenes.Load("rub");
        var script = GameObject.FindObjectOfType<RubScript>()!;

        game.RunUntil(() => script.Revealed, 20, "the cover to be rubbed away");
        Assert.True(script.Cover.ScratchedShare >= RubDemo.Threshold);
        Assert.True(script.Confetti.ParticleCount > 80);
        // Stopping the dust ends emission but leaves the particles already in flight.
        Assert.True(script.Dust.ParticleCount > 0);

        // Outlasts the one-second fade and the last confetti, which can live until 0.15 + 2.6 =
        // 2.75 s.
        game.Run(3);
        Assert.Equal(0, script.Cover.CoverAlpha);
        Assert.True(script.Confetti.IsStopped);
        Assert.Empty(game.Errors);
    }
}
