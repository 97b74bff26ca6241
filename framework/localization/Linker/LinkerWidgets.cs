namespace Vorn.Linker;

/// <summary>The same label under the name older screens use.</summary>
public sealed class LanguageTextKey : Vorn.Localization.LanguageTextKey { }

/// <summary>The same sliding panel under the name older screens use.</summary>
public sealed class SlidingPanel : Vorn.Localization.SlidingPanel { }
