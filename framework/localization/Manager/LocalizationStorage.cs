using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.Localization;

/// <summary>A sound store: the clips of the loaded language and the language-free clips, by lower-case name.</summary>
public abstract class LocalizationStorage
{
    protected readonly Dictionary<string, AudioClip> language_sounds = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, AudioClip> nonlanguage_sounds = new(StringComparer.Ordinal);
    protected Languages.Language loaded_lang = Languages.Language.None;

    public abstract void InitLanguage();

    public abstract void InitLanguage(Languages.Language required_lang);

    public virtual Languages.Language GetLoadedLang() =>
        loaded_lang == Languages.Language.None ? Languages.DetectLanguage(false) : loaded_lang;

    public virtual bool IsLanguageReady() => loaded_lang != Languages.Language.None;

    public virtual bool TryGetSoundLang(string name, out AudioClip? clip)
    {
        var found = language_sounds.TryGetValue(name.ToLowerInvariant(), out var c);
        clip = c;
        return found;
    }

    /// <summary>With no language-free clips at all, every name counts as answered (with no clip), so nothing is logged.</summary>
    public virtual bool TryGetSoundNonLang(string name, out AudioClip? clip)
    {
        clip = null;
        if (nonlanguage_sounds.Count == 0) return true;
        var found = nonlanguage_sounds.TryGetValue(name.ToLowerInvariant(), out var c);
        clip = c;
        return found;
    }

    public void AddSound(AudioClip clip, bool multilanguage) => AddSound(clip, multilanguage ? language_sounds : nonlanguage_sounds);

    /// <summary>The first clip of a name keeps it; a second one is reported.</summary>
    protected static void AddSound(AudioClip clip, Dictionary<string, AudioClip> table)
    {
        if (table.TryAdd(clip.Name.ToLowerInvariant(), clip)) return;
        VornDebugExtensions.Error(VornDebug.Localization, "Can't add sound [" + clip.Name + "]");
    }

    /// <summary>Marks a language loaded: requests its texts, saves the choice when asked and tells the listeners.</summary>
    protected void SetReadyLanguage(Languages.Language lang, bool save)
    {
        loaded_lang = lang;
        if (lang == Languages.Language.None) return;
        LocalizationManager.InitLanguageText(lang);
        if (save) Languages.SaveSetting(lang);
        LocalizationManager.RaiseLanguageLoaded(lang);
    }
}
