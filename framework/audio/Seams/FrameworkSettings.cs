/*
 * Holds the values that sound and text code read, starting from the field initializers and
 * overlaid with a JSON resource. Current hands out the instance kept with the running engine,
 * which Load creates. Load begins with the defaults, and Read then overwrites the fields whose
 * keys are present and of the expected JSON kind. A missing resource is a normal case and logs
 * nothing.
 */
using System.Text.Json.Nodes;
using Dromble.Engine;
using Vorn.Localization;

namespace Vorn.Audio.Seams;

/// <summary>
/// Seam for the runtime's settings asset: the fields that sound and language read, with their code defaults.
/// Values present in the resource "ProjectSettings" (JSON, field names as keys) replace the defaults.
/// </summary>
public sealed class FrameworkSettings
{
    public const string ResourceName = "ProjectSettings";

    public string click_btn_sound = "Button - Click";
    public bool audio_controller_debug;
    public Languages.Language audio_standard_lang = Languages.Language.Russian;

    /// <summary>
    /// Each entry gives isMusicLike, isSoloGroup and the volume multiplier, in that order, so the
    /// third group is the music-like solo one at 0.3.
    /// </summary>
    public AudioGroupSettings[] audio_groups =
    {
        new(false, false, 0.8f),
        new(false, false, 1.0f),
        new(true, true, 0.3f),
    };

    public Languages.Language[] available_languages = { Languages.Language.English, Languages.Language.Russian };
    public Languages.Language[] localized_local_storage = Array.Empty<Languages.Language>();
    public TextFormat locale_text_format = TextFormat.none;
    public TextPathInfo localized_text_path = new("LanguageText/Text", "");
    public bool asset_bundle_storage_enabled;
    public string global_bundle_storage_path = "";
    public bool static_awake_initialization = true;

    public static FrameworkSettings Current
    {
        get
        {
            var engine = GameEngine.Current;
            return engine.Local(() => Load(engine));
        }
    }

    private static FrameworkSettings Load(GameEngine engine)
    {
        var settings = new FrameworkSettings();
        var text = engine.Resources.LoadText(ResourceName);
        if (text is null) return settings;
        try
        {
            if (JsonNode.Parse(text) is JsonObject root) settings.Read(root);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            engine.Log.Error($"Settings \"{ResourceName}\" could not be read: {e.Message}. The code defaults apply.");
        }
        return settings;
    }

    /// <summary>
    /// A missing key or a JSON null comes back as a null node, fails its type pattern and leaves
    /// the default. Keys are applied one after another, so an exception at one leaves those after
    /// it unread.
    /// </summary>
    private void Read(JsonObject root)
    {
        if (root["click_btn_sound"] is JsonValue click) click_btn_sound = click.GetValue<string>();
        if (root["audio_controller_debug"] is JsonValue debug) audio_controller_debug = debug.GetValue<bool>();
        if (root["audio_standard_lang"] is JsonNode standard) audio_standard_lang = ReadEnum<Languages.Language>(standard);
        if (root["available_languages"] is JsonArray offered) available_languages = offered.Select(n => ReadEnum<Languages.Language>(n!)).ToArray();
        if (root["localized_local_storage"] is JsonArray local) localized_local_storage = local.Select(n => ReadEnum<Languages.Language>(n!)).ToArray();
        if (root["locale_text_format"] is JsonNode format) locale_text_format = ReadEnum<TextFormat>(format);
        // The path is replaced as a whole: an object with only "postfix" gets an empty prefix, not
        // the default one.
        if (root["localized_text_path"] is JsonObject path)
            localized_text_path = new TextPathInfo(path["prefix"]?.GetValue<string>() ?? "", path["postfix"]?.GetValue<string>() ?? "");
        if (root["asset_bundle_storage_enabled"] is JsonValue bundles) asset_bundle_storage_enabled = bundles.GetValue<bool>();
        if (root["global_bundle_storage_path"] is JsonValue global) global_bundle_storage_path = global.GetValue<string>();
        if (root["static_awake_initialization"] is JsonValue awake) static_awake_initialization = awake.GetValue<bool>();
        // The list replaces the default groups instead of merging with them:
        // [{"volume_multiplier": 0.5}] leaves one group, neither music-like nor solo. Entries that
        // are not objects are dropped, which moves later ones to a lower index.
        if (root["audio_groups"] is JsonArray groups)
            audio_groups = groups.OfType<JsonObject>().Select(g => new AudioGroupSettings(
                g["isMusicLike"]?.GetValue<bool>() ?? false,
                g["isSoloGroup"]?.GetValue<bool>() ?? false,
                g["volume_multiplier"]?.GetValue<float>() ?? 1)).ToArray();
    }

    /// <summary>An enumeration value written as its name or its number.</summary>
    private static T ReadEnum<T>(JsonNode node) where T : struct, Enum
    {
        // AsValue throws InvalidOperationException for an object or array, which Load catches and
        // logs. Names must match in case, and a number is converted without a check that the enum
        // defines it.
        var value = node.AsValue();
        if (value.TryGetValue<string>(out var name)) return Enum.Parse<T>(name, ignoreCase: false);
        return (T)Enum.ToObject(typeof(T), value.GetValue<int>());
    }
}
