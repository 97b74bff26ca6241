/*
 * Keeps a button's flag and caption in step with the loaded language. ParseIcons turns the flag
 * array into a map from language to array index, which GetLangSprite and SpawnToggles then read.
 * While enabled, the component listens to LocalizationManager.OnLanguageLoaded through SetSprite.
 * SpawnToggles builds the selection list from the same map, and the LangToggle on each item does
 * the actual switching.
 */
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.Utility;

namespace Vorn.Localization;

/// <summary>Shows the current language's flag and caption, and can fill a list with one toggle per flag.</summary>
public sealed class LangButton : Component
{
    public readonly Dictionary<Languages.Language, int> lang_icons = new();
    public Image? img;
    public Sprite?[] lang_array = Array.Empty<Sprite?>();
    public GameObject? parentSettings;
    public GameObject? toggles_parrent;
    public Prefab? toggle_template;
    public Text? language_text;

    private bool parsed;

    protected override void Awake()
    {
        if (Languages.available_languages.Length <= 1 && parentSettings is not null) parentSettings.SetActive(false);
        img ??= GetComponent<Image>();
        ParseIcons();
    }

    protected override void OnEnable()
    {
        // Setting the flag on enable catches up with any language change missed while the
        // component was disabled.
        SetSprite(Languages.GetLanguage());
        LocalizationManager.OnLanguageLoaded += SetSprite;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= SetSprite;

    public static string GetLangText(Languages.Language lang) => LangButtonCaptions.For(lang);

    public void SetSprite(Languages.Language lang)
    {
        // Without a matching flag the previous image stays, but the caption still changes.
        if (GetLangSprite(lang) is { } sprite && img is not null) img.Sprite = sprite;
        if (language_text is not null) language_text.Value = GetLangText(lang);
    }

    public Sprite? GetLangSprite(Languages.Language lang)
    {
        // The map is built once, so the length check covers an array replaced by a shorter one
        // since then.
        if (lang_icons.TryGetValue(lang, out var index) && index < lang_array.Length) return lang_array[index];
        VornDebugExtensions.Error(VornDebug.Localization, "Language icon not found for name: " + lang);
        return null;
    }

    /// <summary>Each flag is named after its language, in any case; other names are reported and skipped.</summary>
    public void ParseIcons()
    {
        parsed = true;
        lang_icons.Clear();
        for (var i = 0; i < lang_array.Length; i++)
        {
            if (lang_array[i] is not { } sprite) continue;
            // Enum.TryParse also accepts digits, so a flag named "3" would pass as a language; the
            // int check rejects it. When two flags name the same language, TryAdd keeps the lower
            // index.
            if (Enum.TryParse<Languages.Language>(sprite.Name, ignoreCase: true, out var lang) && lang != Languages.Language.None
                && !int.TryParse(sprite.Name, out _))
                lang_icons.TryAdd(lang, i);
            else VornDebugExtensions.Error(VornDebug.Localization, "Icon Key should be language name, but is: " + sprite.Name);
        }
    }

    public Image? GetButtonImage() => img;

    /// <summary>Replaces the list's children with one toggle per flag, in the order the flags are listed.</summary>
    public void SpawnToggles()
    {
        if (toggles_parrent is null || toggle_template is null) return;
        // The list may be requested before Awake has built the map.
        if (!parsed) ParseIcons();
        // ToArray takes a copy, so destroying children cannot disturb the loop.
        foreach (var child in toggles_parrent.Transform.Children.Reverse().ToArray()) child.GameObject.Destroy();
        var group = toggles_parrent.GetComponent<ToggleGroup>();
        // Dictionary order is not guaranteed, so sorting by index restores the order of the flags.
        foreach (var (lang, index) in lang_icons.OrderBy(kv => kv.Value))
        {
            var item = toggle_template.Instantiate(toggles_parrent.Transform);
            item.Name = lang.ToString();
            item.Transform.LocalScale = System.Numerics.Vector3.One;
            var toggle = item.GetComponent<Toggle>();
            if (toggle?.TargetGraphic is Image flag) flag.Sprite = lang_array[index];
            // The language must be set right after creation because LangToggle reads it in Start.
            if (item.GetComponent<LangToggle>() is { } langToggle) langToggle.lang = lang;
            if (toggle is not null && group is not null) toggle.Group = group;
        }
    }
}
