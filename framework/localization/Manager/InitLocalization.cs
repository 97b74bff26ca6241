using Vorn.Audio.Seams;

namespace Vorn.Localization;

/// <summary>The start-up hook that installs the resource sound store and loads the detected language.</summary>
public static class InitLocalization
{
    /// <summary>Runs after the first scene has loaded; the runtime's start-up calls it once.</summary>
    public static void Init()
    {
        var settings = FrameworkSettings.Current;
        if (!settings.static_awake_initialization) return;
        // Only a store over the game's resources exists; with bundle storage switched on there is none.
        if (settings.asset_bundle_storage_enabled) return;
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.None);
    }
}
