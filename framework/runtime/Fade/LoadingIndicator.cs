using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.SceneManagement;

/// <summary>A bar that fills with the load progress of the running transition while it is shown.</summary>
public sealed class LoadingIndicator : Component
{
    public Image? indicator;

    protected override void Awake() => indicator ??= GameObject.GetComponent<Image>();

    protected override void OnEnable()
    {
        if (indicator is not null) indicator.FillAmount = 0;
        SceneLoaderBase.OnLoadProgressChange += OnProgress;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= OnProgress;

    private void OnProgress(float p)
    {
        if (indicator is not null) indicator.FillAmount = p;
    }
}
