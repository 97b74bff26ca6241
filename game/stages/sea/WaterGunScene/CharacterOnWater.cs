using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>One look of a swimmer: the figure of one of the family in the ring, and where that figure holds its balloon.</summary>
public sealed record CharacterOnWaterVisualData(GameObject charGO, Transform ballPos, CharacterName characterName);

/// <summary>
/// A swimmer or a dolphin crossing its lane of the sea. A swimmer wears one of the family's looks and throws once
/// a crossing when near the camera; a hit makes any crosser hurry on, and a knock-out counts.
/// </summary>
public sealed class CharacterOnWater : Component
{
    private const float ThrowReach = 2;
    private const float ThrowLeaves = 0.85f;
    private const float HurryShare = 0.7f;
    private static readonly Vector3 ThrownScale = new(0.2f);
    private const int ThrownOrder = 20;

    public required Collider2D _collider { get; init; }
    public required Renderer2D _renderer { get; init; }

    /// <summary>Seconds a whole crossing takes.</summary>
    public required float _movementSpeed { get; init; }

    public float _health { get; init; } = 600;
    public bool _isGoodCharacter { get; init; }
    public float _shootingDelayMin { get; init; } = 0.3f;
    public float _shootingDelayMax { get; init; } = 1.2f;
    public int _sortingLayer { get; init; }
    public IReadOnlyList<CharacterOnWaterVisualData> _characterOnWaterVisualDatas { get; init; } = Array.Empty<CharacterOnWaterVisualData>();

    private Transform? m_BalParent;
    private int _shootsCounter;
    private GameObject? _camera;
    private Vector3 _target;
    private float _distance;
    private Ball? _ball;
    private Action? _callback;
    private Tween? _shootDelayTween;
    private bool _isHitting;

    public float CurrHealth { get; private set; }
    public bool Active { get; private set; }
    public CharacterName? characterName { get; private set; }

    protected override void Start()
    {
        _camera = Camera.Main?.GameObject;
        Active = false;
        CurrHealth = _health;
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        _shootDelayTween?.Kill();
        Active = false;
    }

    public void StartMoving(Vector3 start, Vector3 end, Vector3 rotation, Action callback, CharacterName? name = null)
    {
        if (Active) return;
        Active = true;
        CurrHealth = _health;
        Tweens.Kill(Transform);
        _shootsCounter = 0;
        characterName = name;
        if (name is { } n)
        {
            foreach (var look in _characterOnWaterVisualDatas) look.charGO.SetActive(false);
            var shown = _characterOnWaterVisualDatas.FirstOrDefault(l => l.characterName == n)
                ?? throw new InvalidOperationException($"The swimmer has no look for {n}.");
            shown.charGO.SetActive(true);
            m_BalParent = shown.ballPos;
            _ball = BallPool.Instance?.GetObject();
            _ball?.Init(m_BalParent, Vector3.One, _sortingLayer + 1, flip: true, Name);
        }
        Transform.LocalPosition = Transform.LocalPosition with { X = start.X };
        Transform.LocalEulerAngles = rotation;
        _target = end;
        _distance = MathF.Abs(end.X - start.X);
        _callback = callback;
        Transform.LocalMoveXTo(end.X, _movementSpeed).SetEase(Ease.Linear).OnComplete(Arrive);
    }

    protected override void Update()
    {
        if (GameController.Instance is not { IsPlaying: true }) return;
        var visible = IsVisible();
        _collider.Enabled = visible;
        if (!visible || _shootsCounter != 0 || CurrHealth <= 0 || _camera is null) return;
        // The distance of the absolute places, as the throw rule has always been measured.
        if (MathF.Abs(MathF.Abs(Transform.Position.X) - MathF.Abs(_camera.Transform.Position.X)) > ThrowReach) return;
        if (!_isGoodCharacter)
        {
            var delay = _shootingDelayMin + Engine.Random.NextSingle() * (_shootingDelayMax - _shootingDelayMin);
            _shootDelayTween = Tweens.DelayedCall(delay, ShootPlayer).SetTarget(Transform);
        }
        _shootsCounter++;
    }

    public void ShootPlayer()
    {
        GameController.Instance?.AddMistake();
        var ball = _ball;
        Tweens.DelayedCall(ThrowLeaves, () =>
        {
            if (ball is { IsDestroyed: false }) ball.Throw(ThrownScale, ThrownOrder);
        }).SetTarget(Transform);
    }

    /// <summary>A hit of the spray: the crosser hurries on to the end of its crossing; at no health left it counts as knocked out.</summary>
    public void CharaterHitted(float damageTaken, Action? callback)
    {
        if (CurrHealth <= 0 || _isHitting) return;
        _isHitting = true;
        callback?.Invoke();
        _shootDelayTween?.Kill();
        CurrHealth -= damageTaken;
        if (CurrHealth <= 0) GameController.Instance?.AddHit();
        Tweens.Kill(Transform);
        var left = MathF.Abs(_target.X - Transform.LocalPosition.X);
        var time = _distance > 0 ? _movementSpeed * left / _distance * HurryShare : 0;
        Transform.LocalMoveXTo(_target.X, time).SetEase(Ease.Linear).OnComplete(Arrive);
        _isHitting = false;
    }

    public void RotateEnemy() => Transform.LocalScale = Transform.LocalScale with { X = -Transform.LocalScale.X };

    private void Arrive()
    {
        Active = false;
        _callback?.Invoke();
    }

    private bool IsVisible()
    {
        if (!_renderer.IsActiveAndEnabled || _renderer.WorldBounds is not { } box || Camera.Main is not { } cam) return false;
        var view = cam.ViewBounds;
        return box.Max.X > view.Min.X && box.Min.X < view.Max.X && box.Max.Y > view.Min.Y && box.Min.Y < view.Max.Y;
    }
}
