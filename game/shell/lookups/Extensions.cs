using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell;

public static class Extensions
{
    /// <summary>Shuffles in place, front to back, with the game's random numbers.</summary>
    public static void Shuffles<T>(this IList<T> list)
    {
        var random = GameEngine.Current.Random;
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = random.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Sets the world position, replacing only the coordinates given.</summary>
    public static Transform SetPosition(this Transform t, float? x = null, float? y = null, float? z = null)
    {
        var p = t.Position;
        t.Position = new Vector3(x ?? p.X, y ?? p.Y, z ?? p.Z);
        return t;
    }
}
