using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Game.Shell;

namespace Qv;

/// <summary>Half way through the page's turn the first spread gives way to the map, and back when the book closes.</summary>
public sealed class BookPages : Component
{
    public required GameObject firstPage;
    /// <summary>The first spread's right page drawing, which turns with the page.</summary>
    public GameObject? firstPageRight;
    public required GameObject mapPage;

    protected override void Awake()
    {
        if (GetComponent<Animator>() is { } animator) animator.ClipEvent += OnClipEvent;
        mapPage.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (GetComponent<Animator>() is { } animator) animator.ClipEvent -= OnClipEvent;
    }

    /// <summary>Shows the map spread (true) or the first one.</summary>
    public void ShowMap(bool map)
    {
        firstPage.SetActive(!map);
        firstPageRight?.SetActive(!map);
        mapPage.SetActive(map);
    }

    private void OnClipEvent(string name)
    {
        if (name == nameof(OnAnimatorEvents.MainMenuBookPageMiddlePos)) ShowMap(true);
    }
}
