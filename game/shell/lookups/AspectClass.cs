using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// A screen's shape as a whole number: the camera's aspect times 100, truncated. 133 is 4:3, 177 is 16:9,
/// 200 is 18:9, 233 is 21:9.
/// </summary>
public static class AspectClass
{
    public static int Of(float aspect) => (int)(aspect * 100 + 1e-4f);

    public static int Of(Camera camera) => Of(camera.Aspect);
}
