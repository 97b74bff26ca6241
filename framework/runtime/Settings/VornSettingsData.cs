using Vorn.Audio;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>
/// Every tunable value of the framework, read from the resource "ProjectSettings". The field names are the keys
/// of the file; the initial values are the code defaults that apply when the file is missing or a key is absent.
/// Languages are kept by their English names ("English", "Russian"); the localisation reads them.
/// </summary>
public class VornSettingsData
{
    public const uint WithoutVersionFolder = uint.MaxValue;

    public string android_policy_url = "";
    public string ios_policy_url = "";
    public string android_terms_url = "";
    public string ios_terms_url = "";
    public string click_btn_sound = "Button - Click";
    public bool audio_controller_debug;
    public string audio_standard_lang = "Russian";
    /// <summary>
    /// Effects, voice and music. The music is baked 12 dB under the voice and plays at the voice's level here, so
    /// that it stays 12 dB under it in the game (at 0.3 it sat 22 dB under, too quiet to carry a scene).
    /// </summary>
    public AudioGroupSettings[] audio_groups =
    {
        new(false, false, 0.8f),
        new(false, false, 1.0f),
        new(true, true, 1.0f),
    };
    public bool scene_loader_debug;
    public float transition_duration = 0.5f;
    public string first_scene_name = "MainMenu";
    public string video_player_scene_name = "VideoPlayer";
    public string splash_video_path = "";
    [Obsolete("A switch with kind Default takes this; pass the kind instead.")]
    public TransitionMethod transition_method = TransitionMethod.Tween;
    public string[] available_languages = { "English", "Russian" };
    public string[] localized_local_storage = Array.Empty<string>();
    public string locale_text_format = "none";
    public PathInfo localized_text_path = new("LanguageText/Text", "");
    public bool asset_bundle_storage_enabled;
    public string global_bundle_storage_path = "";
    public uint custom_global_assets_version = WithoutVersionFolder;
    public int asset_bundle_request_timeout = 30;
    [Obsolete("No reader.")]
    public PathInfo[] asssetbundle_pathes = Array.Empty<PathInfo>();
    public bool experimental_logic;
    public bool portrait_orientation_only;
    public bool static_awake_initialization = true;
    public int resized_capture_hotkey = 293;
    public bool locking_capture_aspects;

    /// <summary>1 without a version folder, the app's numeric version for 0, else the custom version.</summary>
    public uint global_assets_version => custom_global_assets_version switch
    {
        WithoutVersionFolder => 1,
        0 => ConstSettings.GetVersionNumber(),
        var v => v,
    };

    public string global_assets_version_folder =>
        custom_global_assets_version == WithoutVersionFolder ? "" : VornSettings.settings.global_assets_version.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
