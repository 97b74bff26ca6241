using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>
/// Moves an object between a column of places, one place a swipe or a button press: up towards the first place,
/// down towards the last. It starts on the last place.
/// </summary>
public sealed class MovementController : Component
{
    /// <summary>How far from an axis (as a part of the swipe's length) a swipe may stray and still go that way.</summary>
    public const float AxisTolerance = 0.5f;

    public Button? _upButton;
    public Button? _downButton;
    public Transform _targetTransform = null!;
    public Transform[] _positionTransforms = Array.Empty<Transform>();
    public float _movingDuration = 0.3f;

    /// <summary>The shortest swipe that counts, in screen pixels.</summary>
    public float _minSwipeLength = 5;

    public Vector2 _firstClickPos;
    public Vector2 _secondClickPos;
    public Vector2 _currentSwipe;
    public int _currentPosIndex;
    public Tween? _movingTween;

    public bool Active { get; set; }

    protected override void Start()
    {
        Active = true;
        _currentPosIndex = _positionTransforms.Length - 1;
        _targetTransform.Position = _positionTransforms[_currentPosIndex].Position;
        _upButton?.OnClick.AddListener(() => MoveToNextPos(SwipeType.Up));
        _downButton?.OnClick.AddListener(() => MoveToNextPos(SwipeType.Down));
    }

    protected override void Update()
    {
        if (Active) Swipe();
    }

    private void Swipe()
    {
        if (Input.GetMouseButtonDown(0)) _firstClickPos = Input.MousePosition;
        if (!Input.GetMouseButtonUp(0)) return;
        _secondClickPos = Input.MousePosition;
        _currentSwipe = _secondClickPos - _firstClickPos;
        if (_currentSwipe.Length() < _minSwipeLength) return;
        var type = Classify(Vector2.Normalize(_currentSwipe));
        Engine.Log.Info(type.ToString());
        MoveToNextPos(type);
    }

    /// <summary>The way a swipe of unit length went.</summary>
    public static SwipeType Classify(Vector2 d)
    {
        var alongY = d.X > -AxisTolerance && d.X < AxisTolerance;
        var alongX = d.Y > -AxisTolerance && d.Y < AxisTolerance;
        if (d.Y > 0 && alongY) return SwipeType.Up;
        if (d.Y < 0 && alongY) return SwipeType.Down;
        if (alongX && d.X < 0) return SwipeType.Left;
        if (alongX && d.X > 0) return SwipeType.Right;
        return SwipeType.None;
    }

    /// <summary>Goes a place up or down; any other way (and a step past either end) heads for the place it is at.</summary>
    public void MoveToNextPos(SwipeType swipeType)
    {
        if (swipeType == SwipeType.Up) _currentPosIndex--;
        else if (swipeType == SwipeType.Down) _currentPosIndex++;
        _currentPosIndex = Math.Clamp(_currentPosIndex, 0, _positionTransforms.Length - 1);
        _movingTween.CheckedKill();
        _movingTween = _targetTransform.MoveTo(_positionTransforms[_currentPosIndex].Position, _movingDuration);
    }

    public void Up(SwipeType click) => MoveToNextPos(click);
}
