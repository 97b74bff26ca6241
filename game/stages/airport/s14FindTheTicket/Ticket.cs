using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Vorn;

namespace s14update;

/// <summary>
/// One of the family's tickets. Shown at the check point, it goes where the finger takes it: over the scanner,
/// which reads it, then onto the passport of its owner, where it lies down and is done. Let go anywhere else it
/// slides back to the check point. A ticket on its way onto the right passport takes no more presses.
/// </summary>
public sealed class Ticket : Component, IMouseHandler
{
    public const string TicketTag = "Ticket";
    public const string TakenSound = "Select_item";
    public const int RestOrder = 10;
    public const int HeldOrder = 26;

    /// <summary>The owner's face printed on the stub is drawn just over the ticket.</summary>
    private const int FaceAbove = 1;

    public const float PresentSeconds = 1;
    public const float StraightenSeconds = 0.25f;
    public const float BackSeconds = 1;
    public const float LayDownSeconds = 0.5f;
    public static readonly Vector3 ticketEndRotat = new(0, 0, 75);
    public static readonly Vector3 ticketEndScale = new(0.64f, 0.64f, 1);

    /// <summary>The owner's face on the stub, one for each member; shown once the scanner has read the ticket.</summary>
    public required IReadOnlyDictionary<Players, SpriteRenderer> faces { get; init; }

    public float tipsStepDelay { get; init; } = 0.3f;

    /// <summary>Its drawing order while it lies still; tickets waiting in the tray lie one over the other.</summary>
    public int restOrder { get; init; } = RestOrder;

    public Vector2 startTicketCheckPositon;

    /// <summary>The tag of what the ticket was last let go on.</summary>
    public string? _tag;

    /// <summary>True while a finger holds it.</summary>
    public bool ticketDrag;

    /// <summary>True once it has been pressed; a ticket that has been held is never moved by its showing again.</summary>
    public bool isDraged;

    /// <summary>True from the moment it lands on its owner's passport: it takes no input after that.</summary>
    public bool accepted;

    public Tween? killMove;

    private BoxCollider2D box = null!;
    private CircleCollider2D circle = null!;
    private SpriteRenderer sprite = null!;

    /// <summary>Where the finger holds the ticket, from the ticket's middle, in world units: the same at every screen size.</summary>
    private Vector2 grab;

    private static s14FindTheTicket Stage => s14FindTheTicket.Instance ?? throw new InvalidOperationException("The ticket check has no controller.");

    public BoxCollider2D Box => box;

    /// <summary>The middle of the ticket in the world, where a finger takes it.</summary>
    public Vector2 Centre => Transform.Position2;

    protected override void Awake()
    {
        box = GameObject.RequireComponent<BoxCollider2D>();
        circle = GameObject.RequireComponent<CircleCollider2D>();
        sprite = GameObject.RequireComponent<SpriteRenderer>();
        box.Enabled = false;
        circle.Enabled = false;
        SetOrder(restOrder);
    }

    protected override void Start() => startTicketCheckPositon = Stage.startTicketCheckPositon;

    protected override void OnDisable() => Tweens.Kill(Transform);

    /// <summary>Readies the ticket to be taken while it is still on its way to the check point.</summary>
    public void PrewarmTicket() => circle.Enabled = true;

    /// <summary>Brings the ticket to the check point, upright, unless a finger has had it already.</summary>
    public void TicketOnPosition()
    {
        if (isDraged) return;
        Transform.RotateTo(Vector3.Zero, PresentSeconds);
        Transform.MoveTo(startTicketCheckPositon, PresentSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (!accepted) box.Enabled = true;
        });
    }

    /// <summary>Prints the owner's face on the stub.</summary>
    public void ShowOwner(Players owner)
    {
        foreach (var (who, face) in faces) face.GameObject.SetActive(who == owner);
    }

    public void OnMouseDown()
    {
        if (accepted) return;
        ticketDrag = true;
        AudioController.PlaySound(TakenSound, StreamGroup.FX, 1, false);
        SetOrder(HeldOrder);
        KillReturn();
        // Held, it follows the finger alone: the showing and any slide home stop here.
        Tweens.Kill(Transform);
        Transform.RotateTo(Vector3.Zero, StraightenSeconds).SetEase(Ease.Linear);
        grab = Transform.Position2 - Finger();
        isDraged = true;
        circle.Enabled = false;
        box.Enabled = true;
    }

    public void OnMouseDrag()
    {
        if (accepted || !ticketDrag) return;
        Transform.Position2 = Finger() + grab;
    }

    public void OnMouseUp()
    {
        if (accepted || !ticketDrag) return;
        ticketDrag = false;
        var stage = Stage;
        if (stage.gameStage == s14FindTheTicket.GameStage.Ticket)
        {
            box.Enabled = false;
            var under = Physics2D.OverlapPoint(Transform.Position2);
            box.Enabled = true;
            if (under is not null)
            {
                _tag = under.GameObject.Tag;
                if (_tag == stage.playerTicketOrder.ToString())
                {
                    LayOn(under.Transform);
                    stage.TicketOnCorrectPassport();
                    return;
                }
                if (_tag != TicketScanner.ScannerTag && Passport.IsMember(_tag)) stage.SayPhraseError();
            }
        }
        SetOrder(restOrder);
        killMove = Transform.MoveTo(startTicketCheckPositon, BackSeconds);
    }

    /// <summary>
    /// The ticket lies down on its owner's passport and is gone; the passport closes after it. From here on it
    /// neither takes presses nor meets the scanner.
    /// </summary>
    private void LayOn(Transform passport)
    {
        accepted = true;
        box.Enabled = false;
        circle.Enabled = false;
        Tweens.Kill(Transform);
        Transform.MoveTo(passport.Position2, LayDownSeconds);
        Transform.RotateTo(ticketEndRotat, LayDownSeconds);
        var tag = passport.GameObject.Tag;
        Transform.ScaleTo(ticketEndScale, LayDownSeconds).OnComplete(() =>
        {
            GameObject.SetActive(false);
            Stage.passport.PassportGoOut(tag);
        });
    }

    /// <summary>Grows and shrinks twice, to say "take me", while no finger holds it.</summary>
    public void TipsScale()
    {
        if (ticketDrag || accepted) return;
        Pulse.Twice(Transform, Vector3.One * 1.2f, Vector3.One, tipsStepDelay);
    }

    private void KillReturn()
    {
        if (killMove is { IsActive: true }) killMove.Kill();
        killMove = null;
    }

    private void SetOrder(int order)
    {
        sprite.SortingOrder = order;
        foreach (var face in faces.Values) face.SortingOrder = order + FaceAbove;
    }

    private static Vector2 Finger() =>
        (Camera.Main ?? throw new InvalidOperationException("The ticket check has no camera.")).ScreenToWorldPoint(Input.MousePosition);
}
