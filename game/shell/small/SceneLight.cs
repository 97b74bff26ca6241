using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>A room light's brightness, for the stages that dim and brighten a room.</summary>
public sealed class SceneLight : Component
{
    public float Intensity = 1;
}
