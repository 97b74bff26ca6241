using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;

namespace Dromble.Game.Stages.Tickets.PhysicalWaterSpace;

/// <summary>
/// A water jet whose drops fly on arcs under the world's gravity and land on the point it aims at. The farther
/// the point, the longer a drop takes (between the shortest and the longest flight). The aim follows a new
/// target smoothly, one physics step at a time, so the jet bends over to it.
/// </summary>
public sealed class PhysicalWater : Component
{
    public const float DegreesPerRadian = 57.29578f;

    public ParticleSystem[] _waterParticles = Array.Empty<ParticleSystem>();
    public float _changeTargetSpeed = 5;
    public bool _isSettingsMod;
    public float _dispersion;
    public float _minLifetime = 0.4f;
    public float _maxLifetime = 1.2f;
    public float _minDistance;
    public float _maxDistance = 10;

    public Vector3 _currentTargetPosition;
    public Vector3 _currentPosition;
    public Vector2 _targetVelocity;
    public float _angle;
    public float _currentLifetime;
    public float _distanceToTarget;
    public bool _isEnable;

    /// <summary>Where the drops leave: the first emitter, or the jet itself.</summary>
    private Vector3 Emitter => _waterParticles.Length > 0 ? _waterParticles[0].Transform.Position : Transform.Position;

    /// <summary>The target and the aim jump to the point.</summary>
    public void SetTarget(Vector3 target)
    {
        _currentTargetPosition = target;
        _currentPosition = target;
    }

    /// <summary>Only the target moves; the aim follows it over the next steps.</summary>
    public void ChangeTarget(Vector3 target) => _currentTargetPosition = target;

    public void SetEnable(bool enable) => _isEnable = enable;

    public void Play()
    {
        foreach (var p in _waterParticles) p.Play();
    }

    public void Stop()
    {
        foreach (var p in _waterParticles) p.Stop(clear: true);
    }

    /// <summary>Works out the flight to the current target without touching the emitters.</summary>
    public void VelocityInitialize()
    {
        _distanceToTarget = Vector2.Distance(Flat(Emitter), Flat(_currentTargetPosition));
        _currentLifetime = CalculateLifetime();
        _targetVelocity = CalculateVelocity(_currentTargetPosition - Emitter, _currentLifetime);
    }

    protected override void FixedUpdate()
    {
        if (!_isEnable) return;
        var next = CalculateNextPosition();
        Attach(new Vector3(next, 0));
    }

    /// <summary>Aims every emitter at the point: the flight's time from its distance, the launch from the time.</summary>
    public void Attach(Vector3 target)
    {
        _distanceToTarget = Vector2.Distance(Flat(Emitter), Flat(target));
        _currentLifetime = CalculateLifetime();
        _targetVelocity = CalculateVelocity(target - Emitter, _currentLifetime);
        var spread = _targetVelocity * _dispersion;
        foreach (var p in _waterParticles)
        {
            if (!_isSettingsMod) SetLifetime(p, _currentLifetime);
            SetVelocity(p, _targetVelocity - spread, _targetVelocity + spread);
        }
    }

    /// <summary>The angle of the launch above the horizontal, degrees.</summary>
    public float GetStartAngle()
    {
        var length = _targetVelocity.Length();
        _angle = length > 0 ? MathF.Acos(Math.Clamp(_targetVelocity.X / length, -1, 1)) * DegreesPerRadian : 0;
        return _angle;
    }

    public float CalculateLifetime()
    {
        if (!_isSettingsMod) return CalculateLifeTime(_distanceToTarget);
        Engine.Log.Debug("Distance = " + _distanceToTarget);
        return _waterParticles.Length > 0 ? _waterParticles[0].Lifetime.Max : _minLifetime;
    }

    /// <summary>
    /// The flight's time for a distance: the shortest up to the near end of the range, the longest from the far
    /// end, and between them the distance over the range's width of the way from one to the other.
    /// </summary>
    public float CalculateLifeTime(float distance)
    {
        float share;
        if (distance <= _minDistance) share = 0;
        else if (distance >= _maxDistance) share = 1;
        else share = distance / (_maxDistance - _minDistance);
        return _minLifetime + share * (_maxLifetime - _minLifetime);
    }

    /// <summary>The launch that, under the world's gravity, reaches the point after the given time.</summary>
    public Vector2 CalculateVelocity(Vector3 toTarget, float timeToTarget)
    {
        var g = Physics2D.Gravity.Length();
        return new Vector2(toTarget.X / timeToTarget, toTarget.Y / timeToTarget + g * 0.5f * timeToTarget);
    }

    public Vector2 CalculateNextPosition()
    {
        var share = Math.Clamp(_changeTargetSpeed * Clock.FixedDelta, 0, 1);
        var next = Vector2.Lerp(Flat(_currentPosition), Flat(_currentTargetPosition), share);
        _currentPosition = new Vector3(next, 0);
        return next;
    }

    public static void SetLifetime(ParticleSystem particles, float lifetime) => particles.Lifetime = lifetime;

    public static void SetVelocity(ParticleSystem particles, Vector2 minVelocity, Vector2 maxVelocity)
    {
        particles.StartVelocity = (Vector2.Min(minVelocity, maxVelocity), Vector2.Max(minVelocity, maxVelocity));
        particles.Gravity = Physics2D.Gravity;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
