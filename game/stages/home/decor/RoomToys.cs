using Dromble.Engine;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home;

/// <summary>The toys of a room that answer a tap but play no part in its game: bouncing things, lamps and fans.</summary>
public static class RoomToys
{
    /// <summary>The name that makes a decoration swing and bounce by turns.</summary>
    public const string LampName = "Lampa";

    /// <summary>Makes a piece of the room bounce when tapped; the piece's whole picture is its collider.</summary>
    public static GameObject Tappable(GameObject o)
    {
        TouchBox(o);
        o.AddComponent(new Funn_elements());
        return o;
    }

    /// <summary>A room's lamp: the same, under the name that swings it.</summary>
    public static GameObject Lamp(Picture art, string id, string layer, int order = 0) =>
        Tappable(Layer(art.Spawn(id, name: LampName), layer, order));

    /// <summary>A fan from its body and its blades, which turn about their own pivot in front of the body.</summary>
    public static Fan Fan(Picture art, string body, string blades, string layer, int order = 0)
    {
        var fan = Layer(art.Spawn(body), layer, order);
        var aerofoil = Layer(art.Spawn(blades), layer, order + 1);
        aerofoil.Transform.SetParent(fan.Transform, worldPositionStays: true);
        TouchBox(fan);
        return fan.AddComponent(new Fan { aerofoil = aerofoil.Transform });
    }
}
