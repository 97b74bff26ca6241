using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;

namespace Dromble.Game.Shell;

/// <summary>One photo of the menu's show; its animation switches it off at the end, a cut-short show sends it away.</summary>
public sealed class AnimatedPhoto : Component
{
    public const float HideSeconds = 0.5f;

    /// <summary>The clip event that ends a photo's turn.</summary>
    public const string DisableEvent = "Disable";

    public Vector3 hidenPosition;

    protected override void Awake()
    {
        if (GetComponent<Animator>() is { } animator) animator.ClipEvent += OnClipEvent;
    }

    public void Hide() => Transform.MoveTo(hidenPosition, HideSeconds);

    public void Disable() => GameObject.SetActive(false);

    private void OnClipEvent(string name)
    {
        if (name == DisableEvent) Disable();
    }
}
