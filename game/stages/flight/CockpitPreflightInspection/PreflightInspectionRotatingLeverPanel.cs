using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Flight;

/// <summary>A panel of turning knobs: each turns to the same angle, the shortest way.</summary>
public sealed class PreflightInspectionRotatingLeverPanel : PreflightInspectionLeverPanel
{
    /// <summary>Degrees about the screen's axis at the knob's end; negative turns clockwise.</summary>
    public required float leverRotationDegree { get; init; }

    protected override int Ends => levers.Length;

    protected override void MoveToEnd(Transform lever, int index, bool instantly)
    {
        Tweens.Kill(lever);
        var end = new Vector3(0, 0, leverRotationDegree);
        if (instantly) lever.LocalEulerAngles = end;
        else lever.LocalRotateTo(end, FlipSeconds);
    }
}
