using Dromble.Engine;

namespace Vorn;

/// <summary>
/// A scene object that takes part in the ordered overlays: enabled, it goes on top; the manager then shows
/// and hides it, and those switches of its own object are not taken for the scene's.
/// </summary>
public class OrderedSceneObject : Component, IOrderedView
{
    public int order;
    public bool ignoreNext;
    public event Action? OnShown;
    public event Action? OnHide;

    protected override void OnEnable()
    {
        if (!ignoreNext) OrderedViewsManager.AddView(this, 0);
        ignoreNext = false;
    }

    protected override void OnDisable()
    {
        if (!ignoreNext) OrderedViewsManager.RemoveView(this);
        ignoreNext = false;
    }

    protected override void OnDestroy() => OrderedViewsManager.RemoveView(this);

    public void OnVisibilityChanged(bool visible)
    {
        // Only a real switch of the object reaches OnEnable or OnDisable, which then skip it.
        ignoreNext = GameObject.ActiveSelf != visible;
        GameObject.SetActive(visible);
        if (visible) OnShown?.Invoke();
        else OnHide?.Invoke();
    }
}
