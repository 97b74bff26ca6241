using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Vorn;

namespace BeachFeeding;

/// <summary>
/// Vud, the little winged helper: flies in, draws the bow and sends a heart-tipped arrow to a guest, who is showered
/// in hearts, then flies back where it came from. Its shot clips call <see cref="PlayShotSound"/> as the string
/// goes and <see cref="FlightArrowToTarget"/> as the arrow leaves the hand.
/// </summary>
public sealed class VudCupidController : Component
{
    public const string AppearSound = "angels_appear";
    public const string ShotSound = "shot";
    public const string HitSound = "love_hit";
    public const string ShotTrigger = "love_shot";
    public const string TopShotTrigger = "love_shot_45";

    /// <summary>The names the shot clips' events carry.</summary>
    public const string ShotEvent = nameof(PlayShotSound);
    public const string ArrowEvent = nameof(FlightArrowToTarget);

    public enum ParticleType
    {
        PINK_SHOT_PARTICLE = 0,
        RED_SHOT_PARTICLE = 1,
    }

    public enum ShotDirrection
    {
        TOP = 0,
        BOTTOM = 1,
    }

    private const float _arrowMovingSpeed = 15;
    private static readonly Vector3 DefaultStartRotation = new(0, 0, 21);

    private readonly Stack<Tween> _destroyableTweens = new();
    private Animator _animator = null!;
    private SpriteRenderer _arrowSprite = null!;
    private Vector3 _arrowTarget;
    private Vector3 _startCupidPos;
    private ParticleSystem? _currentShotParticle;

    public required Transform _mainCupidTransform { get; init; }
    public required GameObject _arrow { get; init; }
    public required Transform _arrowInHand { get; init; }
    public required ParticleSystem _redLoveParticle { get; init; }
    public required ParticleSystem _pinkLoveParticle { get; init; }

    /// <summary>True from the start of a shot until Vud is back where the flight began.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>Raised when the arrow reaches its target.</summary>
    public event Action? Hit;

    /// <summary>Raised when Vud is back where its flight began.</summary>
    public event Action? Back;

    protected override void Awake()
    {
        _arrowSprite = _arrow.RequireComponent<SpriteRenderer>();
        _animator = _mainCupidTransform.GameObject.GetComponentInChildren<Animator>()
            ?? throw new InvalidOperationException("The cupid has no animator.");
        _animator.ClipEvent += OnClipEvent;
        _arrow.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _animator.ClipEvent -= OnClipEvent;
        while (_destroyableTweens.Count > 0) _destroyableTweens.Pop().KillIfPlaying();
    }

    private void OnClipEvent(string name)
    {
        if (name == ArrowEvent) FlightArrowToTarget();
        else if (name == ShotEvent) PlayShotSound();
    }

    /// <summary>
    /// Puts Vud at <paramref name="start"/> and flies it to <paramref name="end"/> at <paramref name="speed"/>
    /// units a second; there it shoots at <paramref name="target"/>, the arrow drawn at the given layer and order,
    /// and after its shot flies back.
    /// </summary>
    public void MakeLoveShot(Vector3 start, Vector3 end, Transform target, int arrowSortingOrder, string arrowSortingLayer,
        Vector3? startRotation, float speed, ParticleType particle, ShotDirrection direction)
    {
        _startCupidPos = start;
        _mainCupidTransform.Position = start;
        _mainCupidTransform.LocalEulerAngles = startRotation ?? DefaultStartRotation;
        var flight = Vector3.Distance(start, end) / speed;
        _currentShotParticle = particle == ParticleType.RED_SHOT_PARTICLE ? _redLoveParticle : _pinkLoveParticle;
        var trigger = direction == ShotDirrection.TOP ? TopShotTrigger : ShotTrigger;
        foreach (var look in GameObject.GetComponentsInChildren<LookAtTarget>(includeInactive: true)) look.Target = target;
        _arrowTarget = target.Position;
        IsFlying = true;
        AudioController.PlaySound(AppearSound, StreamGroup.FX, 0.25f, false);
        _mainCupidTransform.MoveTo(end, flight).SetEase(Ease.Linear).SetTarget(_mainCupidTransform).OnComplete(() =>
        {
            _arrowSprite.SortingLayer = arrowSortingLayer;
            _arrowSprite.SortingOrder = arrowSortingOrder;
            var clip = _animator.GetCurrentClipLength(trigger);
            _animator.SetTrigger(trigger);
            _destroyableTweens.Push(Tweens.DelayedCall(clip / 1.4f, () =>
                _mainCupidTransform.MoveTo(_startCupidPos, flight).SetEase(Ease.Linear).SetTarget(_mainCupidTransform)
                    .OnComplete(() =>
                    {
                        IsFlying = false;
                        Back?.Invoke();
                    }), unscaled: false));
        });
    }

    /// <summary>Lets the arrow go from the hand straight to the target, where it bursts into hearts.</summary>
    public void FlightArrowToTarget()
    {
        var arrow = _arrow.Transform;
        var parent = arrow.Parent;
        arrow.SetParent(_arrowInHand, worldPositionStays: false);
        arrow.LocalEulerAngles = Vector3.Zero;
        arrow.LocalScale = Vector3.One;
        arrow.LocalPosition = Vector3.Zero;
        arrow.SetParent(parent, worldPositionStays: true);
        _arrow.SetActive(true);
        var time = Vector3.Distance(arrow.Position, _arrowTarget) / _arrowMovingSpeed;
        arrow.MoveTo(_arrowTarget, time).SetEase(Ease.Linear).SetTarget(arrow).OnComplete(() =>
        {
            _arrow.SetActive(false);
            if (_currentShotParticle is not { } effect) return;
            ChangeParticleSystemRendererRecursively(effect.GameObject, _arrowSprite.SortingLayer, _arrowSprite.SortingOrder);
            effect.Transform.Position = arrow.Position;
            effect.GameObject.SetActive(true);
            effect.Play();
            AudioController.PlaySound(HitSound, StreamGroup.FX, 1, false);
            Hit?.Invoke();
            _destroyableTweens.Push(Tweens.DelayedCall(effect.Duration, () => effect.GameObject.SetActive(false), unscaled: false));
        });
    }

    public void PlayShotSound() => AudioController.PlaySound(ShotSound, StreamGroup.FX, 1, false);

    /// <summary>Draws every particle effect of the object and below it in the given layer and order.</summary>
    public static void ChangeParticleSystemRendererRecursively(GameObject o, string layer, int order)
    {
        foreach (var effect in o.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            effect.SortingLayer = layer;
            effect.SortingOrder = order;
        }
    }
}
