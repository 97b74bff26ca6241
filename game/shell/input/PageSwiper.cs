/*
 * Moves the strip by its local position: each drag event places it relative to _panelLocation, the
 * resting place of the current page, and letting go starts a routine that eases it to that page or
 * a neighbouring one. _panelLocation and _currentPage change at release, before the glide ends, so
 * a later drag is measured from the new page. Start has to run first, because it records the first
 * resting place and sizes the panels.
 */
using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>
/// A strip of pages that follows a sideways drag and snaps page by page once the drag covers enough of the
/// screen; its pages are sized for the screen's shape.
/// </summary>
public sealed class PageSwiper : Component, IDragHandler, IEndDragHandler
{
    public LayoutElement[] _transportPanels = Array.Empty<LayoutElement>();
    public Vector3 _panelLocation;
    public int _currentPage = 1;
    public Vector2 _size16x9;
    public Vector2 _size16x10;
    public Vector2 _size4x3;
    public Vector2 _size18x9;
    public Vector2 _size37x18;
    public GameObject? _leftArrow;
    public GameObject? _rightArrow;
    public float percentThreshold = 0.2f;
    public float easing = 0.5f;
    public int totalPages = 5;

    protected override void Start()
    {
        _leftArrow?.SetActive(false);
        _panelLocation = Transform.LocalPosition;
        var size = GetCurrentResolution() switch
        {
            Resolution._16x10 => _size16x10,
            Resolution._4x3 => _size4x3,
            Resolution._18x9 => _size18x9,
            Resolution._37x18 => _size37x18,
            _ => _size16x9,
        };
        foreach (var panel in _transportPanels)
        {
            panel.PreferredWidth = size.X;
            panel.PreferredHeight = size.Y;
        }
        Canvas.ForceUpdateCanvases();
    }

    public Resolution GetCurrentResolution() => ScreenRatios.Of(Engine.Screen.Aspect);

    public void OnDrag(PointerEvent e)
    {
        var difference = e.PressPosition.X - e.Position.X;
        // Measured from the resting place and the press point, so repeated drag events don't add
        // up.
        Transform.LocalPosition = _panelLocation with { X = _panelLocation.X - difference };
    }

    public void OnEndDrag(PointerEvent e)
    {
        // Positive when the pointer went left: pressed at 800 and let go at 500 on a 1000-wide
        // screen gives 0.3, past the default 0.2, so the page number goes up.
        var share = (e.PressPosition.X - e.Position.X) / Engine.Screen.Width;
        if (MathF.Abs(share) < percentThreshold)
        {
            StartRoutine(SmoothMove(Transform.LocalPosition, _panelLocation, easing));
            return;
        }
        // Swiping outward on the first or last page matches neither branch, so the strip glides
        // back.
        var target = _panelLocation;
        if (share > 0 && _currentPage < totalPages)
        {
            _currentPage++;
            target.X -= Engine.Screen.Width;
        }
        else if (share < 0 && _currentPage > 1)
        {
            _currentPage--;
            target.X += Engine.Screen.Width;
        }
        StartRoutine(SmoothMove(Transform.LocalPosition, target, easing));
        _panelLocation = target;
        _leftArrow?.SetActive(_currentPage != 1);
        // The right arrow hides on the strip's own last page, however many pages it has.
        _rightArrow?.SetActive(_currentPage != totalPages);
    }

    public IEnumerator SmoothMove(Vector3 start, Vector3 end, float seconds)
    {
        var t = 0f;
        while (t <= 1)
        {
            t += Time.DeltaTime / seconds;
            // The last step can carry t past 1; the clamp makes the strip land exactly on end.
            var k = Math.Clamp(t, 0, 1);
            Transform.LocalPosition = Vector3.Lerp(start, end, k * k * (3 - 2 * k));
            yield return null;
        }
    }
}
