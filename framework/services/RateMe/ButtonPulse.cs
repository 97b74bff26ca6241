using System.Numerics;
using Dromble.Engine;

namespace RateMePlugin;

/// <summary>A gentle, steady swelling that says "press me"; back at rest when switched off.</summary>
public sealed class ButtonPulse : Component
{
    public const float Amount = 0.08f;
    public const float Period = 1.1f;

    private float time;

    protected override void Update()
    {
        time += Time.UnscaledDeltaTime;
        var s = 1 + Amount * (0.5f - 0.5f * MathF.Cos(time * MathF.Tau / Period));
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    protected override void OnDisable()
    {
        time = 0;
        Transform.LocalScale = Vector3.One;
    }
}
