using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>A button drawn in the beach's picture: pressed, it squashes with a click and does its job.</summary>
public sealed class MenuButton : Component, IPointerDownHandler
{
    public const string ClickSound = "Button - Click";
    private static readonly Vector3 Squash = new(-0.12f, -0.12f, 0);
    private const float SquashTime = 0.3f;

    /// <summary>What a press does; the stage wires it when it starts.</summary>
    public Action? onClick { get; set; }

    public int Presses { get; private set; }

    public void OnPointerDown(PointerEvent e) => Press();

    public void Press()
    {
        if (!GameObject.ActiveInHierarchy) return;
        Presses++;
        Tweens.Complete(Transform);
        Transform.PunchScale(Squash, SquashTime);
        AudioController.PlaySound(ClickSound, StreamGroup.FX, 1, false);
        onClick?.Invoke();
    }
}
