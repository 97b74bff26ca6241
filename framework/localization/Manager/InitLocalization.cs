
namespace Vorn.Localization;

/// <summary>The start-up hook that installs the resource sound store and loads the detected language.</summary>
public static class InitLocalization
{
    /// <summary>Runs after the first scene has loaded, behind the start-up gate; the framework's start-up calls it once.</summary>
    public static void Init()
    {
        AwakeStatic.Done(typeof(InitLocalization));
        // Only a store over the game's resources exists; with bundle storage switched on there is none.
        if (VornSettings.settings.asset_bundle_storage_enabled) return;
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.None);
    }
}
