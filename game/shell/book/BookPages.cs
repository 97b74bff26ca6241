using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Game.Shell;

namespace Qv;

/// <summary>
/// Half way through the page's turn the first spread gives way to the map, and back half way through its turn
/// back; a book shown open at once (a photo coming back) shows the map.
/// </summary>
public sealed class BookPages : Component
{
    public required GameObject firstPage;
    /// <summary>The first spread's right page drawing, which turns with the page.</summary>
    public GameObject? firstPageRight;
    public required GameObject mapPage;

    /// <summary>The event half way through the page's turn back.</summary>
    public const string BackMiddle = "PageBackMiddle";

    protected override void Awake()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.ClipEvent += OnClipEvent;
            animator.StateEntered += OnStateEntered;
        }
        mapPage.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (GetComponent<Animator>() is not { } animator) return;
        animator.ClipEvent -= OnClipEvent;
        animator.StateEntered -= OnStateEntered;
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
        else if (name == BackMiddle) ShowMap(false);
    }

    private void OnStateEntered(string state)
    {
        if (state == MainMenuController.BookOpenedIdle) ShowMap(true);
    }
}
