namespace Dromble.Engine;

public static class CameraTweens
{
    /// <summary>Zooms an orthographic camera: the half-height of the view in world units.</summary>
    public static Tweener<float> OrthoSizeTo(this Camera camera, float size, float duration) =>
        new(camera.Engine, () => camera.OrthographicSize, s => camera.OrthographicSize = s, size, duration, TweenMath.ForFloat, camera);
}
