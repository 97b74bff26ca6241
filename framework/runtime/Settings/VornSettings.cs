using System.Text.Json;
using System.Text.Json.Serialization;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn;

/// <summary>The settings asset of the running game, read from resources on first use.</summary>
public static class VornSettings
{
    public const string ResourceName = "ProjectSettings";

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new AudioGroupSettingsConverter() },
    };

    private sealed class State
    {
        public VornSettingsData? container;
        public bool isUnlockedProgress;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    /// <summary>The loaded settings; loads them on first use.</summary>
    public static VornSettingsData settings
    {
        get
        {
            var s = S;
            if (s.container is null) Init();
            return s.container!;
        }
    }

    /// <summary>While on, the level map shows every stage as open. Not saved.</summary>
    public static bool isUnlockedProgress
    {
        get => S.isUnlockedProgress;
        set => S.isUnlockedProgress = value;
    }

    /// <summary>Reads "ProjectSettings"; a missing or unreadable file gives the code defaults.</summary>
    public static void Init()
    {
        var s = S;
        s.container = Read() ?? new VornSettingsData();
        AwakeStatic.enabled = s.container.static_awake_initialization;
    }

    /// <summary>
    /// Readies the settings reader without reading anything, so that the first read is quick; safe on any
    /// thread, before the engine exists.
    /// </summary>
    public static void PrepareReader() => JsonSerializer.Deserialize<VornSettingsData>("{}", Json);

    public static bool AllowedAssetBundles() => !EditorBridge.isEditor && settings.asset_bundle_storage_enabled;

    /// <summary>The service menu's "Unlock progress" toggle changes this.</summary>
    public static void ToggleUnlockProgressInHiddenMenu(bool enabled) => isUnlockedProgress = enabled;

    public static void ToggleUnlockProgressInHiddenMenu(CanvasConstructor.ChangeToggle toggle, bool enabled) => isUnlockedProgress = enabled;

    /// <summary>The service menu's "Unlock progress" toggle; the choice is not saved.</summary>
    public static Dromble.Engine.UI.Toggle AddUnlockProgressToHiddenMenu(Transform parent) =>
        CanvasConstructor.AddToggle(parent, "Unlock progress", isUnlockedProgress, ToggleUnlockProgressInHiddenMenu);

    private static VornSettingsData? Read()
    {
        var engine = GameEngine.Current;
        if (engine.Resources.Load<VornSettingsData>(ResourceName) is { } registered) return WithoutNulls(registered);
        var text = engine.Resources.LoadText(ResourceName);
        if (text is null) return null;
        try
        {
            return WithoutNulls(JsonSerializer.Deserialize<VornSettingsData>(text, Json)
                ?? throw new JsonException("the file holds no settings object"));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            VornDebugExtensions.Warning(VornDebug.Game, "The settings \"" + ResourceName + "\" could not be read (" + e.Message + "); the code defaults are used.");
            return null;
        }
    }

    /// <summary>
    /// A null where the file should give a text, a list or a place ("first_scene_name": null) takes the code
    /// default, and a null inside a list of texts is left out; each is logged. Every reader can then rely on
    /// the value being there.
    /// </summary>
    private static VornSettingsData WithoutNulls(VornSettingsData data)
    {
        VornSettingsData? defaults = null;
        foreach (var field in typeof(VornSettingsData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            if (field.FieldType.IsValueType || field.IsInitOnly) continue;
            var value = field.GetValue(data);
            if (value is null)
            {
                defaults ??= new VornSettingsData();
                field.SetValue(data, field.GetValue(defaults));
                VornDebugExtensions.Warning(VornDebug.Game, "The settings \"" + ResourceName + "\" give null for " + field.Name + "; the code default is used.");
            }
            else if (value is string?[] texts && Array.IndexOf(texts, null) >= 0)
            {
                field.SetValue(data, texts.OfType<string>().ToArray());
                VornDebugExtensions.Warning(VornDebug.Game, "The settings \"" + ResourceName + "\" list a null in " + field.Name + "; it is left out.");
            }
        }
        return data;
    }
}
