using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.Localization;

/// <summary>One language's toggle: switched on, it switches the game to that language.</summary>
public sealed class LangToggle : Component
{
    public Languages.Language lang;

    private Toggle? toggle;

    // Set up before the first frame rather than on creation: a toggle spawned from a template gets its
    // language right after it is made.
    protected override void Start()
    {
        if (!Languages.IsAvailable(lang))
        {
            GameObject.SetActive(false);
            return;
        }
        toggle = GetComponent<Toggle>();
        if (toggle is null) return;
        if (lang == Languages.GetLanguage()) toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDestroy()
    {
        toggle?.OnValueChanged.RemoveListener(OnValueChanged);
    }

    public void OnValueChanged(bool enabled)
    {
        if (enabled) Languages.SetLanguage(lang);
    }
}
