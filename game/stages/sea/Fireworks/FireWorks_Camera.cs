using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>Marks the fireworks' camera; the father's walk and the rockets' launch move it.</summary>
public sealed class FireWorks_Camera : Component
{
}
