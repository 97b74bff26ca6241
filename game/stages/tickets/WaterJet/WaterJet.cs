using System.Numerics;
using Dromble.Game.Stages.Tickets.PhysicalWaterSpace;

namespace Dromble.Game.Stages.Tickets.Minigame12;

/// <summary>
/// The jet's states: off with its targets unused; on and aimed at its default target, the finger free to aim it
/// at the main targets; and two states that switch it off aimed elsewhere (the bees' and the tree's). Its owner
/// calls <see cref="Start"/> once and <see cref="FixedStep"/> every physics step, in which the launch angle is told.
/// </summary>
public sealed class WaterJet
{
    public required PhysicalWater _physicalWater;
    public WaterTarget[] _mainTargets = Array.Empty<WaterTarget>();
    public required WaterTarget _defaultTarget;
    public required WaterTarget _onBeesTargetingDefaultTarget;
    public WaterTarget? _currentDefaultTarget;
    public bool _isActive;
    public Func<float> GetCurrentAngle;

    public event Action<float>? OnChangeAngle;

    public WaterJet() => GetCurrentAngle = GetDefaultAngle;

    public float GetCurrentWaterAngle => GetCurrentAngle();

    public void Start() => StartInitialize();

    public void StartInitialize() => SetMainTargetsActive(false);

    public void SetMainTargetsActive(bool active)
    {
        foreach (var target in _mainTargets)
        {
            target._isEnabled = active;
            if (!active) target.AutoUnselect();
        }
    }

    public void Initialize()
    {
        _currentDefaultTarget = _defaultTarget;
        _physicalWater.SetTarget(_currentDefaultTarget.GetTargetPosition());
        _physicalWater.VelocityInitialize();
    }

    public void Activate()
    {
        _physicalWater.SetEnable(true);
        SetMainTargetsActive(true);
        GetCurrentAngle = GetDefaultAngle;
        Enable();
    }

    public void Enable()
    {
        _isActive = true;
        _currentDefaultTarget ??= _defaultTarget;
        _currentDefaultTarget.SetSelectState();
        _physicalWater.SetTarget(_currentDefaultTarget.GetTargetPosition());
        _physicalWater.Play();
    }

    public void Disable()
    {
        _isActive = false;
        _physicalWater.Stop();
    }

    public void DefaultState() => _currentDefaultTarget?.SetSelectState();

    public void BeesTargetingState()
    {
        SetMainTargetsActive(false);
        _currentDefaultTarget = _onBeesTargetingDefaultTarget;
        GetCurrentAngle = GetReverseAngle;
        _physicalWater.SetTarget(_currentDefaultTarget.GetTargetPosition());
        Disable();
    }

    public void TreeTargetingState()
    {
        SetMainTargetsActive(true);
        _currentDefaultTarget = _defaultTarget;
        GetCurrentAngle = GetDefaultAngle;
        _physicalWater.SetTarget(_currentDefaultTarget.GetTargetPosition());
        Disable();
    }

    public void UpdateWaterTarget(Vector3 position) => _physicalWater._currentTargetPosition = position;

    public float GetDefaultAngle() => _physicalWater.GetStartAngle();

    public float GetReverseAngle() => _physicalWater.GetStartAngle();

    public void FixedStep()
    {
        if (_isActive && OnChangeAngle is { } listeners) listeners(GetCurrentAngle());
    }
}
