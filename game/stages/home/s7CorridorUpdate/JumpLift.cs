using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>
/// Carries a runner's body up over an obstacle during a jump, on top of the jump's own crouch and spring,
/// while its shadow stays on the floor and shrinks as the body rises.
/// </summary>
public sealed class JumpLift : Component
{
    /// <summary>Peak height of the leap, world units: enough for the feet to pass over the tallest toy.</summary>
    public const float Height = 1.0f;

    /// <summary>The share of the jump clip when the feet leave the floor and when they land again.</summary>
    private const float TakeOff = 0.18f;
    private const float Landing = 0.8f;
    private const float ShadowAtPeak = 0.6f;

    private Transform? shadow;
    private Vector3 shadowScale;
    private Tween? leap;

    protected override void Awake()
    {
        shadow = Transform.Find("Shadow");
        shadowScale = shadow?.LocalScale ?? Vector3.One;
    }

    /// <summary>One arc over a jump of the given length.</summary>
    public void Leap(float duration)
    {
        Land();
        leap = Tweens.Float(0, 1, duration, Arc).SetEase(Ease.Linear).SetTarget(this).OnComplete(Land);
    }

    /// <summary>Back on the floor at once.</summary>
    public void Land()
    {
        leap?.Kill();
        leap = null;
        Set(0);
    }

    private void Arc(float share)
    {
        var t = (share - TakeOff) / (Landing - TakeOff);
        Set(t is > 0 and < 1 ? Height * MathF.Sin(t * MathF.PI) : 0);
    }

    private void Set(float height)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, height, p.Z);
        if (shadow is null) return;
        var scaleY = MathF.Abs(Transform.LossyScale.Y);
        shadow.LocalPosition = new Vector3(0, scaleY > 0 ? -height / scaleY : 0, 0);
        shadow.LocalScale = shadowScale * (1 - (1 - ShadowAtPeak) * height / Height);
    }
}
