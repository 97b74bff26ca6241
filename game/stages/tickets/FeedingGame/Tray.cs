using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace BeachFeeding;

/// <summary>A food on a tray or in a guest's hand: which food it is and its object.</summary>
public sealed class Food<T>(T ownEnum, GameObject ownTransform) where T : struct, Enum
{
    public T ownEnum { get; } = ownEnum;

    public GameObject ownTransform { get; } = ownTransform;
}

/// <summary>
/// The tray being filled at the bar: foods fly onto its place, a guest takes them off into a hand one by one,
/// and it shrinks as it rises up the beach, which gives the scene its depth.
/// </summary>
public sealed class Tray<T> where T : struct, Enum
{
    public const string PositionsName = "Positions";
    public const string TakeSound = "Zvyk_zaleta";

    private readonly List<Transform> _foodPosAll;
    private readonly List<Transform> _foodPosLeft;
    private readonly BaseFeedingController<T> _controller;
    private readonly int _trayStartOrder;
    private readonly string? _trayLayer;
    private const float _foodSpeed = 45;
    private const float _deltaScale = 6;
    private const float _maxDelta = 4;

    public Tray(BaseFeedingController<T> controller, GameObject tray)
    {
        _controller = controller;
        trayTransform = tray;
        trayStartPos = tray.Transform.Position;
        trayStartScale = tray.Transform.LocalScale;
        _trayStartOrder = tray.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        _trayLayer = tray.GetComponent<SpriteRenderer>()?.SortingLayer;
        var positions = tray.Transform.Find(PositionsName) ?? throw new InvalidOperationException($"The tray \"{tray.Name}\" has no \"{PositionsName}\".");
        _foodPosAll = new List<Transform> { positions.GetChild(0) };
        _foodPosLeft = new List<Transform>(_foodPosAll);
    }

    public GameObject trayTransform { get; set; }

    public Vector3 trayStartPos { get; }

    public Vector3 trayStartScale { get; }

    public List<Food<T>> foodContaining { get; } = new();

    /// <summary>Puts a food on the tray's free place; the caller makes sure there is one.</summary>
    public void AddFood(T value, GameObject food)
    {
        AudioController.PlaySound(TakeSound, StreamGroup.FX, 1, false);
        var record = new Food<T>(value, food);
        var slot = OccupyPos() ?? throw new InvalidOperationException("The tray is full.");
        var scale = food.Transform.LocalScale;
        food.Transform.SetParent(slot, worldPositionStays: true);
        var t = GetFlyTime(food, Vector3.Zero);
        food.Transform.ScaleTo(scale * 4, t).SetEase(Ease.Linear);
        if (food.GetComponent<SpriteRenderer>() is { } sprite)
        {
            // A food back from a guest's hand was drawn with the guest; on the tray it is drawn with the tray.
            if (_trayLayer is not null) sprite.SortingLayer = _trayLayer;
            sprite.SortingOrder = _trayStartOrder + 1;
        }
        MoveWithSameSpeed(food, Vector3.Zero, t);
        foodContaining.Add(record);
    }

    /// <summary>Takes the food put on last off the tray into a hand; none when the tray is empty.</summary>
    public Food<T>? GetFood(Transform hand)
    {
        var record = foodContaining.GetLastAndRemove();
        if (record is null) return null;
        var food = record.ownTransform;
        if (food.Transform.Parent is { } slot) FreePos(slot);
        Tweens.Kill(food.Transform, complete: true);
        food.Transform.SetParent(hand, worldPositionStays: false);
        food.Transform.LocalPosition = Vector3.Zero;
        if (hand.Position.X < 0)
        {
            food.Transform.LocalScale = new Vector3(0.8f);
            food.Transform.LocalEulerAngles = new Vector3(0, 0, -115);
        }
        else
        {
            food.Transform.LocalScale = new Vector3(-0.8f, 0.8f, 0.8f);
            food.Transform.LocalEulerAngles = new Vector3(0, 0, -14);
            RotationFood(food);
        }
        Engine.Log.Debug($"{food.Name} *** {hand.Position.X}");
        return record;
    }

    /// <summary>Keeps a food held on the right upright in the hand while it is shown.</summary>
    public void RotationFood(GameObject food) =>
        Tweens.DelayedCall(Time.UnscaledDeltaTime, () =>
        {
            if (food.IsDestroyed) return;
            food.Transform.LocalEulerAngles = Vector3.Zero;
            if (food.ActiveInHierarchy) RotationFood(food);
        }).SetTarget(food.Transform);

    /// <summary>Every food goes back to its pool and every place is free again.</summary>
    public void DropFood()
    {
        foreach (var food in foodContaining) _controller.ReturnFood(food.ownEnum, food.ownTransform);
        foodContaining.Clear();
        ResetPos();
    }

    public Transform? OccupyPos() => _foodPosLeft.GetLastAndRemove();

    public void FreePos(Transform slot)
    {
        if (_foodPosAll.Contains(slot)) _foodPosLeft.Add(slot);
    }

    public void ResetPos()
    {
        _foodPosLeft.Clear();
        _foodPosLeft.AddRange(_foodPosAll);
    }

    /// <summary>The seconds a food takes to fly from where it is to a point of its parent's.</summary>
    public float GetFlyTime(GameObject food, Vector3 to) => Vector3.Distance(food.Transform.LocalPosition, to) / _foodSpeed;

    /// <summary>
    /// Flies a food to a point of its parent's in the given time: straight across, and up with a little dip first,
    /// so that it hops out of the icebox onto the tray.
    /// </summary>
    public Tween MoveWithSameSpeed(GameObject food, Vector3 to, float seconds)
    {
        var t = food.Transform;
        t.LocalMoveYTo(to.Y, seconds).SetEase(Ease.InBack).SetTarget(t);
        return t.LocalMoveXTo(to.X, seconds).SetEase(Ease.Linear).SetTarget(t);
    }

    /// <summary>The tray shrinks as it rises up the beach, and grows below where it started.</summary>
    public void UpdateScale()
    {
        var h = trayTransform.Transform.Position.Y - trayStartPos.Y;
        if (h < _maxDelta) trayTransform.Transform.LocalScale = (1 - h / _deltaScale) * trayStartScale;
    }

    public bool IsFull() => _foodPosLeft.Count == 0;

    public bool IsEmpty() => _foodPosLeft.Count == _foodPosAll.Count;

    public int Count() => _foodPosAll.Count - _foodPosLeft.Count;

    private static GameEngine Engine => GameEngine.Current;
}
