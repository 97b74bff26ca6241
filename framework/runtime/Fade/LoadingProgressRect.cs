/*
 * Stretches a rectangle by moving its right anchor to each load progress reported while it is
 * enabled.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.SceneManagement;

/// <summary>A rectangle that fills from the left with the load progress.</summary>
public sealed class LoadingProgressRect : Component
{
    public RectTransform? rect;

    protected override void Awake() => rect ??= Transform as RectTransform;

    protected override void OnEnable()
    {
        // Without this a bar shown again would keep the anchor of the last load until the first
        // new report.
        if (rect is not null) rect.AnchorMax = new Vector2(0, 1);
        SceneLoaderBase.OnLoadProgressChange += OnProgress;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= OnProgress;

    private void OnProgress(float p)
    {
        if (rect is not null) rect.AnchorMax = new Vector2(p, 1);
    }
}
