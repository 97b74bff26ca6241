namespace Vorn;

/// <summary>An overlay that takes part in the ordering: the manager only tells it to be visible or hidden.</summary>
public interface IOrderedView
{
    void OnVisibilityChanged(bool visible);
}
