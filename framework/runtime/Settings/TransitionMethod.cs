namespace Vorn.SceneManagement;

/// <summary>How a scene switch fades: the settings' kind, the normal fade, or at once.</summary>
public enum TransitionMethod
{
    Default = 0,
    Tween = 1,
    None = 2,
}
