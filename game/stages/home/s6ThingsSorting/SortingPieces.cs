using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;

namespace Dromble.Game.Stages.Home;

/// <summary>How the sorting room's pieces are drawn and touched.</summary>
public static class SortingPieces
{
    /// <summary>The least a finger must hit each way, world units: 11% of the height the room's camera sees.</summary>
    public const float MinSize = 0.11f * 2 * ThingsSortingScene.CameraSize;

    /// <summary>A thing lying on the floor that a finger picks up: a trigger as big as its picture, or bigger.</summary>
    public static GameObject Draggable(GameObject o, string layer)
    {
        SceneKit.Layer(o, layer, MovingBase.LyingOrder);
        Fit(o, trigger: true);
        return o;
    }

    /// <summary>A box collider around the object's picture, grown to <see cref="MinSize"/> where it is smaller.</summary>
    public static BoxCollider2D Fit(GameObject o, bool trigger) => SceneKit.TouchBox(o, MinSize, trigger);

    /// <summary>The middle of a root object's box in the world, before the scene has woken its physics.</summary>
    public static Vector2 Centre(BoxCollider2D box) => box.Transform.Position2 + box.Offset;
}
