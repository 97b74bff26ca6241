using Dromble.Engine;

namespace Vorn.Utility;

/// <summary>
/// The one place that would know about a development editor. The game has none, so the answers are fixed.
/// </summary>
public static class EditorBridge
{
    public static bool isEditor => false;
    public static bool isPlaying => true;

    public static bool GetBoolEditorPrefs(string key, bool defaultValue) => defaultValue;

    public static bool DisplayDialog(string title, string message, string ok, string cancel) => false;

    public static void SaveAsset(object asset, string path) { }

    public static PlatformKind GetTargetPlatform() => GameEngine.Current.Platform.Kind;

    public static string GetApplicationBundle(PlatformKind platform) => GameEngine.Current.Platform.AppIdentifier;
}
