using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// The five transports and the seven riders, made the same way in every surfing scene: each transport with its
/// hull, the parts in front of its riders and its seats, each rider with the pose, place and seat it has on every
/// transport. Who can sit where is one table here.
/// </summary>
public static class SurfCrew
{
    public const string RideLayer = "Ride";
    public const string Picture = "surf-transports";

    /// <summary>The ride's size on the water in the run, the break and the finish, against its drawing.</summary>
    public const float RideScale = 1.2f;

    /// <summary>The riders' size against their drawings.</summary>
    public const float RiderScale = 0.3f;

    public const int HullOrder = 0;
    public const int RiderOrder = 10;
    public const int FrontOrder = 50;

    private const string Sit = "sit";
    private const string Surf = "surf";
    private const string Jump = "jump";
    private const string Flip = "flip";
    private const string Fall = "stumble";

    /// <summary>The order of the carousel: the board first.</summary>
    public static readonly TransportName[] Carousel = { TransportName.BOARD, TransportName.BANANA, TransportName.SKUTER, TransportName.DRAVEK, TransportName.PLUHA };

    public static readonly CharacterName[] Everyone =
    {
        CharacterName.DAVA, CharacterName.BABYBOY, CharacterName.REVU, CharacterName.ZAZOR,
        CharacterName.MOTHER, CharacterName.FATHER, CharacterName.DEVER,
    };

    /// <summary>
    /// Each transport's seats, front first, and who may take each, in the order the seat offers them (its first
    /// free one is seated by itself). Riders of one seat share its place.
    /// </summary>
    public static IReadOnlyList<(int Place, CharacterName[] Riders)> Seats(TransportName transport) => transport switch
    {
        TransportName.BOARD => new[] { (0, Everyone) },
        // The banana carries the children or the grown-ups: each takes a place of their own group on a seat.
        TransportName.BANANA => new[]
        {
            (1, new[] { CharacterName.DAVA, CharacterName.FATHER }),
            (2, new[] { CharacterName.REVU, CharacterName.MOTHER }),
            (3, new[] { CharacterName.BABYBOY, CharacterName.ZAZOR, CharacterName.DEVER }),
        },
        TransportName.SKUTER => new[]
        {
            (0, new[] { CharacterName.FATHER, CharacterName.MOTHER, CharacterName.DEVER }),
            (1, new[] { CharacterName.BABYBOY, CharacterName.DAVA, CharacterName.REVU, CharacterName.ZAZOR }),
        },
        TransportName.DRAVEK => new[]
        {
            (0, new[] { CharacterName.DAVA, CharacterName.MOTHER, CharacterName.FATHER }),
            (1, new[] { CharacterName.BABYBOY, CharacterName.REVU, CharacterName.ZAZOR, CharacterName.DEVER }),
        },
        _ => new[]
        {
            (0, new[] { CharacterName.FATHER, CharacterName.DAVA }),
            (1, new[] { CharacterName.MOTHER, CharacterName.REVU, CharacterName.ZAZOR }),
            (2, new[] { CharacterName.BABYBOY, CharacterName.DEVER }),
        },
    };

    /// <summary>The place a rider takes on the banana: the grown-ups' places are tens.</summary>
    private static int BananaPlace(CharacterName who, int seat) => who is CharacterName.FATHER or CharacterName.MOTHER or CharacterName.DEVER ? seat * 10 : seat;

    /// <summary>The baby has no seat on the scooter: it is not for small children.</summary>
    public static bool CanRide(CharacterName who, TransportName transport) => !(who == CharacterName.BABYBOY && transport == TransportName.SKUTER);

    public sealed record Built(IReadOnlyList<Transport> Transports, IReadOnlyList<Scene16Actor> Actors, IReadOnlyList<GameObject> Handles);

    /// <summary>
    /// Makes every transport (under <paramref name="parent"/> or at the root, at <paramref name="scale"/>) and every
    /// rider. Riders start hidden on the board.
    /// </summary>
    public static Built Build(Engine.GameEngine engine, float scale = 1, Func<TransportName, Transform?>? parent = null)
    {
        var art = engine.Art.Picture(Picture);
        var transports = new List<Transport>();
        var seats = new Dictionary<(TransportName, int), Transform>();
        foreach (var name in Carousel)
        {
            var t = MakeTransport(art, name, scale, parent?.Invoke(name));
            transports.Add(t);
            foreach (var (place, _) in Seats(name))
            {
                var at = name == TransportName.BANANA ? new[] { place, place * 10 } : new[] { place };
                foreach (var p in at)
                {
                    var seat = new GameObject($"seat{p}", t._parentCharacters.GetChild(0));
                    seat.Transform.LocalPosition = new Vector3(art.Point($"{Key(name)}Seat{p}"), 0);
                    seats[(name, p)] = seat.Transform;
                }
            }
        }

        var actors = new List<Scene16Actor>();
        var handles = new List<GameObject>();
        foreach (var who in Everyone)
        {
            var (actor, handle) = MakeRider(engine, art, who, seats);
            actors.Add(actor);
            handles.Add(handle);
        }
        return new Built(transports, actors, handles);
    }

    private static string Key(TransportName name) => name.ToString().ToLowerInvariant();

    private static Transport MakeTransport(Picture art, TransportName name, float scale, Transform? parent)
    {
        var key = Key(name);
        var root = new GameObject(key, parent);
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        root.AddComponent(new SortingGroup { SortingLayer = RideLayer });
        var parentTransport = new GameObject("parentTransport", root.Transform).Transform;
        var hullLift = new GameObject("lift", parentTransport).Transform;
        var parentCharacters = new GameObject("parentCharacters", root.Transform).Transform;
        var crewLift = new GameObject("lift", parentCharacters).Transform;

        var wake = Piece(art, "wake", hullLift, HullOrder - 1, scale);
        wake.Transform.LocalPosition = new Vector3(art.Point($"{key}Tail"), 0);
        var hull = Piece(art, key, hullLift, HullOrder, scale);
        var front = Piece(art, key + "Front", crewLift, FrontOrder, scale);

        Transform Anchor(string point)
        {
            var a = new GameObject(point, hullLift).Transform;
            a.LocalPosition = new Vector3(art.Point(key + point), 0);
            return a;
        }
        var nose = Anchor("Nose");
        var tail = Anchor("Tail");
        // The board's line is held in its rider's hands; the others are tied at their noses.
        var rope = name == TransportName.BOARD ? null : Anchor("Rope");

        var sprite = hull.GetComponent<SpriteRenderer>()!.Sprite!;
        root.AddComponent(new BoxCollider2D
        {
            IsTrigger = true,
            Size = new Vector2(sprite.Size.X * 0.8f, sprite.Size.Y + 0.2f),
            Offset = (sprite.LocalMin + sprite.LocalMax) / 2,
        });
        var motion = root.AddComponent(new TransportMotion { Lifted = new[] { hullLift, crewLift } });
        return root.AddComponent(new Transport
        {
            _transportName = name,
            skeletonAnimation = motion,
            _ropePosiotionTransform = rope,
            _frontPartcileTransform = nose,
            _backPartcileTransform = tail,
            _trackParticleTransform = tail,
            _sprayParticleTransform = nose,
            _underParticleTransform = tail,
            _parentTransport = parentTransport,
            _parentCharacters = parentCharacters,
            Pictures = new[] { hull, front, wake }.Select(o => (Renderer2D)o.GetComponent<SpriteRenderer>()!).ToArray(),
        });
    }

    private static GameObject Piece(Picture art, string id, Transform parent, int order, float scale)
    {
        var o = new GameObject(id, parent);
        o.AddComponent(new SpriteRenderer(art.Sprite(id, scale)) { SortingLayer = RideLayer, SortingOrder = order });
        return o;
    }

    private static (Scene16Actor, GameObject) MakeRider(Engine.GameEngine engine, Picture art, CharacterName who, Dictionary<(TransportName, int), Transform> seats)
    {
        var figure = Figure(who);
        figure.Transform.LocalScale = new Vector3(RiderScale, RiderScale, 1);
        foreach (var r in figure.GameObject.GetComponentsInChildren<Renderer2D>(includeInactive: true))
        {
            r.SortingLayer = RideLayer;
            r.SortingOrder = RiderOrder;
        }
        // Riders sit or stand on their transports, which throw their own shadow on the water.
        if (figure.Transform.Find("Shadow") is { } shadow) shadow.GameObject.SetActive(false);
        figure.GameObject.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(1.6f, 4.2f), Offset = new Vector2(0, 2.2f) });

        var data = new List<CharacterData>();
        foreach (var transport in Carousel)
        {
            if (!CanRide(who, transport)) continue;
            foreach (var (place, riders) in Seats(transport))
            {
                if (!riders.Contains(who)) continue;
                var p = transport == TransportName.BANANA ? BananaPlace(who, place) : place;
                var board = transport == TransportName.BOARD;
                data.Add(new CharacterData(transport, board ? Surf : Sit, Jump, board ? Flip : "", Fall, p, RiderOrder + place, seats[(transport, p)]));
            }
        }

        var hand = new GameObject("holder", figure.Transform.Parent);
        hand.AddComponent(new BoneFollower { Figure = figure.Animation, Bone = who == CharacterName.ZAZOR ? "head" : "handNear" });
        var handle = new GameObject("handle", hand.Transform);
        handle.AddComponent(new SpriteRenderer(art.Sprite("boardFront")) { SortingLayer = RideLayer, SortingOrder = FrontOrder });
        handle.SetActive(false);

        var actor = figure.GameObject.AddComponent(new Scene16Actor
        {
            _characterName = who,
            figure = figure,
            _charactersData = data,
            _holderSpot = hand.Transform,
            _frontPartcileTransform = null,
        });
        actor.Active = false;
        return (actor, handle);
    }

    public static Figure Figure(CharacterName who) => who switch
    {
        CharacterName.MOTHER => Family.Mother(Vector2.Zero),
        CharacterName.REVU => Family.Revu(Vector2.Zero),
        CharacterName.BABYBOY => Family.Vededu(Vector2.Zero),
        CharacterName.DAVA => Family.Dava(Vector2.Zero),
        CharacterName.DEVER => Family.Veraraz(Vector2.Zero),
        CharacterName.ZAZOR => Family.Zazor(Vector2.Zero),
        _ => Family.Father(Vector2.Zero),
    };
}
