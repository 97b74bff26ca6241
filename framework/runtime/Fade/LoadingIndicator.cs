using Dromble.Engine;

namespace Vorn.SceneManagement;

/// <summary>A bar that fills with the load progress of the running transition while it is shown.</summary>
public sealed class LoadingIndicator : Component
{
    public ScreenImage? indicator;

    protected override void Awake() => indicator ??= GameObject.GetComponent<ScreenImage>();

    protected override void OnEnable()
    {
        if (indicator is not null) indicator.fillAmount = 0;
        SceneLoaderBase.OnLoadProgressChange += OnProgress;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= OnProgress;

    private void OnProgress(float p)
    {
        if (indicator is not null) indicator.fillAmount = p;
    }
}
