using System.Numerics;
using Dromble.Engine;
using Tisko;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Airport.S17;

/// <summary>
/// One case on the carousel. It drops from the chute, growing as it comes nearer, rides the belt to its end and
/// goes back into the queue. A family case tapped on the belt flies onto the family's trolley and is ticked on the
/// board; a stranger's makes Revu say it is not theirs. A snatcher may take it from the belt (see <see cref="StealBags"/>).
/// </summary>
public sealed class MovingCase : Component, IPointerDownHandler, ITriggerHandler2D, ICollisionHandler2D
{
    public const string BagTag = "Bag";
    public const float TakeSeconds = 1;
    public const float TakeOvershoot = 2;
    public const string TakenSound = "Select_item";

    public required bool isFamily { get; init; }

    /// <summary>The case's tick on the board, 0 to 4, for a family case; -1 for a stranger's.</summary>
    public required int numberBagFamily { get; init; }

    /// <summary>Where a taken family case flies: the trolley's next free place, given it as it is taken.</summary>
    public Vector2 pointMoveFinish { get; private set; }

    public float _initScale { get; init; } = 0.4f;
    public float _endScale { get; init; } = 0.7f;

    public string[] wrongPhrases { get; init; } = { "rz-26", "rz-27", "rz-28" };

    /// <summary>Where a taken case is drawn on its way to the trolley and on it.</summary>
    public required SortOrderSetter _takenSortOrderSetter { get; init; }

    private bool _isCanSteal = true;
    private bool fromChute;
    private SpriteRenderer _renderer = null!;
    private BoxCollider2D _collider = null!;
    private Rigidbody2DVelocityMovement _rigidbodyMovement = null!;
    private SortOrderSetter _startSortOrderSetter = null!;
    private CasePath _path = null!;

    /// <summary>True while the case flies back from a snatcher, and after it.</summary>
    public bool IsAllowCollision { get; set; }

    /// <summary>Set once a family case has been tapped off the belt: it never comes back.</summary>
    public bool Taken { get; private set; }

    public SpriteRenderer Renderer => _renderer;

    public Rigidbody2DVelocityMovement Movement => _rigidbodyMovement;

    /// <summary>The middle of the case's box in the world, where a finger touches it.</summary>
    public Vector2 Centre => Transform.TransformPoint(_collider.Offset);

    /// <summary>On the belt, full size, riding to the left.</summary>
    public bool OnBelt => IsActiveAndEnabled && !fromChute && _rigidbodyMovement.IsMovementAllowed;

    protected override void Awake()
    {
        _renderer = GameObject.RequireComponent<SpriteRenderer>();
        _collider = GameObject.RequireComponent<BoxCollider2D>();
        _rigidbodyMovement = GameObject.RequireComponent<Rigidbody2DVelocityMovement>();
        _startSortOrderSetter = Above<SortOrderSetter>() ?? throw new InvalidOperationException($"\"{Name}\" is in no drawing group.");
        _path = Above<CasePath>() ?? throw new InvalidOperationException($"\"{Name}\" is on no carousel.");
    }

    protected override void OnEnable()
    {
        if (!Taken) _collider.IsTrigger = false;
    }

    protected override void Start() => PutAtChute();

    public bool IsCanSteal() => _isCanSteal;

    public void SetActiveState(bool state) => GameObject.SetActive(state);

    protected override void Update()
    {
        var table = _path.PositionTable;
        if (Transform.Position.Y > table[1].Y)
        {
            // Only a case coming down the chute grows as it falls; one given back is full size already.
            if (fromChute)
            {
                var t = (Transform.Position.Y - table[0].Y) / (table[1].Y - table[0].Y);
                SetScale(_initScale + (_endScale - _initScale) * (MathF.Pow(2, Math.Clamp(t, 0, 1)) - 1));
            }
        }
        else
        {
            if (fromChute) SetScale(_endScale);
            fromChute = false;
            _rigidbodyMovement.IsMovementAllowed = true;
        }

        if (Transform.Position.X < table[2].X)
        {
            PutAtChute();
            GameObject.SetActive(false);
            AirportIndorPart4Cases.Instance?.AddCase(this);
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        var stage = AirportIndorPart4Cases.Instance;
        if (isFamily)
        {
            Take();
            return;
        }
        if (stage is { } s && !s.GetIsFinish()) s.RevuTalk(wrongPhrases[Engine.Random.Next(wrongPhrases.Length)]);
    }

    /// <summary>Off the belt, onto the trolley: the tick shows at once, and the case arrives a second later.</summary>
    private void Take()
    {
        Taken = true;
        if (AirportIndorPart4Cases.Instance is { } stage) pointMoveFinish = stage.NextCartPlace();
        Disable();
        _rigidbodyMovement.Freeze();
        PanelScriptS17.instance?.FoundBag(numberBagFamily);
        AudioController.PlaySound(TakenSound, StreamGroup.FX, 1, false);
        Transform.SetParent(null);
        _startSortOrderSetter.Remove(_renderer);
        _takenSortOrderSetter.Add(_renderer);
        Transform.ScaleTo(_endScale, TakeSeconds);
        Transform.MoveYTo(pointMoveFinish.Y, TakeSeconds).SetEase(Ease.InBack, TakeOvershoot);
        Transform.MoveXTo(pointMoveFinish.X, TakeSeconds).SetEase(Ease.Linear)
            .OnComplete(() => AirportIndorPart4Cases.Instance?.BagFound());
    }

    /// <summary>Out of play for now: no gravity, no snatching, no solid side, no taps, no per-frame work.</summary>
    public void Disable()
    {
        _rigidbodyMovement.DisableGravity();
        _rigidbodyMovement.IsMovementAllowed = false;
        _isCanSteal = false;
        _collider.IsTrigger = true;
        IsAllowCollision = false;
        Enabled = false;
    }

    /// <summary>Back in play on the belt's side of things, after a snatcher gave it back.</summary>
    public void Enable(SortOrderSetter orderSetter)
    {
        RestoreParent(orderSetter);
        if (GetComponent<BagBack>() is { } back) back.Enabled = false;
        _rigidbodyMovement.RestoreGravity();
        _isCanSteal = true;
        Enabled = true;
    }

    /// <summary>Held still and drawn in another group, as a snatcher's case is.</summary>
    public void SetSortOrderSetter(SortOrderSetter setter)
    {
        _rigidbodyMovement.Freeze();
        setter.Add(_renderer);
        _startSortOrderSetter.Remove(_renderer);
    }

    public void RestoreParent(SortOrderSetter setter)
    {
        _rigidbodyMovement.UnFreeze();
        Transform.SetParent(_startSortOrderSetter.Transform);
        _startSortOrderSetter.Add(_renderer);
        setter.Remove(_renderer);
    }

    public void ActiveTrigger(bool value) => _collider.IsTrigger = value;

    public void OnTriggerExit2D(Collider2D other)
    {
        // A case given back falls through the line over the belt as a ghost and lands on the belt solid.
        if (other is EdgeCollider2D && IsAllowCollision && !Taken) _collider.IsTrigger = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag == BagTag && IsAllowCollision) Tweens.Kill(Transform);
    }

    /// <summary>
    /// Back at the top of the chute, small, still, and held there until it drops. A case that rode to the end of the
    /// belt keeps none of the belt's speed, so it falls straight down when it comes round again.
    /// </summary>
    private void PutAtChute()
    {
        var table = _path.PositionTable;
        _rigidbodyMovement.IsMovementAllowed = false;
        _rigidbodyMovement.Stop();
        Transform.Position = new Vector3(table[0], Transform.Position.Z);
        SetScale(_initScale);
        fromChute = true;
    }

    private void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, 1);

    private T? Above<T>() where T : class
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }
}
