using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Flight;

/// <summary>A light around a thing waiting for a tap: it breathes, growing and fading a little, while it shows.</summary>
public sealed class GlowPulse : Component
{
    private const float Period = 1.2f;
    private const float Grow = 0.06f;
    private const float MinAlpha = 0.55f;

    private SpriteRenderer[] renderers = Array.Empty<SpriteRenderer>();
    private Vector3 size;
    private float time;

    protected override void Awake()
    {
        renderers = GameObject.GetComponents<SpriteRenderer>().ToArray();
        size = Transform.LocalScale;
    }

    protected override void OnEnable() => time = 0;

    protected override void Update()
    {
        time += Time.DeltaTime;
        var wave = (1 - MathF.Cos(time / Period * MathF.Tau)) / 2;
        Transform.LocalScale = size * (1 + Grow * wave);
        foreach (var r in renderers) r.Color = Color.White.WithAlpha(MinAlpha + (1 - MinAlpha) * wave);
    }
}
