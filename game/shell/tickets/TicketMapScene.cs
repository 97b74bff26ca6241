using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Maping;

/// <summary>
/// The ticket map: the funfair meadow with a badge for each game off the journey, the row of tickets along the
/// top, Dava by the path, the video that wins a golden ticket on devices that show ads, and the round button in
/// the corner that leads back to the level map.
/// </summary>
public static class TicketMapScene
{
    public const string Art = "ticket-map";
    public const float CameraSize = 5;
    public const int Tickets = 10;
    public const int GoldTickets = 3;
    public const float DavaScale = 0.9f;
    public const float HintDelay = 10;

    private static readonly string[] Layers = { "Meadow", "Games", Family.ShadowLayer, CharactersLayer, "Tickets", "Front" };

    public static void Build(Scene scene)
    {
        SortingLayers.Current.Define(Layers);
        var art = scene.Engine.Art.Picture(Art);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 0, Dromble.Game.Shell.StageScaffold.CameraDepth);
        camera.AddComponent(new Camera { OrthographicSize = CameraSize });
        Layer(art.Spawn("backdrop"), "Meadow");
        Layer(art.Spawn("bunting"), "Meadow", 1);

        var map = new GameObject("Ticket map");
        var games = new List<ButtonScript>();
        for (var i = 0; i < TicketButtons.All.Count; i++)
        {
            var game = TicketButtons.All[i];
            var badge = Layer(art.Spawn(TicketButtons.BadgeOf(game.Scene), map.Transform), "Games");
            badge.Transform.LocalPosition = new Vector3(art.Point(TicketButtons.SpotOf(game.Scene)), 0);
            if (TicketButtons.IsOpen(game, scene.Engine.Scenes.Catalog)) games.Add(Open(art, badge, game, i + 1));
            else Locked(art, badge);
        }

        var controller = map.AddComponent(new MapController
        {
            m_MiniGames = games.ToArray(),
            m_Tickets = Row(art, map.Transform),
            m_LightGO = Layer(art.Spawn("ticketLight", map.Transform), "Front"),
            m_RewardedGoldenTicket = Layer(art.Spawn("wonTicket", map.Transform), "Front", 1),
            m_TargetForRewardedGoldenTicket = Place(new GameObject("Won ticket's place", map.Transform), art.Point("tickWon")),
        });
        // The won ticket lands at the size of the row's tickets.
        controller.m_TargetForRewardedGoldenTicket!.Transform.LocalScale = new Vector3(1 / WonTicketScale(art), 1 / WonTicketScale(art), 1);

        var video = Layer(art.Spawn("videoButton", map.Transform), "Games");
        TouchBox(video);
        video.AddComponent(new VideoButton { map = controller });

        var dava = Posed(Family.Dava(art.Point("davaStands")), DavaScale);
        dava.Play("idle", true);
        var guide = map.AddComponent(new TicketMapGuide { map = controller, speaker = FamilyWalker.Speaker(dava) });
        IdleHint.AddTo(map, new IdleHint
        {
            Delay = HintDelay,
            Waiting = () => guide.Waiting,
            Next = guide.Hint,
            Speaker = FamilyWalker.Speaker(dava),
            Layer = "Front",
        });
        Dromble.Game.Shell.Panels.Menu(map.AddComponent(new BackToLevelMap()).GoBack);
    }

    /// <summary>A game that can be played: its badge takes presses, with a place for its ticket and a play mark.</summary>
    private static ButtonScript Open(Picture art, GameObject badge, TicketButtons.Game game, int number)
    {
        TouchBox(badge);
        if (game.Gold) Layer(Child(art, "goldRing", badge, Vector2.Zero), "Games", 1);
        // The empty place for the ticket is drawn in the colours of the ticket the game takes.
        Layer(Child(art, game.Gold ? "ticketSlotGold" : "ticketSlot", badge, art.Point("slotOnBadge"), "ticket"), "Games", 2);
        Layer(Child(art, "playMark", badge, art.Point("playOnBadge"), "play"), "Games", 3);
        return badge.AddComponent(new ButtonScript { m_SceneNumber = number, m_Scene = game.Scene, isGoldGame = game.Gold });
    }

    /// <summary>A game still to come: its badge shows dimmed and locked, and takes no press.</summary>
    private static void Locked(Picture art, GameObject badge)
    {
        Layer(Child(art, "badgeShade", badge, Vector2.Zero), "Games", 2);
        Layer(Child(art, "badgeLock", badge, art.Point("lockOnBadge")), "Games", 3);
    }

    /// <summary>The tickets the data object deals, the gold ones first, left to right.</summary>
    private static List<GameObject> Row(Picture art, Transform parent)
    {
        var row = new List<GameObject>();
        for (var i = 0; i < Tickets; i++)
        {
            var gold = i < GoldTickets;
            var ticket = Layer(art.Spawn(gold ? "ticketGold" : "ticketSilver", parent, "ticket" + i), "Tickets", i);
            Place(ticket, art.Point("tick" + i));
            ticket.AddComponent(new TicketPicture { isGold = gold });
            row.Add(ticket);
        }
        return row;
    }

    private static GameObject Child(Picture art, string id, GameObject badge, Vector2 at, string? name = null) =>
        Place(art.Spawn(id, badge.Transform, name), at);

    private static GameObject Place(GameObject o, Vector2 at)
    {
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o;
    }

    /// <summary>The won ticket is drawn larger than the row's, for its spin in the middle of the screen.</summary>
    private static float WonTicketScale(Picture art) =>
        art.Sprite("wonTicket").Size.X / art.Sprite("ticketGold").Size.X;
}
