using Dromble.Engine;
using Dromble.Game.Cast;

namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>
/// One of the two siblings on the choice screen. The first tap on either of them chooses and locks both, so a
/// second tap, on this one or the other, starts nothing more; both leave the screen a moment later.
/// </summary>
public sealed class ChooseCharacter : Component, IMouseHandler
{
    private const float CloseDelay = 0.2f;

    public required bool dava { get; init; }
    public required Figure figure { get; init; }
    public ChooseCharacter? otherCharacter { get; set; }

    public bool choice;

    protected override void Start() => figure.Play(dava ? "idle_2" : "Baby_idle", true);

    public void OnMouseDown() => Choose(dava);

    /// <summary>The choice by a control other than the character itself.</summary>
    public void Choose(bool isDava)
    {
        if (choice) return;
        choice = true;
        if (otherCharacter is { } other) other.choice = true;
        figure.Play("joy", false);
        CoridorController.Instance?.ChooseCharacter(isDava);
        Tweens.DelayedCall(CloseDelay, CloseObject, unscaled: false).SetTarget(this);
    }

    public void CloseObject()
    {
        GameObject.SetActive(false);
        otherCharacter?.GameObject.SetActive(false);
    }
}
