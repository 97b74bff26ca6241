using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Flight;

/// <summary>A panel of sliding switches: each slides up to its own end point.</summary>
public sealed class PreflightInspectionMovingLeverPanel : PreflightInspectionLeverPanel
{
    public required Vector2[] endPoints { get; init; }

    protected override int Ends => endPoints.Length;

    protected override void MoveToEnd(Transform lever, int index, bool instantly)
    {
        Tweens.Kill(lever);
        if (instantly) lever.Position = new Vector3(endPoints[index], lever.Position.Z);
        else lever.MoveTo(endPoints[index], FlipSeconds);
    }
}
