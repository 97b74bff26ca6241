using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Hints;
using s14update;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// Diradu's counter seen from the family's side: Diradu behind it, his monitor turned to face them, the ticket
/// scanner, the tray of the family's seven tickets, and their seven open passports in a row along the front.
/// </summary>
public static class FindTheTicketScene
{
    public const string HallLayer = "Hall";
    public const string CounterLayer = "Counter";
    public const string DeskLayer = "Desk";
    public const string TicketLayer = "Tickets";
    public const string HintLayer = "Hint";

    public const float ClerkScale = 0.85f;

    /// <summary>The passports lie a little smaller than drawn; the one being looked for breathes up to full size.</summary>
    public const float PassportScale = 0.9f;

    /// <summary>The closest the camera comes: its half-height on the widest screens.</summary>
    public const float ClosestSize = s14FindTheTicket.WideSize;

    /// <summary>The least a ticket or passport takes a finger over, each way, in world units.</summary>
    public const float MinTouch = 1.4f;

    private const float TicketRadius = 0.8f;

    /// <summary>How the tickets waiting in their tray are fanned: each a little higher and turned a little more.</summary>
    private const float FanRise = 0.035f;
    private const float FanTurn = 3;

    /// <summary>The members in the order of their numbers, each with the name their pictures go by.</summary>
    public static readonly IReadOnlyList<Players> Members = Enumerable.Range(0, s14FindTheTicket.Members).Select(i => (Players)i).ToList();

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.s14FindTheTicket, new StageCamera(s14FindTheTicket.HdSize, Background: Color.Hex("#fbead3")),
            HallLayer, Family.ShadowLayer, CharactersLayer, CounterLayer, DeskLayer, TicketLayer, HintLayer);
        var art = scene.Engine.Art.Picture("find-the-ticket");

        Layer(art.Spawn("hall"), HallLayer);
        // Diradu looks across his counter at the family's things, to his left.
        var diradu = Posed(Family.Diradu(art.Point("diraduStands")), ClerkScale, facingLeft: true);
        Layer(art.Spawn("counter"), CounterLayer);
        Layer(art.Spawn("ticketTray"), DeskLayer);

        Layer(art.Spawn("monitor"), DeskLayer, 1);
        var photos = Members.Select(m => new MonitorPhotos.Photo(m, Layer(art.Spawn("photo" + m), DeskLayer, 2))).ToList();

        var scannerObject = Layer(art.Spawn("scanner"), DeskLayer, 1);
        scannerObject.Tag = TicketScanner.ScannerTag;
        TouchBox(scannerObject, MinTouch, isTrigger: true);
        var beam = Layer(art.Spawn("scannerBeam"), DeskLayer, 2).RequireComponent<SpriteRenderer>();
        var lamp = Layer(art.Spawn("scannerLamp"), DeskLayer, 2).RequireComponent<SpriteRenderer>();
        var scanner = scannerObject.AddComponent(new TicketScanner { ticketScannerRay = beam });

        var passports = new GameObject("Passports");
        foreach (var member in Members)
        {
            var p = Layer(art.Spawn("passport" + member, passports.Transform), DeskLayer, 3);
            p.Tag = member.ToString();
            p.Transform.LocalScale = new Vector3(PassportScale, PassportScale, 1);
            TouchBox(p, MinTouch / PassportScale, isTrigger: true);
        }
        var closed = Layer(art.Spawn("passportClosed"), DeskLayer, 4);
        closed.SetActive(false);
        var passport = passports.AddComponent(new Passport { closePassport = closed, closePassportPoint = art.Point("closedPassports") });

        var holder = new GameObject("Tickets");
        var waits = art.Point("ticketsWait");
        for (var i = 0; i < s14FindTheTicket.Members; i++)
        {
            var t = Layer(art.Spawn("ticket", holder.Transform, $"Ticket {i + 1}"), TicketLayer);
            t.Tag = Ticket.TicketTag;
            var fan = i - s14FindTheTicket.Members / 2;
            t.Transform.LocalPosition = new Vector3(waits + new Vector2(0, (s14FindTheTicket.Members - i) * FanRise), 0);
            t.Transform.LocalEulerAngles = new Vector3(0, 0, fan * FanTurn);
            TouchBox(t, MinTouch, isTrigger: true);
            t.AddComponent(new CircleCollider2D { Radius = TicketRadius, IsTrigger = true });
            var faces = Members.ToDictionary(m => m, m => Layer(art.Spawn("ticketFace" + m, t.Transform), TicketLayer).RequireComponent<SpriteRenderer>());
            // The first ticket shown lies on top of the tray.
            t.AddComponent(new Ticket { faces = faces, restOrder = Ticket.RestOrder + 2 * (s14FindTheTicket.Members - i) });
        }

        var stage = scaffold.Stage("Ticket check");
        var controller = stage.AddComponent(new s14FindTheTicket
        {
            _levelMapData = scaffold.Progress,
            _finishPanel = scaffold.FinishPanel,
            _wow = scaffold.Confetti(art.Point("confetti"), HintLayer),
            mainCamera = scaffold.Camera,
            _vedo = diradu,
            startTicketCheckPositon = art.Point("ticketCheck"),
            scanner = scanner,
            passport = passport,
            monitor = stage.AddComponent(new MonitorPhotos { photo = photos }),
            ticketHolder = holder.Transform,
            scanerIndicator = lamp,
        });
        controller.tips = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = s14FindTheTicket.TipsFirstWait,
            Repeat = s14FindTheTicket.TipsRepeatWait,
            RepeatAfterHint = true,
            Waiting = () => controller.tipsRepeat && controller.ticket is { ticketDrag: false, accepted: false },
            Next = controller.Tip,
            Speaker = Shell.Characters.FamilyWalker.Speaker(diradu),
            Layer = HintLayer,
        });
    }
}
