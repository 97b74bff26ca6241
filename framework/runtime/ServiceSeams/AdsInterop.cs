using Dromble.Engine;

namespace Vorn.ADS.Core;

/// <summary>
/// The ad state that the scene flow and the audio need without knowing the ad library: whether a fullscreen
/// ad covers the screen and whether ad sounds are muted, each with its event.
/// </summary>
public static class AdsInterop
{
    private sealed class State
    {
        public bool fullscreenVisible;
        public bool muted;
        public SafeEvent<Action<bool>>? visibilityChanged;
        public SafeEvent<Action<bool>>? mutedSoundsChange;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    /// <summary>Every write raises the event, also when the value stays the same.</summary>
    public static bool isFullscreenAdVisible
    {
        get => S.fullscreenVisible;
        set
        {
            var s = S;
            s.fullscreenVisible = value;
            s.visibilityChanged?.Invoke(value);
        }
    }

    /// <summary>A write raises <see cref="OnMuteSoundsChanged"/> only when the value changes.</summary>
    public static bool muteSounds
    {
        get => S.muted;
        set
        {
            var s = S;
            if (s.muted == value) return;
            s.muted = value;
            s.mutedSoundsChange?.Invoke(value);
        }
    }

    public static event Action<bool> OnFullscreenAdVisibilityChanged
    {
        add => S.visibilityChanged += value;
        remove => S.visibilityChanged -= value;
    }

    public static event Action<bool> OnMuteSoundsChanged
    {
        add => S.mutedSoundsChange += value;
        remove => S.mutedSoundsChange -= value;
    }
}
