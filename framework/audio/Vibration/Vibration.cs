/*
 * Gates device vibration behind a cached state that starts unknown, is filled from the saved
 * preference on first need, and turns invalid when the device lookup finds nothing or a call
 * throws. The three commands share one path, CallNative, which checks platform, switch and device
 * in that order. SetEnabled changes the switch and tells subscribers, whatever the platform.
 */
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn;

/// <summary>
/// Haptics: the player's saved switch and three commands for the device, sent only on Android. When the
/// device has no vibration class, vibration is off for the rest of the run.
/// </summary>
public static class Vibration
{
    public const string native_android_class_name = "com.vodudodozud.nativevibration.Vibration";
    public const string settings_enabled = "vibroEnabled";
    public const int code_invalid = -5;
    public const int code_unknown = -1;
    public const int code_disabled = 0;
    public const int code_enabled = 1;

    private sealed class State
    {
        /// <summary>
        /// Nothing leaves code_invalid once it is set; enabled and disabled may alternate freely
        /// before that.
        /// </summary>
        public int valid_state = code_unknown;
        public Func<IVibrator?> Lookup = () => new LoggingVibrator();
        public IVibrator? native_android_class;
        public Action<bool>? OnVibroEnabled;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static int valid_state => S.valid_state;

    /// <summary>Finds the device's vibration class; none means the device has none.</summary>
    public static void SetDeviceLookup(Func<IVibrator?> lookup) => S.Lookup = lookup;

    public static event Action<bool>? OnVibroEnabled
    {
        // Delegates are immutable, so the combined one is swapped in only if the field still holds
        // the one read; otherwise the loop retries, and no concurrent subscription is lost.
        add
        {
            var s = S;
            Action<bool>? seen, swapped;
            do
            {
                seen = s.OnVibroEnabled;
                swapped = (Action<bool>?)Delegate.Combine(seen, value);
            } while (Interlocked.CompareExchange(ref s.OnVibroEnabled, swapped, seen) != seen);
        }
        remove
        {
            var s = S;
            Action<bool>? seen, swapped;
            do
            {
                seen = s.OnVibroEnabled;
                swapped = (Action<bool>?)Delegate.Remove(seen, value);
            } while (Interlocked.CompareExchange(ref s.OnVibroEnabled, swapped, seen) != seen);
        }
    }

    public static bool IsEnabled()
    {
        ReadSwitch();
        return S.valid_state == code_enabled;
    }

    public static void SetEnabled(bool enabled, bool save_settings)
    {
        var s = S;
        if (save_settings)
        {
            Prefs.SetInt(settings_enabled, enabled ? 1 : 0);
            NextFrameCall.SavePrefs();
        }
        // Enabling cannot revive an invalid device, yet the preference and the event still carry
        // the requested value.
        if (s.valid_state != code_invalid) s.valid_state = enabled ? code_enabled : code_disabled;
        // A throwing subscriber is logged rather than passed to the caller, but those after it are
        // not called.
        try { s.OnVibroEnabled?.Invoke(enabled); }
        catch (Exception e) { VornDebugExtensions.Exception(VornDebug.Game, "Vibration", e); }
    }

    public static void Vibrate(long milliseconds) => CallNative(v => v.Vibrate(milliseconds));

    public static void VibratePattern(long[] pattern) => CallNative(v => v.VibratePattern(pattern));

    public static void Cancel() => CallNative(v => v.Stop());

    public static bool IsAllowPlatform(PlatformKind platform) => platform == PlatformKind.Android;

    private static void ReadSwitch()
    {
        var s = S;
        // With no saved preference the default 1 means enabled; a saved value other than 1 means
        // disabled.
        if (s.valid_state == code_unknown) s.valid_state = Prefs.GetInt(settings_enabled, 1) == 1 ? code_enabled : code_disabled;
    }

    private static void CallNative(Action<IVibrator> call)
    {
        if (!IsAllowPlatform(GameEngine.Current.Platform.Kind)) return;
        ReadSwitch();
        var s = S;
        if (s.valid_state != code_enabled) return;
        try
        {
            // Looked up on the first permitted command and then reused, so a lookup set after that
            // has no effect.
            s.native_android_class ??= s.Lookup();
            if (s.native_android_class is null)
            {
                s.valid_state = code_invalid;
                return;
            }
            call(s.native_android_class);
        }
        catch (Exception e)
        {
            // Reached by an exception from the lookup or from the command itself.
            VornDebugExtensions.Exception(VornDebug.Game, "Vibration: " + native_android_class_name + " class not found!\n", e);
            s.valid_state = code_invalid;
        }
    }
}
