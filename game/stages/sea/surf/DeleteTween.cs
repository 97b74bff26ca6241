using Vorn;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// On the jump button: a press calls off the water's stop that a hit has asked for and that has not yet come, so
/// a child who jumps in the very moment of a bump rides on.
/// </summary>
public sealed class DeleteTween : ButtonClickHandler
{
    public DeleteTween() => center_pivot = false;

    protected override void OnButtonClick() => Dromble.Engine.Tweens.Kill(Scene16minigame9.HitTweenId);
}
