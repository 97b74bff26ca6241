namespace Dromble.Engine;

public static class CameraTweens
{
    /// <summary>Zooms an orthographic camera: the half-height of the view in world units.</summary>
    public static Tweener<float> OrthoSizeTo(this Camera camera, float size, float duration) =>
        new(camera.Engine, () => camera.OrthographicSize, s => camera.OrthographicSize = s, size, duration, TweenMath.ForFloat, camera);

    /// <summary>Widens or narrows the camera's view as a perspective camera's angle, in degrees, from where it stands.</summary>
    public static Tweener<float> FieldOfViewTo(this Camera camera, float degrees, float duration) =>
        new(camera.Engine, () => camera.FieldOfView, f => camera.FieldOfView = f, degrees, duration, TweenMath.ForFloat, camera);
}
