using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;

namespace Dromble.Game.Shell;

/// <summary>
/// Camera size and place chosen by the screen's shape from three values the stage gives (18:9, 16:9, 4:3),
/// and the length of an animator's clip.
/// </summary>
public static class CustomComponentsExtensions
{
    public static float GetClipLength(this Animator animator, string clipName) => animator.ClipLength(clipName);

    public static void DOOrthoSize(this Camera camera, float r18_9, float r16_9, float r4_3) =>
        camera.OrthographicSize = ImmediateSize(AspectClass.Of(camera), r18_9, r16_9, r4_3);

    public static Tween DOOrthoSize(this Camera camera, float r18_9, float r16_9, float r4_3, float time) =>
        camera.OrthoSizeTo(TweenedSize(AspectClass.Of(camera), r18_9, r16_9, r4_3), time);

    public static void DOCameraMove(this Camera camera, Vector3 r18_9, Vector3 r16_9, Vector3 r4_3) =>
        camera.Transform.Position = Place(AspectClass.Of(camera), r18_9, r16_9, r4_3);

    public static Tween DOCameraMove(this Camera camera, Vector3 r18_9, Vector3 r16_9, Vector3 r4_3, float time) =>
        camera.Transform.MoveTo(Place(AspectClass.Of(camera), r18_9, r16_9, r4_3), time);

    // The three choices keep their own ranges: outside them the immediate size falls back to 18:9, the tweened
    // size and the place to 16:9, and the place takes the 18:9 value only up to 210.
    internal static T ImmediateSize<T>(int a, T r18_9, T r16_9, T r4_3) => a switch
    {
        >= 130 and <= 140 => r4_3,
        >= 155 and <= 190 => r16_9,
        _ => r18_9,
    };

    internal static T TweenedSize<T>(int a, T r18_9, T r16_9, T r4_3) => a switch
    {
        >= 130 and <= 140 => r4_3,
        >= 155 and <= 190 => r16_9,
        >= 191 and <= 220 => r18_9,
        _ => r16_9,
    };

    internal static T Place<T>(int a, T r18_9, T r16_9, T r4_3) => a switch
    {
        >= 130 and <= 140 => r4_3,
        >= 155 and <= 190 => r16_9,
        >= 191 and <= 210 => r18_9,
        _ => r16_9,
    };
}
