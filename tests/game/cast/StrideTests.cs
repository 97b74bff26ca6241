using System.Numerics;
using Dromble.Game.Cast;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Cast;

public class StrideTests
{
    /// <summary>The point of the sole straight under the ankle, in the foot's own frame.</summary>
    private static readonly Vector2 Sole = new(0, -Dromble.Game.Cast.Motions.Proportions.SoleDepth);

    /// <summary>Moving the figure at its gait's speed must carry it exactly as far as the planted sole sweeps back.</summary>
    [Theory]
    [InlineData("walk")]
    [InlineData("run")]
    public void A_planted_sole_sweeps_back_as_fast_as_the_figure_moves(string gait)
    {
        using var game = new Headless();
        foreach (var sheet in CastSheet.All.Where(s => !s.IsDog))
        {
            var figure = Dromble.Game.Cast.Family.Spawn(sheet, Vector2.Zero);
            var speed = gait == "walk" ? figure.WalkSpeed : figure.RunSpeed;
            var track = figure.Play(gait);
            game.Run(1);
            // The near foot is down for the first half of the cycle, from heel strike to push-off.
            var half = track.Animation.Duration / 2;
            var strike = SoleAt(figure, track, 0);
            var pushOff = SoleAt(figure, track, half);
            var planted = (strike.X - pushOff.X) / half;
            Assert.True(MathF.Abs(planted / speed - 1) < 0.01f, $"{sheet.Picture} {gait}: the sole sweeps {planted:F3}/s, the figure moves {speed:F3}/s.");
        }
    }

    private static Vector2 SoleAt(Figure figure, Dromble.Engine.Rigs.TrackEntry track, float time)
    {
        track.TrackTime = time;
        figure.Animation.Step(0);
        return figure.Animation.Rig.BonePoint("footNear", Sole);
    }
}
