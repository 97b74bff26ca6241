using Dromble.Engine;

namespace Vorn.Utility;

/// <summary>
/// The logger of the whole system. Every line is "Vorn " + channel + " ► " + message; errors, warnings and
/// exceptions always print, info lines only while their channel is on.
/// </summary>
public static class VornDebugExtensions
{
    private const int ChannelCount = 8;
    private const byte FollowDefault = 0;
    private const byte ForcedOn = 1;
    private const byte ForcedOff = 2;

    /// <summary>One mode byte per channel number: 0 follow the default, 1 forced on, 2 forced off.</summary>
    public static byte[] debugMode => GameEngine.Current.Local(() => new ModeTable()).Modes;

    private sealed class ModeTable
    {
        public readonly byte[] Modes = new byte[ChannelCount];
    }

    public static void Log(VornDebug type, string message)
    {
        if (IsEnabled(type)) Engine.Log.Info(GetTag(type) + message);
    }

    public static void Log(VornDebug type, object target, string message)
    {
        if (IsEnabled(type)) Engine.Log.Info(GetTag(type) + target.GetType().Name + message);
    }

    public static void Warning(VornDebug type, string message) => Engine.Log.Warning(GetTag(type) + message);

    public static void Error(VornDebug type, string message) => Engine.Log.Error(GetTag(type) + message);

    public static void Exception(VornDebug type, string message, Exception e) =>
        CatchedException.Write(new CatchedException(GetTag(type) + message, e));

    public static bool IsEnabled(VornDebug type)
    {
        var index = (int)type;
        var mode = index is >= 0 and < ChannelCount ? debugMode[index] : FollowDefault;
        if (mode != FollowDefault) return mode == ForcedOn;
        return type switch
        {
            VornDebug.Audio => VornSettings.settings.audio_controller_debug,
            VornDebug.SceneLoader => VornSettings.settings.scene_loader_debug,
            VornDebug.Analytics => EditorBridge.GetBoolEditorPrefs("analyticsdebugmodeeditro", false),
            _ => IsDevelopmentBuild,
        };
    }

    public static void SetEnabled(VornDebug type, bool debugLogMode) => debugMode[(int)type] = debugLogMode ? ForcedOn : ForcedOff;

    /// <summary>Switches every channel on, or back to its default (not forced off), as the service menu's toggle does.</summary>
    public static void SetAllEnabled(bool on)
    {
        var modes = debugMode;
        for (var i = 0; i < modes.Length; i++) modes[i] = on ? ForcedOn : FollowDefault;
    }

    /// <summary>The service menu's "Debug Vorn" toggle: on switches every channel on, off lets each follow its default.</summary>
    public static Dromble.Engine.UI.Toggle AddDebugToggleToHiddenMenu(Dromble.Engine.Transform parent) =>
        CanvasConstructor.AddToggle(parent, "Debug Vorn", AllForcedOn, (_, on) => SetAllEnabled(on));

    /// <summary>Whether the "Debug Vorn" toggle of the service menu shows on.</summary>
    public static bool AllForcedOn => debugMode[(int)VornDebug.Game] == ForcedOn;

    public static string GetTag(VornDebug type) => "Vorn " + type + " ► ";

    public static string GetColoredTag(string tag, string color) => "<color=#" + color + "><b>" + tag + " ► </b></color>";

    /// <summary>The editor platform of the desktop build stands for a development build.</summary>
    private static bool IsDevelopmentBuild => Engine.Platform.IsEditor;

    private static GameEngine Engine => GameEngine.Current;
}
