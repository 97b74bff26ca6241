using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;

namespace Dromble.Game.Shell;

/// <summary>
/// The small jobs every stage's builder and controller does the same way: putting a spawned picture on its
/// sorting layer, marking a place, standing a family member in the room, and walking a figure (a stage's fade to dark is a
/// <see cref="FadePanel"/>).
/// </summary>
public static class SceneKit
{
    /// <summary>The sorting layer that figures standing in a room are drawn on, nearer ones in front.</summary>
    public const string CharactersLayer = "Characters";

    /// <summary>Puts every renderer of the object on a sorting layer at an order; gives the object back.</summary>
    public static GameObject Layer(GameObject o, string layer, int order = 0)
    {
        foreach (var r in o.GetComponents<Renderer2D>())
        {
            r.SortingLayer = layer;
            r.SortingOrder = order;
        }
        return o;
    }

    /// <summary>A place in the world: an empty object standing at <paramref name="at"/>, under a parent when given.</summary>
    public static Transform Marker(string name, Vector2 at, Transform? parent = null)
    {
        var o = new GameObject(name, parent);
        o.Transform.Position = new Vector3(at, 0);
        return o.Transform;
    }

    /// <summary>A place the art names in its points, as an object of the point's name standing there.</summary>
    public static Transform Marker(Picture art, string name, Transform? parent = null) => Marker(name, art.Point(name), parent);

    /// <summary>
    /// A box collider over the object's picture, grown to <paramref name="minSize"/> each way where the picture is
    /// smaller, so that a small thing still takes a child's finger.
    /// </summary>
    public static BoxCollider2D TouchBox(GameObject o, float minSize = 0, bool isTrigger = false)
    {
        var sprite = o.RequireComponent<SpriteRenderer>().Sprite ?? throw new InvalidOperationException($"\"{o.Name}\" has no picture to touch.");
        return o.AddComponent(new BoxCollider2D
        {
            IsTrigger = isTrigger,
            Size = Vector2.Max(sprite.Size, new Vector2(minSize)),
            Offset = (sprite.LocalMin + sprite.LocalMax) / 2,
        });
    }

    /// <summary>
    /// Stands a figure in the room at a scale, turned to face left when asked (the cast is drawn facing right),
    /// drawn among the other figures by its depth.
    /// </summary>
    public static Figure Posed(Figure figure, float scale, bool facingLeft = false)
    {
        figure.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (facingLeft) figure.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        figure.GameObject.AddComponent(new DepthSort { SortingLayer = CharactersLayer });
        return figure;
    }

    /// <summary>
    /// Walks a figure in a straight line at the even pace that takes it there in <paramref name="duration"/>
    /// seconds, facing the way it goes, as its family character walks; a new walk takes over from one still under way.
    /// </summary>
    public static PlayerController WalkTo(Figure figure, Vector2 to, float duration)
    {
        var walker = FamilyWalker.Speaker(figure);
        var distance = Vector2.Distance(figure.Transform.Position2, to);
        walker.walkSpeed = duration > 0 ? distance / duration : float.MaxValue;
        walker.Walk(to);
        return walker;
    }

    /// <summary>Turns a figure towards a point: left of it turns it round, right of it (or level) faces right.</summary>
    public static void Face(Figure figure, Vector2 to) =>
        figure.Transform.LocalEulerAngles = new Vector3(0, to.X < figure.Transform.Position.X ? 180 : 0, 0);
}
