using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>Marks the group of the battle's play scripts, which the start button wakes.</summary>
public sealed class SceneScript : Component
{
}
