using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.Localization;

/// <summary>
/// The sound store over the game's resources: "Sounds/NonLanguage/" once, and "Sounds/MultiLanguage/" + the
/// language's name on each switch. A language never borrows another language's clips.
/// </summary>
public sealed class LocalizationResources : LocalizationStorage
{
    public const string nonlanguage_path = "Sounds/NonLanguage/";
    public const string multilanguage_path = "Sounds/MultiLanguage/";

    public LocalizationResources()
    {
        foreach (var clip in LoadFolder(nonlanguage_path)) AddSound(clip, nonlanguage_sounds);
    }

    public override void InitLanguage() => InitLanguage(Languages.DetectLanguage(true));

    public override void InitLanguage(Languages.Language required_lang)
    {
        if (required_lang == loaded_lang) return;
        if (Languages.IsAvailable(required_lang))
        {
            InitLanguageSounds(required_lang);
            return;
        }
        VornDebugExtensions.Error(VornDebug.Localization, "Language are not available for project " + required_lang);
        SetReadyLanguage(loaded_lang, false);
    }

    public void InitLanguageSounds(Languages.Language required_lang)
    {
        language_sounds.Clear();
        var clips = LoadFolder(multilanguage_path + required_lang + "/");
        VornDebugExtensions.Log(VornDebug.Localization, "Initialization resources for " + required_lang);
        foreach (var clip in clips) AddSound(clip, language_sounds);
        SetReadyLanguage(required_lang, true);
    }

    /// <summary>Every clip of a resource folder; a file that does not load is reported by name and skipped.</summary>
    private static List<AudioClip> LoadFolder(string folder)
    {
        var resources = GameEngine.Current.Resources;
        // The voices of a language are opened together at start-up and heard one by one, scenes later.
        using var _ = AudioClipLibrary.Install(GameEngine.Current).DecodeOnFirstPlay();
        var clips = new List<AudioClip>();
        foreach (var name in resources.List(folder))
        {
            if (resources.Load<AudioClip>(folder + name) is { } clip) clips.Add(clip);
            else VornDebugExtensions.Error(VornDebug.Localization, "Sound file [" + folder + name + "] could not be loaded");
        }
        return clips;
    }
}
