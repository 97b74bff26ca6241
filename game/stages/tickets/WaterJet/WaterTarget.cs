using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;

namespace Dromble.Game.Stages.Tickets.Minigame12;

/// <summary>
/// Something the water jet can be aimed at: pressed, it is selected and tells where the jet should point; let
/// go, or left by the finger, it lets the jet go. A disabled target ignores presses, and disabling a selected
/// one lets go of it.
/// </summary>
public class WaterTarget : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private sealed class Listeners
    {
        public Action? Unselected;
        public Action<WaterTarget>? Selected;
        public Action? CustomSelected;
        public Action<Vector3>? Moved;
    }

    private static Listeners L => GameEngine.Current.Local(() => new Listeners());

    public static event Action? OnUnselect
    {
        add => L.Unselected += value;
        remove => L.Unselected -= value;
    }

    public static event Action<WaterTarget>? OnSelected
    {
        add => L.Selected += value;
        remove => L.Selected -= value;
    }

    public static event Action? OnCustomSelect
    {
        add => L.CustomSelected += value;
        remove => L.CustomSelected -= value;
    }

    public static event Action<Vector3>? OnUpdateTargetPosition
    {
        add => L.Moved += value;
        remove => L.Moved -= value;
    }

    public bool _isSelected;
    public bool _isEnabled = true;

    /// <summary>Where the pointer was last seen over the target, world units and screen pixels.</summary>
    protected Vector2 PointerWorld { get; private set; }

    protected Vector2 PointerScreen { get; private set; }

    protected override void Awake() => Initialize();

    protected override void OnDisable() => AutoUnselect();

    public virtual void Initialize() => SetInitState();

    public virtual void SetInitState()
    {
        _isSelected = false;
        _isEnabled = true;
    }

    public virtual Vector3 GetTargetPosition() => Transform.Position;

    public virtual void SetSelectState() => Select();

    public void OnPointerDown(PointerEvent e)
    {
        Follow(e);
        if (_isEnabled) CustomSelect();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (_isSelected) Unselect();
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (_isSelected) Unselect();
    }

    /// <summary>Tells that a finger chose it, then selects it.</summary>
    public virtual void CustomSelect()
    {
        L.CustomSelected?.Invoke();
        Select();
    }

    public virtual void Select()
    {
        UpdateTargetPosition(GetTargetPosition());
        _isSelected = true;
        L.Selected?.Invoke(this);
    }

    public virtual void Unselect()
    {
        _isSelected = false;
        L.Unselected?.Invoke();
    }

    public virtual void AutoUnselect()
    {
        if (_isSelected) Unselect();
    }

    public virtual void UpdateTargetPosition(Vector3 position) => L.Moved?.Invoke(position);

    public void SetEnable(bool enable)
    {
        _isEnabled = enable;
        if (!enable) AutoUnselect();
    }

    /// <summary>Keeps the pointer's world point as a drag reports it.</summary>
    protected void Follow(PointerEvent e)
    {
        PointerScreen = e.Position;
        PointerWorld = Camera.Main?.ScreenToWorldPoint(e.Position) ?? e.WorldPosition;
    }
}

/// <summary>A target that follows the finger while it is dragged over it.</summary>
public class DynamicWaterTarget : WaterTarget, IDragHandler
{
    public Camera? _viewCamera;

    /// <summary>The pointer's point in the world, seen through the view's camera when it has one.</summary>
    public override Vector3 GetTargetPosition() => new(_viewCamera?.ScreenToWorldPoint(PointerScreen) ?? PointerWorld, 0);

    public void OnDrag(PointerEvent e)
    {
        Follow(e);
        if (_isSelected) UpdateTargetPosition(GetTargetPosition());
    }
}

/// <summary>A dragged target whose colliders turn solid while it is held, so the water meets them.</summary>
public class DynamicWaterTargetWithCollider : DynamicWaterTarget
{
    public Collider2D[] _collisionColliders = Array.Empty<Collider2D>();

    public override void SetInitState()
    {
        SetTriggers(true);
        base.SetInitState();
    }

    public override void Select()
    {
        SetTriggers(false);
        base.Select();
    }

    public override void Unselect()
    {
        SetTriggers(true);
        base.Unselect();
    }

    private void SetTriggers(bool trigger)
    {
        foreach (var c in _collisionColliders) c.IsTrigger = trigger;
    }
}

/// <summary>A tree's target: it follows the finger up and down, always at the trunk's x.</summary>
public class TargetTree : DynamicWaterTargetWithCollider
{
    public Transform? _targetPosition;

    public override Vector3 GetTargetPosition()
    {
        var pointer = base.GetTargetPosition();
        return new Vector3(_targetPosition?.Position.X ?? Transform.Position.X, pointer.Y, pointer.Z);
    }
}
