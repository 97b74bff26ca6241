using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>Something with an optional selectable that reacts to a click while that is interactable.</summary>
public abstract class PointerClickBase : Component, IPointerClickHandler
{
    public Selectable? selectable;

    protected override void Awake() => selectable ??= GameObject.GetComponent<Selectable>();

    public void OnPointerClick(PointerEvent data)
    {
        if (selectable is null || selectable.IsInteractable()) Click(data);
    }

    public abstract void Click(PointerEvent data);
}

/// <summary>A click as an event of callbacks with the pointer data.</summary>
public class PointerClickHandler : PointerClickBase
{
    public event Action<PointerEvent>? click;

    public PointerClickHandler OnClick(Action<PointerEvent> callback)
    {
        click += callback;
        return this;
    }

    public override void Click(PointerEvent data) => click?.Invoke(data);
}
