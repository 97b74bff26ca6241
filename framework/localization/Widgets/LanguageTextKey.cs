using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.Localization;

/// <summary>
/// Puts the text of a key into the label of its object and follows language changes. The label's own text is
/// the fallback when the key is missing.
/// </summary>
public class LanguageTextKey : Component
{
    public string text_key = "";
    public string defaultValue = "";

    protected override void OnEnable()
    {
        Refresh(Languages.Language.None);
        LocalizationManager.OnLanguageLoaded += Refresh;
        // The text table of a new language arrives after its voices; the label follows it too.
        LocalizationManager.OnTextLoaded += Refresh;
    }

    protected override void OnDisable()
    {
        LocalizationManager.OnLanguageLoaded -= Refresh;
        LocalizationManager.OnTextLoaded -= Refresh;
    }

    public void Refresh(Languages.Language any_lang)
    {
        if (GetComponent<Text>() is not { } label) return;
        if (string.IsNullOrEmpty(defaultValue)) defaultValue = label.Value;
        label.Value = LocalizationManager.GetString(text_key, defaultValue);
    }
}
