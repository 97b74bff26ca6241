using Dromble.Engine;

namespace Vorn;

/// <summary>A tappable rectangle: a click runs its actions while it is interactable.</summary>
public sealed class ScreenButton : Component, IPointerClickHandler
{
    public bool interactable = true;
    public Action? onClick;

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Runs the click actions as a tap would.</summary>
    public void Click()
    {
        if (interactable) onClick?.Invoke();
    }

    public void RemoveAllListeners() => onClick = null;
}
