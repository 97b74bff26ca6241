using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;

namespace RateMePlugin;

/// <summary>
/// The prompt's root: while it is shown the backdrop darkens over a second, it takes its place on the
/// ordered-view stack and the invitation is spoken. Hidden by a view above it, it shrinks away.
/// </summary>
public sealed class PanelScript : Component, IOrderedView
{
    public const float BackgroundAlpha = 100f / 255f;
    public const float FadeSeconds = 1;

    public int order = 10;
    public Image? background;

    /// <summary>The part that is hidden when another view covers the prompt.</summary>
    public Transform? content;

    private float shownFor;
    private bool speakPending;

    protected override void OnEnable()
    {
        shownFor = 0;
        SetAlpha(0);
        OrderedViewsManager.AddView(this, order);
        // The audio refuses new sounds until a scene change is far enough along, and a scene as light as the
        // prompt's can wake before the loader reports that; so the invitation waits for the change to end.
        speakPending = true;
    }

    protected override void OnDisable()
    {
        speakPending = false;
        RateMeModule.PlaySound(false);
        OrderedViewsManager.RemoveView(this);
    }

    protected override void Update()
    {
        if (speakPending && !Vorn.SceneManagement.SceneLoaderBase.IsLoadingLevel())
        {
            speakPending = false;
            RateMeModule.PlaySound(true);
        }
        if (shownFor >= FadeSeconds) return;
        shownFor += Time.DeltaTime;
        SetAlpha(Math.Min(1, shownFor / FadeSeconds) * BackgroundAlpha);
    }

    public void OnVisibilityChanged(bool visible)
    {
        var target = content ?? Transform;
        target.LocalScale = visible ? System.Numerics.Vector3.One : new System.Numerics.Vector3(0, 0, 1);
    }

    private void SetAlpha(float alpha)
    {
        if (background is not null) background.Color = background.Color.WithAlpha(alpha);
    }
}
