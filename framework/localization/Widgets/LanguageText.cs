using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.Localization;

/// <summary>Puts a text named by alias into the label of its object and follows language changes.</summary>
public sealed class LanguageText : Component
{
    public enum AliasNames
    {
        play_btn = 0,
    }

    public AliasNames alias;

    protected override void OnEnable()
    {
        Refresh(Languages.Language.None);
        LocalizationManager.OnLanguageLoaded += Refresh;
        LocalizationManager.OnTextLoaded += Refresh;
    }

    protected override void OnDisable()
    {
        LocalizationManager.OnLanguageLoaded -= Refresh;
        LocalizationManager.OnTextLoaded -= Refresh;
    }

    public void Refresh(Languages.Language any_lang)
    {
        if (GetComponent<Text>() is { } label) label.Value = LocalizationManager.GetString(alias.ToString());
    }
}
