using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Game.Shell.Hints;
using Tisko;

namespace BeachFeeding;

/// <summary>
/// What a game controller of the beach reads of the pointer each frame (the press, the hold, the drag so far)
/// and the finger that shows a gesture after a wait. There is one finger: a new one takes the old one's place.
/// </summary>
public abstract class BaseSceneController : Component
{
    protected Vector2? prevMouseScreenPos;
    protected Vector2? currMouseScreenPos;
    protected Vector2 dragDeltaVectorWorld;
    protected Vector2 dragDeltaVectorScreen;
    protected float dragDeltaWorld;
    protected float dragDeltaScreen;
    protected bool mouseDown;
    protected bool mouseDrag;
    protected bool mouseUp;
    private Tween? _helperDelayTween;
    private FingerTutorial? _fingerTutorial;

    private const int FingerOrder = 1000;

    public float _helperDelayDuration { get; init; } = 4;

    /// <summary>The sorting layer the finger draws on, in front of what it points at.</summary>
    public string FingerLayer { get; init; } = FingerTemplate.Layer;

    public GameObject? draggableObject { get; set; }

    public Vector3 draggableStartPosition { get; set; }

    /// <summary>The finger now showing, or none.</summary>
    public FingerTutorial? FingerShown => _fingerTutorial is { IsPlaying: true } f ? f : null;

    protected sealed override void Update()
    {
        mouseDown = Input.GetMouseButtonDown(0);
        mouseDrag = Input.GetMouseButton(0);
        mouseUp = Input.GetMouseButtonUp(0);
        if (mouseDown) currMouseScreenPos = Input.MousePosition;
        if (mouseDrag)
        {
            prevMouseScreenPos = currMouseScreenPos;
            currMouseScreenPos = Input.MousePosition;
            var world = GetMouseDeltaWorld();
            var screen = GetMouseDeltaScreen();
            dragDeltaVectorWorld += world;
            dragDeltaVectorScreen += screen;
            dragDeltaWorld += world.Length();
            dragDeltaScreen += screen.Length();
        }
        SUpdate();
        if (mouseUp)
        {
            prevMouseScreenPos = currMouseScreenPos = null;
            dragDeltaVectorWorld = dragDeltaVectorScreen = Vector2.Zero;
            dragDeltaWorld = dragDeltaScreen = 0;
        }
    }

    /// <summary>The controller's own step of the frame, after the pointer is read.</summary>
    protected virtual void SUpdate() { }

    public Vector2 GetMouseDeltaWorld() =>
        prevMouseScreenPos is { } prev && currMouseScreenPos is { } curr && Camera.Main is { } camera
            ? camera.ScreenToWorldPoint(curr) - camera.ScreenToWorldPoint(prev)
            : Vector2.Zero;

    public Vector2 GetMouseDeltaScreen() => prevMouseScreenPos is { } prev && currMouseScreenPos is { } curr ? curr - prev : Vector2.Zero;

    public Collider2D? TouchedColliderWorld() =>
        currMouseScreenPos is { } at && Camera.Main is { } camera ? Physics2D.OverlapPoint(camera.ScreenToWorldPoint(at)) : null;

    public Collider2D? TouchedColliderScreen() => currMouseScreenPos is { } at ? Physics2D.OverlapPoint(at) : null;

    public bool IsTouchingColliderWorld(Collider2D collider) => TouchedColliderWorld() == collider;

    public bool IsTouchingColliderScreen(Collider2D collider) => TouchedColliderScreen() == collider;

    /// <summary>After the delay (real seconds) the finger shows the gesture, in place of any finger showing now.</summary>
    public void ShowFingerTutorial(TutorialPrimitiveBase primitive, Action? action = null, float? delay = null)
    {
        HideFingerTutorial();
        _helperDelayTween = Tweens.DelayedCall(delay ?? _helperDelayDuration, () =>
        {
            _fingerTutorial = Helper.Show(new[] { primitive });
            var renderer = _fingerTutorial.FingerTransform.Skeleton.Renderer;
            renderer.SortingLayer = FingerLayer;
            renderer.SortingOrder = FingerOrder;
            action?.Invoke();
        }).SetTarget(this);
    }

    public void HideFingerTutorial()
    {
        _helperDelayTween.KillIfPlaying();
        _helperDelayTween = null;
        if (_fingerTutorial is { } shown && !shown.FingerTransform.IsDestroyed) Helper.Stop(shown);
        _fingerTutorial = null;
    }

    /// <summary>The stage's one finger, shared with its idle hint.</summary>
    private FingerHelper Helper => GetComponent<FingerHelper>() ?? GameObject.AddComponent(new FingerHelper());
}
