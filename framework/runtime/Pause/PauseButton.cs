using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>The base of buttons: a click on the object's button calls <see cref="OnButtonClick"/>.</summary>
public abstract class ButtonClickHandler : Component
{
    public bool center_pivot = true;
    public Button? button;
    public RectTransform? rectTransform;

    protected override void Awake()
    {
        rectTransform = Transform as RectTransform;
        button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent(new Button());
        button.OnClick.AddListener(OnButtonClick);
        // Buttons move while the game is paused, so their animation runs on real time.
        if (GetComponent<Animator>() is { } animator) animator.UnscaledTime = true;
        if (center_pivot && rectTransform is not null) RectTransformUtils.CenterPivot(rectTransform);
    }

    protected abstract void OnButtonClick();
}

/// <summary>Pauses or resumes, as set.</summary>
public sealed class PauseButton : ButtonClickHandler
{
    public bool pause;

    protected override void OnButtonClick() => PauseManager.SetPause(pause);
}

public sealed class PauseToggleButton : ButtonClickHandler
{
    protected override void OnButtonClick() => PauseManager.TogglePause();
}
