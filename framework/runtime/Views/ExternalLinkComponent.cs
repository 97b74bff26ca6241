using Dromble.Engine;

namespace Vorn;

/// <summary>A link shown over the scene that is told to be visible or hidden.</summary>
public interface IExternalLinkView
{
    bool IsStatic { get; }

    void Show(bool visible);
}

/// <summary>
/// The older link component: an ordered view that a static link joins far below every overlay (so any
/// overlay hides it) and any other link on top.
/// </summary>
[Obsolete("Use OrderedSceneObject.")]
public class ExternalLinkComponent : Component, IOrderedView, IExternalLinkView
{
    public const int StaticOrder = -100;

    public bool is_static;
    public event Action? OnExternalLinkHide;
    public event Action? OnExternalLinkShow;

    public bool IsStatic => is_static;

    protected override void OnEnable() => OrderedViewsManager.AddView(this, is_static ? StaticOrder : 0);

    protected override void OnDisable() => OrderedViewsManager.RemoveView(this);

    public void OnVisibilityChanged(bool visible) => Show(visible);

    public void Show(bool visible)
    {
        if (visible) OnExternalLinkShow?.Invoke();
        else OnExternalLinkHide?.Invoke();
    }
}

/// <summary>Kept for callers of the older link interface; links register themselves as ordered views.</summary>
public static class ExternalLinksManager
{
    [Obsolete("Links register themselves.")]
    public static void AddLink(IExternalLinkView link) { }

    [Obsolete("Links register themselves.")]
    public static void DeleteLink(IExternalLinkView link) { }
}
