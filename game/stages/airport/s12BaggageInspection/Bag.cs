using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// One of the family's bags beside the belt. The wanted bag jumps onto the belt when tapped, or goes on when
/// carried over it; any other bag gets Dava's "not that one" and flies home when let go. A bag that has been
/// through the scanner is done: it takes no input and rides on out of sight.
/// </summary>
public sealed class Bag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler, ITriggerHandler2D
{
    public const string TapeTag = "Tape";
    public const string ScannerTag = "Scanner";
    public const string BagStopTag = "BagStop";
    public const int PlacedOrder = 6;
    public const int OnBeltOrder = 7;
    public const int JumpOrder = 14;
    public const int DraggedOrder = 50;
    public const float TapSeconds = 0.2f;
    public const float FlySeconds = 0.5f;
    private const float PulsePunch = 0.05f;
    private const float PulseSeconds = 1.5f;

    public required BagColor color { get; init; }

    public Vector3 startPosition;
    public Vector3 initialScale = Vector3.One;
    public bool isInteractible;
    public bool isSelected;
    public bool canScan;
    public bool canScroll;
    public bool isMoving;

    /// <summary>Set once the scanner has seen the bag: only then does the belt's end take it.</summary>
    public bool scanned;

    /// <summary>Set once the bag has been asked for and gone through: it never takes input again.</summary>
    public bool done;
    public Vector3 offset;
    public float tapTimer;
    public Routine? davaTalkAwait;
    private bool dragging;
    private SpriteRenderer _sr = null!;
    private BoxCollider2D box = null!;

    private static BaggageInspection Stage => BaggageInspection.Instance ?? throw new InvalidOperationException("The baggage check has no controller.");

    private static BaggageInspectionDialogs Dialogs => BaggageInspectionDialogs.Instance ?? throw new InvalidOperationException("The baggage check has no dialogues.");

    public SpriteRenderer Renderer => _sr;

    /// <summary>The middle of the bag's box in the world, where a finger touches it.</summary>
    public Vector2 Centre => Transform.Position2 + box.Offset * new Vector2(Transform.LossyScale.X, Transform.LossyScale.Y);

    protected override void Awake()
    {
        _sr = GameObject.RequireComponent<SpriteRenderer>();
        box = GameObject.RequireComponent<BoxCollider2D>();
        startPosition = Transform.Position;
    }

    protected override void OnEnable() => initialScale = Transform.LocalScale == Vector3.Zero ? Vector3.One : Transform.LocalScale;

    private bool Accepts => isInteractible && !isMoving && !done;

    public void SetInteractibleState(bool state)
    {
        isInteractible = state && !done;
        Tweens.Kill(Transform, complete: true);
        Transform.LocalScale = initialScale;
        if (isInteractible && isSelected)
            Transform.PunchScale(new Vector3(PulsePunch), PulseSeconds, vibrato: 0, elasticity: 0)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>The place the bag stands and flies home to, on the ground plane.</summary>
    public void SetStartPosition(float x, float y) => startPosition = new Vector3(x, y, 0);

    /// <summary>Makes the bag the one asked for, or not: only the wanted bag goes onto the belt.</summary>
    public void SetSelectedState(bool state) => isSelected = state;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Accepts) return;
        Dialogs.StopBagTip();
        tapTimer = Time.Now;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!Accepts || dragging || Time.Now - tapTimer > TapSeconds) return;
        if (!isSelected)
        {
            if (!Stage.IsAnyOnTape()) Dialogs.WrongBagMessage();
            return;
        }
        _sr.SortingOrder = JumpOrder;
        box.Enabled = false;
        isMoving = true;
        Transform.MoveTo(Stage.tapeController.bagPosition.Position, FlySeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            isMoving = false;
            box.Enabled = true;
        });
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!Accepts) return;
        dragging = true;
        if (!isSelected && !Stage.IsAnyOnTape()) Dialogs.WrongBagMessage();
        _sr.SortingOrder = DraggedOrder;
        offset = Transform.Position - new Vector3(Finger(e), 0);
    }

    public void OnDrag(PointerEvent e)
    {
        if (dragging && Accepts) Transform.Position = new Vector3(Finger(e), 0) + offset;
    }

    public void OnEndDrag(PointerEvent e)
    {
        var wasDragging = dragging;
        dragging = false;
        if (!wasDragging || !Accepts || canScan) return;
        BackOnStart();
    }

    /// <summary>Flies home; the wanted bag starts Dava's reminder again when it lands.</summary>
    public void BackOnStart()
    {
        isMoving = true;
        Tweens.Kill(Transform);
        Transform.LocalScale = initialScale;
        Transform.MoveTo(startPosition, FlySeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            _sr.SortingOrder = PlacedOrder;
            isMoving = false;
            if (isSelected && !canScan)
            {
                SetInteractibleState(isInteractible);
                Dialogs.StartBagTip();
            }
        });
    }

    public void OnTriggerEnter2D(Collider2D other) => Touched(other);

    private void Touched(Collider2D other)
    {
        if (!isSelected || isMoving) return;
        switch (other.GameObject.Tag)
        {
            case TapeTag when !canScan: OnTape(); break;
            case ScannerTag when canScan && !scanned: StartRoutine(ToScanner(other.GameObject.RequireComponent<Scaner>())); break;
            case BagStopTag when scanned: FlagReset(); Stage.tapeController.StopScroll(); break;
        }
    }

    private void OnTape()
    {
        var stage = Stage;
        dragging = false;
        Tweens.Kill(Transform);
        Transform.LocalScale = initialScale;
        Dialogs.StopBagTip();
        AudioController.Release(StreamGroup.VOICE);
        stage.tapeController.SetOnTape(Transform, box.Size.X * Transform.LossyScale.X / 2);
        stage.SetAllBagsState(false);
        davaTalkAwait = Dialogs.DavaTalk(BaggageInspectionDialogs.OnBelt);
        stage.tapeController.StartScroll();
        canScroll = true;
        canScan = true;
        StartRoutine(TapeScrollroutine());
        _sr.SortingOrder = OnBeltOrder;
    }

    /// <summary>The bag stops at the scanner's mouth and is seen once Dava's belt line is over, or cut short.</summary>
    private IEnumerator<object?> ToScanner(Scaner scanner)
    {
        Stage.tapeController.StopScroll();
        canScroll = false;
        var talk = davaTalkAwait;
        if (talk is not null) yield return Wait.Until(() => talk.IsDone);
        scanned = true;
        yield return scanner.Scan(this);
    }

    /// <summary>Rides on with the belt after its scan, to the belt's end inside the scanner.</summary>
    public void EndScan()
    {
        done = true;
        canScroll = true;
        StartRoutine(TapeScrollroutine());
        Stage.tapeController.StartScroll();
    }

    public void FlagReset()
    {
        canScroll = false;
        isSelected = false;
        canScan = false;
        isMoving = false;
    }

    public IEnumerator<object?> TapeScrollroutine()
    {
        while (canScroll)
        {
            Transform.Position += new Vector3(Stage.tapeController.speed * Time.DeltaTime, 0, 0);
            yield return null;
        }
    }

    private static Vector2 Finger(PointerEvent e) => Camera.Main?.ScreenToWorldPoint(e.Position) ?? e.WorldPosition;
}
