using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// A camera's half-height that keeps a half-width in view: a picture laid out wide stays whole on a narrow screen,
/// the camera standing back for it, where the same half-height would cut its ends off.
/// </summary>
public static class WidthInView
{
    public static float Size(float size, float halfWidth) => MathF.Max(size, halfWidth / Screen.Aspect);
}
