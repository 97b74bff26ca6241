/*
 * Offsets a transform at random around the rest position read on enabling, and writes that
 * position back in each frame without shake time, overriding other moves of it.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>Shakes the camera about where it stood for as long as <see cref="shakeDuration"/> has seconds left.</summary>
public sealed class CameraShake : Component
{
    public Transform? camTransform { get; set; }
    public float shakeDuration { get; set; }
    public float shakeAmount { get; init; } = 0.7f;
    public float decreaseFactor { get; init; } = 1;
    public Vector3 originalPos { get; private set; }

    protected override void OnEnable()
    {
        camTransform ??= Transform;
        originalPos = camTransform.LocalPosition;
    }

    protected override void Update()
    {
        if (camTransform is null) return;
        if (shakeDuration > 0)
        {
            var angle = (float)Engine.Random.NextDouble() * MathF.Tau;
            // The square root spreads the points evenly over the disc instead of crowding its
            // centre: a roll of 0.25 reaches half of shakeAmount, 0.35 at the default 0.7.
            var reach = MathF.Sqrt((float)Engine.Random.NextDouble()) * shakeAmount;
            camTransform.LocalPosition = originalPos + new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0);
            shakeDuration -= Time.DeltaTime * decreaseFactor;
            return;
        }
        shakeDuration = 0;
        camTransform.LocalPosition = originalPos;
    }
}
