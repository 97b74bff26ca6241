namespace Dromble.Engine;

public enum LoadMode
{
    Single,
    Additive,
}

/// <summary>
/// A scene loading over several frames. Progress stops at 0.9 while activation is held back;
/// setting <see cref="AllowSceneActivation"/> lets it finish.
/// </summary>
public sealed class SceneLoad : IWait
{
    internal SceneLoad(Scene scene, LoadMode mode)
    {
        Scene = scene;
        Mode = mode;
    }

    public Scene Scene { get; }
    public LoadMode Mode { get; }
    public bool AllowSceneActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>Raised once the scene is active.</summary>
    public event Action<SceneLoad>? Completed;

    internal List<Task> Pending { get; } = new();
    internal bool Built { get; set; }

    bool IWait.KeepWaiting => !IsDone;

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
