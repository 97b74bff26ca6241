namespace Vorn.Linker;

/// <summary>The same label under the name older screens use.</summary>
[Obsolete("Use Vorn.Localization.LanguageTextKey.")]
public sealed class LanguageTextKey : Vorn.Localization.LanguageTextKey
{
    public LinkerWarning lm;
}

/// <summary>The same sliding panel under the name older screens use.</summary>
[Obsolete("Use Vorn.Localization.SlidingPanel.")]
public sealed class SlidingPanel : Vorn.Localization.SlidingPanel
{
    public LinkerWarning lm;
}
