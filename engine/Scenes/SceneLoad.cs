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

    /// <summary>Why the scene could not be built (one line); null while it loads and once it is active.</summary>
    public string? Failure { get; private set; }

    public bool Failed => Failure is not null;

    /// <summary>
    /// For a failed load, the load of the scene the game goes back to instead; null when there is none to go
    /// back to, and the game has asked to quit.
    /// </summary>
    public SceneLoad? Replacement { get; private set; }

    internal string? BuildFailure { get; set; }

    internal List<Task> Pending { get; } = new();
    internal bool Built { get; set; }

    bool IWait.KeepWaiting => !IsDone;

    internal void Fail(string failure, SceneLoad? replacement)
    {
        Failure = failure;
        Replacement = replacement;
        IsDone = true;
    }

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
