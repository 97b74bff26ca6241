using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>A round arrow at one end of the shelf: a press slides the shelf one step, with a little bounce.</summary>
public sealed class ItemsScrollButton : Component, IPointerClickHandler
{
    public const string Sound = "Select_item";
    private const float Punch = 0.12f;
    private const float PunchSeconds = 0.3f;

    public required ItemsScrollList list { get; init; }
    public required bool isRight { get; init; }

    public void OnPointerClick(PointerEvent e)
    {
        list.MoveList(isRight);
        if (list.moveStep2 == 0) return;
        AudioController.PlaySound(Sound, StreamGroup.FX, 1, false);
        if (!Tweens.IsTweening(Transform)) Transform.PunchScale(new Vector3(Punch, Punch, 0), PunchSeconds);
    }
}
