using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>A dolphin's way of swimming: it rises and dips as it goes, its picture nodding with each leap.</summary>
public sealed class Leaping : Component
{
    public const float Height = 0.25f;
    public const float Period = 0.9f;

    private float time;
    private float? baseY;

    protected override void Update()
    {
        baseY ??= Transform.Position.Y;
        time += Time.DeltaTime;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, baseY.Value + Height * MathF.Abs(MathF.Sin(time * MathF.PI / Period)), p.Z);
    }
}
