using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>A coin that bobs: it rises half a unit and falls back, one rise taking 1/<see cref="speed"/> seconds.</summary>
public sealed class CoinAnimation : Component
{
    public const float Rise = 0.5f;

    public Vector3 pos1;
    public Vector3 pos2;
    public float speed = 1;

    protected override void Start()
    {
        pos1 = Transform.LocalPosition;
        pos2 = pos1 + new Vector3(0, Rise, 0);
    }

    protected override void Update() => Transform.LocalPosition = Vector3.Lerp(pos1, pos2, PingPong(Time.Now * speed, 1));

    public static float PingPong(float t, float length)
    {
        var m = t % (2 * length);
        return m <= length ? m : 2 * length - m;
    }
}
