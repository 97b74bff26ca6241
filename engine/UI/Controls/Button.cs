namespace Dromble.Engine.UI;

/// <summary>A control that does something when tapped: pressed and released over it, without dragging away.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    protected internal override void OnCloned(Component original) => OnClick = ((Button)original).OnClick.Copy();
}
