using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>
/// The picture of the flat that scrolls past the runners: four furnished rooms drawn in the race's own
/// coordinates, each piece repeated on its places, and the toys in the lanes that the runners must jump.
/// </summary>
public static class CorridorRace
{
    public static readonly string[] Rooms = { "corridor-room1", "corridor-room2", "corridor-room3", "corridor-room4" };

    public static readonly string[] Toys = { "blocks", "ball", "laundryBasket", "dogBed", "toyTrain", "teddyBear", "cushions", "toyDrum" };

    /// <summary>The toys are drawn large; in the lanes they stand about as high as a runner's middle.</summary>
    public const float ToyScale = 0.6f;

    /// <summary>The part of a toy's width that trips a runner, so a jump that just clears it counts.</summary>
    private const float HitWidthShare = 0.8f;

    /// <summary>A toy's collider reaches this far below and above its lane, world units.</summary>
    private const float HitBelow = 0.2f;
    private const float HitAbove = 0.5f;

    /// <summary>Pieces hung on the wall are drawn behind those standing on the floor.</summary>
    private const float FloorLine = -0.1f;

    /// <summary>
    /// The closest the camera comes to the rooms after the first: the talk half-way along. Only the first room,
    /// behind the opening talk, is seen closer; the others are rasterised for this.
    /// </summary>
    public const float FartherRoomsView = 3.5f;

    public static Transform Build(ArtLibrary art, string layer)
    {
        var race = new GameObject("Race");
        var toys = art.Picture("corridor-obstacles");
        var next = 0;
        foreach (var name in Rooms)
        {
            var room = art.Picture(name);
            var holder = new GameObject(name, race.Transform).Transform;
            float? closest = name == Rooms[0] ? null : FartherRoomsView;
            foreach (var piece in room.File.Pieces.Where(p => !p.Hidden))
                foreach (var at in Places(room, piece.Id))
                    Place(room.Spawn(piece.Id, holder, closestHalfHeight: closest), at, layer, Order(piece.Id, at));
            next = Lane(toys, room, holder, "nearObstacle", RaceLane.FrontObstacleOrder, next);
            next = Lane(toys, room, holder, "farObstacle", RaceLane.BackObstacleOrder, next);
        }
        return race.Transform;
    }

    /// <summary>Every place of a piece: its points name0, name1 ...; a piece with none stays where it is drawn.</summary>
    private static IEnumerable<Vector2?> Places(Picture room, string id)
    {
        if (!room.File.HasPoint(id + "At0"))
        {
            yield return null;
            yield break;
        }
        for (var i = 0; room.File.HasPoint($"{id}At{i}"); i++) yield return room.Point($"{id}At{i}");
    }

    private static int Order(string id, Vector2? at) => id == "wall" ? 0 : (at?.Y ?? 0) < FloorLine ? 1 : 2;

    private static void Place(GameObject piece, Vector2? at, string layer, int order)
    {
        if (at is { } p) piece.Transform.LocalPosition = new Vector3(p, 0);
        foreach (var r in piece.GetComponents<Renderer2D>())
        {
            r.SortingLayer = layer;
            r.SortingOrder = order;
        }
    }

    /// <summary>Puts a toy on each of the lane's points, taking the toys in turn; returns the next toy's index.</summary>
    private static int Lane(Picture toys, Picture room, Transform holder, string prefix, int order, int next)
    {
        for (var i = 0; room.File.HasPoint($"{prefix}{i}"); i++, next++)
        {
            var id = Toys[next % Toys.Length];
            var toy = toys.Spawn(id, holder, $"{prefix}{i} {id}");
            toy.Transform.LocalScale = new Vector3(ToyScale, ToyScale, 1);
            Place(toy, room.Point($"{prefix}{i}"), "Characters", order);
            toy.AddComponent(Collider(toys, id));
        }
        return next;
    }

    /// <summary>A box over the toy's middle, reaching from just under the lane's line up to knee height.</summary>
    private static BoxCollider2D Collider(Picture toys, string id)
    {
        var (min, max) = toys.File.Piece(id).Bounds ?? (new Vector2(-50, -50), new Vector2(50, 0));
        var width = (max.X - min.X) / 100 * HitWidthShare;
        var height = (HitBelow + HitAbove) / ToyScale;
        var middle = (HitAbove - HitBelow) / 2 / ToyScale;
        return new BoxCollider2D { Size = new Vector2(width, height), Offset = new Vector2((min.X + max.X) / 200, middle) };
    }
}
