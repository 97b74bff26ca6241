using Dromble.Engine;

namespace Vorn.Utility;

/// <summary>
/// The one place that knows about the development editor: the game run on the editor platform
/// (<c>--platform editor</c>) is it, so every editor gate follows the platform. The editor's own services (its
/// preferences, dialogs and assets) are not there, so those answers are fixed.
/// </summary>
public static class EditorBridge
{
    public static bool isEditor => GameEngine.Current.Platform.IsEditor;
    public static bool isPlaying => true;

    public static bool GetBoolEditorPrefs(string key, bool defaultValue) => defaultValue;

    public static bool DisplayDialog(string title, string message, string ok, string cancel) => false;

    public static void SaveAsset(object asset, string path) { }

    public static PlatformKind GetTargetPlatform() => GameEngine.Current.Platform.Kind;

    public static string GetApplicationBundle(PlatformKind platform) => GameEngine.Current.Platform.AppIdentifier;
}
