using Dromble.Engine;

namespace Vorn.Audio.Seams;

/// <summary>
/// Seam for the scene loader's screen-obscured and load-progress events and its loading flag. The runtime's
/// loader raises these when a transition has hidden the screen and while the next scene loads.
/// </summary>
public sealed class SceneChangeSignals
{
    public static SceneChangeSignals Current => GameEngine.Current.Local(() => new SceneChangeSignals());

    /// <summary>Raised when a transition has made the screen opaque, before the next scene loads.</summary>
    public event Action? ScreenObscured;

    /// <summary>Raised with the load progress of a scene change, 0..1.</summary>
    public event Action<float>? LoadProgressChanged;

    /// <summary>Whether a scene change is under way; the loader sets it while a transition runs.</summary>
    public bool IsLoadingLevel { get; set; }

    public void RaiseScreenObscured() => ScreenObscured?.Invoke();

    public void RaiseLoadProgress(float progress) => LoadProgressChanged?.Invoke(progress);
}
